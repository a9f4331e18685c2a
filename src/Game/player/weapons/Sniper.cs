using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The carried sniper rifle. In ordinary levels a hit-scan shot without jitter that pierces every enemy in a
/// row; held left-handed and kept selected when put away. In a sniper level the shot is worked out in advance
/// and carried by a visible bullet.
/// </summary>
public sealed class Sniper : Weapon
{
    public const string SNIPE_IN_NORMAL = "_NORMAL";

    public List<WeaponHitInfo> hitInfo = [];
    public List<string> gotHittedEnemyName = [];
    public ObjectPool bulletsObjectPool = new();
    public ObjectPool firelineObjectPool = new();
    public ObjectPool sparksObjectPool = new();

    public override WeaponType GetWeaponType() => WeaponType.Sniper;

    public override void Init()
    {
        base.Init();
        hitForce = 20f;
        FindGunFire();
        firePointTransform = gunfire?.Transform;
        bulletsObjectPool.Init("Bullets", rConf?.bullets, 6, 1f);
        firelineObjectPool.Init("Firelines", rConf?.fireline, 4, 0.5f);
        sparksObjectPool.Init("Sparks", hitParticles, 3, 0.22f);
    }

    public override void Fire(float deltaTime)
    {
        if (gameScene?.PlayingMode == GamePlayingMode.SnipeMode) SnipeFire(deltaTime);
        else NormalFire(deltaTime);
    }

    public void NormalFire(float deltaTime)
    {
        if (sbulletCount <= 0 || CameraTransform is not { } cam) return;
        var critical = Critical();
        if (critical) SendEvent(UIDisplayEvnt.CRITICAL);
        BeginShot();
        var ray = new Ray(cam.Position, cam.Forward);
        ReportShot(PierceEnemies(SweepAll(ray, gunAtt?.shootRadius ?? 0.1f, ShotReach), critical, ray));
        PlayShootAudio();
        base.ReduceBulletNum();
    }

    public const float SnipeAimLength = 100f;
    public const float PredictLength = 200f;
    public const float HeadShotFactor = 1.5f;
    /// <summary>The shot leaves a little below the eye, so the bullet is seen flying into the scope.</summary>
    public const float MuzzleDrop = 0.2f;

    /// <summary>
    /// A sniper level's shot: the bullet is spent first; the hits are worked out now and carried by a visible
    /// bullet that applies them on arrival. A shot predicted to complete the mission flies the kill-cam bullet.
    /// </summary>
    public void SnipeFire(float deltaTime)
    {
        if (sbulletCount <= 0 || CameraTransform is not { } cam) return;
        hitInfo.Clear();
        gotHittedEnemyName.Clear();
        gameScene?.DoPlayerStatistics(DataCenter.PlayerStatistics.TotalShootTimes);
        gameScene?.ShakeMainCamera(0f, 0f, 0f);
        ReduceBulletNum();
        var radius = gunAtt?.shootRadius ?? 0.1f;
        var aim = PhysicsWorld.Current.SphereCast(cam.Position, radius, cam.Forward, out var aimHit, SnipeAimLength, ShotMask)
            ? aimHit.Point
            : cam.Position + cam.Forward * SnipeAimLength;
        var origin = cam.Position - cam.Up * MuzzleDrop;
        var direction = aim - origin;
        var level = gameScene as ISniperLevel;
        var final = DetectMissionAfterFire(origin, direction);
        SnipeBullet? bullet;
        if (final)
        {
            bullet = CloneBullet<SnipeFinalBullet>(rConf?.SnipeFinalBullet);
            if (bullet is SnipeFinalBullet killCam) killCam.gunName = Name;
            if (level is not null)
            {
                level.PlayingState = PlayingState.WaitForEnd;
                level.FreezeAllEnemies();
            }
        }
        else
        {
            bullet = CloneBullet<SnipeBullet>(rConf?.SnipeNormalBullet);
            PlayShootAudio();
        }
        if (bullet is not null) bullet.gameScene = level;
        bullet?.Init(origin, direction, damage, gunAtt?.hitForce ?? 5f, hitInfo);
    }

    private static T? CloneBullet<T>(SceneObject? template) where T : SnipeBullet
    {
        if (template is null)
        {
            Log.Warning($"There is no {typeof(T).Name} template; the shot has no bullet.");
            return null;
        }
        var copy = SceneObject.Clone(template);
        copy.SetActive(true);
        return copy.GetComponent<T>() ?? copy.GetComponentInChildren<T>();
    }

    /// <summary>
    /// Records every hit of the shot from <paramref name="origin"/> along <paramref name="direction"/> into
    /// <see cref="hitInfo"/>, each enemy once at its nearest collider, through drums, up to the first wall or
    /// floor; true when the hits (and what hit drums would kill) complete the current mission.
    /// </summary>
    public override bool DetectMissionAfterFire(Vector3 origin, Vector3 direction)
    {
        var unit = Vectors.SafeNormalize(direction);
        var hits = PhysicsWorld.Current.SphereCastAll(origin, gunAtt?.shootRadius ?? 0.1f, unit, PredictLength, ShotMask);
        hits.RemoveAll(static h => h.Distance <= 0f);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var prediction = new List<WeaponHitInfo>();
        foreach (var hit in hits)
        {
            if (CheckIsEnemyLayer(hit.Layer) && EnemyCollider.HasEnemyName(hit.ColliderName))
            {
                if (!EnemyCollider.TrySplit(hit.ColliderName, out var enemyName, out var bone) || gotHittedEnemyName.Contains(enemyName)) continue;
                if (gameScene?.GetEnemyByID(enemyName) is not { hp: > 0f } enemy) continue;
                var record = new WeaponHitInfo
                {
                    hitBone = bone, enemy = enemy, hitPos = hit.Point,
                    damage = bone == Bone.Head ? damage * HeadShotFactor : damage,
                    hitDirection = unit, hitForce = gunAtt?.hitForce ?? 5f, weaponType = WeaponType.Sniper,
                };
                hitInfo.Add(record);
                prediction.Add(record);
                gotHittedEnemyName.Add(enemyName);
            }
            else if (hit.Layer == PhysicsLayer.WOODBOX)
            {
                if (hit.SceneObject.GetComponentInParent<BreakAble>() is not { } drum) continue;
                prediction.AddRange(drum.SimulateKillEnemy());
                hitInfo.Add(new WeaponHitInfo { breakableDrum = drum, hitPos = hit.Point, hitDirection = unit, weaponType = WeaponType.Sniper });
            }
            else if (hit.Layer is PhysicsLayer.WALL or PhysicsLayer.FLOOR)
            {
                hitInfo.Add(new WeaponHitInfo { hitPos = hit.Point, hitDirection = unit });
                break;
            }
        }
        return gameScene is ISniperLevel level && level.SimulateKillEnemy2CheckMission(prediction);
    }

    /// <summary>In a sniper level only the bullet is spent: the reload waits for the scope's shake.</summary>
    public override void ReduceBulletNum()
    {
        if (gameScene?.PlayingMode != GamePlayingMode.SnipeMode)
        {
            base.ReduceBulletNum();
            return;
        }
        SpendBullet();
        lastShootTime = GameTime.Now;
    }

    public override void StopFire() => StopGunFireParticle();
}
