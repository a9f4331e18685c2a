using Engine;

namespace Grimhold;

/// <summary>The despot's tuning: the hand that holds its projectile and the projectile's speed.</summary>
public sealed class DespotAttr : ButcherAttr
{
    public Transform? bulletAnchor;
    public float bulletSpeed = 5f;
    [Transient] public Action? lateUpdateCallBack;

    public void SetLateUpdateCallback(Action? callback) => lateUpdateCallBack = callback;

    // The held projectile follows the hand after the animation has posed it.
    protected override void OnLateStep() => lateUpdateCallBack?.Invoke();
}
