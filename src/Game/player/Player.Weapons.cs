using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The player's side of its guns and actions: guns in hand, switch, reload, full-body actions, the finisher
/// and props. Steps are started by animator triggers and finished by the animation's events. Every read of
/// the gun in hand is guarded: a level can start with no gun at all.
/// </summary>
public sealed partial class Player
{
    public const float ArmorBoxRayLength = 1f;
    public const float PlacedPropDistance = 0.6f;

    /// <summary>Where used props go (the level's prop manager); props are not released while none is set.</summary>
    public static IPropLauncher? PropLauncher { get; set; } = new PooledPropLauncher();

    public SceneObject? pickOutCharger;
    public SceneObject? pickOnCharger;

    /// <summary>Creates the carried guns from the profile's two slots (or the trial gun) and puts one in hand.</summary>
    public void InitWeapons()
    {
        weaponList = [];
        var trial = CheckpointDataManager.SelectCheckpoint.Type == CheckpointType.WEAPON;
        // The chapter map chooses the lent gun each time it shows; a trial reached without it chooses it now.
        if (trial && WeaponDataManager.GetTryWeapon() is null) WeaponDataManager.SetTryWeapon();
        WeaponData?[] records = trial
            ? [WeaponDataManager.GetTryWeapon()]
            : [WeaponDataManager.GetWeaponData(PlayerDataManager.Player.Weapon1), WeaponDataManager.GetWeaponData(PlayerDataManager.Player.Weapon2)];
        foreach (var record in records)
        {
            if (record?.Prefab is not { } gunName || WeaponFactory.GetInstance().CreateWeapon(gunName) is not { } gun) continue;
            gun.Name = gunName;
            gun.player = this;
            gun.SetWeaponData(record);
            gun.IsSelectedForBattle = true;
            gun.FightPower = WeaponDataManager.GetCurrentFightingStrength(record);
            weaponList.Add(gun);
            gun.Init();
        }
        if (gameScene?.PlayingMode == GamePlayingMode.SnipeMode)
        {
            foreach (var gun in weaponList)
                if (gun.GetWeaponType() == WeaponType.Sniper) ChangeWeapon(gun);
        }
        else
        {
            // The page's remembered index may point past a shorter list (a slot emptied in the menus).
            var index = trial ? 0 : GlobalData.Instance?.InGameWeaponIndex ?? 0;
            if (weaponList.Count > 0) ChangeWeapon(weaponList[index >= 0 && index < weaponList.Count ? index : 0]);
        }
        SetMaxWeaponFightPower();
    }

    /// <summary>Puts a carried gun in hand.</summary>
    public void ChangeWeapon(Weapon w)
    {
        if (!w.IsSelectedForBattle) return;
        weapon?.GunOff();
        weapon = w;
        playerIK?.SetGun(w.gun?.Transform, w);
        gameScene?.SetGunShootShakeInfo(w.shootShakeInfo, w.stability, w.GetWeaponType());
        w.GunOn();
        (gameScene as IWeaponLevel)?.GameUI?.SetPlayerEquipedWeaponData(w);
    }

