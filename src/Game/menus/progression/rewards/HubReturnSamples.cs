using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The hub as a player meets it coming back from a won level (<c>--page MainPage:Return</c>): the main line won
/// up to <see cref="PlayedLevel"/>, which is the level just played and on the push list, the result and this
/// run's count set as the result page sets them, experience enough for one player level and a gun's fragment
/// found in the level. The hub's activation then hands out the level-up award, the log-on page, the push offer
/// and the fragment's progress bar.
/// </summary>
public static class HubReturnSamples
{
    public const string Argument = "Return";

    /// <summary>Chapter 1 level 8: on the push list, and the hub has no tutorial step at level 9.</summary>
    public const int PlayedLevel = 8;

    /// <summary>Stages the return; false (logged) when the played level or the state it needs is missing.</summary>
    public static bool Stage(UiManager ui)
    {
        var global = Singleton<GlobalData>.Instance;
        if (global is null || CheckpointDataManager.GetCheckpointData(PlayedLevel) is not { } played)
        {
            Log.Warning($"Hub return sample: no level {PlayedLevel} or no settings; nothing staged.");
            return false;
        }
        SampleProgress.WinMainLineBefore(played);
        CheckpointDataManager.SetCheckpointPassed(played);
        CheckpointDataManager.SelectCheckpoint = played;
        ui.GameSuccess = 1;
        global.CheckpointFinishTimes += 1;
        var missing = PlayerDataManager.GetLevelUpExp() - PlayerDataManager.Player.Experience;
        if (missing > 0) PlayerDataManager.AddExperience(missing);
        global.InGameCurItem = FoundFragment();
        return true;
    }

    // A locked gun's fragment, topped up to about half its requirement, so the bar has something to fill.
    private static DebrisData? FoundFragment()
    {
        foreach (var row in DebrisDataManager.Debris)
        {
            if (!DebrisDataManager.IsDebrisEffective(row.ID) || WeaponDataManager.GetWeaponData(row.ItemID) is not { } weapon) continue;
            var half = weapon.RequiredDebris / 2;
            if (row.Count < half) DebrisDataManager.CollcetDebris(row.ID, half - row.Count);
            return row;
        }
        return null;
    }
}
