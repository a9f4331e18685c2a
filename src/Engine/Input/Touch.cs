using System.Numerics;

namespace Engine;

/// <summary>
/// One finger in this frame. Positions are screen pixels with the origin at the bottom left;
/// <see cref="DeltaPosition"/> is the movement since the previous frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, TouchSource Source)
{
    /// <summary>The finger is down this frame (began, moved or stationary).</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