    /// <summary>The page's switch to the other gun; false with one gun or none.</summary>
    public bool ChangeWeapon()
    {
        if (weaponList.Count < 2) return false;
        GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.ChangeWeapon);
        SetState(CHANGEGUN_STATE);
        playerIK?.DoGunOff();
        isFullBodyActionOver = false;
        return true;
    }

    public void OnGunOffOver()
    {
        if (playerState != CHANGEGUN_STATE) return;
        playerIK?.SetGunOn();
        if (weaponList.Count < 2) return;
        var index = weapon is null ? -1 : weaponList.FindIndex(gun => gun.Name == weapon.Name);
        ChangeWeapon(weaponList[index == 0 ? 1 : 0]);
    }

    public void DoChangeGun()
    {
        weapon?.changeReticle();
        weapon?.GunOn();
        if (gameCamera is not null) gameCamera.isAngelVFixed = false;
    }

    /// <summary>The swap's end; a late event after a hurt or a death leaves that state alone.</summary>
    public void OnGunOnOver()
    {
        if (playerState != CHANGEGUN_STATE) return;
        SetState(AnimatorIsAim ? AIM_STATE : IDLE_STATE);
        isFullBodyActionOver = true;
    }

    /// <summary>Reloads the gun in hand, instantly by the flash-reload talent or through the reload animation.</summary>
    public void DoReload()
    {
        if (playerState == CHARGER_STATE || weapon is not { } gun || gun.maxGunLoad == 0 || gun.sbulletCount == gun.maxCapacity) return;
        if (GameRandom.Value < TalentDataManager.GetTalentValue(Talent.FLASH_RELOAD_PROBABILITY))
        {
            gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.FLASH_RELOAD, []);
            gun.ReloadBullet();
            return;
        }
        playerIK?.SetReloadTimes(gun.reloadOneByOne ? gun.GetMaxReloadTimes() : 0);
        SetState(CHARGER_STATE);
        if (playerIK is not null) playerIK.upperBodyLockedWeight = 1f;
        playerIK?.DoReload();
        if (gun.reloadOneByOne) gun.OnPreReload();
        // At a sniper post the body's upper layers are off, so no reload clip sends its end: the rifle's own
        // reloading time ends it instead.
        if (playerPose != PlayerPose.FREE) postReloadLeft = PostReloadSeconds(gun);
    }

    /// <summary>The seconds a reload at a sniper post takes: the rifle's reloading time, 3 s when it has none.</summary>
    public static float PostReloadSeconds(Weapon gun) =>
        DataCenter.WeaponDataManager.GetWeaponData(gun.id) is { ReloadingTime: > 0 } row ? row.ReloadingTime / 1000f : 3f;

    private float postReloadLeft;

    /// <summary>Counts a sniper post's reload down and ends it as the clip's end event would.</summary>
    private void StepPostReload(float deltaTime)
    {
        if (postReloadLeft <= 0f) return;
        postReloadLeft -= deltaTime;
        if (postReloadLeft > 0f || playerState != CHARGER_STATE) return;
        OnChargeOver();
        GlobalMessage.Instance?.SendGlobalMessage(MessageType.PlayerChargeOver);
    }

    /// <summary>The reload's end; a late event after a hurt or a death leaves that state alone.</summary>
    public void OnChargeOver()
    {
        if (playerState != CHARGER_STATE) return;
        postReloadLeft = 0f;
        SetState(playerPose != PlayerPose.FREE ? SNIPE_STATE : AnimatorIsAim ? AIM_STATE : IDLE_STATE);
        if (weapon is not { } gun) return;
        if (gun.reloadOneByOne) gameScene?.SetReloadProgressEnable(false, false);
        else gun.ReloadBullet();
    }

    /// <summary>One shell cycle of a shell-by-shell reload.</summary>
    public void DoReloadOnce()
    {
        if (playerState != CHARGER_STATE) return;
        playerIK?.ReloadOnce();
        weapon?.ReloadBulletOnce();
    }

    /// <summary>The hand pulls the magazine: the left hand, the right one for a sniper rifle.</summary>
    public void PickOutCharger()
    {
        if (weapon?.gunAtt is not { } att || playerIK is null) return;
        var hand = weapon.GetWeaponType() == WeaponType.Sniper ? playerIK.rightHand : playerIK.leftHand;
        if (hand is null) return;
        RemoveChargers();
        att.OnPickOutCharger(hand, out pickOutCharger, out pickOnCharger);
    }

    /// <summary>A shot frame of the shooting animation: one shot while the level plays.</summary>
    public void Fire(float deltaTime)
    {
        if (gameScene?.PlayingState is PlayingState.GamePlaying or PlayingState.WaitForEnd) weapon?.Fire(deltaTime);
    }

    public void StopFire() => weapon?.StopFire();

    /// <summary>Lets the old magazine fall: a loose body for five seconds.</summary>
    public void DropCharger()
    {
        if (!pickOutCharger.IsAlive()) return;
        var magazine = pickOutCharger!;
        pickOutCharger = null;
        magazine.Transform.SetParent(null, keepWorldPose: true);
        magazine.Layer = PhysicsLayer.COP_BOMB;
        magazine.AddComponent(new BoxCollider { Size = new Vector3(0.05f, 0.12f, 0.04f) });
        magazine.AddComponent(new RigidBody());
        magazine.AddComponent(new RemoveTimerScript { life = 5f });
    }

    public void ShowCharger()
    {
        if (pickOnCharger.IsAlive()) pickOnCharger!.SetActive(true);
    }

    public void PickOnCharger()
    {
        if (!pickOnCharger.IsAlive()) return;
        pickOnCharger!.SetActive(false);
        SceneObject.Destroy(pickOnCharger);
        pickOnCharger = null;
        weapon?.gunAtt?.OnPickOnCharger();
    }

    /// <summary>Magazine models never outlive the reload state.</summary>
    internal void RemoveChargers()
    {
        foreach (var magazine in new[] { pickOutCharger, pickOnCharger })
        {
            if (!magazine.IsAlive()) continue;
            magazine!.SetActive(false);
            SceneObject.Destroy(magazine);
        }
        pickOutCharger = pickOnCharger = null;
    }

    /// <summary>Starts a full-body action; hurt and death also clear the aim flag.</summary>
    public void DoFullBodyState(bool forceIdle)
    {
        isFullBodyActionOver = false;
        SetState(FULLBODY_ACTION);
        SetPlayerAnimatorParameter(false, false, forceIdle);
        targetDirection = Vector2.Zero;
        if (inputController is not null) inputController.CameraRotation = Vector2.Zero;
        playerIK?.CancelCurrentAction();
        playerIK?.SetIKWeight(0f);
        if (playerIK is not null) playerIK.upperBodyLockedWeight = 0f;
    }

    public void OnFullbodyActionOver()
    {
        isFullBodyActionOver = true;
        weapon?.GunOn();
        if (weapon is { sbulletCount: <= 0, maxGunLoad: > 0 } && playerState != CHARGER_STATE)
        {
            DoReload();
        }
        else if (AnimatorIsAim)
        {
            SetState(AIM_STATE);
            playerIK?.SetIKWeight(1f);
            if (playerIK is not null) playerIK.upperBodyLockedWeight = 1f;
        }
        else
        {
            SetState(IDLE_STATE);
        }
        if (gameCamera is { fMode: FollowMode.Animation } rig)
        {
            rig.SetFollowPlayer();
            playerIK?.CamerQTEOver();
        }
    }

    /// <summary>The melee finisher; refused while a full-body action runs.</summary>
    public bool DoQTE()
    {
        if (!isFullBodyActionOver) return false;
        playerIK?.OnQTE();
        DoFullBodyState(false);
        weapon?.GunOff();
        gameCamera?.SetFollowAnimation();
        audioPlayer?.PlayAudio("QTE");
        return true;
    }

    public void ShowAttackBox() => playerIK?.ShowAttackBox();

    public void PlayGunAnimation(int id) => weapon?.gunAtt?.PlayGunAni(id);

    /// <summary>Uses a prop the page has already taken from the stock; thrown and placed ones need a free body.</summary>
    public bool DoSkill(int skillID)
    {
        curUsedPropData = PropDataManager.GetPropData(skillID);
        var type = curUsedPropData?.Type ?? PropType.NONE;
        if (type is < PropType.MEDKIT or > PropType.SNEER_BOMB)
        {
            Log.Error("Invalid PropType When Use Prop!");
            return isFullBodyActionOver;
        }
        if (type is PropType.MEDKIT or PropType.ADRENALINE)
        {
            if (type == PropType.MEDKIT && (playerIK?.throwPoint ?? playerTransform) is { } point)
                PropLauncher?.UseProp(curUsedPropData!.ID, point.Position, point.Forward);
            if (type == PropType.ADRENALINE)
            {
                gameScene?.DoBulletTime(10f);
                audioPlayer?.PlayAudio("Adrenaline");
                audioPlayer?.PlayAudio("Adrenaline_loop");
            }
            return true;
        }
        if (!isFullBodyActionOver) return false;
        playerIK?.OnSkill(type is PropType.GRENADE or PropType.SNEER_BOMB ? SkillAction.ACTION_THROW : SkillAction.ACTION_CROUCH);
        DoFullBodyState(false);
        return true;
    }

    /// <summary>The throw or placing key frame: the prop leaves the hand, or is set down in front of the player.</summary>
    public void OnSpecialSkillKeyFrame()
    {
        if (curUsedPropData is not { } prop || playerTransform is null) return;
        switch (prop.Type)
        {
            case PropType.GRENADE or PropType.SNEER_BOMB:
                var hand = playerIK?.throwPoint ?? playerTransform;
                PropLauncher?.UseProp(prop.ID, hand.Position, hand.Forward);
                break;
            case PropType.LANDMINE or PropType.TURRET:
                PropLauncher?.UseProp(prop.ID, playerTransform.Position + playerTransform.Forward * PlacedPropDistance, playerTransform.EulerAngles);
                break;
        }
    }

    /// <summary>Ammunition from a drop: half a magazine into every gun's reserve.</summary>
    public void AddBullet()
    {
        foreach (var gun in weaponList) gun.AddMaxGunLoad(gun == weapon);
        ReloadIfDry();
    }

    /// <summary>Ammunition from a collected item: a share of every gun's largest reserve.</summary>
    public void AddBullet(float percent)
    {
        foreach (var gun in weaponList) gun.AddMaxGunLoad(percent, gun == weapon);
        ReloadIfDry();
    }

    /// <summary>Bullets that arrive for an empty gun in hand load it at once (the player may have been out of all ammunition).</summary>
    public void ReloadIfDry()
    {
        if (weapon is { sbulletCount: <= 0, maxGunLoad: > 0 } && isFullBodyActionOver) DoReload();
    }

    /// <summary>True when no carried gun has a bullet left, in the magazine or in reserve (also with no gun).</summary>
    public bool BulletEmpty()
    {
        static bool Dry(Weapon gun) => gun.sbulletCount <= 0 && gun.maxGunLoad <= 0;
        if (weaponList.Count == 0) return true;
        return Dry(weaponList[0]) && (weaponList.Count < 2 || Dry(weaponList[1]));
    }

    /// <summary>Whether the player faces the crate it stands in: a short ray ahead at chest height against items.</summary>
    public void CheckRaycast2Armorbox(float deltaTime)
    {
        if (TriggeredArmorBox is not { } box || playerTransform is null) return;
        var faced = PhysicsWorld.Current.Raycast(playerTransform.Position + Vectors.Up, playerTransform.Forward, out _, ArmorBoxRayLength, 1 << PhysicsLayer.ITEMS);
        box.SetFocus(faced);
        if (faced) box.DoFill(deltaTime);
    }
}
