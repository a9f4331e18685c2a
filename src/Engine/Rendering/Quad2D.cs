using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D draw: <see cref="Destination"/> in screen pixels from the bottom left, turned by <see cref="Rotation"/>
/// degrees (counter-clockwise) about <see cref="Pivot"/> (0..1 of the rectangle), showing the
/// <see cref="Uv"/> region of the texture (white when there is none) tinted by <see cref="Tint"/>.
/// </summary>
public readonly record struct Quad2D(Texture? Texture, Rect Destination, Rect Uv, Color Tint, float Rotation, Vector2 Pivot, Material? Material);
