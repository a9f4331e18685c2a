using Engine;

namespace Grimhold;

/// <summary>One timed plot of a scene; its object exists only in the levels of its mask.</summary>
public sealed class GamePlot : Component
{
    public int plotID;
    public BindLevel bindLevelInfo = new();

    [Transient] public bool isPlot;
}
