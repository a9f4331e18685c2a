using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The lost level's popup: revive for a revive coin or a rewarded video, or give up; sniper levels restart
/// instead. Giving up goes through the banner to the result page; the back key goes straight to the result page.
/// </summary>
public sealed class FailedNoticePage : GamePage
{
    public Text? TitleNameTxt;
    public Text? EndTxt;
    public Text? RebirthTxt;
    public Text? RebirthNumTxt;
    public Text? AllAmoutTxt;
    public Text? AllAmoutNumTxt;
    public Button? AdReviveButton;
    public Text? AdReviveName;
    public Transform? ReviveCoinCount;
    public Image? ReviveCostIcon;

    /// <summary>Revive coins per revive.</summary>
    public int cost = 1;

    // The video asked for by this showing; a completion of any other (a second tap, a late answer after the
    // page was left) is not this page's to act on.
    [Transient] private PendingVideo? pendingVideo;

    public override void Show()
    {
        pendingVideo?.Forget();
        base.Show();
    }

    public override void Refresh()
    {
        if (TitleNameTxt is not null) TitleNameTxt.Value = GameText.Get("FAILED");
        if (EndTxt is not null) EndTxt.Value = GameText.Get("END");
        if (LevelFlow.IsSniper)
        {
            ReviveCoinCount?.Owner.SetActive(false);
            if (RebirthTxt is not null) RebirthTxt.Value = GameText.Get("RESTART");
            RebirthNumTxt?.Owner.SetActive(false);
            ReviveCostIcon?.Owner.SetActive(false);
            AdReviveButton?.Owner.SetActive(false);
            return;
        }
        ReviveCoinCount?.Owner.SetActive(true);
        ReviveCostIcon?.Owner.SetActive(true);
        if (AllAmoutTxt is not null) AllAmoutTxt.Value = GameText.Get("HAVEGOT") + ":";
        if (AllAmoutNumTxt is not null) AllAmoutNumTxt.Value = ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN).ToString(CultureInfo.InvariantCulture);
        if (RebirthTxt is not null) RebirthTxt.Value = GameText.Get("REVIVE");
        if (RebirthNumTxt is not null)
        {
            RebirthNumTxt.Owner.SetActive(true);
            RebirthNumTxt.Value = cost.ToString(CultureInfo.InvariantCulture);
        }
        var videos = Singleton<GlobalData>.Instance?.AdvertisementReviveTimes ?? 0;
        AdReviveButton?.Owner.SetActive(videos > 0);
        if (AdReviveButton is not null) AdReviveButton.Interactable = pendingVideo?.Waiting != true;
        if (videos > 0 && AdReviveName is not null) AdReviveName.Value = GameText.Get("REVIVE");
    }

    /// <summary>Revive for a coin (a shortage opens the coin offer and the page stays), or restart a sniper level.</summary>
    public void OnclickReBirth()
    {
        UiSounds.Confirm();
        if (LevelFlow.IsSniper)
        {
            Restart();
            return;
        }
        if (ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN) < cost)
        {
            manager?.ShowLackOfMoney(CommonDataType.REVIVE_COIN, cost);
            return;
        }
        Close();
        ItemDataManager.SetCurrency(CommonDataType.REVIVE_COIN, -cost);
        Revive("coin");
    }

    public void ClickOnAdvertisementRevive()
    {
        UiSounds.Confirm();
        if ((pendingVideo ??= new()).Ask(Watched, () => Owner.ActiveInHierarchy) && AdReviveButton is not null) AdReviveButton.Interactable = false;
    }

    /// <summary>The video's answer: a completed video of this showing revives without a coin.</summary>
    public void OnFinished(bool completed, string advertiser) => (pendingVideo ??= new()).Answer(completed, advertiser);

    private void Watched(bool completed)
    {
        if (AdReviveButton is not null) AdReviveButton.Interactable = true;
        if (!completed) return;
        Close();
        if (Singleton<GlobalData>.Instance is { } data) data.AdvertisementReviveTimes -= 1;
        Revive("video");
    }

    /// <summary>Give up: the level is lost; the banner, then the result page.</summary>
    public void OnclickEnd()
    {
        UiSounds.Confirm();
        Close();
        if (manager is not { } ui) return;
        ui.GameSuccess = -1;
        GameLogManager.SendPageLog(nameof(FailedNoticePage), nameof(GameOverPage));
        CloseLevelPage(ui);
        ui.ShowPage(PageName.GameOverPage);
    }

    /// <summary>The back key: straight to the result page, which shows the level lost.</summary>
    public override void OnBack()
    {
        base.OnBack();
        if (manager is not { } ui) return;
        // A win left over from an earlier level must not credit this lost one.
        ui.GameSuccess = -1;
        CloseLevelPage(ui);
        ui.ShowPage(PageName.CommonFinishPage);
    }

    private void Revive(string way)
    {
        pendingVideo?.Forget();
        LevelFlow.Revive();
        Log.Debug($"level revived: {way} level={LevelFlow.Selected.ID}");
        GameLogManager.SendPageLog(nameof(FailedNoticePage), LevelFlow.IsRacing ? "InRacingPage" : "InGamePage");
    }

    private void Restart()
    {
        Close();
        if (manager is not { } ui) return;
        if (ui.GetPage(PageName.InGamePage) is not null) ui.RemovePage(PageName.InGamePage);
        // As exit and return do: nothing of this run may stay in the scene that replaces it.
        LevelFlow.RecycleLevel();
        GameLogManager.SendPageLog(nameof(FailedNoticePage), "InGamePage");
        var scene = CheckpointDataManager.GetScene(LevelFlow.Selected.SceneID);
        if (scene is null)
        {
            Log.Error($"FailedNoticePage: level {LevelFlow.Selected.ID} names no scene to restart.");
            return;
        }
        ui.ShowLoadingPage(scene, PageName.InGamePage);
    }

    private static void CloseLevelPage(UiManager ui) =>
        ui.GetPage(LevelFlow.IsRacing ? PageName.InRacingPage : PageName.InGamePage)?.Close();
}
