using System.Numerics;

namespace Engine;

/// <summary>Draws the node's graphic once more behind itself, offset and in one colour: drop shadows under labels and panels.</summary>
public sealed class Shadow : Component
{
    public Color Color = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 Distance = new(2f, -2f);
}
