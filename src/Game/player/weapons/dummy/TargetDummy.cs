/*
 * Stands in for an enemy so that shots have something to resolve against. OnCreate builds the
 * collider parts, and Register, or OnStart when nobody called it, enters the dummy in the level.
 * Weapon.DoCheckHit then finds it by collider name and calls OnHit, which lowers _hp and, at zero
 * or below, stores the fall time in _downTime. OnStep watches that time and restores the dummy.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// A standing target for the guns while the level has no enemies of its own: eleven hit colliders named
/// "E_" + number + "|" + bone (on the enemy layer, or the elite layer), registered in the level's enemy table.
/// It bleeds where it is hit, logs its damage and stands up again with full hit points a moment after it falls.
/// </summary>
public sealed class TargetDummy : Component, ILevelEnemy
{
    public const float RecoverSeconds = 2f;

    /// <summary>
    /// Built into the collider names in OnCreate but read afresh by name, so a later change makes
    /// the two disagree.
    /// </summary>
    public int number = 1;
    public bool elite;
    public float maxHp = 100f;

    [Transient] float _hp;
    /// <summary>
    /// Game time of the fall; negative while standing.
    /// </summary>
    [Transient] float _downTime = -1f;
    [Transient] IWeaponLevel? _level;

    /// <summary>
    /// Holds the full damage of each accepted hit, even beyond the hit points left; recovery does
    /// not clear it.
    /// </summary>
    public readonly List<(Bone Bone, float Damage, WeaponType Weapon)> Hits = [];

    /// <summary>Bone colliders: centre, size, in a 1.8 m body facing +Z.</summary>
    static readonly (Bone Bone, Vector3 Center, Vector3 Size)[] Body =
    [
        (Bone.Pelvis, new(0f, 0.95f, 0f), new(0.36f, 0.2f, 0.22f)),
        (Bone.LeftHips, new(-0.11f, 0.7f, 0f), new(0.14f, 0.32f, 0.16f)),
        (Bone.LeftKnee, new(-0.11f, 0.28f, 0f), new(0.12f, 0.5f, 0.14f)),
        (Bone.RightHips, new(0.11f, 0.7f, 0f), new(0.14f, 0.32f, 0.16f)),
        (Bone.RightKnee, new(0.11f, 0.28f, 0f), new(0.12f, 0.5f, 0.14f)),
        (Bone.LeftArm, new(-0.3f, 1.38f, 0f), new(0.12f, 0.3f, 0.12f)),
        (Bone.LeftElbow, new(-0.3f, 1.08f, 0f), new(0.1f, 0.3f, 0.1f)),
        (Bone.RightArm, new(0.3f, 1.38f, 0f), new(0.12f, 0.3f, 0.12f)),
        (Bone.RightElbow, new(0.3f, 1.08f, 0f), new(0.1f, 0.3f, 0.1f)),
        (Bone.MiddleSpine, new(0f, 1.3f, 0f), new(0.42f, 0.5f, 0.24f)),
        (Bone.Head, new(0f, 1.68f, 0f), new(0.22f, 0.24f, 0.22f)),
    ];

    public string name => EnemyCollider.Prefix + number;
    public EnemyType enemyType => elite ? EnemyType.E_BUTCHER : EnemyType.E_MAN1;
    public float MaxHp => maxHp;
    public float hp => _hp;
    public bool keyEnemy => false;
    public EnemyTarget? target { get; set; }

    protected override void OnCreate()
    {
        _hp = maxHp;
        var layer = elite ? PhysicsLayer.ELITE_ENEMY : PhysicsLayer.ENEMY;
        var material = Assets.Load<Material>(elite ? "Materials/ZombieShirt" : "Materials/Wood");
        foreach (var (bone, center, size) in Body)
        {
            // Weapon code gets both the enemy and the bone from this name, and the elite damage
            // bonus from the layer.
            var part = new SceneObject($"{name}|{bone}") { Layer = layer };
            part.Transform.SetParent(Transform);
            part.Transform.LocalPosition = center;
            // The collider is a unit box, so this scale alone sets its dimensions and stretches
            // the mesh with it.
            part.Transform.LocalScale = size;
            part.AddComponent(new BoxCollider { Size = Vector3.One });
            part.AddComponent(new MeshFilter { SharedMesh = Assets.Load<Mesh>("Meshes/Cube") });
            part.AddComponent(new MeshRenderer { SharedMaterials = material is null ? [] : [material] });
        }
    }

    /// <summary>Joins the level's enemy table under its name.</summary>
    public void Register(IWeaponLevel level)
    {
        _level = level;
        (level as GameScene)?.AddEnemy(this);
    }

    protected override void OnStart()
    {
        // A level given earlier through Register is kept; with no current scene the dummy stays
        // unregistered.
        if (_level is null && GameApp.GetInstance().GetGameScene() is { } scene) Register(scene);
    }

    protected override void OnStep()
    {
        // A fall at 10.0 s ends on the first step at 12.0 s or later.
        if (_downTime < 0f || GameTime.Now - _downTime < RecoverSeconds) return;
        _downTime = -1f;
        _hp = maxHp;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Weapon.CheckRaycast measures range to this root, at foot height, not to the bone that was
    /// hit.
    /// </summary>
    public Transform GetTransform() => Transform;

    public void OnHit(DamageProperty damage, WeaponType weapon, Vector3 hitPoint, Bone bone)
    {
        // While down, hits are neither recorded nor able to restart the recovery time, though
        // DoCheckHit still reports them as hits.
        if (_hp <= 0f) return;
        Hits.Add((bone, damage.damage, weapon));
        // Not clamped: from 100, three hits of 45 leave 55, 10 and -35, and the third fells it.
        _hp -= damage.damage;
        (_level as GameScene ?? GameApp.GetInstance().GetGameScene())?.ShowHitBlood(hitPoint, Rotations.LookRotation(-Vectors.SafeNormalize(damage.hitDir), Vectors.Up));
        if (_hp > 0f) return;
        Log.Debug($"dummy {name} down ({weapon}, {bone})");
        _downTime = GameTime.Now;
        // The parts are children of this transform, so the colliders tip over with the body.
        Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 80f);
    }

    public void DoLogic(float deltaTime)
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void Freeze()
    {
    }

    public void DoChangeSnipePatrolAction()
    {
    }

    public void DoChange2BulletTime(bool on)
    {
    }

    public void SetVisible(bool visible) => Owner.SetActive(visible);

    /// <summary>
    /// Does nothing unless the registered level is a GameScene; unlike OnHit, it does not fall back
    /// to the current scene.
    /// </summary>
    public void RemoveImmediatelyWithCallBack() => (_level as GameScene)?.RemoveEnemy(name);

    public void SetTargetOnSensor(EnemyTarget sensor)
    {
    }

    public void ReleaseSensorTarget(SceneObject sensor)
    {
    }

    public void DoCheckTarget()
    {
    }
}
