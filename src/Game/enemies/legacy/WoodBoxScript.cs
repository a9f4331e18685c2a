using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The older breakable wooden box: hit until its hit points run out it explodes, killing every enemy closer than its
/// radius, and removes itself. Thrown along an arc it explodes on the first thing it touches.
/// </summary>
public sealed class WoodBoxScript : Component, ITriggerHandler
{
    public const float StartDelay = 0.1f;
    public const float TumbleDegreesPerSecond = 180f;

    public float hp = 10f;
    public float explodeRadius = 1f;
    public float explodeDamage = 1000000f;
    public AudioClip? bombClip;
    public Transform? testEndPos;
    [Transient] public Transform? boxTransform;
    [Transient] public bool startBezier;
    [Transient] public Vector3 startPos;
    [Transient] public Vector3 endPos;
    [Transient] public ThreePointBezier? moveBezier;
    [Transient] public float movePercent;
    [Transient] public bool explosive = true;
    [Transient] public Vector3 rotateAxis;
    [Transient] public Zombie_Throw? bindEnemy;
    [Transient] public ILevelPlayer? player;
    [Transient] public float dmg2Player;
    [Transient] private float startedAt;
    [Transient] private bool exploded;

    protected override void OnStart() => startedAt = GameTime.Now;

    /// <summary>Launches the box on an arc 1 m above the midpoint toward <paramref name="_endPos"/>.</summary>
    public void InitBezier(Vector3 _endPos, float _dmg2Player)
    {
        dmg2Player = _dmg2Player;
        startPos = Transform.Position;
        endPos = _endPos;
        moveBezier = new ThreePointBezier(startPos, startPos + (endPos - startPos) / 2f + Vectors.Up, endPos);
        rotateAxis = Transform.Forward * GameRandom.Value + Transform.Up * GameRandom.Value + Transform.Right * GameRandom.Value;
        movePercent = 0f;
        startBezier = true;
    }

    public void SetBindEnemy(Zombie_Throw enemy) => bindEnemy = enemy;

    public void SetExplosiveUnable()
    {
        explosive = false;
        if (Owner.GetComponent<RigidBody>() is { } body) body.UseGravity = true;
    }

    protected override void OnStep()
    {
        if (boxTransform is null && GameTime.Now - startedAt >= StartDelay)
        {
            boxTransform = Transform;
            player = GameApp.GetInstance().GetGameScene()?.GetPlayer();
        }
        if (!startBezier || moveBezier is null) return;
        // Past the end point the flight goes on along the same curve until something stops it.
        Transform.Position = moveBezier.GetPointAtTime(movePercent);
        movePercent += GameTime.Delta;
        var axis = Vectors.SafeNormalize(rotateAxis);
        if (axis != Vector3.Zero) Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, TumbleDegreesPerSecond * GameTime.Delta * Mathx.Deg2Rad);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (startBezier) OnHit(float.PositiveInfinity);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    /// <summary>Takes <paramref name="damage"/>; at 0 or below it explodes, once.</summary>
    public void OnHit(float damage)
    {
        if (exploded) return;
        hp -= damage;
        if (hp > 0f) return;
        exploded = true;
        startBezier = false;
        bindEnemy?.SetStateSpeical(false);
        if (GameApp.GetInstance().GetGameScene() is { } scene)
        {
            var at = Transform.Position;
            foreach (var enemy in scene.GetEnemies().Values.ToList())
            {
                if (Vector3.DistanceSquared(enemy.GetTransform().Position, at) < explodeRadius * explodeRadius)
                {
                    enemy.OnHit(new DamageProperty(enemy.hp), WeaponType.NoGun, enemy.GetTransform().Position + Vector3.UnitY, Bone.None);
                }
            }
        }
        Singleton<SoundManager>.Instance?.PlayEffect(bombClip);
        SceneObject.Destroy(Owner);
    }
}
