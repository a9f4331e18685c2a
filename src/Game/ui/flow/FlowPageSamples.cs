/*
 * Puts a single flow page on screen without playing up to it. Open usually writes the state the
 * page will read, such as balances, the selected level or the last result, into the game's shared
 * data and then shows the page, so the writes have to come first. They change the live data, and
 * nothing here restores the earlier values.
 */
using DataCenter;

namespace Grimhold;

/// <summary>Sample data for opening the flow pages one by one (<c>--page NAME</c>).</summary>
public static class FlowPageSamples
{
    /// <summary>Opens <paramref name="page"/> with sample data; false when it is not one of the flow pages.</summary>
    public static bool Open(UiManager ui, PageName page)
    {
        switch (page)
        {
            case PageName.LackOfMoneyPopup:
                ui.GetPage(PageName.CoverPage)?.Hide();
                ui.ShowTopBar(true);
                ui.ShowLackOfMoney(CommonDataType.GOLD, 1200);
                return true;
            case PageName.LackOfMeterialPopup:
                ui.ShowPage<LackOfMeterialPopup>(PageName.LackOfMeterialPopup, popup =>
                {
                    // The list belongs to the popup and AddRange appends, so earlier ways are
                    // cleared first. The numbers are indexes into the popup's buttons.
                    popup.DropWay.Clear();
                    popup.DropWay.AddRange([0, 1, 2]);
                });
                return true;
            case PageName.PayPromptPopup:
                ui.ShowPayPromot(CommonDataType.DIAMOND, 100, "RESET", () => { });
                return true;
            case PageName.EnergyShortagePage:
                ui.GetPage(PageName.CoverPage)?.Hide();
                ui.ShowTopBar(true);
                // Takes seven units away before the page opens, because its countdown and video
                // button appear only below the maximum.
                Singleton<GlobalData>.Instance?.SetEnergy(-7);
                ItemPurse.RefreshTopBar();
                ui.ShowPage(PageName.EnergyShortagePage);
                return true;
            case PageName.PowerShortagePage:
                // If the level is not found, the earlier selection stays and the page opens with
                // that.
                if (CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, 6) is { } strong) CheckpointDataManager.SelectCheckpoint = strong;
                ui.ShowPage(PageName.PowerShortagePage);
                return true;
            case PageName.PickInGamePage:
                // The count check guards the index: with no fragments loaded, the page opens with
                // whatever item was set before.
                if (Singleton<GlobalData>.Instance is { } data && DebrisDataManager.Debris.Count > 0) data.InGameCurItem = DebrisDataManager.Debris[0];
                ui.ShowPage(PageName.PickInGamePage);
                return true;
            case PageName.PausePage:
                // Outside a level there is no mission to read: the line shows the second level's.
                var pause = ui.ShowPage<PausePage>(PageName.PausePage);
                // The text is replaced after the page is shown, and only if the page, its text and
                // the level's mission all exist.
                if (pause?.contentTxt is { } line && CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, 2) is { Mission: { } mission })
                {
                    line.Value = GameText.Get(mission);
                }
                return true;
            case PageName.TeachPage:
                ui.ShowPage<TeachPage>(PageName.TeachPage, teach => teach.teach = TeachType.MOVE);
                return true;
            case PageName.FailedNoticePage:
                // SetCurrency takes a change, not a balance, so the difference brings the coins to
                // exactly 2: holding 5 passes -3, holding 0 passes 2.
                ItemDataManager.SetCurrency(CommonDataType.REVIVE_COIN, 2 - ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN));
                ui.ShowPage(PageName.FailedNoticePage);
                return true;
            case PageName.GameOverPage:
                PastTheFirstLevel();
                // The banner reads this as it is enabled, 1 for a win and -1 for a loss, so it is
                // set before the page is shown.
                ui.GameSuccess = 1;
                ui.ShowPage(PageName.GameOverPage);
                return true;
            case PageName.CommonFinishPage:
                PastTheFirstLevel();
                ShowSampleResult(ui);
                return true;
            default:
                return false;
        }
    }

    // The banner of the first level goes straight on into the second: the samples stand after it.
    private static void PastTheFirstLevel()
    {
        // GameOverPage goes on to 1-2 while 1-1 is the current level; marking 1-1 passed lets the
        // banner lead to the result page.
        if (CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, 1) is { } first) CheckpointDataManager.SetCheckpointPassed(first);
    }

    private static void ShowSampleResult(UiManager ui)
    {
        if (CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, 2) is { } level) CheckpointDataManager.SelectCheckpoint = level;
        if (Singleton<GlobalData>.Instance is { } data)
        {
            data.GameGoldCoins = 85;
            data.GameDNA = 4;
            // The first fragment is listed twice, so fragments A and B give A, B, A and the result
            // includes a repeated drop. Take accepts a shorter list, so an empty table gives an
            // empty result.
            data.ListGameDebris = [.. DebrisDataManager.Debris.Take(2), .. DebrisDataManager.Debris.Take(1)];
        }
        ui.GameSuccess = 1;
        ui.ShowPage(PageName.CommonFinishPage);
    }
}
