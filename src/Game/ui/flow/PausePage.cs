using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The pause menu of every level and of the race: the current mission, continue, options and exit to the
/// menus (which forfeits the level's gold and DNA).
/// </summary>
public sealed class PausePage : GamePage
{
    public const float FadeSeconds = 1f;

    public CanvasGroup? canvasGroup;
    public Text? exitTxt;
    public Text? opertionTxt;
    public Text? continueTxt;
    public Text? titleTxt;
    public Text? contentTxt;

    protected override void OnEnabled()
    {
        AdService.ShowInterstitial();
        PopupFx.FadeAlpha(canvasGroup, FadeSeconds);
        if (exitTxt is not null) exitTxt.Value = GameText.Get("EXIT");
        if (opertionTxt is not null) opertionTxt.Value = GameText.Get("OPTION");
        if (continueTxt is not null) continueTxt.Value = GameText.Get("CONTINUE");
        if (titleTxt is not null) titleTxt.Value = GameText.Get("CURRENT_MISSION");
        if (LevelFlow.IsRacing)
        {
            if (contentTxt is not null) contentTxt.Value = "";
            return;
        }
        if (LevelFlow.Scene?.sceneMissions?.CurMission is { } mission && contentTxt is not null) contentTxt.Value = MissionText.Of(mission);
    }

    public void OnContinueClick()
    {
        UiSounds.Confirm();
        Continue();
    }

    /// <summary>The back key continues, without the button sound.</summary>
    public override void OnBack() => Continue();

    public void OnOptionClick()
    {
        UiSounds.Confirm();
        Hide();
        manager?.ShowPage(PageName.OptionPage);
        GameLogManager.SendPageLog(nameof(PausePage), "OptionPage");
    }

    public void OnExitClick()
    {
        UiSounds.Confirm();
        ForfeitEarnings();
        Singleton<GameAudioManager>.Instance?.ClearAudio();
        Close();
        if (manager is not { } ui) return;
        ui.ShowTopBar(true);
        ui.GetPage(PageName.DialoguePage)?.Close();
        if (LevelFlow.IsRacing) ui.CurrentPage?.Close();
        else if (ui.GetPage(PageName.InGamePage) is not null) ui.RemovePage(PageName.InGamePage);
        // A sniper level's page was still up and handed its earnings over as it went.
        ForfeitEarnings();
        ui.ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
        GameLogManager.SendPageLog(nameof(PausePage), "MainPage");
        LevelFlow.RecycleLevel();
    }

    public void SetGameState(PlayingState state) => LevelFlow.SetGameState(state);

    private void Continue()
    {
        Close();
        if (LevelFlow.IsRacing)
        {
            LevelFlow.ResumeRace();
            GameLogManager.SendPageLog(nameof(PausePage), "InRacingPage");
            return;
        }
        manager?.ShowPage(PageName.InGamePage);
        // Back to where the pause found the level: a plot, a win or a loss must not turn into play.
        var resume = LevelFlow.Scene?.StateBeforePause ?? PlayingState.GamePlaying;
        SetGameState(resume == PlayingState.GamePause ? PlayingState.GamePlaying : resume);
        GameLogManager.SendPageLog(nameof(PausePage), "InGamePage");
    }

    private static void ForfeitEarnings()
    {
        if (Singleton<GlobalData>.Instance is not { } data) return;
        data.GameGoldCoins = 0;
        data.GameDNA = 0;
    }
}
