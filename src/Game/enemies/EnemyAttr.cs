using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>The live body's tuning values and parts, copied into its <see cref="Enemy"/> at every set-up.</summary>
public class EnemyAttr : BoneInfo
{
    public const string HpBarNode = "HpBar";
    public const string SliderNode = "Slider";

    public bool needCombineMesh = true;
    public bool canBreakLimbs = true;
    public float _attackRange = 3f;
    public Transform? aimBone;
    public ParticleSystem?[] redEye = [];
    public int attackAniNum;
    public int walkAniNum;
    public float attackInterval;
    public float patrolSpeed = 1f;
    public float walkSpeed = 2f;
    public float runSpeed = 3f;
    public Transform? hpBarObject;
    public Transform? hpSlider;
    public ParticleSystem?[] allParticles = [];
    public Collider?[] attackBox = [];
    public EnemyAttackBox?[] attackBoxScript = [];
    public bool[] oneShotKill = [];
    public bool[] isCritical = [];

    /// <summary>The layer of the hit colliders: 9, or 27 for the elite and boss kinds.</summary>
    public int boneLayer = PhysicsLayer.ENEMY;

    [Transient] public Enemy? enemy;

    /// <summary>The agent's speed and turning as authored, restored after a flinch has stopped it.</summary>
    [Transient] public float authoredAgentSpeed = -1f;

    protected override void OnCreate()
    {
        base.OnCreate();
        hpBarObject ??= model?.FindBone(HpBarNode);
        hpSlider ??= model?.FindBone(SliderNode);
        foreach (var bone in bones.Concat(specialBones))
        {
            if (bone is not null) bone.Layer = boneLayer;
        }
        if (GetComponent<NavAgent>() is { } agent && authoredAgentSpeed < 0f) authoredAgentSpeed = agent.Speed;
    }

    public void SetEnemy(Enemy enemy)
    {
        this.enemy = enemy;
        for (var i = 0; i < attackBoxScript.Length; i++) attackBoxScript[i]?.SetEnemy(enemy, i);
    }

    public bool IsCritical(int boxID) => boxID >= 0 && boxID < isCritical.Length && isCritical[boxID];

    public bool IsOneShotKill(int boxID) => boxID >= 0 && boxID < oneShotKill.Length && oneShotKill[boxID];
}
