using System.Numerics;

namespace Engine;

/// <summary>Where the interface reads fingers, the back key and the wheel from (the mouse, a touch device, a test script).</summary>
public interface IPointerSource
{
    /// <summary>Adds this frame's pointers to <paramref name="samples"/>.</summary>
    void Poll(List<PointerSample> samples);

    /// <summary>The back key (Esc on the desktop) went down this frame.</summary>
    bool BackPressed { get; }

    /// <summary>Wheel movement this frame (x sideways, y up), in notches.</summary>
    Vector2 ScrollDelta { get; }
}
