using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The last recorded sample of a camera-drag finger.</summary>
public sealed class TouchInfo
{
    public Vector2 position;
    public TouchPhase phase = TouchPhase.Began;
}
