using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>Hits, head shots, the hit-point bar, death, ragdolls, severed limbs and the hit colliders' names.</summary>
public partial class Enemy
{
    public const float GotHitCooldown = 1f;
    public const string BoneSeparator = "|";

    public void OnHit(DamageProperty dp, WeaponType weaponType, Bone bone) =>
        OnHit(dp, weaponType, GetPosition() + Vector3.UnitY, bone);

    /// <summary>Every hurt ends here: damage, blood, waking, the state's hit rule (zones only), sound and bar.</summary>
    public virtual void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        if (hp <= 0f) return;
        gotHitTime = GameTime.Now;
        if (bone == Bone.Head)
        {
            OnHeadShoot(dp, weaponType, pos);
            return;
        }
        NoteHit(dp, weaponType, bone);
        hp -= dp.damage;
        ShowBodyHit(pos, bone);
        if (ReferenceEquals(state, SNIPE_PATROL)) snipePatrolOnHitCallback?.Invoke(this);
        if (hurtBone != Bone.None) state?.OnHit(this);
        // A killing hit has put the body away already; its death cry is the dead sound.
        if (hp > 0f) PlayAudio("Hurt");
        SetHP();
    }

    /// <summary>What the death and the flinch read of the last hit: the bone, the weapon and the damage.</summary>
    protected void NoteHit(DamageProperty dp, WeaponType weaponType, Bone bone)
    {
        hurtBone = bone;
        lastHurtWeapon = weaponType;
        lastDP = dp;
    }

    /// <summary>A body hit as it shows: the side of the spine it struck (for the flinch), blood, and an idle zombie woken.</summary>
    protected void ShowBodyHit(Vector3 pos, Bone bone)
    {
        if (bone == Bone.MiddleSpine && attr?.BoneTransform(Bone.MiddleSpine) is { } spine) middleSpineRight = spine.InverseTransformPoint(pos).Z < 0f;
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        if (ReferenceEquals(state, WAIT_STATE) || ReferenceEquals(state, PATROL_STATE)) WakeUp();
    }

    public virtual void OnHeadShoot(DamageProperty dp, WeaponType weaponType, Vector3 pos)
    {
        if (hp < 0f) return;
        hp -= dp.damage;
        if (hp <= 0f)
        {
            if (!QualityManager.isLow && rConfig?.headShootParticle is { } particle) SceneObject.Clone(particle, pos, Quaternion.Identity);
            if (!IsSnipeMode && rConfig?.headShotEffect is { } effect) SceneObject.Clone(effect, pos, Quaternion.Identity);
            gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.HEADSHOT, []);
        }
        else
        {
            gameScene?.ShowHitBlood(pos, Quaternion.Identity);
            PlayAudio("Hurt");
        }
        if (ReferenceEquals(state, SNIPE_PATROL)) snipePatrolOnHitCallback?.Invoke(this);
        lastHurtWeapon = weaponType;
        hurtBone = Bone.Head;
        lastDP = dp;
        animator?.SetFloat(EnemyAnimatorParameter.hp, hp);
        state?.OnHit(this);
        SetHP();
    }

    public bool SimulateHitEnemy(float damage) => hp - damage <= 0f;

    public virtual void SetHP()
    {
        if (attr is null) return;
        if (attr.hpSlider is not null) attr.hpSlider.LocalScale = new Vector3(MaxHp > 0f ? Mathx.Clamp01(hp / MaxHp) : 0f, 1f, 1f);
        attr.hpBarObject?.Owner.SetActive(true);
    }

    public virtual bool CanChangeToGotHitState() => GameTime.Now - gotHitTime > GotHitCooldown;

    /// <summary>Death in its fixed order: drop, boxes and bar, sound, kill report, exit, time, callback, names, ragdoll.</summary>
    public virtual void OnDead()
    {
        OnDieDropItems();
        OnEnemyAttackBoxDisable();
        if (attr?.hpSlider is { } slider) slider.LocalScale = new Vector3(0f, 1f, 1f);
        PlayDeadAudio();
        gameScene?.DoKillEnemy(enemyType, lastHurtWeapon, hurtBone == Bone.Head, keyEnemy);
        state?.DoExit(this);
        deadTime = GameTime.Now;
        dieCallBack?.Invoke(name);
        ResetBoneNames();
        CreateRagdoll(lastDP ?? new DamageProperty(), Bone.MiddleSpine);
    }

    /// <summary>The drop generator rolls this kill at the middle spine; nothing drops once the level is ending or in sniper levels.</summary>
    public virtual void OnDieDropItems()
    {
        if (gameScene is null || gameScene.PlayingState == PlayingState.WaitForEnd || IsSnipeMode) return;
        DropItemManager.Instance?.DoDropItem(GetEnemyProbability(), DropItemManager.MiddleSpine(this), DataCenter.CheckpointDataManager.SelectCheckpoint.Type);
    }

    public virtual void PlayDeadAudio()
    {
        if (audio?.GetAudio("Dead") is { } clip) GameAudioManager.Instance?.PlaySoundInGame(clip, false);
    }

    /// <summary>Replaces the body by the kind's ragdoll in the body's pose, pushed along the last hit.</summary>
    public virtual void CreateRagdoll(DamageProperty dp, Bone bone)
    {
        if (enemyObject is null || enemyTransform is null) return;
        gameScene?.RemoveEnemy(enemyObject.Name);
        if (nav is not null) nav.Enabled = false;
        enemyObject.SetActive(false);
        if (IsSnipeMode) gameScene?.DoCheckEnemyEnough2Mission();
        var ragdollObject = EnemyFactory.GetInstance().GetDeadBody(enemyType, enemyTransform.Position, enemyTransform.Rotation);
        // A kind without a ragdoll template simply leaves no corpse.
        if (ragdollObject?.GetComponent<BoneInfo>() is not { } ragdoll) return;
        var canBreak = attr?.canBreakLimbs ?? false;
        if (canBreak && hurtBone == Bone.Head && ragdoll.BoneTransform(Bone.Head) is { } head && rConfig?.headShotBlood is { } blood)
        {
            SceneObject.Clone(blood, head.Position, Quaternion.Identity);
            GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.Headshot);
        }
        ragdoll.SetArmorsAndWeapons(armorID, armID);
        CopyPose(ragdoll);
        if (ragdoll is EnemyRagdoll physical)
        {
            physical.BuildPhysics();
            physical.Push(bone, dp.hitDir * dp.force);
        }
        if (canBreak && !isArmored && !isArmed) CreateLimbs(hurtBone, ragdoll);
        ragdoll.Enabled = !IsSnipeMode;
    }

    /// <summary>The ragdoll takes the body's pose: every bone of the model (the zone bones among them).</summary>
    protected void CopyPose(BoneInfo ragdoll)
    {
        if (attr?.model is { } from && ragdoll.model is { } to)
        {
            from.CopyPoseTo(to);
            return;
        }
        if (attr is null) return;
        for (var i = 0; i < EnemyBoneName.Count; i++)
        {
            if (attr.bones[i] is { } source && ragdoll.bones[i] is { } copy)
            {
                copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
            }
        }
    }

    /// <summary>The limb part a zone severs: head 0, arm 1 (elbows), leg 2 (knees); -1 for every other zone.</summary>
    public static int LimbPart(Bone bone) => bone switch
    {
        Bone.Head => 0,
        Bone.LeftElbow or Bone.RightElbow => 1,
        Bone.LeftKnee or Bone.RightKnee => 2,
        _ => -1,
    };

    public void CreateLimbs(Bone bone, BoneInfo ragdollBone)
    {
        var part = LimbPart(bone);
        if (part < 0 || gameScene?.GetLimbs(part) is not { } limb) return;
        var zone = ragdollBone.bones[(int)bone];
        var position = zone?.Transform.Position ?? ragdollBone.Transform.Position;
        var rotation = zone?.Transform.Rotation ?? ragdollBone.Transform.Rotation;
        zone?.SetActive(false);
        if (ragdollBone.meshs[(int)bone] is { } mesh) mesh.Enabled = false;
        if (ragdollBone.model?.Zone(EnemyBoneName.Names[(int)bone]) is { } modelZone)
        {
            foreach (var renderer in modelZone.Renderers) renderer.Enabled = false;
        }
        limb.Transform.SetPositionAndRotation(position, rotation);
        limb.GetComponent<RigidBody>()?.AddForce(Vector3.UnitY, ForceKind.Impulse);
    }

    public virtual void RemoveDeadBodyTimer(float dt)
    {
    }

    /// <summary>Takes the enemy out of the level without a death: callback, names, table, body. A body kept after its
    /// death (the butchers and boomers lie for a while) already told its spawner, so it is not counted out twice.</summary>
    public virtual void RemoveImmediatelyWithCallBack()
    {
        if (hp > 0f) dieCallBack?.Invoke(name);
        ResetBoneNames();
        gameScene?.RemoveEnemy(name);
        if (nav is not null) nav.Enabled = false;
        enemyObject?.SetActive(false);
    }

    public void SetBoneNames(string enemyName)
    {
        if (attr is null) return;
        for (var i = 0; i < attr.bones.Length && i < EnemyBoneName.Count; i++)
        {
            if (attr.bones[i] is { } bone) bone.Name = enemyName + BoneSeparator + EnemyBoneName.Names[i];
        }
        foreach (var special in attr.specialBones)
        {
            if (special is not null) special.Name = enemyName + BoneSeparator + nameof(Bone.MiddleSpine);
        }
    }

    public virtual void ResetBoneNames()
    {
        if (attr is null) return;
        for (var i = 0; i < attr.bones.Length && i < attr.boneNames.Length; i++)
        {
            if (attr.bones[i] is { } bone && !string.IsNullOrEmpty(attr.boneNames[i])) bone.Name = attr.boneNames[i];
        }
        for (var i = 0; i < attr.specialBones.Length && i < attr.specialBoneNames.Length; i++)
        {
            if (attr.specialBones[i] is { } special) special.Name = attr.specialBoneNames[i];
        }
    }

    public Transform? GetAimBone() => attr?.aimBone ?? attr?.BoneTransform(Bone.MiddleSpine);

    public EnemyProbability GetEnemyProbability() => GetEnemyProbabailityByEnemyType(enemyType);

    /// <summary>The agent's speed as the body was authored (a flinch sets it to 0).</summary>
    public void RestoreAgentSpeed()
    {
        if (nav is not null && attr is { authoredAgentSpeed: >= 0f } a) nav.Speed = a.authoredAgentSpeed;
    }

    /// <summary>Splits a hit collider's name "E_n|Bone" into the enemy's key and zone; false for any other name.</summary>
    public static bool TryParseColliderName(string colliderName, out string enemyName, out Bone bone)
    {
        var bar = colliderName.IndexOf('|');
        enemyName = bar > 0 ? colliderName[..bar] : "";
        bone = Bone.None;
        return bar > 0 && Enum.TryParse(colliderName[(bar + 1)..], out bone) && Enum.IsDefined(bone) && bone != Bone.None;
    }
}
