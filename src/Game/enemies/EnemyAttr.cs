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

    /// <summary>The zones whose pieces never merge: the limbs that come off and the chest.</summary>
    public static readonly Bone[] SeparateBones = [Bone.LeftElbow, Bone.RightElbow, Bone.LeftKnee, Bone.RightKnee, Bone.MiddleSpine];

    // Filled and emptied within one merge (main thread only).
    private static readonly List<Renderer> MergedPieces = [];

    /// <summary>
    /// Rebuilds the merged body: the old merged object goes, then every zone's piece in zone order except the
    /// separate zones and <paramref name="exceptBones"/> (none when null) is merged under this body.
    /// </summary>
    public SceneObject CombineMesh(Bone[]? exceptBones)
    {
        if (combineMesh.IsAlive())
        {
            combineMesh!.SetActive(false);
            SceneObject.Destroy(combineMesh);
        }
        combineMesh = null;
        MergedPieces.Clear();
        for (var i = 0; i < EnemyBoneName.Count; i++)
        {
            var bone = (Bone)i;
            if (Array.IndexOf(SeparateBones, bone) >= 0 || exceptBones is not null && Array.IndexOf(exceptBones, bone) >= 0) continue;
            foreach (var piece in Pieces(bone))
            {
                if (piece.IsAlive()) MergedPieces.Add(piece);
            }
        }
        try
        {
            return CombineMesh(MergedPieces, Owner);
        }
        finally
        {
            MergedPieces.Clear();
        }
    }

    public bool IsCritical(int boxID) => boxID >= 0 && boxID < isCritical.Length && isCritical[boxID];

    public bool IsOneShotKill(int boxID) => boxID >= 0 && boxID < oneShotKill.Length && oneShotKill[boxID];
}
