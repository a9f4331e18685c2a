using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The character the user steers through a level: a plain object owned by the level and stepped by it once
/// per frame. It drives one avatar (navigation agent, animator, aim component, animation-event listener),
/// holds the hit points and what equipment and talents add, the current state, the touch input and the
/// carried guns. The level's default enemy target and the in-level page's command target.
/// </summary>
public sealed partial class Player : ILevelPlayer
{
    public const float BaseHp = 40f;
    public const float LowHpFraction = 0.4f;
    public const float ReviveInvincibleSeconds = 6f;
    public const float HitShakeSeconds = 0.6f;
    public const float HitShakeRange = 0.35f;

    static readonly string[] AudioNames =
    [
        "Dead", "Walk", "AimWalk", "HeartBeat", "Hurt", "Critical", "QTE", "Revive", "Medkit", "Adrenaline",
        "Adrenaline_loop", "CrouchSetting", "PlayerThrow",
    ];

    public float MaxWeaponFightPower { get; private set; }

    public SceneObject? playerObject;
    public Transform? playerTransform { get; private set; }
    public Transform? avatarTransform { get; private set; }
    public BaseCameraScript? gameCamera;
    public NavAgent? nav;
    public float normalSpeed = 1f;
    public float aimSpeed = 1f;
    public Animator? animator;
    public Engine.Physics.Collider? collider;
    public Transform? respawnTrans;
    public AudioPlayer? audioPlayer;
    public IPlayerLevel? gameScene;
    public AvatarType avatarType;
    public PlayerPose playerPose;
    public PlayerState? playerState;
    public InputController? inputController;
    public Weapon? weapon;
    public List<Weapon> weaponList = [];
    public float maxHp;
    public float hp;
    public float powerBuff = 1f;
    public float invincibleTime;
    public PlayerIK? playerIK;
    public float aimDuration = PlayerIK.DefaultAimDuration;
    public float aimCount;

    /// <summary>The joystick direction (x right, y forward), normalised; written by the input controller.</summary>
    public Vector2 targetDirection;

    /// <summary><see cref="targetDirection"/> smoothed each frame; drives the animator's "X" and "Z".</summary>
    public Vector2 curDirection;

    public bool isShoot;
    public bool isAim;
    public bool isMoving;
    public bool isFullBodyActionOver = true;
    public PropData? curUsedPropData;
    public AimState playerAimState;
    public float attackPower = 1f;
    public float dodgeProbability;
    public float remoteDefense;
    public float bombDefense;
    public bool shootedEnemy;

    /// <summary>The ammunition crate whose trigger the player stands in; the crate sets and clears it.</summary>
    public IArmorBox? TriggeredArmorBox { get; set; }

    MeshRenderer[] _renderers = [];
    bool _visible = true;

    public Transform GetTransform() => playerTransform!;

    public Weapon? GetWeapon() => weapon;

    public List<Weapon> WeaponList => weaponList;

    public InputController? InputController => inputController;

    public PlayerIK? GetPlayerIK() => playerIK;

    public PlayerIK? IK => playerIK;

    public SceneObject? PlayerObject => playerObject;

    public float GetMaxHp() => maxHp;

    public float GetHp() => hp;

    public float HP => hp;

    public AimState AimState => playerAimState;

    public bool IsShooting => isShoot;

    public bool IsMoving => isMoving;

    public bool isAiming => isAim;

    public bool HasShootedEnemy
    {
        get => shootedEnemy;
        set => shootedEnemy = value;
    }

    public float PowerBuff => powerBuff;

    public AvatarType GetAvatarType() => avatarType;

    public Transform? AvatarTransform => avatarTransform;

    public Engine.Physics.Collider? GetCollider() => collider;

    public Transform? GetRespawnTransform() => respawnTrans;

    public float WalkSpeed => nav is { } agent ? agent.Speed : 0f;

    public bool IsFullBodyActionOver => isFullBodyActionOver;

    public EnemyTargetType GetTargetType() => EnemyTargetType.PLAYER;

    public bool IsVisible() => _visible && playerObject.IsAlive();

    public void EnterCannonState() => SetState(CANNON_STATE);

    public void EnterIdleState() => SetState(IDLE_STATE);

    /// <summary>The move, shoot and turn switches together (the level's plots and tutorials).</summary>
    public void SetInputEnabled(bool enabled)
    {
        if (inputController is not { } input) return;
        input.EnableMoveInput = input.EnableShootingInput = input.EnableTurningAround = enabled;
    }

    public int BulletCount => weapon?.sbulletCount ?? 0;

    public int MaxGunload => weapon?.maxGunLoad ?? 0;

