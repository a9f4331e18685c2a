namespace Engine;

/// <summary>One key of a <see cref="Curve"/>: a value at a time with Hermite tangents.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
