namespace Engine.Physics;

/// <summary>Two layers, as content lists the pairs that do not meet.</summary>
public readonly record struct LayerPair(int LayerA, int LayerB);
