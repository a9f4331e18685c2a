using System.Numerics;

namespace Engine;

/// <summary>
/// One timed device event of an input script: due in frame <see cref="Frame"/> (counted from 1), or, when
/// <see cref="AtSeconds"/> is set, in the first frame at or after that much unscaled time.
/// </summary>
public sealed record InputEvent(InputEventKind Kind)
{
    public long Frame { get; init; }
    public double? AtSeconds { get; init; }
    public Key Key { get; init; }
    public MouseButton Button { get; init; }

    /// <summary>Key or button pressed (true) or released; for <see cref="InputEventKind.Focus"/>, focus gained.</summary>
    public bool Down { get; init; }

    /// <summary>Pixels, origin bottom left (mouse and finger events).</summary>
    public Vector2 Position { get; init; }

    public int FingerId { get; init; }
    public FingerAction FingerAction { get; init; }
    public float Wheel { get; init; }

    public bool IsDue(long frame, double seconds) =>
        AtSeconds is { } at ? seconds >= at - 1e-6 : frame >= Frame;

    /// <summary>Applies the event to a device state.</summary>
    public void ApplyTo(DeviceState state)
    {
        switch (Kind)
        {
            case InputEventKind.Key:
                if (Down) state.KeysDown.Add(Key); else state.KeysDown.Remove(Key);
                break;
            case InputEventKind.Mouse:
                state.MousePosition = Position;
                break;
            case InputEventKind.Button:
                if (Down) state.MouseButtonsDown.Add(Button); else state.MouseButtonsDown.Remove(Button);
                break;
            case InputEventKind.Wheel:
                state.MouseWheel += Wheel;
                break;
            case InputEventKind.Focus:
                state.Focused = Down;
                break;
            case InputEventKind.Finger:
                switch (FingerAction)
                {
                    case FingerAction.Down:
                    case FingerAction.Move:
                        state.Fingers[FingerId] = Position;
                        break;
                    case FingerAction.Up:
                        state.Fingers.Remove(FingerId);
                        break;
                    case FingerAction.Cancel:
                        if (state.Fingers.Remove(FingerId)) state.CanceledFingers.Add(FingerId);
                        break;
                }
                break;
        }
    }
}
