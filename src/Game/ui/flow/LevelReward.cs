using DataCenter;

namespace Grimhold;

/// <summary>A level's award of one currency, from the level table.</summary>
public static class LevelReward
{
    /// <summary>
    /// The award of <paramref name="type"/> for winning <paramref name="selected"/>: main-line, sniper and boss
    /// levels pay their own award, other special levels that of the furthest passed main-line level; an award
    /// level passed before pays a tenth (main line, racing, main-line sniper); gold and weapon levels pay double.
    /// </summary>
    public static int GetRewardCount(CheckpointData selected, CommonDataType type)
    {
        var awarding = selected.Type is CheckpointType.MAINLINE or CheckpointType.MAINLINE_SNIPE or CheckpointType.RACING
            or CheckpointType.SNIPE or CheckpointType.BOSS
            ? selected
            : CheckpointDataManager.GetMaxPassedCheckpoint();
        if (awarding is null) return 0;
        var count = 0;
        if (awarding.AwardItem is { } items && awarding.AwardCount is { } counts)
        {
            for (var i = 0; i < items.Count && i < counts.Count; i++)
            {
                if (items[i] == (int)type) count = counts[i];
            }
        }
        return selected.Type switch
        {
            CheckpointType.MAINLINE or CheckpointType.RACING or CheckpointType.MAINLINE_SNIPE => awarding.Passed ? (int)(count * 0.1) : count,
            CheckpointType.GOLD or CheckpointType.WEAPON => count * 2,
            _ => count,
        };
    }

    /// <summary>The head-shot rate as shown: tenths of a per cent, culture-invariant, shortest form ("33.3%", "50%").</summary>
    public static string HeadShotRate(int headShots, int kills)
    {
        if (kills == 0) return "0%";
        var tenths = headShots * 1000 / kills;
        return (tenths / 10.0).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
