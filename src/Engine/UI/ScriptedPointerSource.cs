using System.Numerics;

namespace Engine;

/// <summary>
/// Pointers driven from code (tests, tools, demos): press, move and release fingers by id, hover a mouse,
/// press the back key, turn the wheel. Each call shows in the next polled frame.
/// </summary>
public sealed class ScriptedPointerSource : IPointerSource
{
    private readonly Dictionary<int, Finger> _fingers = [];
    private Vector2? _hover;
    private bool _back;
    private Vector2 _wheel;

    public bool BackPressed { get; private set; }
    public Vector2 ScrollDelta { get; private set; }

    public void Press(int id, Vector2 position) => _fingers[id] = new Finger { Position = position, Phase = PointerPhase.Began };

    public void Move(int id, Vector2 position)
    {
        if (!_fingers.TryGetValue(id, out var finger)) return;
        finger.Position = position;
        if (finger.Phase != PointerPhase.Began) finger.Phase = PointerPhase.Moved;
    }

    public void Release(int id)
    {
        if (_fingers.TryGetValue(id, out var finger)) finger.Released = true;
    }

    /// <summary>A press and a release on the same spot.</summary>
    public void Tap(int id, Vector2 position)
    {
        Press(id, position);
        _fingers[id].Released = true;
    }

    /// <summary>A mouse over the screen with no button down; null takes it away.</summary>
    public void Hover(Vector2? position) => _hover = position;

    public void PressBack() => _back = true;

    public void Wheel(Vector2 notches) => _wheel += notches;

    public void Poll(List<PointerSample> samples)
    {
        BackPressed = _back;
        _back = false;
        ScrollDelta = _wheel;
        _wheel = Vector2.Zero;
        foreach (var (id, finger) in _fingers.ToArray())
        {
            if (finger.Phase == PointerPhase.Began)
            {
                samples.Add(new PointerSample(id, finger.Position, PointerPhase.Began));
                finger.Phase = PointerPhase.Stationary;
                // A tap releases in the frame after its press.
                continue;
            }
            if (finger.Released)
            {
                samples.Add(new PointerSample(id, finger.Position, PointerPhase.Ended));
                _fingers.Remove(id);
                continue;
            }
            samples.Add(new PointerSample(id, finger.Position, finger.Phase));
            finger.Phase = PointerPhase.Stationary;
        }
        if (_hover is { } hover && _fingers.Count == 0) samples.Add(new PointerSample(-1, hover, PointerPhase.Hover));
    }

    private sealed class Finger
    {
        public Vector2 Position;
        public PointerPhase Phase;
        public bool Released;
    }
}
