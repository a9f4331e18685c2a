/*
 * Opening draws a gold level from the data manager, fades the popup in and fills the texts.
 * DailyWindows sets up the button and countdown and returns the seconds kept in dt, which OnStep
 * then runs down. A challenge passes through LevelStart's checks before it leaves the map.
 */
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>The gold level's popup: a gold level drawn at each opening, the day's gold window with its countdown, the challenge.</summary>
public sealed class GoldLevelPopup : GamePage
{
    public const string PageNameText = "GoldLevelPopup";

    public CanvasGroup? canvasGroup;
    public Text? TitleTxt;
    public Text? DescribeTxt;
    public Text? BtnNameTxt;
    public Text? Timer;
    public Button? ChallengeButton;
    public CheckpointData? data;
    /// <summary>
    /// Handed by reference to CountDown in OnStep; when that reports the end, ApplyGoldWindow
    /// supplies a new value.
    /// </summary>
    public float dt;

    protected override void OnEnabled()
    {
        data = CheckpointDataManager.GetGoldCheckpoint();
        PopupFx.FadeAlpha(canvasGroup, PopupFx.FadeSeconds);
        RefreshPage();
    }

    public void RefreshPage()
    {
        SetKeyText(TitleTxt, "MORE_MONEY");
        SetKeyText(DescribeTxt, "GOLD_LEVEL_DES");
        SetKeyText(BtnNameTxt, "CHALLENGE");
        dt = DailyWindows.ApplyGoldWindow(ChallengeButton, Timer, dt);
        // Without a gold level in the table there is nothing to challenge.
        ChallengeButton?.Owner.SetActive(data is not null);
    }

    protected override void OnStep()
    {
        if (Timer is null || !Timer.Owner.ActiveSelf) return;
        if (DailyWindows.CountDown(ref dt, GameTime.Delta, Timer)) dt = DailyWindows.ApplyGoldWindow(ChallengeButton, Timer, dt);
    }

    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }

    public void OnclickChallenge()
    {
        UiSounds.Confirm();
        Close();
        // The checks run left to right and stop at the first failure, so energy is taken after
        // CanEnter has accepted the target. The popup is already closed by then, whatever the
        // outcome.
        if (data is not { } level || !LevelStart.HasEnergy(1) || !LevelStart.CanEnter(level, out var target)) return;
        Singleton<GlobalData>.Instance!.SetEnergy(-1);
        CheckpointDataManager.SelectCheckpoint = level;
        LevelStart.Leave(PageNameText, target);
    }
}
