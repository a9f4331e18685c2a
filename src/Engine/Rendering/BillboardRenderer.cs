using System.Numerics;

namespace Engine;

/// <summary>A textured rectangle at the object's position that always faces the camera (glows, markers, decals in the air).</summary>
public sealed class BillboardRenderer : Renderer
{
    /// <summary>Width and height in world units (times the object's scale).</summary>
    public Vector2 Size = Vector2.One;

    public Color Color = Color.White;

    /// <summary>Turn about the view axis, degrees.</summary>
    public float Rotation;

    public Vector2 WorldSize
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y));
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var size = WorldSize;
            var r = MathF.Max(size.X, size.Y) * 0.71f;
            return new Bounds(Transform.Position, new Vector3(r));
        }
    }
}
