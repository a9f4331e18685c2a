using Engine;

namespace Grimhold;

/// <summary>A node of the scene's way-point graph; a path search over the graph sets <see cref="parent"/>.</summary>
public sealed class WayPointScript : Component
{
    public WayPointScript[] nodes = [];
    [Transient] public WayPointScript? parent;
}
