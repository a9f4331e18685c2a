using System.Numerics;
using Engine;
using Engine.Physics;
using Grimhold;

namespace RacingMode;

/// <summary>
/// A zombie beside the road: idles, walks or runs until the car passes, then chases it, leaps onto a free
/// attach point on its side and claws at the car until a landing, the car's end or a discharge throws it off.
/// The car running it over kills it.
/// </summary>
public sealed partial class RacingZombieInfo : Component
{
    /// <summary>Behind the car by more than this (m), or lower than <see cref="FallDepth"/>, a zombie is put away.</summary>
    public const float LeaveDistance = 100f;
    public const float FallDepth = -5f;

    /// <summary>Walking zombies this far off the road's centre turn back towards it.</summary>
    public const float RoadSide = 10f;

    /// <summary>The tuning this zombie owns (10 hit points until a race entry's is taken); the fields below read and write it.</summary>
    public RacingZombieTuning Tuning = new() { MaxHp = 10 };
    public RacingZombieState State;
    public Animator? m_Animator;
    public RacingZombieType Type { get => Tuning.Type; set => Tuning.Type = value; }
    public int MaxHp { get => Tuning.MaxHp; set => Tuning.MaxHp = value; }
    public float WalkSpeed { get => Tuning.WalkSpeed; set => Tuning.WalkSpeed = value; }
    public float RunSpeed { get => Tuning.RunSpeed; set => Tuning.RunSpeed = value; }
    public int ChaseProbability { get => Tuning.ChaseProbability; set => Tuning.ChaseProbability = value; }
    public float ChaseSpeed { get => Tuning.ChaseSpeed; set => Tuning.ChaseSpeed = value; }
    public float JumpDistance { get => Tuning.JumpDistance; set => Tuning.JumpDistance = value; }
    public float JumpTime { get => Tuning.JumpTime; set => Tuning.JumpTime = value; }
    public float HurtRate { get => Tuning.HurtRate; set => Tuning.HurtRate = value; }
    public float HurtValue { get => Tuning.HurtValue; set => Tuning.HurtValue = value; }
    public Slider? HpSlider;
    [Transient] public CapsuleCollider? ZombieTrigger;
    public EnemyAttr? Attr;
    [Transient] public RacingCarInfo? car;
    public float speed;
    public int point = -1;
    public int hp;
    public float rate;
    public float RandomDistance;
    [Transient] public ParticleSystem? DeathParticle;

    private static RacingSceneManager? Race => RacingSceneManager.Instance;

    protected override void OnCreate() => ZombieTrigger = GetComponent<CapsuleCollider>();

    protected override void OnStart()
    {
        car = Race?.Car;
        RandomDistance = GameRandom.Range(1f, 2f);
    }

    /// <summary>Takes the tuning of its entry in the race description.</summary>
    public void TakeTuning(RacingZombieTag tag) => Tuning = tag.CopyTuning();

    /// <summary>Arms the zombie: full hit points, wandering, visible.</summary>
    public void SetActivate()
    {
        point = -1;
        hp = MaxHp;
        State = RacingZombieState.WANDERING;
        m_Animator?.Owner.SetActive(true);
        Owner.SetActive(true);
    }

    protected override void OnFixedStep()
    {
        if (Race is not { } race || race.GameState is not (RacingState.BEGIN or RacingState.RACING)) return;
        car ??= race.Car;
        if (car is null) return;
        switch (State)
        {
            case RacingZombieState.WANDERING: Wander(); break;
            case RacingZombieState.CHASING: Chase(); break;
            case RacingZombieState.SHAKING: Cling(); break;
            case RacingZombieState.WATCHING: Watch(); break;
        }
        var p = Transform.Position;
        if (car.Transform.Position.Z - p.Z > LeaveDistance || p.Y < FallDepth) Recycle();
    }

