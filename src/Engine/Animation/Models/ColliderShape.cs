using System.Numerics;

namespace Engine;

/// <summary>
/// The collider a hit zone should get, as data on the zone's bone (or a limb's root): the physics module
/// reads it and builds the real collider (see <see cref="ModelBuilder.Physics"/>).
/// </summary>
public sealed class ColliderShape : Component
{
    /// <summary>The hit zone's name ("Head", "LeftKnee").</summary>
    public string Zone = "";

    public ColliderKind Kind = ColliderKind.Box;
    public Vector3 Center;
    public Vector3 Size = new(0.2f);
    public float Radius = 0.1f;
    public float Height = 0.4f;
    public ColliderAxis Direction = ColliderAxis.Y;
}
