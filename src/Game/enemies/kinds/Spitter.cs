using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The ranged zombie: it attacks only along a straight walkable line, and its attack is a gob of spit.</summary>
public sealed class Spitter : Enemy
{
    public const float AttackCheckSeconds = 0.1f;

    private SpitterAttr? spitterAttr;
    private float lastCheckAttackTime = -9999f;
    private bool lastAttackAnswer;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        spitterAttr = attr as SpitterAttr;
        PlayAudio("Appear");
    }

    /// <summary>In range and on a straight walkable line (a path of exactly two corners).</summary>
    public override bool CouldEnterAttackState()
    {
        // The path test runs at most every tenth of a second; a chase frame in between keeps the last answer.
        if (GameTime.Now - lastCheckAttackTime < AttackCheckSeconds) return lastAttackAnswer;
        lastCheckAttackTime = GameTime.Now;
        lastAttackAnswer = base.CouldEnterAttackState() && target?.GetTransform() is { } t && WalkableCornersTo(t.Position) == 2;
        return lastAttackAnswer;
    }

    public override void OnSpecialEventFrame(int id) => DoSpit();

    public void DoSpit()
    {
        if (rConfig?.spitterBullet is not { } template || enemyTransform is null) return;
        var from = spitterAttr?.spitPoint?.Position ?? enemyTransform.Position + Vector3.UnitY * 1.5f;
        var aim = target?.GetTransform() is { } t ? t.Position + Vector3.UnitY - from : enemyTransform.Forward;
        var spit = SceneObject.Clone(template, from, Rotations.LookRotation(Vectors.SafeNormalize(aim)));
        spit.GetComponentInChildren<SpitterBullet>(includeInactive: true)?.Init(attackDamage, name);
    }

    /// <summary>A head hit is an ordinary hit here, and a hit wakes nobody: only the state's own reaction applies.</summary>
    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        if (hp <= 0f) return;
        RecordHit(dp, weaponType, bone);
        if (attr?.BoneTransform(Bone.MiddleSpine) is { } spine) middleSpineRight = spine.InverseTransformPoint(pos).Z > 0f;
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        state?.OnHit(this);
        PlayAudio("Hurt");
        SetHP();
    }

    public override void OnHeadShoot(DamageProperty dp, WeaponType weaponType, Vector3 pos) => OnHit(dp, weaponType, pos, Bone.Head);

    public override void OnDead()
    {
        OnDieDropItems();
        StillBody();
        PlayDeadAudio();
        state?.DoExit(this);
        deadTime = GameTime.Now;
        dieCallBack?.Invoke(name);
        ResetBoneNames();
        CreateRagdoll(lastDP ?? new DamageProperty(), Bone.MiddleSpine);
        gameScene?.DoKillEnemy(enemyType, lastHurtWeapon, false, keyEnemy);
    }

    public override void DoMove(float deltaTime) => DoTurnStep(deltaTime);

    public override void OnAttack() => StartAttack("Attack");

    public bool CheckAngelToTargte() => false;
}
