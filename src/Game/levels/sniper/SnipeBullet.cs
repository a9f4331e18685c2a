using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The visible bullet of a sniper-level shot: it flies at a fixed speed and applies the hits its shot worked
/// out in advance when it reaches the first of them. A shot that hit nothing flies its life out.
/// </summary>
public class SnipeBullet : Component
{
    public const float DefaultLife = 10f;
    public const float DefaultShootLength = 1000f;
    public const float SparkSeconds = 3f;

    public float speed = 60f;
    [Transient] public Vector3 direction;
    [Transient] public bool canStart;
    [Transient] public float damage;
    [Transient] public float hitForce;
    [Transient] public Vector3 targetPos;
    [Transient] public Vector3 startPos;
    public float life = DefaultLife;
    [Transient] public List<WeaponHitInfo> hitInfo = [];
    public float shootLength = DefaultShootLength;
    [Transient] public ISniperLevel? gameScene;

    /// <summary>Where the level comes from; tests replace it.</summary>
    public static Func<ISniperLevel?> LevelSource { get; set; } = () => GameApp.GetInstance().GetGameScene();

    public bool Arrived { get; private set; }

    public virtual void Init(Vector3 start, Vector3 forward, float damage, float hitForce, List<WeaponHitInfo> hits)
    {
        gameScene ??= LevelSource();
        Transform.Position = start;
        startPos = start;
        direction = Vectors.SafeNormalize(forward);
        if (direction != Vector3.Zero) Transform.Rotation = Rotations.LookRotation(direction);
        this.damage = damage;
        this.hitForce = hitForce;
        // The rifle clears its list for the next shot; this bullet keeps the hits of its own.
        hitInfo = [.. hits];
        if (hitInfo.Count > 0)
        {
            targetPos = hitInfo[0].hitPos;
            shootLength = Vector3.Distance(start, targetPos);
        }
        life = DefaultLife;
        canStart = true;
    }

    protected override void OnStep()
    {
        if (canStart) Step(GameTime.Delta);
    }

    public virtual void Step(float dt)
    {
        life -= dt;
        if (life <= 0f)
        {
            DestroyThis();
            return;
        }
        Transform.Position += direction * (speed * dt);
        if (Vector3.DistanceSquared(Transform.Position, startPos) < shootLength * shootLength) return;
        Transform.Position = targetPos;
        Arrive(withForce: true);
    }

    /// <summary>Applies the shot's hits in order; the first wall or floor ends the walk. Then the bullet goes.</summary>
    protected void Arrive(bool withForce)
    {
        Arrived = true;
        if (hitInfo.Count > 0 && hitInfo[0] is { enemy: null, breakableDrum: null } first) SpawnSparks(first.hitPos);
        else ApplyHits(withForce);
        DestroyThis();
    }

    private void ApplyHits(bool withForce)
    {
        var headShot = false;
        var missionKill = false;
        foreach (var hit in hitInfo)
        {
            if (hit.enemy is { } enemy)
            {
                // Both flags read the hit points before this hit lands.
                var lethal = enemy.hp - hit.damage <= 0f;
                var head = hit.hitBone == Bone.Head;
                headShot |= head && lethal;
                missionKill |= lethal && (gameScene?.CheckEnemyInMission(head, enemy.keyEnemy) ?? false);
                enemy.OnHit(new DamageProperty(hit.damage, withForce ? hit.hitForce : 0f, hit.hitDirection), hit.weaponType, hit.hitPos, hit.hitBone);
            }
            else if (hit.breakableDrum is { } drum)
            {
                drum.OnHit(new DamageProperty(hit.damage), WeaponType.Sniper, Vector3.Zero, Bone.None);
            }
            else break;
        }
        if (headShot) GlobalMessage.Instance?.SendGlobalMessage(MessageType.SniperHeadShot);
        else if (missionKill) GlobalMessage.Instance?.SendGlobalMessage(MessageType.SniperKillMissionTarget);
    }

    private void SpawnSparks(Vector3 point)
    {
        if (ResourceConfigScript.Instance?.hitparticles is not { } template) return;
        var sparks = SceneObject.Clone(template);
        sparks.Transform.SetPositionAndRotation(point, Rotations.LookRotation(-direction));
        sparks.SetActive(true);
        sparks.AddComponent<RemoveTimerScript>().life = SparkSeconds;
    }

    public virtual void DestroyThis()
    {
        canStart = false;
        SceneObject.Destroy(Owner);
    }
}
