using System.Numerics;

namespace Engine.Physics;

/// <summary>Content-decided physics settings: gravity, the fixed step, solver effort and the layer pairs that do not meet.</summary>
public sealed record PhysicsSettings
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    public Vector3 Gravity { get; init; } = DefaultGravity;
    public float FixedStep { get; init; } = 0.02f;
    /// <summary>The library wants steps of at most 1/60 s, so a 0.02 s step runs as two sub-steps.</summary>
    public int Substeps { get; init; } = 2;
    public int SolverIterations { get; init; } = 8;
    public bool QueriesHitTriggers { get; init; } = true;
    public IReadOnlyList<LayerPair> IgnoredLayerPairs { get; init; } = [];
}
