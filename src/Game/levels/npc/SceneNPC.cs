using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The mission NPC: a friendly character that waits, walks its mission's route (crossing jump, climb and
/// step-out links), works through a defend mission, shoots enemies close to it, shows its hit points and loses
/// the level when it dies. Route and missions: SceneNPC.Route.cs; shooting, hits and the target operations:
/// SceneNPC.Combat.cs.
/// </summary>
public sealed partial class SceneNPC : SceneMissionItem, EnemyTarget
{
    /// <summary>A climb or step-out crosses its link in this many seconds.</summary>
    public const float CrossSeconds = 2.333f;
    public const float EnemyCheckInterval = 0.5f;
    public const float ArriveDistance = 0.1f;
    public const float TurnRate = 5f;
    public const float SpeedEase = 2f;

    [Transient] public Transform? target;
    public Animator? animator;
    public NavAgent? nav;
    public float speed = 3f;
    public float jumpSpeed = 1f;
    public float crossSpeed = 1f;
    public float attackInterval = 2f;
    public float maxHp = 15f;
    public float armor = 999f;
    public float attackRadius = 3f;
    public ParticleSystem? gunFire;
    [Transient] public NPCSTATE state = NPCSTATE.NONE;
    [Transient] public OffMeshLinkData curOffMesh;
    [Transient] public bool canDoJumpOffset;
    [Transient] public Quaternion specialRotate = Quaternion.Identity;
    [Transient] public bool isCrossActionOver;
    [Transient] public int curPointIndex = -1;
    [Transient] public NPCCreater? creater;
    [Transient] public List<NPCPathPoint> pathPoint = [];
    [Transient] public Mission? mission;
    [Transient] public bool isInLoopAnimation;
    [Transient] public float loopCount;
    [Transient] public ILevelEnemy? targetEnemy;
    [Transient] public TimeScheduler? shootSchduler;
    [Transient] public TimeScheduler? checkEnemy;
    [Transient] public float hp;
    [Transient] public GameScene? gameScene;
    [Transient] public bool needSetHp2UI;
    [Transient] public NPCSTATE preState = NPCSTATE.NONE;
    [Transient] public AudioPlayer? audioPlayer;

    /// <summary>The route point whose arrival already ran, so standing on it does not arrive again every frame.</summary>
    [Transient] private int arrivedIndex = -1;

    public NPCSTATE State => state;

    public float Hp => hp;

    /// <summary>The point being walked to, or null when the index is outside the route (after a wake-up).</summary>
    public NPCPathPoint? CurrentPoint => curPointIndex >= 0 && curPointIndex < pathPoint.Count ? pathPoint[curPointIndex] : null;

    /// <summary>Set-up by the creator: the start state, the wake-up trigger, the two cadences, full health, the sounds.</summary>
    public void Init(NPCCreater owner)
    {
        creater = owner;
        gameScene = GameApp.GetInstance().GetGameScene();
        // A clone starts its run-time fields at their type's defaults, not at the values written above.
        state = NPCSTATE.NONE;
        preState = NPCSTATE.NONE;
        curPointIndex = -1;
        arrivedIndex = -1;
        specialRotate = Quaternion.Identity;
        pathPoint = [];
        animator ??= Owner.GetComponentInChildren<Animator>();
        nav ??= GetComponent<NavAgent>();
        SetState(owner.startState);
        if (owner.startTrigger is { } wake) wake.onTriggerEnter = DoWakeUp;
        shootSchduler = new TimeScheduler(attackInterval, AttackAction, null);
        checkEnemy = new TimeScheduler(EnemyCheckInterval, CheckGoToShoot, null);
        hp = maxHp;
        audioPlayer = new AudioPlayer();
        var folder = Transform.Find("Audio");
        audioPlayer.AddAudio(folder, "Dead");
        audioPlayer.AddAudio(folder, "Hurt");
        audioPlayer.AddAudio(folder, "Shoot");
    }

    public void SetState(NPCSTATE s)
    {
        switch (s)
        {
            case NPCSTATE.JUMP:
                SetAgentSpeed(0f);
                break;
            case NPCSTATE.HURT:
                SetAgentSpeed(0f);
                RecordPreState();
                animator?.SetTrigger(NPCAniKey.OnHurt);
                break;
            case NPCSTATE.ATTACK:
                SetAgentSpeed(0f);
                RecordPreState();
                break;
            case NPCSTATE.DEAD:
                SetAgentSpeed(0f);
                RecordPreState();
                animator?.SetTrigger(NPCAniKey.OnDead);
                break;
        }
        state = s;
        animator?.SetInt(NPCAniKey.ActionID, (int)s);
        if (s is NPCSTATE.JUMP or NPCSTATE.CLIMB or NPCSTATE.STEPOUT) CaculateSpecialStateRotate();
    }

    private void RecordPreState()
    {
        if (state is not (NPCSTATE.HURT or NPCSTATE.ATTACK or NPCSTATE.DEAD)) preState = state;
    }

