using Engine;

namespace Grimhold;

/// <summary>
/// Marks an object whose state a peer would receive and names the component that writes it. The game has
/// no peer link, so nothing is ever sent.
/// </summary>
public sealed class NetworkView : Component
{
    public Component? observed;
}
