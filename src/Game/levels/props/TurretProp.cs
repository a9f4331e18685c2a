using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The placed turret: for Duration seconds it picks the nearest enemy it can see, turns to it in Speed seconds,
/// fires every Rate seconds with its barrel spinning, swings back to rest when nothing is left, then
/// self-destructs. Its rays look past trigger volumes, and a target that goes behind a wall is given up.
/// </summary>
public sealed class TurretProp : GameProp
{
    public const float MinimumRange = 1f;
    public const float BarrelDegreesPerSecond = 1440f;
    public const float StandbyDegreesPerSecond = 45f;

    public Transform? TurretStand;
    public Transform? TurretBody;
    public Transform? Barrel;
    public ParticleSystem? BulletParticle;
    public ParticleSystem? FireParticle;
    public ParticleSystem? SuicideParticle;
    public AudioClip? FireClip;
    public AudioClip? SuicideClip;
    public AudioClip? RotateClip;
    public float Speed = 0.3f;
    public SceneObject? Prefab;
    public Transform? Muzzle;
    public Transform? BulletPool;
    [Transient] public bool isWorking;
    public List<TurretBullet> Bullets = [];
    [Transient] Tween? aimTween;

    public override PropType Kind => PropType.TURRET;

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float NormalizeAngle(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    public override void Init()
    {
        base.Init();
        Target = null;
        SetParticle(BulletParticle, false);
        SetParticle(FireParticle, false);
        SetParticle(SuicideParticle, false);
        if (TurretBody is not null)
        {
            TurretBody.Owner.SetActive(true);
            TurretBody.LocalEulerAngles = Vector3.Zero;
        }
        TurretStand?.Owner.SetActive(true);
    }

    public override void Activate(Vector3 dir)
    {
        Init();
        Log.Debug("启用炮台");
        Transform.EulerAngles = dir;
        Owner.SetActive(true);
        isWorking = false;
        isEffect = true;
    }

    protected override void OnStep()
    {
        if (!isEffect || GameTime.Scale == 0f) return;
        if (duration < Duration)
        {
            duration += GameTime.Delta;
            OnWork();
            SetTurretState();
            return;
        }
        isEffect = false;
        duration = 0f;
        Suicide();
    }

    /// <summary>The cadence: a held target still in range and in sight is shot, else a new one is sought.</summary>
    public void OnWork()
    {
        if (rate < Rate)
        {
            rate += GameTime.Delta;
            return;
        }
        if (isWorking) return;
        isWorking = true;
        if (Target is { } held && Vector3.Distance(PropEnemies.AimPoint(held), Transform.Position) <= Range
            && PropEnemies.FirstHitIsEnemy(Eye, PropEnemies.AimPoint(held), float.PositiveInfinity, LayerMask.Everything))
        {
            TurretFire();
            return;
        }
        Target = null;
        SetTarget();
    }

    /// <summary>Seeks a target and turns to it; the shot follows when the turn completes.</summary>
    public void SetTarget()
    {
        var found = SearchTarget();
        if (found is null || TurretBody is null)
        {
            isWorking = false;
            rate = 0f;
            return;
        }
        aimTween?.Kill();
        aimTween = TurretBody.TurnToFace(PropEnemies.AimPoint(found), Speed).Then(() =>
        {
            aimTween = null;
            if (!isEffect) return;
            Target = found;
            TurretFire();
        });
    }

    /// <summary>The nearest enemy with 1 m &lt; d ≤ Range whose ray first meets an enemy collider; null when none.</summary>
    public ILevelEnemy? SearchTarget()
    {
        if (GameApp.GetInstance().GetGameScene() is not { } scene) return null;
        var here = Transform.Position;
        var candidates = new List<(ILevelEnemy enemy, float d)>();
        foreach (var enemy in scene.GetEnemies().Values)
        {
            var d = Vector3.Distance(PropEnemies.AimPoint(enemy), here);
            if (d > MinimumRange && d <= Range) candidates.Add((enemy, d));
        }
        candidates.Sort((a, b) => a.d.CompareTo(b.d));
        foreach (var (enemy, _) in candidates)
        {
            if (PropEnemies.FirstHitIsEnemy(Eye, PropEnemies.AimPoint(enemy), float.PositiveInfinity, LayerMask.Everything)) return enemy;
        }
        return null;
    }

    /// <summary>One shot at the target: a share of its maximum hit points by rank plus Value.</summary>
    public void TurretFire()
    {
        isWorking = false;
        rate = 0f;
        if (Target is not { } target) return;
        GameAudioManager.Instance?.PlaySoundInGame(FireClip);
        var damage = PropEnemies.Rank(target) switch
        {
            EnemyProbability.NORMAL => target.MaxHp * 0.1f + Value,
            EnemyProbability.ELITE => target.MaxHp * 0.01f + Value,
            EnemyProbability.BOSS => target.MaxHp * 0.00025f + Value,
            _ => 0f,
        };
        var dir = PropEnemies.AimPoint(target) - Transform.Position;
        CreateBullet();
        PropEnemies.HitAbove(target, new DamageProperty { damage = damage, force = ForceToEnemy, hitDir = dir }, WeaponType.PLAYER_CANNON, Bone.None);
    }

    /// <summary>Each working frame: effects and barrel while a target is held, else the swing back to rest.</summary>
    public void SetTurretState()
    {
        if (Target is not { } target)
        {
            SetParticle(FireParticle, false);
            SetParticle(BulletParticle, false);
            TurretStandby();
            return;
        }
        SetParticle(FireParticle, true);
        SetParticle(BulletParticle, true);
        TurretBody?.LookAt(PropEnemies.AimPoint(target));
        if (Barrel is not null)
        {
            var e = Barrel.LocalEulerAngles;
            Barrel.LocalEulerAngles = new Vector3(e.X, NormalizeAngle(e.Y + BarrelDegreesPerSecond * GameTime.Delta), e.Z);
        }
        if (target.hp <= 0f) Target = null;
    }

    /// <summary>Turns the body back to yaw 0 the short way at 45° a second.</summary>
    public void TurretStandby()
    {
        if (TurretBody is null) return;
        var e = TurretBody.LocalEulerAngles;
        var yaw = NormalizeAngle(e.Y);
        if ((int)yaw == 0) return;
        var step = StandbyDegreesPerSecond * GameTime.Delta * (yaw < 180f ? -1f : 1f);
        TurretBody.LocalEulerAngles = new Vector3(e.X, NormalizeAngle(yaw + step), e.Z);
    }

    /// <summary>A tracer from the muzzle towards the target (visual only).</summary>
    public void CreateBullet()
    {
        if (Target is not { } target || Muzzle is null || Prefab is null) return;
        var bullet = Bullets.Find(b => b.IsAlive() && !b.Owner.ActiveSelf);
        if (bullet is not null)
        {
            bullet.Transform.SetPositionAndRotation(Muzzle.Position, Muzzle.Rotation);
            bullet.Owner.SetActive(true);
        }
        else
        {
            var copy = SceneObject.Clone(Prefab, Muzzle.Position, Muzzle.Rotation);
            copy.Transform.SetParent(BulletPool ?? Transform, true);
            bullet = copy.GetComponent<TurretBullet>();
            if (bullet is null) return;
            copy.SetActive(true);
            Bullets.Add(bullet);
        }
        bullet.Activate(PropEnemies.AimPoint(target));
    }

    /// <summary>Body and stand vanish in the self-destruct effect; then the object goes back to the pool.</summary>
    public void Suicide()
    {
        aimTween?.Kill();
        Target = null;
        TurretBody?.Owner.SetActive(false);
        TurretStand?.Owner.SetActive(false);
        GameAudioManager.Instance?.PlaySoundInGame(SuicideClip);
        StartRoutine(AfterEffect(SuicideParticle, () =>
        {
            Owner.SetActive(false);
            TurretBody?.Owner.SetActive(true);
            TurretStand?.Owner.SetActive(true);
        }));
    }

    protected override void OnDisabled()
    {
        aimTween?.Kill();
        aimTween = null;
        isEffect = false;
    }

    Vector3 Eye => TurretBody?.Position ?? Transform.Position;

    static void SetParticle(ParticleSystem? particle, bool on)
    {
        if (particle is null || particle.Owner.ActiveSelf == on) return;
        particle.Owner.SetActive(on);
        if (on) particle.Play();
    }
}
