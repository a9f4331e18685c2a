/*
 * Collects debug lines and solids in two lists, reached through the shared Current instance. Line,
 * Box and Sphere only append a record and draw nothing themselves. Entries do not expire on their
 * own: they stay until Clear empties both lists, so it has to run once per frame.
 */
using System.Numerics;

namespace Engine;

/// <summary>Shapes drawn for one frame only (collider and navigation overlays, showcases).</summary>
public sealed class DebugDraw
{
    public static DebugDraw Current { get; internal set; } = new();

    public List<DebugLine> Lines { get; } = [];
    public List<DebugSolid> Solids { get; } = [];

    public void Line(Vector3 from, Vector3 to, Color color) => Lines.Add(new DebugLine(from, to, color));

    public void Box(Matrix4x4 transform, Vector3 size, Color color, bool wire = false) =>
        Solids.Add(new DebugSolid(DebugShapeKind.Cube, transform, size, color, wire));

    /// <summary>
    /// Size holds full extents, so the radius is doubled: radius 1.5 gives a size of 3 on each
    /// axis.
    /// </summary>
    public void Sphere(Vector3 center, float radius, Color color, bool wire = false) =>
        Solids.Add(new DebugSolid(DebugShapeKind.Sphere, Matrix4x4.CreateTranslation(center), new Vector3(radius * 2f), color, wire));

    public void Clear()
    {
        Lines.Clear();
        Solids.Clear();
    }
}

public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

/// <summary>A unit shape scaled by <see cref="Size"/> and placed by <see cref="Transform"/>.</summary>
public readonly record struct DebugSolid(DebugShapeKind Shape, Matrix4x4 Transform, Vector3 Size, Color Color, bool Wire);

public enum DebugShapeKind
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
}
