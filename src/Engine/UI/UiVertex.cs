using System.Numerics;

namespace Engine;

/// <summary>A corner of an interface triangle: screen pixels and texture coordinates, both with the origin at the bottom left, and a colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