    /// <summary>The gun in hand's view at a zoom fraction; the unzoomed view without a gun.</summary>
    public float GetGunSightFOV(float percent) => weapon?.GetGunSightFOV(percent) ?? BaseCameraScript.SNIPESCOPE_FOV[0];

    public void DoPause()
    {
    }

    public void DoResume()
    {
    }

    public void UseProp()
    {
    }

    public void UseReBirth()
    {
    }

    public void OnPickUp(int itemID)
    {
    }

    /// <summary>Once, at the level's hand-over (after the level's objects are in, before the camera's own set-up).</summary>
    public void Init(AvatarType avatar, PlayerPose pose, Transform spawnPoint)
    {
        var scene = GameApp.GetInstance().GetGameScene();
        Init(scene, scene?.GetCamera() as BaseCameraScript, avatar, pose, spawnPoint);
    }

    public void Init(IPlayerLevel? level, BaseCameraScript? camera, AvatarType avatar, PlayerPose pose, Transform spawnPoint)
    {
        // 1
        gameScene = level;
        avatarType = avatar;
        playerPose = pose;

        // 2
        playerObject = AvatarFactory.GetInstance().CreateAvatar(avatar)
                       ?? throw new InvalidOperationException($"no avatar model for {avatar}");
        playerObject.Name = "Player";
        playerObject.Transform.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
        playerTransform = avatarTransform = playerObject.Transform;
        _renderers = playerObject.GetComponentsInChildren<MeshRenderer>().ToArray();
        playerIK = playerObject.GetComponent<PlayerIK>();
        playerIK?.SetPlayer(this);

        // 3
        gameCamera = camera;
        if (playerIK is not null)
        {
            playerIK.SetAimTarget(gameCamera?.playerAimTarget);
            aimDuration = playerIK.aimDuration;
        }

        // 4
        nav = playerObject.GetComponent<NavAgent>();
        if (nav is not null)
        {
            nav.Enabled = true;
            nav.Warp(spawnPoint.Position);
        }
        normalSpeed = playerIK?.normalSpeed ?? 1f;
        aimSpeed = (playerIK?.aimSpeed ?? 1f) * (1f + TalentDataManager.GetTalentValue(Talent.AIM_MOVESPEED));

        // 5
        maxHp = hp = BaseHp;

        // 6
        animator = playerObject.GetComponent<Animator>();
        playerObject.GetComponent<PlayerAnimatorEventListener>()?.SetPlayer(this);
        collider = playerObject.GetComponent<Engine.Physics.Collider>();

        // 7
        audioPlayer = new AudioPlayer();
        var audioFolder = playerTransform.Find("Audio");
        foreach (var name in AudioNames) audioPlayer.AddAudio(audioFolder, name);

        // 8
        playerState = pose != PlayerPose.FREE ? SNIPE_STATE : IDLE_STATE;

        // 9
        InitWeapons();

        // 10
        var input = new TPSInputController();
        inputController = input;
        input.Init(level, this);

        // 11
        playerIK?.SetPlayerGameInfo(avatar, pose);
        playerIK?.SetPickUpRadius(1f + TalentDataManager.GetTalentValue(Talent.PICKUP_RANGE));

        // 12
        LoadEquimentData();

        // The page hears the hit points once they are final, so it never shows the bare 40 of 40 first.
        SendHp();
    }

    /// <summary>What worn equipment adds: hit points, attack, walking speed, dodge and the two defences.</summary>
    public void LoadEquimentData()
    {
        var attribute = PlayerDataManager.GetEquipmentAttribute();
        maxHp = hp = BaseHp + attribute.attrHP;
        attackPower = 1f + attribute.attack;
        normalSpeed *= 1f + attribute.moveSpeed;
        dodgeProbability = attribute.dodge;
        remoteDefense = attribute.remoteDefense;
        bombDefense = attribute.bombDefense;
    }

    /// <summary>Every frame of the level, whatever the playing state.</summary>
    public void DoLogic(float deltaTime)
    {
        playerState?.NextState(this, deltaTime);
        StepPostReload(deltaTime);
        curDirection = Vector2.Lerp(curDirection, targetDirection, Mathx.Clamp01(deltaTime * 20f));
        if (nav is { } agent)
        {
            var target = IsAimingState(playerState) ? aimSpeed : normalSpeed;
            agent.Speed = Mathx.Lerp(agent.Speed, target, deltaTime * 5f);
        }
        if (animator is { } anim)
        {
            anim.SetFloat(AnimatorParameter.DirectionX, curDirection.X);
            anim.SetFloat(AnimatorParameter.DirectionZ, curDirection.Y);
        }
        foreach (var gun in weaponList)
            if (gun.IsSelectedForBattle) gun.DoLogic(deltaTime);
        // Only a living player in play hears its heart: not after death, nor under a pause.
        if (hp > 0f && hp < maxHp * LowHpFraction && gameScene?.PlayingState == PlayingState.GamePlaying)
            audioPlayer?.PlayAudio("HeartBeat");
        if (TriggeredArmorBox is not null) CheckRaycast2Armorbox(deltaTime);
        if (invincibleTime > 0f) invincibleTime -= deltaTime;
    }

