using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The video offer as a player meets it (<c>--page AdvertisementPushPage:SecondWin</c>): this run has one
/// qualifying win counted, chapter 1 level <see cref="WonLevel"/> is won, and the result page credits it as the
/// second, which opens the offer over the result.
/// </summary>
public static class PushPageSamples
{
    public const string Argument = "SecondWin";

    /// <summary>The first main-line level whose win qualifies (above 5, not a boss level).</summary>
    public const int WonLevel = 6;

    /// <summary>Stages the win and shows the result page; false (logged) when the level is missing.</summary>
    public static bool Stage(UiManager ui)
    {
        if (CheckpointDataManager.GetCheckpointData(WonLevel) is not { } won)
        {
            Log.Warning($"Push page sample: no level {WonLevel}; nothing staged.");
            return false;
        }
        SampleProgress.WinMainLineBefore(won);
        CheckpointDataManager.SelectCheckpoint = won;
        CheckpointDataManager.SuccessTimes = CommonFinishPage.AdPushWins - 1;
        ui.GameSuccess = 1;
        ui.ShowPage(PageName.CommonFinishPage);
        return true;
    }
}
