using Engine;

namespace Grimhold;

/// <summary>The endless mode's information page: static labels and a close button. Nothing in the menus opens it yet.</summary>
public sealed class EndlessPage : GamePage
{
    public const float FadeSeconds = 1f;

    public Text? titleNameTxt;
    public Text? scoreRewardTxt;
    public Text? introduceTxt;
    public Text? bestScoreTxt;
    public Text? endTimeTxt;
    public Text? startTxt;
    public List<EndlessScoreRewardChild> Childs = [];
    public CanvasGroup? canvasGroup;

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(canvasGroup, FadeSeconds);
        SetText(titleNameTxt, "ENDLESS");
        SetText(scoreRewardTxt, "SCORE_REWARD");
        SetText(introduceTxt, "INTRODUCE");
        SetText(bestScoreTxt, "BEST_SCORE");
        SetText(endTimeTxt, "ENDTIME");
        SetText(startTxt, "START");
    }

    public void RefreshPage()
    {
    }

    /// <summary>Closes this page (the current popup may be another one laid over it).</summary>
    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }

    private static void SetText(Text? text, string key)
    {
        if (text is not null) text.Value = GameText.Get(key);
    }
}
