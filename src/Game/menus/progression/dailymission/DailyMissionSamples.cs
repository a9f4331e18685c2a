using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Sample progress for looking at the daily missions (<c>--page DailyMissionPage</c>) on a fresh day: one mission
/// done with its awards waiting, one part-way, the rest untouched.
/// </summary>
public static class DailyMissionSamples
{
    /// <summary>Seeds today's missions unless one of them has progress of its own.</summary>
    public static bool SeedIfFresh()
    {
        var missions = DailyMissionSystem.GetCurrentMissions();
        if (missions.Exists(m => m.CurrentValue != 0 || m.State != 0)) return false;
        if (missions.Find(m => m.Type == DailyMissionType.KILL_ZOMBIE) is { } kills) DailyMissionSystem.SetDailyMission(kills.Type, kills.TargetValue);
        if (missions.Find(m => m.Type == DailyMissionType.HEAD_SHOOT) is { } heads) DailyMissionSystem.SetDailyMission(heads.Type, System.Math.Max(1, heads.TargetValue / 2));
        Log.Debug("Daily mission samples: one mission done, one part-way.");
        return true;
    }
}
