using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>What a shot meets: the aim test, one cast hit applied, the damage rule and the wall effect.</summary>
public abstract partial class Weapon
{
    /// <summary>
    /// How far this gun's shot reaches from the camera: the row's range past the player, who stands a few
    /// metres ahead of the camera. The aim test answers Aimed only within it, so automatic fire never spends
    /// bullets on what a shot cannot reach, and the range a gun shows is the range it hits at.
    /// </summary>
    public virtual float ShotReach => range + CameraToPlayer;

    protected float CameraToPlayer =>
        CameraTransform is { } cam && player?.playerTransform is { } body ? Vector3.Distance(cam.Position, body.Position) : 0f;

    /// <summary>The crosshair test along the camera's line of sight.</summary>
    public virtual AimState HasAimed() =>
        CameraTransform is { } cam ? CheckRaycast(new Ray(cam.Position, cam.Forward)) : AimState.Miss;

    public AimState CheckRaycast(Ray ray)
    {
        if (sbulletCount <= 0) return AimState.Miss;
        if (!PhysicsWorld.Current.SphereCast(ray.Origin, aimSpereRadius, ray.Direction, out var hit, AimCastLength, ShotMask)) return AimState.Miss;
        if (CheckIsEnemyLayer(hit.Layer) && EnemyCollider.HasEnemyName(hit.ColliderName))
        {
            // An enemy the table does not know, or a bone that does not parse, is not a target.
            if (EnemyCollider.Find(gameScene, hit.ColliderName, out _) is not { } enemy) return AimState.Miss;
            var from = player?.playerTransform?.Position ?? ray.Origin;
            var outOfRange = Vector3.DistanceSquared(from, enemy.GetTransform().Position) >= range * range || hit.Distance > ShotReach;
            return outOfRange ? AimState.OutRange : AimState.Aimed;
        }
        return hit.Layer == PhysicsLayer.WOODBOX && hit.Distance <= ShotReach ? AimState.Aimed : AimState.Miss;
    }

    /// <summary>Applies one cast hit; <paramref name="index"/> is the pierce position (each step costs 15 %).</summary>
    public bool DoCheckHit(RaycastHit? cast, bool critical, Ray ray, int index)
    {
        if (cast is not { } hit) return false;
        aimTarget = hit.Point;
        var z = player?.playerTransform is { } body ? body.InverseTransformPoint(hit.Point).Z : float.PositiveInfinity;
        var direction = Vectors.SafeNormalize(ray.Direction);
        if (CheckIsEnemyLayer(hit.Layer) && EnemyCollider.HasEnemyName(hit.ColliderName))
        {
            if (EnemyCollider.Find(gameScene, hit.ColliderName, out var bone) is not { } enemy) return false;
            var d = GetDamage(critical, hit.Layer == PhysicsLayer.ELITE_ENEMY, bone == Bone.Head);
            d = PierceDamage(d, index);
            enemy.OnHit(new DamageProperty(d, gunAtt?.hitForce ?? 5f, direction), GetWeaponType(), hit.Point, bone);
            HitApplied?.Invoke(new ShotHit(enemy.name, bone, hit.Layer == PhysicsLayer.ELITE_ENEMY, critical, index, d, GetWeaponType()));
            return true;
        }
        if (hit.Layer == PhysicsLayer.WOODBOX && hit.SceneObject.GetComponentInParent<BreakAble>() is { } drum)
        {
            drum.OnHit(new DamageProperty(damage), GetWeaponType(), Vector3.Zero, Bone.None);
            DoHitWall(hit.Point, -direction);
            return true;
        }
        if (z > WallSparkMinAhead) DoHitWall(hit.Point, -direction);
        return false;
    }

    /// <summary>Every hit a gun applies to an enemy (the damage log and tests listen).</summary>
    public static event Action<ShotHit>? HitApplied;

    /// <summary>The pierce reduction: the i-th collider along a shot takes (100 - 15 i) %, never below 0.</summary>
    public static float PierceDamage(float d, int index) => System.Math.Clamp(d - index * (d * PierceStep), 0f, d);

    /// <summary>The damage rule, in single precision and in this order: attack power, enemy talent, head, critical.</summary>
    public float GetDamage(bool isCritical, bool toElite, bool isHeadShot)
    {
        var attackPower = player?.attackPower ?? 1f;
        var d = damage * attackPower * (1f + (toElite ? damage2EliteEnemy : damage2NormalEnemy));
        d *= isHeadShot ? 2f * (1f + damageHeadShot) : 1f;
        d *= isCritical ? 1.5f : 1f;
        return d;
    }

    public virtual void DoHitWall(Vector3 pos, Vector3 dir) => GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.Hitwall);

    /// <summary>
    /// Every collider of a sphere cast, nearest first, without those the sphere starts inside (a camera resting
    /// against a wall must not shoot the wall behind it).
    /// </summary>
    protected static List<RaycastHit> SweepAll(Ray ray, float radius, float length)
    {
        var hits = PhysicsWorld.Current.SphereCastAll(ray.Origin, radius, ray.Direction, length, ShotMask);
        hits.RemoveAll(static h => h.Distance <= 0f);
        return hits;
    }

    /// <summary>
    /// Walks a shot's hits from the nearest while they lie on enemy layers; each enemy is hit once, at its
    /// nearest collider (an enemy's other bone colliders along the same line add nothing). True when any hit.
    /// </summary>
    protected bool PierceEnemies(List<RaycastHit> hits, bool critical, Ray ray)
    {
        var any = false;
        _piercedEnemies.Clear();
        foreach (var hit in hits)
        {
            if (!CheckIsEnemyLayer(hit.Layer)) break;
            if (EnemyCollider.TrySplit(hit.ColliderName, out var enemyName, out _) && !_piercedEnemies.Add(enemyName)) continue;
            any |= DoCheckHit(hit, critical, ray, 0);
        }
        return any;
    }

    readonly HashSet<string> _piercedEnemies = new(StringComparer.Ordinal);

    /// <summary>What every hit-scan shot reports after its cast.</summary>
    protected void ReportShot(bool hitSomething)
    {
        if (!hitSomething) return;
        if (player is not null) player.HasShootedEnemy = true;
        gameScene?.DoPlayerStatistics(DataCenter.PlayerStatistics.ShootHitTimes);
        GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.HitEnemy);
    }

    /// <summary>The start of every shot that has a bullet: the kick, the shot counter, the flash.</summary>
    protected void BeginShot(bool countShot = true)
    {
        gameScene?.ShakeMainCamera(gunAtt?.balance ?? 0f, gunAtt?.shakeTime ?? 0f, gunAtt?.shakeRange ?? 0f);
        if (countShot) gameScene?.DoPlayerStatistics(DataCenter.PlayerStatistics.TotalShootTimes);
        PlayGunFireParticle();
    }

    /// <summary>The two talent rolls of a rifle, pistol or shotgun shot, announced when they trigger.</summary>
    protected (bool across, bool critical) RollTalents()
    {
        var across = BulletAcross();
        var critical = Critical();
        if (across) SendEvent(UIDisplayEvnt.BULLET_ACROSS);
        if (critical) SendEvent(UIDisplayEvnt.CRITICAL);
        return (across, critical);
    }
}
