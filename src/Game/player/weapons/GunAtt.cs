using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The tuning every gun model carries: pellets and their fan, spread, cast radii, reticle spread, hit force,
/// recoil and aim kick, reload style, the magazine object and its sounds. Read when the gun is mounted and on
/// every shot; the reload's animation events move the magazine through it.
/// </summary>
public sealed class GunAtt : Component
{
    public const string AniID = "AniID";
    public const string ResetTrigger = "Reset";

    public int oneShotBullets = 1;
    public float angelOffset;
    public float angelRandom;
    public float shotgunShootOffset = 1f;
    public float originalOffset = 2.5f;
    public float shootOffsetMin = 6f;
    public float shootOffsetMax = 9f;
    public float scaleRatio = 1.2f;
    public GunShootShakeInfo shootShakeInfo = new();
    public GunStability stability = new();
    public float randomAngel = 5f;
    public int gunID;
    public float hitForce = 5f;
    public bool reloadOneByOne;
    public SceneObject? charger;
    public Animator? animator;
    public float aimRadius = 0.1f;
    public float shootRadius = 0.1f;
    public float balance;
    public float shakeTime;
    public float shakeRange;
    public List<AudioClip?> allAudioClips = [];
    public AudioClip? uninstallCharger;
    public AudioClip? installCharger;
    public Vector3 pickOnChargerPosition;
    public Vector3 pickOnChargerRotation;
    public float hypotenuse = 10f;

    /// <summary>The muzzle flash effect; moved under the model's "gun_fire" node when the model is made.</summary>
    public SceneObject? muzzleFlash;

    [Transient] public float legOfRightTriangle_sin;
    [Transient] public float legOfRightTriangle_cos;

    protected override void OnCreate()
    {
        Caculate_RandomRange_And_ZorderDistances();
        if (muzzleFlash is not null && Transform.FindDeep(Weapon.GunFireName) is { } muzzle && muzzleFlash.Transform.Parent != muzzle)
        {
            muzzleFlash.Transform.SetParent(muzzle);
            muzzleFlash.Transform.LocalPosition = Vector3.Zero;
            muzzleFlash.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public void Caculate_RandomRange_And_ZorderDistances()
    {
        legOfRightTriangle_sin = hypotenuse * MathF.Sin(randomAngel * 0.017453292f);
        legOfRightTriangle_cos = hypotenuse * MathF.Cos(randomAngel * 0.017453292f);
    }

    /// <summary>
    /// The square jitter: a point up to <see cref="randomAngel"/> degrees to each side and up or down, laid out
    /// <see cref="hypotenuse"/> metres ahead in the origin's frame; the direction points at it.
    /// </summary>
    public Vector3 RandomFireDetectedRay(Transform rayOrigionTrans)
    {
        var s = legOfRightTriangle_sin;
        var x = s - GameRandom.Range(0f, 2f * s);
        var y = s - GameRandom.Range(0f, 2f * s);
        var point = rayOrigionTrans.TransformPoint(new Vector3(x, y, legOfRightTriangle_cos));
        return Vectors.SafeNormalize(point - rayOrigionTrans.Position);
    }

    /// <summary>Pulls the magazine: an empty one in the hand where the model's was, a hidden fresh one at its hand pose.</summary>
    public void OnPickOutCharger(Transform playerHand, out SceneObject? pickOutCharger, out SceneObject? pickOnCharger)
    {
        pickOutCharger = pickOnCharger = null;
        // A model without a magazine object reloads without magazine models.
        if (!charger.IsAlive()) return;
        pickOutCharger = SceneObject.Clone(charger!, charger!.Transform.Position, charger.Transform.Rotation);
        pickOutCharger.Transform.SetParent(playerHand, keepWorldPose: true);
        charger.SetActive(false);
        pickOnCharger = SceneObject.Clone(charger);
        pickOnCharger.SetActive(false);
        pickOnCharger.Transform.SetParent(playerHand);
        pickOnCharger.Transform.LocalPosition = pickOnChargerPosition;
        pickOnCharger.Transform.LocalRotation = Rotations.FromEuler(pickOnChargerRotation);
        GameAudioManager.Instance?.PlaySoundInGame(uninstallCharger);
    }

    public void OnPickOnCharger()
    {
        if (charger.IsAlive()) charger!.SetActive(true);
        GameAudioManager.Instance?.PlaySoundInGame(installCharger);
    }

    public void Reset() => animator?.SetTrigger(ResetTrigger);

    public void PlayGunAni(int aniID)
    {
        animator?.SetTrigger(AniID + aniID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (aniID >= 0 && aniID < allAudioClips.Count) GameAudioManager.Instance?.PlaySoundInGame(allAudioClips[aniID]);
    }
}
