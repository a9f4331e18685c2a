using System.Numerics;

namespace Engine;

/// <summary>A flat-coloured primitive drawn through <see cref="DebugDraw"/>: the simplest visible content.</summary>
public sealed class DebugShape : Component
{
    public DebugShapeKind Shape = DebugShapeKind.Cube;
    public Vector3 Size = Vector3.One;
    public Color Color = Color.White;
    public bool Wire;

    protected override void OnLateStep()
    {
        var m = Transform.LocalToWorldMatrix;
        DebugDraw.Current.Solids.Add(new DebugSolid(Shape, m, Size, Color, Wire));
    }
}
