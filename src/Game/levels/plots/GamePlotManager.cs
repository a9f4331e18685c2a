using Engine;

namespace Grimhold;

/// <summary>Every plot of the scene, on the object "GamePlots".</summary>
public sealed class GamePlotManager : Component
{
    public List<GamePlot> Plots = [];

    /// <summary>True while any plot of the scene runs.</summary>
    public bool isPlot() => Plots.Exists(plot => plot.IsAlive() && plot.isPlot);

    /// <summary>True while a running plot shows dialogue.</summary>
    public bool CanPause() => Plots.Exists(plot => plot.IsAlive() && plot.isPlot && plot.ActionList.Exists(a => a.Type == PlotActionType.DIALOGUE));

    /// <summary>Each plot's object is on exactly when its mask holds <paramref name="levelIndex"/>.</summary>
    public void SetPlotEnableByLevel(int levelIndex)
    {
        foreach (var plot in Plots)
        {
            if (plot.IsAlive()) plot.Owner.SetActive(plot.bindLevelInfo.GetEnable(levelIndex));
        }
    }

    public GamePlot? GetGamePlot(int id) => Plots.Find(plot => plot.IsAlive() && plot.ID == id);

    /// <summary>Starts the first plot with <paramref name="id"/>; -1 starts nothing.</summary>
    public void ShowPlot(int id, Action? callback)
    {
        if (id == -1) return;
        var plot = GetGamePlot(id);
        if (plot is null)
        {
            Log.Error("剧情ID不匹配");
            return;
        }
        plot.DoPlot(callback);
    }

    /// <summary>Content check: the placeholder dialogue tag is an error.</summary>
    public void Test()
    {
        foreach (var plot in Plots)
        {
            if (!plot.IsAlive()) continue;
            foreach (var action in plot.ActionList)
            {
                if (action.Type == PlotActionType.DIALOGUE && action.DialogueTag == 5007) Log.Error($"Plot {plot.Owner.Name}: dialogue tag 5007.");
            }
        }
    }
}
