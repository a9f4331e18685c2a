using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Turns about its own axes at <see cref="rotateSpeed"/> degrees per second, in steps of at least 0.03 s.</summary>
public sealed class RotateByTimeScript : Component
{
    public const float StepSeconds = 0.03f;

    public Vector3 rotateSpeed = new(0, 45, 0);

    [Transient] private float _time;

    protected override void OnStep()
    {
        _time += GameTime.Delta;
        if (_time < StepSeconds) return;
        Transform.Rotate(rotateSpeed * _time);
        _time = 0f;
    }
}
