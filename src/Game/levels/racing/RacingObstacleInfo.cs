using System.Numerics;
using Engine;
using Engine.Physics;

namespace RacingMode;

/// <summary>
/// Something on the road: a roadblock that hurts and slows the car and flies off when hit, a springboard that
/// launches it, or the finish line.
/// </summary>
public sealed class RacingObstacleInfo : Component
{
    /// <summary>The tuning this obstacle owns; the fields below read and write it.</summary>
    public RacingObstacleTuning Tuning = new();
    public ParticleSystem? ExplosionPartical;
    public ObstacleEnum Type { get => Tuning.Type; set => Tuning.Type = value; }
    public float HurtValue { get => Tuning.HurtValue; set => Tuning.HurtValue = value; }
    public float SlowDownValue { get => Tuning.SlowDownValue; set => Tuning.SlowDownValue = value; }
    public float HitPower { get => Tuning.HitPower; set => Tuning.HitPower = value; }
    public float MassForceProportion { get => Tuning.MassForceProportion; set => Tuning.MassForceProportion = value; }
    public Vector3 ExplosionDirection { get => Tuning.ExplosionDirection; set => Tuning.ExplosionDirection = value; }
    public Curve? JumpCuver { get => Tuning.JumpCuver; set => Tuning.JumpCuver = value; }
    public Curve? RiseCuver { get => Tuning.RiseCuver; set => Tuning.RiseCuver = value; }
    public float JumpAngle { get => Tuning.JumpAngle; set => Tuning.JumpAngle = value; }
    public int LandingIndex { get => Tuning.LandingIndex; set => Tuning.LandingIndex = value; }
    [Transient] public BoxCollider? ObstacleTrigger;
    [Transient] public RigidBody? _obstacle;
    public bool recycling;

    /// <summary>Its rigid body (taken when it is made).</summary>
    public RigidBody? Body => _obstacle ??= GetComponent<RigidBody>();

    protected override void OnCreate()
    {
        ObstacleTrigger = GetComponent<BoxCollider>();
        _obstacle = GetComponent<RigidBody>();
    }

    /// <summary>Takes the tuning of its entry in the race description.</summary>
    public void TakeTuning(RacingObstacleTag tag) => Tuning = tag.CopyTuning();

    /// <summary>The car hit this roadblock: a crash sound, its effect, and it flies away from the car's side.</summary>
    public void CollideWithCar()
    {
        var race = RacingSceneManager.Instance;
        if (race is not null) RacingSceneManager.PlayRandom(race.HitCarSound);
        if (ExplosionPartical is not null)
        {
            ExplosionPartical.Owner.SetActive(true);
            ExplosionPartical.Play(withChildren: true);
        }
        if (Body is not { } body) return;
        var carLeft = race?.Car is { } car && car.Transform.Position.X < Transform.Position.X;
        var push = new Vector3(carLeft ? -ExplosionDirection.X : ExplosionDirection.X, ExplosionDirection.Y, ExplosionDirection.Z);
        body.AddExplosionForce(body.Mass * MassForceProportion, Transform.Position + push, 10f);
    }

    protected override void OnFixedStep()
    {
        if (RacingSceneManager.Instance is not { } race || race.Car is not { } car) return;
        if (race.GameState is not (RacingState.RACING or RacingState.GAME_OVER)) return;
        var p = Transform.Position;
        if (car.Transform.Position.Z - p.Z > RacingZombieInfo.LeaveDistance || p.Y < RacingZombieInfo.FallDepth) Recycle();
    }

    public void Recycle()
    {
        if (recycling) return;
        recycling = true;
        Owner.SetActive(false);
    }

    public void Activate()
    {
        recycling = false;
        ExplosionPartical?.Owner.SetActive(false);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);
}
