using Engine;

namespace Grimhold;

/// <summary>Every plot of the scene, on the object "GamePlots".</summary>
public sealed class GamePlotManager : Component
{
    public List<GamePlot> Plots = [];

    /// <summary>True while any plot of the scene runs.</summary>
    public bool isPlot() => Plots.Exists(plot => plot.IsAlive() && plot.isPlot);

    /// <summary>Each plot's object is on exactly when its mask holds <paramref name="levelIndex"/>.</summary>
    public void SetPlotEnableByLevel(int levelIndex)
    {
        foreach (var plot in Plots)
        {
            if (plot.IsAlive()) plot.Owner.SetActive(plot.bindLevelInfo.GetEnable(levelIndex));
        }
    }

    public GamePlot? GetGamePlot(int id) => Plots.Find(plot => plot.plotID == id);
}
