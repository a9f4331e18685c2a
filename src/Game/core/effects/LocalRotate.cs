using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Spins about its local vertical axis at <see cref="Speed"/> degrees per second.</summary>
public sealed class LocalRotate : Component
{
    public float Speed;

    protected override void OnStep() => Transform.Rotate(new Vector3(0f, Speed * GameTime.Delta, 0f));
}
