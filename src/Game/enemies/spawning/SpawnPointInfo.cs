using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// A point of an automatic spawner. Its key must be the name of the object carrying its collider: the spawn
/// manager knows the point by the name of the collider entering its volume.
/// </summary>
public sealed class SpawnPointInfo
{
    public string pt_name = "";
    public Transform? trans;
    public Collider? collider;

    /// <summary>The point may be used while the camera sees it.</summary>
    public bool alwaysSpawn;

    /// <summary>Elite and boss kinds may appear here.</summary>
    public bool enableElite;

    public void SetColliderEnabled(bool enabled)
    {
        if (collider is not null && !collider.IsDestroyed) collider.Enabled = enabled;
    }
}
