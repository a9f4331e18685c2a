using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A turret tracer: flies straight along its facing for as long as it takes to reach the point it was sent to.</summary>
public sealed class TurretBullet : Component
{
    public float Speed = 80f;
    [Transient] public bool isActivate;
    [Transient] public float dt;

    public void Activate(Vector3 pos)
    {
        dt = Speed > 0f ? Vector3.Distance(Transform.Position, pos) / Speed : 0f;
        isActivate = true;
    }

    protected override void OnStep()
    {
        if (!isActivate) return;
        var step = GameTime.Delta;
        Transform.Position += Transform.Forward * Speed * step;
        dt -= step;
        if (dt > 0f) return;
        isActivate = false;
        Owner.SetActive(false);
    }
}
