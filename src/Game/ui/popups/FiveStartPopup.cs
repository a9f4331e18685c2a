using Engine;

namespace Grimhold;

/// <summary>Asks the player to rate the game or send advice; both answers only sound (there is no store to open).</summary>
public sealed class FiveStartPopup : GamePage
{
    public const float FadeSeconds = 0.4f;

    public Text? TitleTxt;
    public Text? DesTxt;
    public Text? AdviceTxt;
    public Text? BuyTxt;
    public CanvasGroup? canvasGroup;

    protected override void OnEnabled()
    {
        // From the alpha it has now: a popup shown again mid-fade does not flash clear.
        if (canvasGroup is not null)
        {
            Tweens.Kill(canvasGroup);
            canvasGroup.FadeTo(1f, FadeSeconds).IgnoreTimeScale();
        }
        if (DesTxt is not null) DesTxt.Value = GameText.Get("FIVESTAR");
        if (AdviceTxt is not null) AdviceTxt.Value = GameText.Get("ADVICE");
        if (BuyTxt is not null) BuyTxt.Value = GameText.Get("CONFIRM");
        if (TitleTxt is not null) TitleTxt.Value = GameText.Get("PARTICIPATION");
    }

    public void OnclickAdvice() => UiSounds.Confirm();

    public void OnclickYes() => UiSounds.Confirm();

    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }
}