    private void Wander()
    {
        var step = GameTime.FixedDelta;
        switch (Type)
        {
            case RacingZombieType.Idle:
                Play("Idle");
                Decide();
                break;
            case RacingZombieType.Walk:
                speed = WalkSpeed;
                Play("Walk");
                var x = Transform.Position.X;
                if (x < -RoadSide) Transform.Rotation = Rotations.FromEuler(0, GameRandom.Range(45, 135), 0);
                else if (x > RoadSide) Transform.Rotation = Rotations.FromEuler(0, GameRandom.Range(225, 315), 0);
                Transform.Translate(Vectors.Forward * speed * step);
                Decide();
                break;
            case RacingZombieType.Run:
                speed = RunSpeed;
                var off = Transform.Position.X is < -RoadSide or > RoadSide;
                if (off) RunSpeed = 0f;
                Play(off ? "Idle" : "Run");
                Transform.Translate(Vectors.Forward * speed * step);
                break;
            case RacingZombieType.Recline:
                Play("Recline");
                break;
            case RacingZombieType.Biting:
                Play("Biting");
                break;
        }
    }

    // One draw per physics step: below the chance it keeps waiting for the car, at or above it gives up and watches.
    private void Decide()
    {
        var r = GameRandom.Range(0, 100);
        if (r >= ChaseProbability)
        {
            State = RacingZombieState.WATCHING;
            return;
        }
        var carPosition = car!.Transform.Position;
        if (Transform.Position.Z >= carPosition.Z - 2f) return;
        State = Vector3.Distance(Transform.Position, carPosition) <= 3f * JumpDistance ? RacingZombieState.CHASING : RacingZombieState.WATCHING;
    }

    private float SideX(Vector3 carPosition) =>
        Transform.Position.X < carPosition.X ? carPosition.X - RandomDistance : carPosition.X + RandomDistance;

    private void Chase()
    {
        Play("Run");
        speed = ChaseSpeed;
        var carPosition = car!.Transform.Position;
        Transform.LookAt(new Vector3(SideX(carPosition), 0f, carPosition.Z));
        Transform.Translate(Vectors.Forward * speed * GameTime.FixedDelta);
        var d = Vector3.Distance(Transform.Position, (car.CarCenter ?? car.Transform).Position);
        if (d <= JumpDistance)
        {
            var slot = ChooseAttachPoint();
            if (slot < 0)
            {
                State = RacingZombieState.WATCHING;
                return;
            }
            point = slot;
            car.AttachZombies[slot] = this;
            State = RacingZombieState.JUMPING;
            Leap();
        }
        else if (d >= 2f * JumpDistance)
        {
            State = RacingZombieState.WATCHING;
        }
    }

    /// <summary>The first free attach point on the zombie's side of the car (0-2 left, 3-5 right), or -1.</summary>
    public int ChooseAttachPoint()
    {
        var left = Transform.Position.X < car!.Transform.Position.X;
        var first = left ? 0 : 3;
        for (var i = first; i < first + 3 && i < car.AttachZombies.Count; i++)
        {
            if (car.AttachZombies[i] is null) return i;
        }
        return -1;
    }

    private void Leap()
    {
        Play("Jump");
        if (ZombieTrigger is not null) ZombieTrigger.Enabled = false;
        if (car!.AttachPoints.Length <= point || car.AttachPoints[point] is not { } anchor) return;
        Transform.SetParent(anchor, keepWorldPose: true);
        Transform.MoveLocalTo(Vector3.Zero, 0.5f).Then(() =>
        {
            // A zombie thrown off dead while still in the air stays dead.
            if (State != RacingZombieState.DEAD) State = RacingZombieState.SHAKING;
        });
    }

    private void Cling()
    {
        if (point >= 0 && point < car!.AttachPoints.Length && car.AttachPoints[point] is { } anchor)
            Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
        Play("Shake");
        rate += GameTime.FixedDelta;
        if (rate < HurtRate) return;
        rate = 0f;
        car!.SetHurt(HurtValue);
    }

    private void Watch()
    {
        var carPosition = car!.Transform.Position;
        Transform.LookAt(new Vector3(SideX(carPosition), carPosition.Y, carPosition.Z - 2f));
        var step = GameTime.FixedDelta;
        if (speed > WalkSpeed)
        {
            speed -= 20f * step;
            Play("Run");
        }
        else
        {
            speed = WalkSpeed;
            Play("Walk");
        }
        Transform.Translate(Vectors.Forward * speed * step);
    }

    /// <summary>Plays <paramref name="state"/> unless it already plays, so a state asked for at every step keeps running.</summary>
    private void Play(string state)
    {
        if (m_Animator is null || !m_Animator.Owner.ActiveInHierarchy) return;
        if (m_Animator.GetCurrentStateInfo(0).IsName(state)) return;
        m_Animator.Play(state, 0);
    }
}
