using System.Numerics;

namespace Engine;

/// <summary>
/// The off-mesh link an agent stands on, in the direction it crosses it: StartPosition is where it
/// entered, EndPosition where completing the link puts it. Positions follow the link's latest update.
/// </summary>
public readonly record struct OffMeshLinkData(bool Valid, Vector3 StartPosition, Vector3 EndPosition, NavLink? Link)
{
    public int Area => Link?.Area ?? -1;
    /// <summary>The object that authored the link (its component), or null.</summary>
    public object? Owner => Link?.Owner;

    internal static OffMeshLinkData For(NavLink? link, bool reversed)
    {
        if (link is null) return default;
        return reversed
            ? new OffMeshLinkData(true, link.ConnectedEnd, link.ConnectedStart, link)
            : new OffMeshLinkData(true, link.ConnectedStart, link.ConnectedEnd, link);
    }
}
