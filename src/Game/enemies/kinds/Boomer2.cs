/*
 * Drives an enemy whose hits and target checks both lead to one self-destruct. OnHit and
 * OnHeadShoot pass damage to DoCheckHP, which either starts the run through DoAttack or detonates
 * on the spot, and CouldEnterAttackState starts the same run once the base class finds an attack
 * possible. During the run DoMove carries the body along the path DoAttack asked for, until an
 * animation event reaches OnSpecialEventFrame and PlayBombEffect. The shared flag isExploded is
 * raised when the run starts, not when the bomb goes off, and from then on hits are ignored.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The suicide runner: damage cannot kill it before its bomb run. At its last hit point, or with its target in
/// reach, it shows its bomb, runs at the target and blows up, with a screen effect when the player is caught.
/// </summary>
public sealed class Boomer2 : Enemy
{
    public const string MESH_NAME = "Mod_Pao";
    /// <summary>The model kit names a part's object "Mesh_" and the part's name.</summary>
    public const string MESH_OBJECT = "Mesh_" + MESH_NAME;
    /// <summary>
    /// Init adds these link areas to the agent's mask for the chase, and DoAttack takes them out
    /// again for the run.
    /// </summary>
    public const int LinkAreas = (1 << NavMeshArea.EnemyClimb) | (1 << NavMeshArea.EnemyStepOut) | (1 << NavMeshArea.EnemyJump);
    public const float ExplosionForce = 400f;

    private bool isExploded;
    private SceneObject? controlledMesh;

    public bool IsExploded => isExploded;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        isExploded = false;
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        // Either object name is accepted; with neither the field stays null and the run goes ahead
        // without a visible bomb.
        controlledMesh = (gObject.Transform.FindDeep(MESH_NAME) ?? gObject.Transform.FindDeep(MESH_OBJECT))?.Owner;
        controlledMesh?.SetActive(false);
        if (nav is not null) nav.AreaMask |= LinkAreas;
    }

    /// <summary>
    /// Answers false in every case, because DoAttack starts the run right here and the caller must
    /// not change state as well.
    /// </summary>
    public override bool CouldEnterAttackState()
    {
        if (!isExploded && base.CouldEnterAttackState())
        {
            lastDP ??= new DamageProperty(float.PositiveInfinity);
            DoAttack();
        }
        return false;
    }

    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        if (isExploded) return;
        gotHitTime = GameTime.Now;
        if (bone == Bone.Head)
        {
            OnHeadShoot(dp, weaponType, pos);
            return;
        }
        NoteHit(dp, weaponType, bone);
        ShowBodyHit(pos, bone);
        PlayAudio("Hurt");
        DoCheckHP(dp.damage);
    }

    public override void OnHeadShoot(DamageProperty dp, WeaponType weaponType, Vector3 pos)
    {
        if (isExploded) return;
        hurtBone = Bone.Head;
        lastHurtWeapon = weaponType;
        lastDP = dp;
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        PlayAudio("Hurt");
        DoCheckHP(dp.damage);
    }

    /// <summary>Hit points never fall below 1 by damage; at 1 the runner starts its run, or blows up at once off the chase.</summary>
    public void DoCheckHP(float damage)
    {
        // With 50 hit points, 20 damage leaves 30, while 80 would give -30 and is raised to 1,
        // which triggers the bomb below. Clamp throws when its upper bound is under its lower one,
        // so MaxHp must be at least 1.
        hp = System.Math.Clamp(hp - damage, 1f, MaxHp);
        SetHP();
        if (isExploded || hp > 1f) return;
        if (ReferenceEquals(state, CATCHING_STATE))
        {
            DoAttack();
            return;
        }
        hp = 0f;
        // Raised before the blast, so that OnHit drops any damage the blast might deal back to
        // this runner.
        isExploded = true;
        PlayBombEffect(attr?.BoneTransform(Bone.MiddleSpine)?.Position ?? GetPosition());
    }

    public override void SetHP()
    {
        if (attr is null) return;
        if (attr.hpSlider is not null) attr.hpSlider.LocalScale = new Vector3(MaxHp > 0f ? Mathx.Clamp01(hp / MaxHp) : 0f, 1f, 1f);
        attr.hpBarObject?.Owner.SetActive(hp > 1f);
    }

    public void DoAttack()
    {
        isExploded = true;
        SetAnimation(E_ANIMATION.ATTACK);
        // The mask is narrowed before the old path is dropped and a new one sought, so the run's
        // path is looked for without climbs, step-outs or jumps.
        if (nav is not null) nav.AreaMask &= ~LinkAreas;
        controlledMesh?.SetActive(true);
        gotHitTime = 0f;
        if (nav is { IsActiveAndEnabled: true }) nav.ResetPath();
        DoFindPath();
    }

    public override void DoMove(float deltaTime)
    {
        if (!IsLevelPlaying || enemyTransform is null) return;
        // This refresh stops once the run has begun, while the target check on the next line goes
        // on.
        if (!isExploded) findPathScheduler?.DoUpdate(deltaTime);
        checkTargetSchduler?.DoUpdate(deltaTime);
        if (nav is not { IsActiveAndEnabled: true }) return;
        nav.Move(enemyTransform.Forward * walkSpeed * deltaTime);
        if (!nav.TryGetNextCorner(out var next)) return;
        var d = Flat(next - enemyTransform.Position);
        // This close to the corner the direction is too short to steer by, so the runner keeps its
        // heading.
        if (isExploded && d.Length() < 0.1f) return;
        if (!isExploded && CheckGetObstacle(d) && toClimb == ClimbType.JUMP &&
            Vector3.DistanceSquared(enemyTransform.Position, nav.CurrentOffMeshLinkData.StartPosition) < JumpEntryDistance * JumpEntryDistance)
        {
            SetState(JUMP_STATE, true);
            return;
        }
        TurnToward(d, deltaTime);
    }

    /// <summary>The bomb goes off at any special event of its run.</summary>
    public override void OnSpecialEventFrame(int id)
    {
        PlayBombEffect(GetPosition() + Vector3.UnitY * 2f);
        hp = 0f;
    }

    public void PlayBombEffect(Vector3 position)
    {
        if (rConfig?.Bomber2Explod is { } effect) SceneObject.Clone(effect, position, Quaternion.Identity);
        // The effect appears at the given position, but the blast and the player's distance are
        // measured from the body's own position.
        var at = GetPosition();
        gameScene?.Bomb2Enemies(float.PositiveInfinity, at, ExplosionForce, attackRange, WeaponType.NoGun, false, null);
        if (LevelPlayer is not { playerTransform: { } p } victim || Vector3.Distance(p.Position, at) > attackRange) return;
        victim.OnHit(attackDamage, true, AttackType.BOMB);
        // The player is already hurt here; the screen effect also needs the burst within the
        // middle 80 percent of the view. At X 0.5 and Y 0.5 it shows, at X 0.05 it does not.
        if (gameScene?.GetCamera() is BaseCameraScript rig && rConfig?.Bomber2Screen is { } screen && rig.cameraComponent?.WorldToViewportPoint(position) is { } v &&
            v.X >= 0.1f && v.X <= 0.9f && v.Y >= 0.1f && v.Y <= 0.9f)
        {
            SceneObject.Clone(screen, rig.Transform).Transform.LocalPosition = screen.Transform.LocalPosition;
        }
    }
}
