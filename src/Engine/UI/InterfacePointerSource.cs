using System.Numerics;

namespace Engine;

/// <summary>
/// The interface's pointers from the input layer: the touches meant for the interface (fingers, the mouse
/// finger and keys bound to named controls; never the joystick thumb), the mouse as a hovering pointer while
/// no button is down, the device's back key and the wheel.
/// </summary>
public sealed class InterfacePointerSource : IPointerSource
{
    private const int HoverId = -1;

    public bool BackPressed => Input.BackKeyWentDown;

    public Vector2 ScrollDelta => new(0f, Input.MouseWheel);

    public void Poll(List<PointerSample> samples)
    {
        var mouseDown = false;
        // Indexed over the frame's touches rather than InterfaceInput.Touches, whose filter would allocate every frame.
        var touches = InterfaceInput.Enabled ? Input.Touches : [];
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!InterfaceInput.IsForInterface(touch)) continue;
            mouseDown |= touch.Source == TouchSource.Mouse;
            samples.Add(new PointerSample(touch.FingerId, touch.Position, touch.Phase switch
            {
                TouchPhase.Began => PointerPhase.Began,
                TouchPhase.Moved => PointerPhase.Moved,
                TouchPhase.Ended => PointerPhase.Ended,
                TouchPhase.Canceled => PointerPhase.Canceled,
                _ => PointerPhase.Stationary,
            }));
        }
        if (!mouseDown && Input.HasKeyboard && InterfaceInput.Enabled) samples.Add(new PointerSample(HoverId, Input.MousePosition, PointerPhase.Hover));
    }
}