    /// <summary>Faces along the link being crossed, level, and times a climb or step-out to take the standard crossing time.</summary>
    private void CaculateSpecialStateRotate()
    {
        var along = curOffMesh.EndPosition - curOffMesh.StartPosition;
        var flat = new Vector3(along.X, 0f, along.Z);
        if (flat.LengthSquared() > 1e-8f) specialRotate = Rotations.LookRotation(flat);
        crossSpeed = along.Length() / CrossSeconds;
    }

    private void SetAgentSpeed(float value)
    {
        if (nav is not null) nav.Speed = value;
    }

    protected override void OnStep() => Step(GameTime.Delta);

    /// <summary>The per-frame step, while playing or waiting for the level's end; the work timer runs in every state.</summary>
    public void Step(float dt)
    {
        // With no level around (a test arena, a showcase) the NPC counts as playing, as enemies do.
        if (gameScene is not null && gameScene.PlayingState is not (PlayingState.GamePlaying or PlayingState.WaitForEnd)) return;
        switch (state)
        {
            case NPCSTATE.IDLE:
                checkEnemy?.DoUpdate(dt);
                break;
            case NPCSTATE.WALK or NPCSTATE.RUN:
                DoMove(dt);
                break;
            case NPCSTATE.JUMP:
                DoJump(dt);
                break;
            case NPCSTATE.CLIMB or NPCSTATE.STEPOUT:
                DoCross(dt);
                break;
            case NPCSTATE.ATTACK:
                DoAttack(dt);
                break;
        }
        CheckLoopAnimationTime(dt);
    }

    private void DoMove(float dt)
    {
        if (nav is not { IsOnOffMeshLink: true } && CurrentPoint?.trans is null)
        {
            // Walking with no point to walk to (woken, or never handed a route): stand.
            SetState(NPCSTATE.IDLE);
            return;
        }
        if (nav is null) return;
        nav.Speed = Mathx.Lerp(nav.Speed, speed, SpeedEase * dt);
        if (nav.IsOnOffMeshLink)
        {
            curOffMesh = nav.CurrentOffMeshLinkData;
            var toStart = Flat(curOffMesh.StartPosition - Transform.Position);
            var distance = toStart.Length();
            if (distance < ArriveDistance)
            {
                switch (curOffMesh.Area)
                {
                    case NavMeshArea.NPCStepOut: SetState(NPCSTATE.STEPOUT); break;
                    case NavMeshArea.NPCClimb: SetState(NPCSTATE.CLIMB); break;
                    case NavMeshArea.NPCJump: SetState(NPCSTATE.JUMP); break;
                }
            }
            else
            {
                nav.Move(toStart / distance * MathF.Min(speed * dt, distance));
            }
        }
        else if (CurrentPoint?.trans is { } point)
        {
            target = point;
            if (!nav.HasPath || Vector3.DistanceSquared(nav.Destination, point.Position) > 0.01f) nav.SetDestination(point.Position);
            if (Flat(point.Position - Transform.Position).LengthSquared() < ArriveDistance * ArriveDistance && arrivedIndex != curPointIndex)
            {
                OnArrivePoint();
            }
        }
        checkEnemy?.DoUpdate(dt);
    }

    private void DoJump(float dt)
    {
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, specialRotate, TurnRate * dt);
        if (!canDoJumpOffset) return;
        if (!MoveAlongLink(jumpSpeed * dt)) return;
        canDoJumpOffset = false;
        animator?.SetTrigger(NPCAniKey.OnGround);
        nav?.CompleteOffMeshLink();
        SetState(NPCSTATE.WALK);
    }

    private void DoCross(float dt)
    {
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, specialRotate, TurnRate * dt);
        MoveAlongLink(crossSpeed * dt);
        if (!isCrossActionOver) return;
        isCrossActionOver = false;
        nav?.CompleteOffMeshLink();
        SetState(NPCSTATE.WALK);
    }

    /// <summary>Moves straight toward the link's end without passing it; true once within arrival distance.</summary>
    private bool MoveAlongLink(float step)
    {
        var toEnd = curOffMesh.EndPosition - Transform.Position;
        var left = toEnd.Length();
        if (left > 1e-6f)
        {
            var offset = toEnd / left * MathF.Min(step, left);
            if (nav is { IsActiveAndEnabled: true }) nav.Move(offset);
            else Transform.Position += offset;
        }
        return Vector3.Distance(Transform.Position, curOffMesh.EndPosition) < ArriveDistance;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // Animation events of the NPC controller.
    public void DoJumpOffset(int value) => canDoJumpOffset = value == 1;

    public void DoCrossActionOver() => isCrossActionOver = true;

    public void PlayGunAnimation(int value)
    {
    }

    public override void OnTriggerEntered(Engine.Physics.Collider other)
    {
    }

    public override void OnTriggerExited(Engine.Physics.Collider other)
    {
    }
}
