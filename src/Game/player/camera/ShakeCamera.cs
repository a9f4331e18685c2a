using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Two short motions on top of the camera's follow: a screen shake (a random turn of this object that
/// decays to nothing) and the per-shot recoil of <see cref="ChildTransform"/> (pushed back and lifted, then
/// eased home). Callers reach it through the game scene and <see cref="Instance"/>.
/// </summary>
public sealed class ShakeCamera : Component
{
    public const float ShotgunShootDuration = 0.08f;

    public static ShakeCamera? Instance { get; private set; }

    public Transform? ChildTransform;
    [Transient] public float ShakeTime;
    [Transient] public float Amplitude;
    [Transient] public bool isShake;
    [Transient] public float time;
    [Transient] public float amplitude;
    public float lerpSpeed1 = 50f;
    public float shootStateDuration = 0.02f;
    public float shootBackRange = 0.03f;
    public float shootRiseAngel = -0.8f;
    public float lerpSpeed2 = 3f;
    public float lerpSpeed3 = 5f;
    public float lerpSpeed4 = 10f;
    [Transient] public WeaponType weaponType;
    [Transient] public TweenSequence? RecoilSequence;
    [Transient] public float shootShakeInterval;

    public static (float Amplitude, float Duration) Strength(CameraShakeType type) => type switch
    {
        CameraShakeType.SLIGHT => (0.5f, 0.2f),
        CameraShakeType.MIDDLE => (0.9f, 0.4f),
        CameraShakeType.DRASTIC => (1.2f, 0.5f),
        _ => (0f, 0f),
    };

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A running shake gives way to one of equal or greater amplitude.</summary>
    public void Shake(CameraShakeType type)
    {
        var (strength, duration) = Strength(type);
        if (isShake && strength < Amplitude) return;
        Begin(duration, strength);
    }

    /// <summary>A running shake gives way only to a strictly greater amplitude.</summary>
    public void Shake(float duration, float strength)
    {
        if (isShake && strength <= Amplitude) return;
        Begin(duration, strength);
    }

    public void Shake() => Begin(ShakeTime, Amplitude);

    void Begin(float duration, float strength)
    {
        ShakeTime = time = duration;
        Amplitude = amplitude = strength;
        isShake = true;
    }

    public void SetGunShootShakeInfo(GunShootShakeInfo info, WeaponType type)
    {
        lerpSpeed1 = info.lerpSpeed1;
        lerpSpeed2 = info.lerpSpeed2;
        lerpSpeed3 = info.lerpSpeed3;
        shootStateDuration = info.shootStateDuration;
        shootRiseAngel = info.shootRiseAngel;
        shootBackRange = info.backRange;
        weaponType = type;
    }

    /// <summary>Starts the recoil's outward phase of one shot.</summary>
    public void ResetShootCurveInfo() => shootShakeInterval = weaponType == WeaponType.ShotGun ? ShotgunShootDuration : shootStateDuration;

    /// <summary>A tweened kick of the child: up by <paramref name="amplitude"/> degrees, then back; none during a shake.</summary>
    public void Recoil(float balance, float duration, float amplitude)
    {
        if (isShake || ChildTransform is not { } child) return;
        var b = Mathx.Clamp01(balance);
        RecoilSequence?.Kill();
        RecoilSequence = Tweens.Sequence(child)
            .Append(child.RotateLocalTo(new Vector3(-amplitude, 0f, 0f), b * duration).Easing(Ease.OutQuint))
            .Append(child.RotateLocalTo(Vector3.Zero, (1f - b) * duration));
    }

    protected override void OnLateStep() => Step(GameTime.Delta);

    /// <summary>One frame of shake and recoil.</summary>
    public void Step(float dt)
    {
        if (isShake && GameTime.Scale != 0f)
        {
            if (time > 0f)
            {
                time -= dt;
                amplitude = time * Amplitude / ShakeTime;
                Transform.LocalRotation = Rotations.FromEuler(GameRandom.Range(0f, 3f * amplitude), GameRandom.Range(0f, amplitude), GameRandom.Range(0f, amplitude));
            }
            else
            {
                isShake = false;
                time = ShakeTime;
                amplitude = Amplitude;
                Transform.LocalRotation = Quaternion.Identity;
            }
        }
        if (ChildTransform is not { } child) return;
        float z;
        if (shootShakeInterval > 0f)
        {
            shootShakeInterval -= dt;
            var rate = (weaponType == WeaponType.ShotGun ? lerpSpeed4 : lerpSpeed1) * dt;
            z = Mathx.Lerp(child.LocalPosition.Z, shootBackRange, rate);
            child.LocalRotation = Rotations.Nlerp(child.LocalRotation, Rotations.FromEuler(shootRiseAngel, 0f, 0f), rate);
        }
        else
        {
            z = Mathx.Lerp(child.LocalPosition.Z, 0f, dt * lerpSpeed2);
            child.LocalRotation = Rotations.Nlerp(child.LocalRotation, Quaternion.Identity, dt * lerpSpeed3);
        }
        child.LocalPosition = new Vector3(0f, 0f, z);
    }
}