    static bool IsAimingState(PlayerState? state) => state == AIM_STATE || state == SHOOT_STATE || state == RUNSHOOT_STATE;

    /// <summary>
    /// Moves the agent by <paramref name="offset"/>, only while the player is visible. The body slides along
    /// WALL colliders the walkable mesh does not cut out (lamp posts, crates, pillars), so it never walks into one.
    /// </summary>
    public void Move(Vector3 offset)
    {
        if (!IsVisible() || nav is not { Enabled: true } agent || playerTransform is null) return;
        agent.Move(BodyMove.Slide(playerTransform.Position, offset, playerTransform.Owner));
    }

    public void SetVisible(bool visible)
    {
        _visible = visible;
        foreach (var renderer in _renderers)
            if (renderer.IsAlive()) renderer.Enabled = visible;
        if (nav.IsAlive()) nav!.Enabled = visible;
        if (playerIK?.pickUpCollider is { } pickUp && pickUp.Owner.IsAlive()) pickUp.Owner.SetActive(visible);
        if (visible) weapon?.GunOn();
        else weapon?.GunOff();
    }

    public void Pause()
    {
        SetPlayerAnimatorParameter(false, false, false);
        targetDirection = Vector2.Zero;
        audioPlayer?.PauseAllAudios();
    }

    public void Resume() => audioPlayer?.ResumeAllAudios();

    public void WrapToPosition(Transform target)
    {
        if (nav is { } agent && agent.Enabled) agent.Warp(target.Position);
        else if (playerTransform is not null) playerTransform.Position = target.Position;
        if (playerTransform is not null) playerTransform.Rotation = target.Rotation;
    }

    /// <summary>Places the avatar at a random object tagged "Respawn" (the older scene set-up).</summary>
    public void SetPlayerPosition()
    {
        var spots = SceneObject.FindAllWithTag("Respawn");
        if (spots.Count == 0 || playerTransform is null) return;
        respawnTrans = spots[GameRandom.Range(0, spots.Count)].Transform;
        playerTransform.SetPositionAndRotation(respawnTrans.Position, respawnTrans.Rotation);
    }

    public void DoSnipeCameraAction() => playerIK?.DoSnipeCameraAction(playerPose);

    public void StopAudio(string name) => audioPlayer?.StopAudio(name);

    public void PlayAudio(string name) => audioPlayer?.PlayAudio(name);

    public void SetPlayerIdle(bool forceIdle)
    {
        SetPlayerAnimatorParameter(false, false, forceIdle);
        targetDirection = Vector2.Zero;
    }

    public void SetPlayerAnimatorParameter(bool moving, bool shooting, bool forceIdle)
    {
        isShoot = shooting;
        if (shooting || forceIdle) isAim = shooting;
        playerIK?.SetPlayerAnimator(moving, shooting, forceIdle);
        isMoving = moving;
    }

    public void SetIsAim(bool aim)
    {
        isAim = aim;
        playerIK?.SetIsAim(aim);
    }

    /// <summary>Older entry: the move direction from two axes.</summary>
    public void SetPlayerMoveDirection(float x, float z) => targetDirection = new Vector2(x, z).SafeNormalize();

    public bool CanChangeToIdle(float deltaTime)
    {
        aimCount -= deltaTime;
        return aimCount <= 0f;
    }

    /// <summary>Runs the gun's crosshair test and keeps the result.</summary>
    public AimState GetWeaponAimed()
    {
        playerAimState = weapon?.HasAimed() ?? AimState.Miss;
        return playerAimState;
    }

    public void SetMaxWeaponFightPower()
    {
        MaxWeaponFightPower = 0f;
        foreach (var gun in weaponList) MaxWeaponFightPower = MathF.Max(MaxWeaponFightPower, gun.FightPower);
    }

    /// <summary>The animator's "isAim" flag (false without an animator).</summary>
    internal bool AnimatorIsAim => animator is { } anim && anim.GetBool(AnimatorParameter.IsAim);

    void SendHp() => gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_HP, [hp, maxHp]);
}
