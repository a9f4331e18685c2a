namespace Grimhold;

/// <summary>That action <see cref="actionIndex"/> of the plot object <see cref="plotName"/> refers to an object, and through which field.</summary>
public sealed class PlotInfo
{
    public string plotName = "";
    public int actionIndex;
    public ActionRefType refType;

    public PlotInfo()
    {
    }

    public PlotInfo(string plotName, int actionIndex, ActionRefType refType)
    {
        this.plotName = plotName;
        this.actionIndex = actionIndex;
        this.refType = refType;
    }
}
