using System.Collections;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The train's sway: after the camera rig's follow step it sets the camera's sideways offset and roll from two curves.</summary>
public sealed class SubwayCameraShaker : Component
{
    public const float FindCameraDelay = 0.5f;

    public Curve? xPositionOffset;
    public Curve? zRotationOffset;
    [Transient] public BaseCameraScript? tpsCamera;

    protected override void OnStart() => StartRoutine(FindCamera());

    IEnumerator FindCamera()
    {
        yield return Wait.Seconds(FindCameraDelay);
        tpsCamera = GameApp.GetInstance().GetGameScene()?.GetCamera() as BaseCameraScript;
        tpsCamera?.RegisterCamerControl(ApplyCameraShake);
    }

    protected override void OnDestroyed()
    {
        if (tpsCamera.IsAlive() && tpsCamera!.cameraControl == ApplyCameraShake) tpsCamera.RegisterCamerControl(null);
    }

    public void ApplyCameraShake(SceneObject camera)
    {
        var t = GameTime.Now;
        var transform = camera.Transform;
        var euler = transform.LocalEulerAngles;
        transform.LocalPosition = new Vector3(Looped(xPositionOffset, t), 0f, 0f);
        transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, Looped(zRotationOffset, t));
    }

    /// <summary>The sway repeats: a curve is read at the game time wrapped to its length.</summary>
    static float Looped(Curve? curve, float t)
    {
        if (curve is null) return 0f;
        var length = curve.LastKeyTime;
        return curve.Evaluate(length > 0f ? t % length : 0f);
    }
}
