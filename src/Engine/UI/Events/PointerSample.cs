using System.Numerics;

namespace Engine;

/// <summary>One pointer in one frame: its id (finger id, 0 for the mouse), screen position (pixels, bottom-left origin) and phase.</summary>
public readonly record struct PointerSample(int Id, Vector2 Position, PointerPhase Phase);
