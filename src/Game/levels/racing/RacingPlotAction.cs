using Engine;
using Grimhold;

namespace RacingMode;

/// <summary>One timed action of the race intro: a caption, an animation, or an object shown or hidden.</summary>
public sealed class RacingPlotAction : Component
{
    /// <summary>The dialogue page's presentation for captions advanced by time.</summary>
    public const int CaptionDialogue = 2;

    public RacingPlotType Type;
    public float StartTime;
    public float EndTime;
    public int DialogueTag;
    public Animator? PlotAnimator;
    public string ActionName = "";
    public bool isCamera;
    public SceneObject? TargetObject;
    public bool isVisible;
    public int ActionState;

    protected override void OnEnabled() => ActionState = 0;

    protected override void OnStep()
    {
        if (RacingPlot.Instace is not { } plot) return;
        if (ActionState == 0 && plot.PlotTimer > StartTime)
        {
            ActionState = 1;
            Begin();
        }
        if (ActionState == 1 && plot.PlotTimer > EndTime)
        {
            ActionState = 2;
            // A camera move keeps its last pose; a character goes back to standing.
            if (Type == RacingPlotType.Action && PlotAnimator is not null && !isCamera) PlotAnimator.Play("Idle");
        }
    }

    private void Begin()
    {
        switch (Type)
        {
            case RacingPlotType.Dialogue:
                Singleton<UiManager>.Instance?.ShowDialogue(CaptionDialogue, DialogueTag, 0);
                break;
            case RacingPlotType.Visible:
                TargetObject?.SetActive(isVisible);
                break;
            case RacingPlotType.Action:
                PlotAnimator?.Play(ActionName);
                break;
        }
    }
}
