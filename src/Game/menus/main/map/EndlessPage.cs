using Engine;
using static Grimhold.TextFields;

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
        SetKeyText(titleNameTxt, "ENDLESS");
        SetKeyText(scoreRewardTxt, "SCORE_REWARD");
        SetKeyText(introduceTxt, "INTRODUCE");
        SetKeyText(bestScoreTxt, "BEST_SCORE");
        SetKeyText(endTimeTxt, "ENDTIME");
        SetKeyText(startTxt, "START");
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
}
