/*
 * Links Player's commands to the avatar's Animator and AimIK solver. The player states the weights
 * it wants, OnStep eases the real weights towards them, and OnLateStep then turns the upper body
 * and one extra bone. Around each solve, OnPreSolve places the aim bone copy on the current
 * template and OnPostSolve hands the resulting muzzle pose to the weapon. SetGun chooses which
 * hand's template and copy the solver uses, so it must run when the gun changes. Animator, solver
 * and most transforms are optional, and a missing one skips its step.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Stands between the player and the avatar's animation: the animator parameters the player sets, the
/// easing of the upper-body aim solver and the upper-body lock, the late bone adjustment, the muzzle pose
/// after each solve, and the avatar's own settings (speeds, aim hold time, hands, throw point, melee box,
/// camera anchor, pick-up collider, heal particles).
/// </summary>
public sealed class PlayerIK : Component
{
    public const float DefaultAimDuration = 3f;
    /// <summary>
    /// Easing rate per second: at 60 frames a second the step is 15 / 60 = 0.25, so a quarter of
    /// the remaining gap closes each frame.
    /// </summary>
    public const float WeightRate = 15f;
    public const int BASE_LAYER = 0;
    public const int ONLY_ARMS = 1;
    public const int UPPER_BODY = 2;
    public const int FULL_BODY = 3;

    public Animator? animator;
    public AimIK? aimIK;
    public Transform? aimTemplete_R;
    public Transform? aimTemplete_L;
    public Transform? aimBoneTransCopy_R;
    public Transform? aimBoneTransCopy_L;
    public float aimDuration = DefaultAimDuration;
    public Transform? upperBodyRoot;
    public Transform? pelvis;
    public Transform? throwPoint;
    public Transform? leftHand;
    public Transform? rightHand;
    public float upperBodyLockedWeight;
    public PlayerAttackBox? attackBox;
    public Transform? rotateBone;
    public Vector3 finalRotateEular;
    public float testWeight;
    public Transform? cameraAnchor;
    public Animator? anchorAnimator;
    public float normalSpeed = 1f;
    public float aimSpeed = 1f;
    public ParticleSystem? effectHp;
    public Transform? pickUpCollider;

    [Transient] public Transform? gunTrans;
    [Transient] public Vector3 gunOffset;
    [Transient] public Quaternion gunRotation = Quaternion.Identity;
    /// <summary>
    /// Targets for the solver weight and the body lock; OnStep moves the actual weights towards
    /// them, so writing here takes effect gradually.
    /// </summary>
    [Transient] public float requireIKWeight;
    [Transient] public float requireLockbodyWeight;
    public LerpClass onlyArmsWeight = new(1f);
    public LerpClass upperBodyWeight = new(0f);
    public LerpClass normalWalkWeight = new(1f);
    [Transient] public Transform? aimTemplete;
    [Transient] public Transform? aimBoneTransCopy;
    [Transient] public float ikWeightBeforeGunOff;
    [Transient] public Weapon? playerWeapon;
    [Transient] public Player? player;

    public Vector3 CameraAnchorPos => cameraAnchor?.Position ?? Transform.Position;

    public Quaternion CameraAnchorRotate => cameraAnchor?.Rotation ?? Transform.Rotation;

    protected override void OnCreate()
    {
        // Comes before the solver check, so an avatar without an AimIK still gets its state
        // listeners.
        if (animator is not null) PlayerStateListeners.Attach(animator);
        if (aimIK is null) return;
        aimIK.PreSolve += OnPreSolve;
        aimIK.PostSolve += OnPostSolve;
        // The solver starts without influence and right-handed, until SetRequiredIKWeight and
        // SetGun say otherwise.
        aimIK.PositionWeight = 0f;
        aimTemplete = aimTemplete_R;
        aimBoneTransCopy = aimBoneTransCopy_R;
        aimIK.AimTransform = aimBoneTransCopy;
    }

    protected override void OnDestroyed()
    {
        if (aimIK is null) return;
        // Undoes the subscriptions of OnCreate, so the solver no longer calls into a destroyed
        // component.
        aimIK.PreSolve -= OnPreSolve;
        aimIK.PostSolve -= OnPostSolve;
    }

    public void SetPlayer(Player owner) => player = owner;

    public void SetAimTarget(Transform? target)
    {
        if (aimIK is not null) aimIK.Target = target;
    }

    protected override void OnStep()
    {
        var t = GameTime.Delta * WeightRate;
        if (aimIK is not null) aimIK.PositionWeight = Mathx.Lerp(aimIK.PositionWeight, requireIKWeight, t);
        upperBodyLockedWeight = Mathx.Lerp(upperBodyLockedWeight, requireLockbodyWeight, t);
    }

    protected override void OnLateStep()
    {
        LockUpperBody();
        AdjustRotateBone();
    }

    /// <summary>
    /// Takes effect at once, but OnStep goes on easing towards requireIKWeight, so a lasting change
    /// needs SetRequiredIKWeight.
    /// </summary>
    public void SetIKWeight(float finalWeight)
    {
        if (aimIK is not null) aimIK.PositionWeight = finalWeight;
    }

    public float GetIKWeight() => aimIK?.PositionWeight ?? 0f;

    public void SetRequiredIKWeight(float ikWeight, float lockedWeight)
    {
        requireIKWeight = ikWeight;
        requireLockbodyWeight = lockedWeight;
    }

    public void RecorderPlayerIk() => ikWeightBeforeGunOff = GetIKWeight();

    /// <summary>
    /// Fades from the weight that RecorderPlayerIk stored when the gun-off state began: with 0.8
    /// recorded, half-way through the state gives 0.4. Without that recording the fade would start
    /// from an old value.
    /// </summary>
    public void SetIkWeightInChangeGun(float percent) => SetIKWeight(Mathx.Lerp(ikWeightBeforeGunOff, 0f, percent));

    /// <summary>A sniper rifle is held left-handed; any other gun right-handed.</summary>
    public void SetGun(Transform? gun, Weapon weapon)
    {
        var sniper = weapon.GetWeaponType() == WeaponType.Sniper;
        aimTemplete = sniper ? aimTemplete_L : aimTemplete_R;
        aimBoneTransCopy = sniper ? aimBoneTransCopy_L : aimBoneTransCopy_R;
        // The solver must follow the new hand, or it would go on aiming the bone copy of the
        // previous gun.
        if (aimIK is not null) aimIK.AimTransform = aimBoneTransCopy;
        animator?.SetBool(AnimatorParameter.SnipeHandle, sniper && weapon.SnipeHasHandle);
        playerWeapon = weapon;
        gunTrans = gun;
        if (gun is not null)
        {
            gunOffset = gun.LocalPosition;
            gunRotation = gun.LocalRotation;
        }
        // The gun index is set before the trigger, so the transition the trigger starts already
        // sees the new gun.
        animator?.SetInt(AnimatorParameter.GunID, weapon.GetGunIndex());
        animator?.SetTrigger(AnimatorParameter.OnGunOnArms);
    }

    public void SetPlayerAnimator(bool isMoving, bool isShooting, bool forceIdle)
    {
        if (animator is null) return;
        animator.SetBool(AnimatorParameter.IsShooting, isShooting);
        // With neither flag set IsAim keeps its value, so the aim pose outlasts the last shot
        // until forceIdle lowers it.
        if (isShooting || forceIdle) animator.SetBool(AnimatorParameter.IsAim, isShooting);
    }

    public void SetIsAim(bool aim) => animator?.SetBool(AnimatorParameter.IsAim, aim);

    public void DoShoot(bool shoot) => animator?.SetBool(AnimatorParameter.IsShooting, shoot);

    public void DoWalk(bool walk) => animator?.SetBool(AnimatorParameter.IsMoving, walk);

    public void DoGunOff() => animator?.SetTrigger(AnimatorParameter.OnGunOff);

    public void SetGunOn() => animator?.SetTrigger(AnimatorParameter.OnGunOn);

    public void DoReload() => animator?.SetTrigger(AnimatorParameter.OnReload);

    public void CancelCurrentAction() => animator?.SetTrigger(AnimatorParameter.OnPlayerCancelCurAction);

    public void OnHurt() => animator?.SetTrigger(AnimatorParameter.OnHurt);

    public void OnDead()
    {
        animator?.SetTrigger(AnimatorParameter.OnDead);
        onlyArmsWeight.Start(0f, 1f, 0f, null);
        normalWalkWeight.Start(0f, 1f, 0f, null);
    }

    public void OnRebirth() => animator?.SetTrigger(AnimatorParameter.OnRebirth);

    public void SetReloadTimes(int times) => animator?.SetInt(AnimatorParameter.ReloadTimes, times);

    public void ReloadOnce()
    {
        // Counts down the number given to SetReloadTimes, 3 becoming 2; the animator's own
        // parameter is the only counter, and nothing here stops it at zero.
        if (animator is not null) animator.SetInt(AnimatorParameter.ReloadTimes, animator.GetInt(AnimatorParameter.ReloadTimes) - 1);
    }

    public void OnSkill(SkillAction action)
    {
        var crouch = action == SkillAction.ACTION_CROUCH;
        animator?.SetTrigger(crouch ? AnimatorParameter.OnSkill2 : AnimatorParameter.OnSkill1);
        player?.PlayAudio(crouch ? "CrouchSetting" : "PlayerThrow");
    }

    public void OnQTE()
    {
        animator?.SetTrigger(AnimatorParameter.OnQTE);
        anchorAnimator?.SetTrigger(AnimatorParameter.OnQTE);
    }

    public void CamerQTEOver() => anchorAnimator?.SetTrigger(AnimatorParameter.OnQTEOver);

    public void DoSnipeCameraAction(PlayerPose pose) => anchorAnimator?.Play("SNIPE_STAND_INTRO");

    public void SetPlayerGameInfo(AvatarType avatar, PlayerPose pose)
    {
        if (animator is not null)
        {
            animator.SetInt(AnimatorParameter.AvatarType, (int)avatar);
            if (pose != PlayerPose.FREE)
            {
                // At a sniper post layers 0 to 2 lose their weight and FULL_BODY keeps its own;
                // the LayerCount test covers controllers with fewer layers.
                for (var layer = BASE_LAYER; layer <= UPPER_BODY && layer < animator.LayerCount; layer++) animator.SetLayerWeight(layer, 0f);
            }
            animator.SetInt(AnimatorParameter.PlayerPose, (int)pose);
        }
        anchorAnimator?.SetInt(AnimatorParameter.AvatarType, (int)avatar);
        anchorAnimator?.SetInt(AnimatorParameter.PlayerPose, (int)pose);
    }

    public void SetPickUpRadius(float radius)
    {
        if (pickUpCollider is not null) pickUpCollider.LocalScale = new Vector3(radius);
    }

    public void ShowAttackBox() => attackBox?.Show();

    public void PlayHealEffect() => effectHp?.Play();

    /// <summary>
    /// Copies in the opposite direction to OnPreSolve: the template takes the bone copy's present
    /// pose, and later solves start from it.
    /// </summary>
    public void FixAimTemplete()
    {
        if (aimTemplete is null || aimBoneTransCopy is null) return;
        aimTemplete.SetPositionAndRotation(aimBoneTransCopy.Position, aimBoneTransCopy.Rotation);
    }

    void OnPreSolve()
    {
        // Done before each solve, because the solver aims the copy and needs it back on the
        // animated template first.
        if (aimBoneTransCopy is not null && aimTemplete is not null)
            aimBoneTransCopy.SetPositionAndRotation(aimTemplete.Position, aimTemplete.Rotation);
        // Skips the turn while the eased weight is too small to show.
        if (upperBodyLockedWeight > 0.01f) LockUpperBody();
    }

    void OnPostSolve()
    {
        // Read after the solve because bending the body moves the gun; a pose taken earlier would
        // place the muzzle where it was before aiming. The IsAlive test covers a gun model that
        // has already been destroyed.
        if (playerWeapon?.firePointTransform is { } muzzle && muzzle.Owner.IsAlive())
            playerWeapon.SetFirePointInfo(muzzle.Position, muzzle.Rotation);
    }

    /// <summary>
    /// Turns the upper body towards the hips' heading, upright, by the lock weight: while aiming the chest
    /// faces where the legs go and the solver bends it from there.
    /// </summary>
    void LockUpperBody()
    {
        if (upperBodyRoot is null || pelvis is null) return;
        var heading = pelvis.Forward.Flat();
        // Hips that point almost straight up or down leave no usable heading, and normalizing a
        // zero vector would give NaN. The limit on the squared length equals a length of 0.001.
        if (heading.LengthSquared() < 1e-6f) return;
        var target = Rotations.LookRotation(Vector3.Normalize(heading), Vectors.Up);
        // Weight 0 leaves the animated rotation and weight 1 faces the heading fully.
        upperBodyRoot.Rotation = Rotations.Nlerp(upperBodyRoot.Rotation, target, upperBodyLockedWeight);
    }

    /// <summary>Turns <see cref="rotateBone"/> by <see cref="finalRotateEular"/> in the player's frame, blended by <see cref="testWeight"/>.</summary>
    void AdjustRotateBone()
    {
        if (rotateBone is null) return;
        var root = player?.playerTransform ?? Transform;
        // The bone's axes are taken into the player's frame and brought back out through the
        // turned frame. With finalRotateEular at zero both frames match, and the bone keeps its
        // rotation whatever testWeight is.
        var frame = Quaternion.Inverse(root.Rotation);
        var forward = frame.Rotate(rotateBone.Forward);
        var up = frame.Rotate(rotateBone.Up);
        var turned = Rotations.FromEuler(root.EulerAngles + finalRotateEular);
        var target = Rotations.LookRotation(turned.Rotate(forward), turned.Rotate(up));
        rotateBone.Rotation = Rotations.Slerp(rotateBone.Rotation, target, testWeight);
    }
}
