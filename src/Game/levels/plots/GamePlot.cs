using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// One timed plot of a scene: its actions fire as its clock passes their times; at its end it may start a
/// mission. Its object exists only in the levels of its mask; the player walking into its volume starts it.
/// </summary>
public sealed class GamePlot : Component, ITriggerHandler
{
    public int ID;
    public List<PlotAction> ActionList = [];
    public float TotalTime = 60f;
    public bool isTriggerMission;
    public int MissionID;
    public BoxCollider? PlotCollider;
    public BindLevel bindLevelInfo = new();

    [Transient] public Action? EndedAction;
    [Transient] public GamePlotEvent OnPlotBegin;
    [Transient] public GamePlotEvent OnPlotEnded;
    [Transient] public bool isPlot;
    [Transient] public float current;

    /// <summary>The plot ends its level: while it runs the level waits for that end.</summary>
    public bool HasLevelEnd => ActionList.Exists(a => a.Type == PlotActionType.LEVEL_END);

    public int plotID => ID;

    public BindLevel GetBindInfo() => bindLevelInfo;

    public bool CanUse(int index) => bindLevelInfo.GetEnable(index);

    /// <summary>Starts the plot from 0; a plot already running starts over with its handlers once.</summary>
    public void DoPlot(Action? callback)
    {
        if (!Owner.ActiveSelf) Owner.SetActive(true);
        RemoveListener();
        var scene = GameApp.GetInstance().GetGameScene();
        foreach (var action in ActionList)
        {
            action.Prepare(this);
            if (action.Type == PlotActionType.LEVEL_END && scene is not null) scene.PlayingState = PlayingState.WaitForEnd;
            OnPlotBegin.AddListener(action.OnActionBegin);
            OnPlotEnded.AddListener(action.OnActionEnded);
        }
        isPlot = true;
        current = 0f;
        if (Singleton<UiManager>.Instance is { } ui) ui.CanBack = false;
        EndedAction = callback;
    }

    protected override void OnStep()
    {
        if (!isPlot) return;
        OnPlotBegin.Invoke(current);
        OnPlotEnded.Invoke(current);
        current += GameTime.Delta;
        if (current > TotalTime) EndPlot();
    }

    private void EndPlot()
    {
        // The level must still end when its end lies past the plot's length; every started action ends, so
        // a time scale or a hidden player is put back.
        foreach (var action in ActionList)
        {
            if (action.Type == PlotActionType.LEVEL_END && !action.hasBegun) action.OnActionBegin(float.MaxValue);
        }
        foreach (var action in ActionList)
        {
            if (!action.isAction) continue;
            action.isAction = false;
            action.End();
        }
        isPlot = false;
        current = 0f;
        if (Singleton<UiManager>.Instance is { } ui) ui.CanBack = true;
        var callback = EndedAction;
        EndedAction = null;
        callback?.Invoke();
        if (isTriggerMission) GameApp.GetInstance().GetGameScene()?.sceneMissions?.ActiveMission(MissionID);
        RemoveListener();
        Owner.SetActive(false);
    }

    public void RemoveListener()
    {
        foreach (var action in ActionList)
        {
            OnPlotBegin.RemoveListener(action.OnActionBegin);
            OnPlotEnded.RemoveListener(action.OnActionEnded);
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Tag != TagName.PLAYER || PlotCollider is null || !PlotCollider.Enabled) return;
        PlotCollider.Enabled = false;
        GameApp.GetInstance().GetGameScene()?.gamePlotManager?.ShowPlot(ID, null);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
