using Engine;

namespace RacingMode;

/// <summary>The short intro before a race: timed actions seen through the plot camera, then the race starts.</summary>
public sealed class RacingPlot : Component
{
    public static RacingPlot? Instace { get; private set; }

    public List<RacingPlotAction> Actions = [];
    public Camera? PlotCamera;
    public float TotalTime;
    public float PlotTimer;
    [Transient] public Action? CallBack;
    public bool isPlot;

    protected override void OnCreate() => Instace = this;

    protected override void OnDestroyed()
    {
        if (Instace == this) Instace = null;
    }

    /// <summary>Starts the intro; <paramref name="end"/> runs when it is over.</summary>
    public void ShowPlot(Action end)
    {
        Owner.SetActive(true);
        Instace = this;
        PlotTimer = 0f;
        isPlot = true;
        PlotCamera?.Owner.SetActive(true);
        ShowActions();
        CallBack = end;
    }

    public void ShowActions()
    {
        for (var i = 0; i < Actions.Count; i++) Actions[i].Owner.SetActive(true);
    }

    protected override void OnStep()
    {
        if (!isPlot) return;
        if (TotalTime > PlotTimer)
        {
            PlotTimer += GameTime.Delta;
            return;
        }
        isPlot = false;
        PlotTimer = TotalTime;
        PlotCamera?.Owner.SetActive(false);
        var end = CallBack;
        CallBack = null;
        end?.Invoke();
        Owner.SetActive(false);
    }
}
