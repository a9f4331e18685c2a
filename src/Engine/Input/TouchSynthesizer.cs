/*
 * Keeps a list of live fingers across frames and rebuilds the touch list from it. InputSystem
 * calls Update once per frame: it first drops fingers that ended or were cancelled last time, then
 * lets each source add, move or end its own fingers, and last copies them into touches. An ended
 * finger therefore stays visible for one frame. Each source finds its fingers by their Source
 * value, and new ones come from Add.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Turns device state into the frame's touches: device fingers as they are, the left mouse button as one
/// finger, the movement keys as a thumb on the floating joystick, and bound keys as taps or holds on named
/// on-screen controls. Fingers keep their id from going down to lifting; a new finger takes the lowest free id.
/// </summary>
public sealed class TouchSynthesizer
{
    private readonly List<Finger> _fingers = [];
    private readonly List<Touch> _touches = [];
    private readonly List<int> _newDeviceFingers = [];

    /// <summary>
    /// The same list is refilled by each Update, so a caller that keeps touches longer must copy
    /// them.
    /// </summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public void Reset()
    {
        _fingers.Clear();
        _touches.Clear();
    }

    public void Update(DeviceState before, DeviceState now, InputBindings bindings, NamedControls controls,
        bool interfaceEnabled, int screenWidth, int screenHeight)
    {
        _fingers.RemoveAll(f => f.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        // Must run before the sources move anything, or the deltas below would be zero.
        foreach (var finger in _fingers) finger.Previous = finger.Position;

        UpdateDeviceFingers(now);
        if (!now.Focused)
        {
            // Keys and buttons are not seen without focus: lift every stand-in finger rather than leave it stuck.
            foreach (var finger in _fingers)
                if (finger.Source != TouchSource.Finger) finger.Phase = TouchPhase.Canceled;
        }
        else
        {
            UpdateMouse(now);
            UpdateJoystick(now, bindings, screenWidth, screenHeight);
            UpdateControlKeys(before, now, bindings, controls, interfaceEnabled);
        }

        _touches.Clear();
        foreach (var f in _fingers)
        {
            var delta = f.Phase == TouchPhase.Began ? Vector2.Zero : f.Position - f.Previous;
            _touches.Add(new Touch(f.Id, f.Position, delta, f.Phase, f.Source));
        }
    }

    private void UpdateDeviceFingers(DeviceState now)
    {
        foreach (var finger in _fingers)
        {
            if (finger.Source != TouchSource.Finger) continue;
            if (now.Fingers.TryGetValue(finger.DeviceId, out var position)) Follow(finger, position);
            else finger.Phase = now.CanceledFingers.Contains(finger.DeviceId) ? TouchPhase.Canceled : TouchPhase.Ended;
        }
        if (now.Fingers.Count == 0) return;
        // New fingers in device-id order, without allocating in the steady frame.
        _newDeviceFingers.Clear();
        foreach (var deviceId in now.Fingers.Keys)
        {
            if (!HasDeviceFinger(deviceId)) _newDeviceFingers.Add(deviceId);
        }
        // Dictionary order is undefined, and Add hands out ids in call order: with no other
        // fingers, new device fingers 7 and 3 get ids 1 and 0.
        _newDeviceFingers.Sort();
        foreach (var deviceId in _newDeviceFingers) Add(TouchSource.Finger, now.Fingers[deviceId]).DeviceId = deviceId;
    }

    private bool HasDeviceFinger(int deviceId)
    {
        foreach (var finger in _fingers)
        {
            if (finger.Source == TouchSource.Finger && finger.DeviceId == deviceId) return true;
        }
        return false;
    }

    private Finger? FingerFrom(TouchSource source)
    {
        foreach (var finger in _fingers)
        {
            if (finger.Source == source) return finger;
        }
        return null;
    }

    private void UpdateMouse(DeviceState now)
    {
        var held = now.MouseButtonsDown.Contains(MouseButton.Left);
        var finger = FingerFrom(TouchSource.Mouse);
        if (finger is null)
        {
            if (held) Add(TouchSource.Mouse, now.MousePosition);
        }
        else if (held) Follow(finger, now.MousePosition);
        else
        {
            // The release lands where the pointer is now, so an ended touch can still carry a
            // delta.
            finger.Position = now.MousePosition;
            finger.Phase = TouchPhase.Ended;
        }
    }

    private void UpdateJoystick(DeviceState now, InputBindings bindings, int screenWidth, int screenHeight)
    {
        bool up = AnyDown(now, bindings.MoveUp), down = AnyDown(now, bindings.MoveDown),
            left = AnyDown(now, bindings.MoveLeft), right = AnyDown(now, bindings.MoveRight);
        var held = up || down || left || right;
        // With the default bindings on a 1280 by 720 screen this is (192, 180).
        var centre = new Vector2(MathF.Round(bindings.JoystickCentre.X * screenWidth), MathF.Round(bindings.JoystickCentre.Y * screenHeight));
        var finger = FingerFrom(TouchSource.Joystick);
        if (finger is null)
        {
            // The first frame stays at the centre even though a key is down; the deflection comes
            // with the next Update, as a drag away from the anchor.
            if (held) Add(TouchSource.Joystick, centre).Anchor = centre;
            return;
        }
        if (!held)
        {
            finger.Phase = TouchPhase.Ended;
            return;
        }
        // Opposite keys cancel out on their axis, and a diagonal is scaled to length 1 so that it
        // reaches no further than a straight push.
        var direction = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0)).SafeNormalize();
        var reach = InputBindings.JoystickRadius(screenWidth) * bindings.JoystickReach;
        // Measured from the stored anchor, so a resize does not shift the base. With width 1280
        // and reach 1, anchor (192, 180) and right held give (292, 180).
        Follow(finger, finger.Anchor + direction * reach);
    }

    private void UpdateControlKeys(DeviceState before, DeviceState now, InputBindings bindings, NamedControls controls, bool interfaceEnabled)
    {
        // Old fingers are handled before new ones are added; otherwise a tap would begin and end
        // in one Update and its Began phase would be lost.
        foreach (var finger in _fingers)
        {
            if (finger.Source != TouchSource.ControlKey) continue;
            if (!finger.Binding!.Hold) finger.Phase = TouchPhase.Ended;
            else if (!interfaceEnabled) finger.Phase = TouchPhase.Canceled;
            else if (!now.KeysDown.Contains(finger.Binding.Key)) finger.Phase = TouchPhase.Ended;
            else Follow(finger, finger.Position);
        }
        if (!interfaceEnabled) return;
        // Indexed: the bindings are an interface list, whose enumerator would be allocated every frame.
        for (var i = 0; i < bindings.Controls.Count; i++)
        {
            var binding = bindings.Controls[i];
            // Only a fresh press counts: a key already held when the interface is switched on
            // presses nothing.
            if (!now.KeysDown.Contains(binding.Key) || before.KeysDown.Contains(binding.Key)) continue;
            if (!controls.TryGetRect(binding.Control, out var rect)) continue;
            Add(TouchSource.ControlKey, rect.Center).Binding = binding;
        }
    }

    private static bool AnyDown(DeviceState now, IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (now.KeysDown.Contains(keys[i])) return true;
        }
        return false;
    }

    private static void Follow(Finger finger, Vector2 position)
    {
        finger.Phase = position == finger.Position ? TouchPhase.Stationary : TouchPhase.Moved;
        finger.Position = position;
    }

    private Finger Add(TouchSource source, Vector2 position)
    {
        // With ids 0 and 2 taken, the new finger gets 1. A finger that ended in this Update still
        // holds its id.
        var id = 0;
        while (_fingers.Exists(f => f.Id == id)) id++;
        var finger = new Finger { Id = id, Source = source, Position = position, Previous = position, Phase = TouchPhase.Began };
        _fingers.Add(finger);
        return finger;
    }

    private sealed class Finger
    {
        public int Id;
        public TouchSource Source;
        public Vector2 Position;
        public Vector2 Previous;
        public TouchPhase Phase;
        public int DeviceId;
        public Vector2 Anchor;
        /// <summary>
        /// Set for ControlKey fingers only, right after Add; UpdateControlKeys relies on it being
        /// non-null.
        /// </summary>
        public ControlBinding? Binding;
    }
}
