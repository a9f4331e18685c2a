/*
 * Holds an enemy's data and the parts of its life outside the states: setup, the frame step,
 * sound, visibility and animation events. Init must come first; it binds the body and the level,
 * has InitEnemyAttribute work out the stats, and ends by entering the start state. After that
 * DoLogic runs the current state's rule each frame and updates the hit-point bar. Animation events
 * open and close the attack boxes, and attackAttribute describes the box opened last. Most members
 * tolerate a missing body, animator, agent or attribute component by doing nothing.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The actor behind every zombie and boss: a plain object stepped by the game scene once per frame, driving
/// one pooled body (agent, animator with listeners, <see cref="EnemyAttr"/> with hit colliders and attack boxes,
/// hit-point bar, "Audio" child). States, hits, movement and the spawn codes are in the other parts of this class.
/// </summary>
public partial class Enemy : ILevelEnemy
{
    public const float DetectionRange = 150f;
    public const float HpBarSeconds = 2f;
    /// <summary>
    /// Only this start animation together with COMEOUT_STATE makes Init place the come-out
    /// particle.
    /// </summary>
    public const int ComeOutAnimationID = 9;

    public static readonly string[] SoundNames =
        ["Appear", "Shout", "Walk", "Attack", "Attack2", "RushStart", "Rush", "Hurt", "Dead", "ThrowStart", "Throw"];

    /// <summary>
    /// One flag for each E_ANIMATION value, true while that animation is considered running. States
    /// wait on these flags, so a flag that is never lowered holds its state.
    /// </summary>
    protected readonly bool[] animationState = new bool[(int)E_ANIMATION.AnimationCount];
    public SceneObject? enemyObject;
    public Transform? enemyTransform;
    public Animator? animator;
    protected ResourceConfigScript? rConfig;
    protected EnemyDataType dataType;
    protected GameScene? gameScene;

    /// <summary>The level this enemy was made for (taken when it is initialised); its attack boxes hit within it.</summary>
    public GameScene? Level => gameScene;

    protected ILevelPlayer? player;
    protected AudioPlayer? audio;
    protected EnemyAttr? attr;
    /// <summary>
    /// Read when the HURT animation starts, so it has to be set before GOTHIT_STATE is entered.
    /// </summary>
    public Bone hurtBone = Bone.None;
    public WeaponType lastHurtWeapon;
    public bool middleSpineRight;
    public float deadTime;
    private string _name = "";
    protected EnemyState? state;
    protected EnemyState? preState;
    protected float attackRange;
    protected float detectionRange;
    protected float wakeupRange;
    protected float attackDamage;
    protected AttackAttribute? attackAttribute;
    protected Action<string>? dieCallBack;
    protected Action? wakeupCallback;
    protected Action<Enemy>? snipePatrolOnHitCallback;
    protected Action<string>? escapeCallBack;
    protected NavAgent? nav;
    public ClimbType toClimb = ClimbType.UP;
    protected Vector3 climbOffset;
    protected DamageProperty? lastDP;
    protected TimeScheduler? findPathScheduler;
    protected TimeScheduler? checkTargetSchduler;
    protected bool isArmored;
    /// <summary>
    /// -1 means no armour set; armID uses the same value for no weapon.
    /// </summary>
    protected int armorID = -1;
    protected bool isArmed;
    protected int armID = -1;
    protected bool isRedEye;
    /// <summary>
    /// Seconds left until the next attack, loaded by OnAttackCore and counted down by
    /// CheckAttackInterval.
    /// </summary>
    protected float attackInterval;
    protected float walkSpeed;
    /// <summary>
    /// Holds the renderers switched off by SetVisible(false) until they are shown again; null while
    /// nothing is hidden.
    /// </summary>
    protected List<Renderer>? allRenders;
    /// <summary>
    /// Starts far in the past so that the hit-point bar is hidden at first: at time 0 the last hit
    /// counts as 999 seconds ago, well over the 2 that show the bar.
    /// </summary>
    protected float gotHitTime = -999f;
    protected int attackAniNum;
    protected int walkAniNum;
    protected EnemyTarget? forceFocusTarget;
    protected bool isStopFixOffset = true;

    public EnemyType enemyType { get; set; } = EnemyType.E_NONE;

    public float hp { get; protected set; }

    public float MaxHp { get; protected set; }

    public bool keyEnemy { get; protected set; }

    public EnemyTarget? target { get; set; }

    /// <summary>"E_" and the enemy number: the key in the enemy table and the prefix of the hit colliders' names.</summary>
    public string name
    {
        get => _name;
        set
        {
            _name = value;
            // Before Init there is no object to rename, so a name set that early reaches only the
            // field and SetBoneNames.
            if (enemyObject is not null) enemyObject.Name = value;
            SetBoneNames(value);
        }
    }

    public string Name { get => name; set => name = value; }
    public float HP => hp;
    public EnemyType EnemyType => enemyType;
    public float AttackRange => attackRange;
    public float AttackDamage => attackDamage;
    public AttackAttribute? AttAttribute => attackAttribute;
    public EnemyAttr? Attr => attr;
    public bool KeyEnemy => keyEnemy;
    public float DetectionRangeValue => detectionRange;
    public NavAgent? Nav => nav;
    public float WalkSpeed => walkSpeed;
    public bool IsArmored => isArmored;
    public bool IsArmed => isArmed;
    public bool IsRedEye => isRedEye;
    public EnemyDataType DataType => dataType;
    public float WakeUpRange { get => wakeupRange; set => wakeupRange = value; }
    public float GotHitTime { get => gotHitTime; set => gotHitTime = value; }
    public SceneObject? EnemyObject => enemyObject;

    /// <summary>
    /// Valid only after Init has bound a body; before that it returns null despite its type.
    /// GetPosition falls back to zero instead.
    /// </summary>
    public Transform GetTransform() => enemyTransform!;

    public Vector3 GetPosition() => enemyTransform?.Position ?? Vector3.Zero;

    public EnemyState? GetState() => state;

    public EnemyState? GetPreState() => preState;

    public void SetPreState(EnemyState? s) => preState = s;

    public void SetDieCallBack(Action<string>? callback) => dieCallBack = callback;

    public void SetWakeupCallback(Action? callback) => wakeupCallback = callback;

    public void SetSnipePatrolOnHitCallback(Action<Enemy>? callback) => snipePatrolOnHitCallback = callback;

    /// <summary>Called instead of the die callback when the enemy leaves the level alive, so its spawner's counts drop.</summary>
    public void SetEscapeCallBack(Action<string>? callback) => escapeCallBack = callback;

    public virtual void SetIsKeyEnemy(bool key) => keyEnemy = key;

    /// <summary>Binds the body, computes stats, and enters the start state (which runs its rule once).</summary>
    public virtual void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        // A flag left up from an earlier use would make the first wait for that animation last
        // until some event lowered it.
        Array.Clear(animationState);
        gameScene = GameApp.GetInstance().GetGameScene();
        player = gameScene?.GetPlayer();
        enemyObject = gObject;
        enemyTransform = gObject.Transform;
        animator = gObject.GetComponentInChildren<Animator>(includeInactive: true);
        findPathScheduler = new TimeScheduler(0.5f, 0f, DoFindPath, null);
        checkTargetSchduler = new TimeScheduler(1f, 0f, DoCheckTarget, () => forceFocusTarget is null);
        nav = gObject.GetComponent<NavAgent>();
        if (nav is not null) nav.Enabled = true;
        rConfig = GameApp.GetInstance().GetResourceConfig();
        detectionRange = DetectionRange;
        // Needs the level and the player from above, because both feed the strength multiplier. It
        // must also precede the animator setup below, which reads the red-eye and armed flags, the
        // walk variants and the hit points it sets.
        InitEnemyAttribute(gObject, armored, armed, redEye);
        if (animator is not null)
        {
            animator.SetBool(EnemyAnimatorParameter.IsElite, isRedEye);
            animator.SetBool(EnemyAnimatorParameter.IsWeaponed, isArmed);
            animator.SetInt(EnemyAnimatorParameter.StartAniID, startAniID);
            animator.SetInt(EnemyAnimatorParameter.WalkID, DrawVariant(walkAniNum));
        }
        InitAudios();
        if (animator is not null)
        {
            // The listeners get their enemy before SetState starts the first animation, so they
            // already know it when that animation reports to them.
            foreach (var listener in animator.GetBehaviours<BaseListener>()) listener.SetEnemy(this);
            animator.SetFloat(EnemyAnimatorParameter.hp, hp);
        }
        // A pooled body may come back with an attack box still open, which could hit before any
        // attack began.
        OnEnemyAttackBoxDisable();
        // Comes after the stats, since the level's choice uses attackRange, and before SetState,
        // since the start state's rule runs at once and may ask for the distance to the target.
        DoCheckTarget();
        // Also sets the animator's speed to 1 or 0.5, which ends the standstill that Freeze leaves
        // behind.
        DoChange2BulletTime(gameScene?.IsInBulletTime ?? false);
        SetState(startState, true);
        // Tests the requested state and not the current one, because SetState may already have
        // moved on to another.
        if (startAniID == ComeOutAnimationID && ReferenceEquals(startState, COMEOUT_STATE) && rConfig?.EnemyComeOutParticle is { } particle)
        {
            SceneObject.Clone(particle, enemyTransform.Position, enemyTransform.Rotation);
        }
    }

    /// <summary>A variant in [0, count); with no variants (count 0 or less) the first.</summary>
    protected static int DrawVariant(int count) => count <= 0 ? 0 : GameRandom.Range(0, count);

    public virtual void InitEnemyAttribute(SceneObject obj, bool armored, bool armed, bool redEye)
    {
        // Looks on the body itself first, then among its children, inactive ones included.
        attr = obj.GetComponent<EnemyAttr>() ?? obj.GetComponentInChildren<EnemyAttr>(includeInactive: true);
        attr?.SetEnemy(this);
        obj.GetComponentInChildren<EnemyAnimatorEventListener>(includeInactive: true)?.SetEnemy(this);
        // A body without armour sets or weapons cannot wear one: such a spawn is a plain zombie.
        isArmored = armored && attr is { armors.Count: > 0 };
        isArmed = armed && attr is { weapons.Length: > 0 };
        isRedEye = redEye;
        // Uses the corrected flags, not the requested ones: an armoured spawn on a body without
        // armour sets gets the NORMAL table row, or ARMED if it has a weapon.
        dataType = EnemyType2EnemyDataType(enemyType, isArmored, isArmed);
        // The upper bound is exclusive, so each index drawn is valid, and isArmored already
        // implies that attr is present and its list is not empty.
        armorID = isArmored ? GameRandom.Range(0, attr!.armors.Count) : -1;
        armID = isArmed ? GameRandom.Range(0, attr!.weapons.Length) : -1;
        attr?.SetArmorsAndWeapons(armorID, armID);
        if (attr is not null)
        {
            foreach (var eye in attr.redEye)
            {
                if (eye is null) continue;
                eye.StartColor = isRedEye ? ColorName.RED : ColorName.GREEN;
                eye.Owner.SetActive(true);
            }
        }
        // A missing checkpoint counts as requiring 0 and gives 1. A player that is not a Player
        // counts as power 0, which gives 6 as soon as the level requires anything.
        var m = StrengthMultiplier((player as Player)?.MaxWeaponFightPower ?? 0f, gameScene?.Checkpoint?.RequireFighting ?? 0);
        // Health and damage scale together: with a multiplier of 3, table values of 100 and 10
        // become 300 and 30.
        hp = m * EnemyDataManager.GetEnemyHp(dataType);
        attackDamage = m * EnemyDataManager.GetEnemyDamage(dataType);
        MaxHp = hp;
        // Hit points and damage are set by now, so a body without attributes still has them; its
        // ranges, speed and variant counts keep the values they had.
        if (attr is null) return;
        attackRange = attr._attackRange;
        attackAniNum = attr.attackAniNum;
        walkAniNum = attr.walkAniNum;
        // The bar may still be shrunk from the body's last use, so it starts full and hidden.
        if (attr.hpSlider is not null) attr.hpSlider.LocalScale = Vector3.One;
        attr.hpBarObject?.Owner.SetActive(false);
        walkSpeed = isRedEye ? attr.runSpeed : attr.walkSpeed;
        // A plain body draws its merged mesh in one call; armour and hand weapons keep their parts apart.
        if (attr.needCombineMesh && !isArmored && !isArmed) attr.CombineMesh([]).Layer = PhysicsLayer.ENEMY;
    }

    /// <summary>
    /// 6 when the player's best weapon is below 0.8 of the level's required strength, 3 below 1, else 1.
    /// A level that requires nothing (0 or less) gives 1.
    /// </summary>
    public static float StrengthMultiplier(float fightPower, float requireFighting)
    {
        // Also keeps the division below from dividing by zero.
        if (requireFighting <= 0f) return 1f;
        var ratio = fightPower / requireFighting;
        // Against a requirement of 100, a power of 79 gives 6, 80 to 99 gives 3, and 100 or more
        // gives 1.
        return ratio < 0.8f ? 6f : ratio < 1f ? 3f : 1f;
    }

    /// <summary>
    /// Kinds with their own row ignore armour and weapons. For the rest armour wins, so a zombie
    /// with both is ARMORED.
    /// </summary>
    public static EnemyDataType EnemyType2EnemyDataType(EnemyType type, bool armored, bool armed) => type switch
    {
        EnemyType.E_SPITTER => EnemyDataType.SPITTER,
        EnemyType.E_BUTCHER => EnemyDataType.BUTCHER,
        EnemyType.E_BOMBER => EnemyDataType.BOMBER,
        EnemyType.E_DESPOT => EnemyDataType.DESPOT,
        EnemyType.E_BOSS_FAT => EnemyDataType.BOSS_BOMBER,
        EnemyType.E_BOSS_BUTCHER => EnemyDataType.BOSS_BUTCHER,
        EnemyType.E_BOMBER2 => EnemyDataType.BOMBER2,
        _ => armored ? EnemyDataType.ARMORED : armed ? EnemyDataType.ARMED : EnemyDataType.NORMAL,
    };

    /// <summary>The per-frame step: the state's rule, then the hit-point bar.</summary>
    public virtual void DoLogic(float deltaTime)
    {
        state?.NextState(this, deltaTime);
        // A closer enemy gets a smaller number: 4 units away gives 16, if the maximum allows it.
        // The cap is applied before the cast because the distance is float.MaxValue without a
        // target, which does not fit an int.
        if (nav is { IsActiveAndEnabled: true }) nav.AvoidancePriority = (int)MathF.Min(SqrDistanceFromPlayer(), NavAgent.MaxAvoidancePriority);
        // The rule above may have just killed the enemy, so the state is read again; a dead one
        // leaves its bar as it is.
        if (ReferenceEquals(state, DEAD_STATE)) return;
        UpdateHpBar();
    }

    protected void UpdateHpBar()
    {
        if (attr?.hpBarObject is not { } bar) return;
        // Copying the camera's rotation keeps the bar parallel to the screen however the body
        // turns.
        if (gameScene?.GetCamera()?.CameraTransform is { } cameraTransform) bar.Rotation = cameraTransform.Rotation;
        // Each new hit restarts the 2 seconds, provided gotHitTime is set to the time of the hit.
        var show = GameTime.Now - gotHitTime < HpBarSeconds;
        if (bar.Owner.ActiveSelf != show) bar.Owner.SetActive(show);
    }

    /// <summary>Squared distance to the current target; without a target, as far as can be (nothing is in reach).</summary>
    public float SqrDistanceFromPlayer() =>
        target?.GetTransform() is { } t && enemyTransform is not null ? Vector3.DistanceSquared(t.Position, enemyTransform.Position) : float.MaxValue;

    public float DistancesFromPlayer() => MathF.Sqrt(SqrDistanceFromPlayer());

    /// <summary>
    /// Includes the boundary, unlike CouldEnterAttackState. wakeupRange is not set in Init, so the
    /// spawning code has to supply it.
    /// </summary>
    public bool CheckWakeUpRange() => SqrDistanceFromPlayer() <= wakeupRange * wakeupRange;

    /// <summary>Whether the level is being played (or is ending); a bare arena without a level counts as playing.</summary>
    protected bool IsLevelPlaying => gameScene is null || gameScene.PlayingState is PlayingState.GamePlaying or PlayingState.WaitForEnd;

    protected bool IsSnipeMode => gameScene?.PlayingMode == GamePlayingMode.SnipeMode;

    public virtual void InitAudios()
    {
        audio = new AudioPlayer();
        var folder = enemyTransform?.Find("Audio");
        // Without the folder the player still exists but holds no sounds from here.
        if (folder is null) return;
        foreach (var sound in SoundNames) audio.AddAudio(folder, sound);
    }

    public void PlayAudio(string sound) => audio?.PlayAudio(sound);

    public void StopAudio(string sound) => audio?.StopAudio(sound);

    public void Pause()
    {
        // Only a chasing enemy is put into forced idle here. The other states reach it by
        // themselves when their rule asks ShouldGoToForceIdle or WaitingFor.
        if (ReferenceEquals(state, CATCHING_STATE)) SetState(FORCE_IDLE, true);
        audio?.PauseAllAudios();
    }

    public void Resume()
    {
        // Any enemy in forced idle goes on to chase, whichever way it got there; the state it had
        // before the pause is not restored.
        if (ReferenceEquals(state, FORCE_IDLE)) SetState(CATCHING_STATE, true);
        audio?.ResumeAllAudios();
    }

    public void Freeze()
    {
        if (nav is not null)
        {
            nav.Speed = 0f;
            nav.Enabled = false;
        }
        if (animator is not null) animator.Speed = 0f;
    }

    /// <summary>
    /// Hiding and showing must alternate, because each hide replaces the list with the renderers
    /// enabled at that moment. Showing without an earlier hide does nothing.
    /// </summary>
    public void SetVisible(bool visible)
    {
        if (enemyObject is null) return;
        if (!visible)
        {
            // Only what draws now: the parts a merged mesh stands in for stay off when the body shows again.
            allRenders = enemyObject.GetComponentsInChildren<Renderer>(includeInactive: true);
            allRenders.RemoveAll(r => !r.Enabled);
            foreach (var r in allRenders) r.Enabled = false;
            return;
        }
        if (allRenders is null) return;
        foreach (var r in allRenders) r.Enabled = true;
        allRenders = null;
    }

    /// <summary>
    /// Switches the look and the pace of the body. If the shader is not found the materials stay as
    /// they are, but the animator's speed still changes.
    /// </summary>
    public void DoChange2BulletTime(bool isInBulletTime)
    {
        if (enemyObject is null) return;
        var shader = Shader.Find(isInBulletTime ? "Custom/Cullmask" : "Mobile/Diffuse");
        if (shader is not null)
        {
            foreach (var renderer in enemyObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                // Other renderers, such as those of particles, keep their own shaders.
                if (renderer is not (MeshRenderer or SkinnedMeshRenderer)) continue;
                foreach (var material in renderer.Materials)
                {
                    material.Shader = shader;
                    // Set after the shader is assigned, since the red mask colour is meant for the
                    // bullet-time shader.
                    if (isInBulletTime) material.SetColor("_maskColor", new Color(1f, 0f, 0f, 1f));
                }
            }
        }
        if (animator is not null) animator.Speed = isInBulletTime ? 0.5f : 1f;
    }

    // Animation-event entry points.
    public virtual void OnAttackEventFrame(bool isLeftHand) => CheckHit(isLeftHand);

    public virtual void OnAttackEventFrame() => CheckHit();

    /// <summary>
    /// Both forms of CheckHit do nothing here; a kind of enemy that hits on an event frame
    /// overrides the one its animation calls.
    /// </summary>
    public virtual void CheckHit()
    {
    }

    public virtual void CheckHit(bool isLeftHand)
    {
    }

    public virtual void OnAttackBoxEnterTrigger(Engine.Physics.Collider other, int boxID)
    {
    }

    public virtual void OnSpecialEventFrame(int id)
    {
    }

    public void OnPlayParticle(int index)
    {
        // The index comes from an animation event, so it is checked against the array, and an
        // empty slot is skipped.
        if (attr is not null && index >= 0 && index < attr.allParticles.Length) attr.allParticles[index]?.Play();
    }

    public void ShakeCamera(int id) => gameScene?.ShakeMainCamera((CameraShakeType)id);

    public void OnEnemyAttackBoxEnable(int boxID)
    {
        // -1 and an index past the last box open nothing and leave attackAttribute unchanged.
        if (boxID == -1 || attr is null || attr.attackBox.Length == 0 || boxID >= attr.attackBox.Length) return;
        // Set before the box is enabled, so a contact reported by the box finds the values of this
        // attack and not of the one before.
        attackAttribute = new AttackAttribute(attr.IsOneShotKill(boxID), attr.IsCritical(boxID));
        if (attr.attackBox[boxID] is { } box) box.Enabled = true;
    }

    /// <summary>
    /// Closes all the boxes whichever one was opened, so an attack that is cut short can be cleaned
    /// up without knowing its box.
    /// </summary>
    public void OnEnemyAttackBoxDisable()
    {
        if (attr is null) return;
        foreach (var box in attr.attackBox)
        {
            if (box is not null) box.Enabled = false;
        }
    }
}
