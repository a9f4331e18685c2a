/*
 * Small hooks that the enemy's states and kinds call: animator parameter setters, bone queries,
 * the endless-mode health scale and the blood effect. The animator setters do nothing while there
 * is no animator. Several members have an empty body or a fixed false or null answer; the virtual
 * ones among them let a kind override that neutral result.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Small operations kept for the older states and kinds.</summary>
public partial class Enemy
{
    public const string RunAnimationName = "Run";

    public float lookAroundStartTime;
    public float pathEndTime;

    // Kept by the older kinds' hits and attacks.
    public float preHp;
    public bool attacked;
    public float lastAttackTime;

    public Vector3 LastTarget { get; protected set; }

    public void IncreaseEndlessModeHP(int waveNum)
    {
        // Scales the current hp, then copies it to MaxHp so the two start equal. Wave 0 changes
        // nothing, and wave 4 turns 100 into 500. A second call multiplies the already raised
        // value.
        hp = (waveNum + 1) * hp;
        MaxHp = hp;
    }

    public virtual void RandomAttackAni() => animator?.SetInt(EnemyAnimatorParameter.AttackID, DrawVariant(attackAniNum));

    public virtual void RandomGotHitAni(Bone bone) => animator?.SetInt(EnemyAnimatorParameter.HurtBone, (int)bone);

    public void RandomDeadAni()
    {
    }

    public Transform? GetBoneTransform(Bone bone) => attr?.BoneTransform(bone);

    public void InitAnimatorParameter(string parameter, int id) => animator?.SetInt(parameter, id);

    public void SetEnemyActionID(string parameter, int id) => animator?.SetInt(parameter, id);

    public static bool isBoneInDownBody(Bone bone) => bone is Bone.LeftHips or Bone.LeftKnee or Bone.RightHips or Bone.RightKnee;

    public bool CouldMakeNextAttack() => false;

    public Transform? GetAimedTransform() => null;

    public virtual bool OnSpecialState(float deltaTime) => false;

    public virtual EnemyState? EnterSpecialState(float deltaTime) => null;

    public virtual void OnEnemySpecialEvent()
    {
    }

    public virtual void FindPath()
    {
    }

    public void SetInGrave(bool inGrave)
    {
    }

    public bool MoveFromGrave(float deltaTime) => false;

    public bool PathEndAnimationEnds() => false;

    public virtual void PlayBloodEffect()
    {
        if (!enemyObject.IsAlive() || !enemyObject!.ActiveInHierarchy || enemyTransform is null) return;
        var p = enemyTransform.Position;
        // The first effect follows the body's height, 1.35 above its position; the floor one takes
        // only X and Z from the body and lies at height 0.01.
        if (rConfig?.deadBlood is { } blood) SceneObject.Clone(blood, p + Vector3.UnitY * 1.35f, Quaternion.Identity);
        if (rConfig?.deadFoorblood is { } floor) SceneObject.Clone(floor, new Vector3(p.X, 0.01f, p.Z), Rotations.FromEuler(270f, 0f, 0f));
    }
}
