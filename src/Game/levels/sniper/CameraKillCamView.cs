using Engine;

namespace Grimhold;

/// <summary>The kill-cam's view of the level camera rig: its engine camera, anchor, radial blur and soft blur.</summary>
public sealed class CameraKillCamView(BaseCameraScript rig) : IKillCamView
{
    private BlurEffect? blur;

    public float FieldOfView
    {
        get => rig.cameraComponent?.FieldOfView ?? 0f;
        set
        {
            if (rig.cameraComponent is { } cam) cam.FieldOfView = value;
        }
    }

    public float NearClip
    {
        get => rig.cameraComponent?.NearClip ?? 0f;
        set
        {
            if (rig.cameraComponent is { } cam) cam.NearClip = value;
        }
    }

    public void RideAnchor(Transform? anchor) => rig.SetSnipeCameraFinalBulletAnchor(anchor);

    public void SetRadialBlur(bool enabled, float factor)
    {
        rig.SetRadialBlurFactor(factor);
        rig.SetRadialBlurEnable(enabled);
    }

    public void SetViewBlur(float size)
    {
        if (rig.cameraComponent?.Owner is not { } cameraObject) return;
        // The rig's prefab carries no soft blur: the scope adds one, off until the scope blurs the view.
        blur ??= cameraObject.GetComponent<BlurEffect>() ?? AddBlur(cameraObject);
        blur.blurSize = size;
        blur.Enabled = size > 0f;
    }

    private static BlurEffect AddBlur(SceneObject cameraObject)
    {
        var added = cameraObject.AddComponent<BlurEffect>();
        added.downsample = 1;
        added.blurIterations = 2;
        added.Enabled = false;
        return added;
    }
}
