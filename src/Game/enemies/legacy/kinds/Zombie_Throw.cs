using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The older zombie that carries a wooden box: while it holds the box it attacks only a player in plain sight within
/// its throw radius, never flinches, and dying it only drops the box, which blows up.
/// </summary>
public class Zombie_Throw : Enemy
{
    public const string IsSpecialParameter = "isSpecial";
    public const float MaxHeightDifference = 2f;
    public const float SightLift = 0.5f;
    /// <summary>PLAYER, WALL, SCENE_OBJECT and TRANSPARENT_WALL: what can hide the player from the thrower.</summary>
    public const int SightMask = (1 << PhysicsLayer.PLAYER) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.SCENE_OBJECT) | (1 << PhysicsLayer.TRANSPARENT_WALL);
    public const float BoxKillDamage = 100000f;

    public bool isSpecial = true;
    public SceneObject? jerricanRoot;
    public SceneObject? jerricanObject;
    public WoodBoxScript? woodBox;
    public float throwRadius;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        SetStateSpeical(true);
    }

    public void SetStateSpeical(bool special)
    {
        isSpecial = special;
        animator?.SetBool(IsSpecialParameter, special);
    }

    public void GetAJerrican()
    {
    }

    public override bool CouldEnterAttackState()
    {
        if (!isSpecial) return base.CouldEnterAttackState();
        if (target?.GetTransform() is not { } aim || enemyTransform is null) return false;
        var from = enemyTransform.Position + Vector3.UnitY * SightLift;
        var to = aim.Position + Vector3.UnitY * SightLift;
        var distance = Vector3.Distance(from, to);
        if (distance >= throwRadius || MathF.Abs(aim.Position.Y - enemyTransform.Position.Y) >= MaxHeightDifference) return false;
        return PhysicsWorld.Current.Raycast(from, Vectors.SafeNormalize(to - from), out var hit, distance, SightMask)
            && hit.SceneObject.Name == "Player";
    }

    public override void OnAttack()
    {
        OnAttackCore();
        SetAnimation(E_ANIMATION.ATTACK);
        attacked = false;
        lastAttackTime = GameTime.Now;
    }

    public override void RandomAttackAni()
    {
        if (!isSpecial) base.RandomAttackAni();
    }

    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        preHp = hp;
        hp -= dp.damage;
        if (!isSpecial) state?.OnHit(this);
        animator?.SetFloat(EnemyAnimatorParameter.hp, hp);
    }

    public override void OnHeadShoot(DamageProperty dp, WeaponType weaponType, Vector3 pos)
    {
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        hp -= dp.damage * 2f;
        if (hp <= 0f)
        {
            if (!QualityManager.isLow && rConfig?.headShootParticle is { } particle) SceneObject.Clone(particle, pos, Quaternion.Identity);
            Singleton<DynamicData>.Instance?.DoHeadShot();
        }
        if (!isSpecial) state?.OnHit(this);
        animator?.SetFloat(EnemyAnimatorParameter.hp, hp);
    }

    /// <summary>With the box only the box goes (and blows up); without it the ordinary death.</summary>
    public override void OnDead()
    {
        if (!isSpecial)
        {
            base.OnDead();
            return;
        }
        SetStateSpeical(false);
        woodBox?.OnHit(BoxKillDamage);
    }
}
