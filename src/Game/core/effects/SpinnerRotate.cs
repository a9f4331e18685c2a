using Engine;

namespace Grimhold;

/// <summary>
/// A waiting spinner that turns clockwise in whole-degree steps, one step per 0.1 s of wall-clock time, so
/// it keeps turning while the game's clock is stopped.
/// </summary>
public sealed class SpinnerRotate : Component
{
    public static readonly TimeSpan StepInterval = TimeSpan.FromSeconds(0.1);

    public int Segments = 12;

    [Transient] private int _stepAngle;
    [Transient] private int _step;
    [Transient] private DateTime _lastStep;

    public int StepAngle => _stepAngle;

    protected override void OnStart()
    {
        _stepAngle = Segments == 0 ? 0 : 360 / Segments;
        _lastStep = WallClock.UtcNow;
    }

    protected override void OnStep()
    {
        var now = WallClock.UtcNow;
        if (now - _lastStep < StepInterval) return;
        _lastStep = now;
        _step = Segments == 0 ? 0 : (_step + 1) % Segments;
        // About the axis pointing away from the viewer, so positive steps read as clockwise on screen.
        Transform.LocalRotation = Rotations.AngleAxis(_stepAngle * _step, Vectors.Back);
    }
}
