using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Grows to a random target scale picked when it starts; never shrinks.</summary>
public sealed class ScaleAnimationScript : Component
{
    public float destScaleMin = 0.2f;
    public float destScaleMax = 0.4f;
    public float scaleSpeed = 1f;

    [Transient] private float _target;

    public float Target => _target;

    protected override void OnStart() => _target = GameRandom.Range(destScaleMin, destScaleMax);

    protected override void OnStep()
    {
        if (Transform.LocalScale.X < _target) Transform.LocalScale += Vector3.One * (GameTime.Delta * scaleSpeed);
    }
}
