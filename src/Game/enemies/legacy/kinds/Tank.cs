using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>An older heavy kind that stands its ground: it never moves itself and its rushes never start.</summary>
public class Tank : Enemy
{
    public static readonly EnemyState RUSHINGSTART_STATE = new RushingStartState();
    public static readonly EnemyState RUSHING_STATE = new RushingEndState();
    public static readonly EnemyState RUSHINGATTACK_STATE = new RushingAttackState();

    public Collider? leftHandCollider;
    public Vector3 targetPosition;
    public Vector3[] p = new Vector3[4];
    public bool startAttacking;
    public float rushingInterval;
    public float rushingSpeed;
    public float rushingDamage;
    public float rushingAttackDamage;
    public float lastRushingTime;
    public string rndRushingAnimationName = "";
    public Vector3 rushingTarget;
    public bool rushingCollided;
    public bool rushingAttacked;

    public override void OnAttack()
    {
        OnAttackCore();
        startAttacking = true;
        lastAttackTime = GameTime.Now;
    }

    public override void CheckHit()
    {
    }

    public bool Rush(float deltaTime) => false;

    public bool RushAttack(float deltaTime) => false;

    public override void DoMove(float deltaTime)
    {
    }

    public override void OnDead()
    {
        deadTime = GameTime.Now;
        PlayBloodEffect();
        // Only the body object moves to the corpse layer, as the older kind did; its loot message had no listener and is not sent.
        if (enemyObject is not null) enemyObject.Layer = PhysicsLayer.DEADBODY;
    }
}
