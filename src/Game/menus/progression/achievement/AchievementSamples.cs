using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Sample progress for looking at the achievements (<c>--page AchievementPage</c>) on a fresh profile: two awards
/// waiting, one achievement finished, the rest part-way, so every kind of cell shows.
/// </summary>
public static class AchievementSamples
{
    public static readonly IReadOnlyList<(AchievementType Type, int Value)> Reports =
    [
        (AchievementType.PASS_CHECKPOINT, 14),
        (AchievementType.KILL_ENEMY, 640),
        (AchievementType.HEADSHOT, 35),
        (AchievementType.USE_GRENADE, 250),
        (AchievementType.GAIN_DNA, 120),
        (AchievementType.TALENT_UPGRADE, 3),
    ];

    /// <summary>The achievement shown finished: its stages are taken one after another.</summary>
    public const AchievementType Finished = AchievementType.USE_GRENADE;

    /// <summary>Seeds the reports unless the profile has progress of its own in them (the log-on count moves on its own).</summary>
    public static bool SeedIfFresh()
    {
        if (Reports.Any(r => AchievementDataManager.GetAchievementData(r.Type) is { CurrentValue: not 0 } or { Level: not 0 })) return false;
        foreach (var (type, value) in Reports) AchievementDataManager.SetAchievementValue(type, value);
        if (AchievementDataManager.GetAchievementData(Finished) is { } done)
        {
            while (AchievementDataManager.EarnAward(done))
            {
            }
        }
        Log.Debug("Achievement samples: awards waiting, one finished, the rest part-way.");
        return true;
    }
}
