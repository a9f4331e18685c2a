using System.Numerics;

namespace Engine;

/// <summary>A corner of an interface triangle: screen pixels (bottom-left origin), texture coordinates (top-left origin), colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
