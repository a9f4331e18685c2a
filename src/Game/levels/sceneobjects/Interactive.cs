/*
 * Collects the navigation links under its owner with ConnectOffMeshLink and sets Activated on them
 * together in SetLinkEnable, which passes over dead links and does nothing while the list is
 * empty.
 */
using Engine;

namespace Grimhold;

/// <summary>A group of navigation links the content switches together.</summary>
public sealed class Interactive : Component
{
    public ClimbType cType = ClimbType.NONE;
    public NavLinkComponent[] links = [];
    public Animator? ani;

    public void SetLinkEnable(bool enable)
    {
        foreach (var link in links)
        {
            if (link.IsAlive()) link.Activated = enable;
        }
    }

    public void ConnectOffMeshLink() => links = [.. Owner.GetComponentsInChildren<NavLinkComponent>(true)];
}
