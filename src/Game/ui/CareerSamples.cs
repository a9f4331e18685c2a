using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Sample counters for looking at the career statistics (<c>--page PlayerInfoPage</c>) on a fresh profile, so
/// every row shows a number of the size a few evenings of play give instead of a column of zeros.
/// </summary>
public static class CareerSamples
{
    public static readonly IReadOnlyList<(PlayerStatistics Counter, int Value)> Counters =
    [
        (PlayerStatistics.KillZombieCounts, 1284),
        (PlayerStatistics.CheckpointPassedTimes, 23),
        (PlayerStatistics.GameDuration, 3 * 3600 + 42 * 60),
        (PlayerStatistics.EarnGoldCoins, 48250),
        (PlayerStatistics.EarnDiamonds, 315),
        (PlayerStatistics.TotalShootTimes, 9620),
        (PlayerStatistics.ShootHitTimes, 6410),
        (PlayerStatistics.ShootHeadTimes, 1875),
    ];

    /// <summary>Seeds the counters unless the profile has any of its own (a player's real career is never overwritten).</summary>
    public static bool SeedIfFresh()
    {
        if (Counters.Any(sample => PlayerDataManager.GetStatisticsDatas(sample.Counter) != 0)) return false;
        foreach (var (counter, value) in Counters) PlayerDataManager.SetStatisticsDatas(counter, value);
        Log.Debug("Career samples: kills, levels, play time, earnings and shots.");
        return true;
    }
}
