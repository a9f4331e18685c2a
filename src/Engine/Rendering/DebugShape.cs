using System.Numerics;

namespace Engine;

/// <summary>
/// A flat-coloured primitive drawn through <see cref="DebugDraw"/>: the simplest visible content. Shapes are
/// collected just before drawing, so they show the pose after animation and aim solving.
/// </summary>
public sealed class DebugShape : Component
{
    internal static readonly List<DebugShape> Live = [];

    public DebugShapeKind Shape = DebugShapeKind.Cube;
    public Vector3 Size = Vector3.One;
    public Color Color = Color.White;
    public bool Wire;

    [Transient] private int _liveIndex = -1;

    protected override void OnEnabled()
    {
        _liveIndex = Live.Count;
        Live.Add(this);
        DebugShapeSystem.EnsureRegistered();
    }

    protected override void OnDisabled()
    {
        if (_liveIndex < 0) return;
        // Swap-remove keeps enabling and disabling cheap for pooled characters with many parts.
        var last = Live[^1];
        Live[_liveIndex] = last;
        last._liveIndex = _liveIndex;
        Live.RemoveAt(Live.Count - 1);
        _liveIndex = -1;
    }

    internal void Record(DebugDraw draw) =>
        draw.Solids.Add(new DebugSolid(Shape, Transform.LocalToWorldMatrix, Size, Color, Wire));
}
