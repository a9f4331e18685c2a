using Engine;

namespace Grimhold;

/// <summary>A billboard: turns to face the main camera, at most every 0.02 s of game time.</summary>
public sealed class LookAtCameraScript : Component
{
    public const float Interval = 0.02f;

    [Transient] public Transform? cameraTransform;
    [Transient] public float lastUpdateTime;

    protected override void OnStart() => cameraTransform = Camera.Main?.Transform;

    protected override void OnStep()
    {
        if (cameraTransform is null || !cameraTransform.Owner.IsAlive() || GameTime.Now - lastUpdateTime < Interval) return;
        lastUpdateTime = GameTime.Now;
        Transform.LookAt(cameraTransform);
    }
}
