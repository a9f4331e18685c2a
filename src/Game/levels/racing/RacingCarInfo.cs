/*
 * The car is driven from OnFixedStep, which works only while the race is RACING or COMPLETED and
 * chooses by State. In RUNNING, TurningControl turns the steer value set by TurningLeft,
 * TurningRight and StopTurning into sideways speed, and Move shifts the transform. Trigger entries
 * reach HitObstacle, where a springboard stores its curves and sets JUMPING; StepJump then takes
 * the height from the curve until its last key and hands back to RUNNING. Init has to set RUNNING
 * first, as neither steering nor triggers act in another state.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Grimhold;

namespace RacingMode;

/// <summary>
/// The player's car: drives along +z with growing speed, slides sideways by steering, flies after a springboard,
/// takes damage from roadblocks and clinging zombies, discharges electricity to kill the clingers and explodes
/// when its hit points run out.
/// </summary>
public sealed partial class RacingCarInfo : Component, ITriggerHandler
{
    public const string ObstacleTag = "RacingObstacle";
    public const string ZombieTag = "RacingZombie";

    /// <summary>Sideways limit of a flying car (m); on the road the track's walls hold it (RacingCarInfo.Sides).</summary>
    public const float JumpHalfWidth = 12f;

    /// <summary>A roadblock hurting at least this much flashes the page and shakes the camera.</summary>
    public const float HeavyHit = 10f;

    /// <summary>
    /// AttachZombies starts with this same number of empty slots.
    /// </summary>
    public const int AttachPointCount = 6;

    public RacingCarState State;
    public float MaxHp = 100f;
    public float MaxSpeed = 40f;
    public float HorizontalSpeed = 14f;
    public float Acceleration = 30f;
    public float MaxRotateAngle = 15f;
    public Curve? RotateCuver;
    /// <summary>
    /// X is recomputed by TurningControl at each driving or flying step, while Z builds up in Move
    /// and is cut by roadblocks.
    /// </summary>
    public Vector3 Speed;
    public Transform? CarRoot;
    public Transform? CarCenter;
    public AudioClip? RacingClip;
    public ParticleSystem?[] HurtParticles = [];
    public AudioClip? LandingClip;
    public ParticleSystem? LandingParticle;
    public float ElectricDuration = 2f;
    public float ElectricRate = 0.5f;
    public int ElectricHurt = 50;
    public AudioClip? ElectricClip;
    public ParticleSystem? ElectricParticle;
    public float ElectricShakeTime = 0.7f;
    public Vector3 ElectricShake = new(0.3f, 0.3f, 0f);
    public Transform? CarShadow;
    public Transform?[] Wheels = [];
    public Transform?[] AttachPoints = [];
    public List<RacingZombieInfo?> AttachZombies = [null, null, null, null, null, null];
    public RigidBody? m_car;
    public float hp;
    /// <summary>
    /// Smoothed steer value, eased toward -1 or 1 while turning and toward 0 otherwise; SteerShare
    /// maps it through RotateCuver.
    /// </summary>
    public float m_offset;
    /// <summary>
    /// Stays set after a turn call until StopTurning or a jump clears it; until then m_offset does
    /// not ease back.
    /// </summary>
    public bool isRotate;
    public Curve? jumpCurve;
    public Curve? riseCurve;
    public float jumpAngle;
    /// <summary>
    /// Seconds since the springboard, used to read both jumpCurve and riseCurve.
    /// </summary>
    public float jumpTime;
    public bool isLanding = true;
    public int LandingIndex;
    public float electric_time;
    public float electric_rate;
    public bool isElectric;
    [Transient] public InRacingPage? RacingPage;

    private static RacingSceneManager? Race => RacingSceneManager.Instance;

    private static bool IsDemo => Race?.isDemo ?? false;

    /// <summary>
    /// The page is looked up again once the cached one is no longer alive, and may still be null.
    /// </summary>
    private InRacingPage? Page
    {
        get
        {
            if (!RacingPage.IsAlive()) RacingPage = Singleton<UiManager>.Instance?.GetPage<InRacingPage>(PageName.InRacingPage);
            return RacingPage;
        }
    }

    /// <summary>The race begins: the car drives with full hit points.</summary>
    public void Init()
    {
        Owner.SetActive(true);
        State = RacingCarState.RUNNING;
        if (m_car is not null) m_car.UseGravity = true;
        hp = MaxHp;
    }

    public void TurningLeft() => Steer(-1f);

    public void TurningRight() => Steer(1f);

    /// <summary>
    /// Each call covers a fixed share of the remaining way, so it is meant for once per fixed step:
    /// at 0.02 s, steering from 0 toward 1 gives 0.06, then 0.1164.
    /// </summary>
    private void Steer(float target)
    {
        if (State != RacingCarState.RUNNING) return;
        isRotate = true;
        m_offset = Mathx.Lerp(m_offset, target, 3f * GameTime.FixedDelta);
    }

    public void StopTurning() => isRotate = false;

    /// <summary>The share of sideways speed and yaw for the current steer value.</summary>
    public float SteerShare => RotateCuver?.Evaluate(m_offset) ?? m_offset;

    public void TurningControl()
    {
        if (!isRotate) m_offset = Mathx.Lerp(m_offset, 0f, 2f * GameTime.FixedDelta);
        var share = SteerShare;
        Speed.X = share * HorizontalSpeed;
        if (CarRoot is not null) CarRoot.LocalEulerAngles = new Vector3(0, share * MaxRotateAngle, 0);
    }

    /// <summary>
    /// The limit is tested before adding, so speed settles at the first value not below MaxSpeed:
    /// with the defaults and a 0.02 s step, 39.9 becomes 40.5 and stays there.
    /// </summary>
    private void Move()
    {
        var step = GameTime.FixedDelta;
        if (Speed.Z < MaxSpeed) Speed.Z += Acceleration * step;
        var delta = Speed * step;
        if (State == RacingCarState.RUNNING) delta.X = SideRoom(delta.X);
        Transform.Position += delta;
    }

    protected override void OnFixedStep()
    {
        // COMPLETED is let through so the car rolls on past the finish line until ShowCompletePage
        // stops it.
        if (Race is not { } race || race.GameState is not (RacingState.RACING or RacingState.COMPLETED)) return;
        var step = GameTime.FixedDelta;
        switch (State)
        {
            case RacingCarState.RUNNING:
                // Undoes what StepJump did to the body and shadow, since landing only changes
                // State.
                SetBody(gravity: true);
                CarShadow?.Owner.SetActive(true);
                TurningControl();
                Move();
                // The car drives straight; only its visible body turns, so knocks never leave the root tilted.
                Transform.Rotation = Quaternion.Identity;
                if (m_car is not null) m_car.AngularVelocity = Vector3.Zero;
                break;
            case RacingCarState.JUMPING:
                StepJump(step);
                break;
            case RacingCarState.DEAD:
                CarShadow?.Owner.SetActive(false);
                break;
        }
        if (State != RacingCarState.DEAD)
        {
            for (var i = 0; i < Wheels.Length; i++) Wheels[i]?.Rotate(new Vector3(Speed.Z * 25f * step, 0, 0));
        }
        // The shadow is held just above the road, whatever height the car has.
        if (CarShadow is not null && CarShadow.Owner.ActiveSelf)
        {
            var p = CarShadow.Position;
            CarShadow.Position = new Vector3(p.X, 0.05f, p.Z);
        }
    }

    /// <summary>
    /// Height comes from the curve, not from physics. Without a jumpCurve the last key counts as 0,
    /// so the first step already returns the car to RUNNING.
    /// </summary>
    private void StepJump(float step)
    {
        SetBody(gravity: false);
        CarShadow?.Owner.SetActive(false);
        var lastKey = jumpCurve?.LastKeyTime ?? 0f;
        if (jumpTime < lastKey) jumpTime += step;
        else State = RacingCarState.RUNNING;
        // SetLanding is called at every step past this key, so it must bear repeated calls; an
        // index outside the curve skips it.
        if (jumpCurve is not null && LandingIndex >= 0 && LandingIndex < jumpCurve.Length && jumpTime > jumpCurve.Keys[LandingIndex].Time) SetLanding();
        // With the flag cleared, TurningControl can only ease the steer back to centre during
        // flight.
        isRotate = false;
        TurningControl();
        // Past the last rise key the pitch is left as it was; the first RUNNING step levels the
        // car.
        if (riseCurve is not null && jumpTime < riseCurve.LastKeyTime)
        {
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(riseCurve.Evaluate(jumpTime) * jumpAngle, e.Y, e.Z);
        }
        // Move must come first: the lines after it clamp the new X and replace Y by five times the
        // curve value, so 0.6 gives a height of 3.
        Move();
        var p = Transform.Position;
        Transform.Position = new Vector3(Mathx.Clamp(p.X, -JumpHalfWidth, JumpHalfWidth), (jumpCurve?.Evaluate(jumpTime) ?? 0f) * 5f, p.Z);
    }

    /// <summary>
    /// A body without gravity is also made kinematic, so physics forces do not disturb the flight
    /// path.
    /// </summary>
    private void SetBody(bool gravity)
    {
        if (m_car is null) return;
        m_car.UseGravity = gravity;
        m_car.IsKinematic = !gravity;
    }

    public void OnTriggerEntered(Collider other)
    {
        // Only a car on the road meets anything: a jump passes over zombies and roadblocks alike.
        if (State != RacingCarState.RUNNING) return;
        if (other.Owner.CompareTag(ObstacleTag) && other.GetComponentInParent<RacingObstacleInfo>() is { } obstacle) HitObstacle(obstacle);
        else if (other.Owner.CompareTag(ZombieTag) && other.GetComponentInParent<RacingZombieInfo>() is { } zombie) zombie.OnHit();
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    private void HitObstacle(RacingObstacleInfo obstacle)
    {
        switch (obstacle.Type)
        {
            case ObstacleEnum.Block:
                HitBlock(obstacle);
                break;
            case ObstacleEnum.Complete:
                Race?.SetComplete();
                break;
            // The jump data is copied here, so the flight no longer depends on the obstacle.
            case ObstacleEnum.Springboard:
                State = RacingCarState.JUMPING;
                isLanding = false;
                jumpTime = 0f;
                jumpCurve = obstacle.JumpCuver;
                riseCurve = obstacle.RiseCuver;
                jumpAngle = obstacle.JumpAngle;
                LandingIndex = obstacle.LandingIndex;
                break;
        }
    }

    private void HitBlock(RacingObstacleInfo obstacle)
    {
        // Never drops below zero: 25 slowed by 30 gives 0, not a car driving backwards.
        Speed.Z = MathF.Max(0f, Speed.Z - obstacle.SlowDownValue);
        SetHurt(obstacle.HurtValue);
        var heavy = obstacle.HurtValue >= HeavyHit;
        if (heavy && !IsDemo) Page?.PlayHurtParticle();
        // Read after SetHurt, so the hit points left by this hit decide between a knock back and a
        // blast.
        if (hp > 0f)
        {
            m_car?.AddForce(new Vector3(0, 0, -1) * obstacle.HitPower, ForceKind.Impulse);
            if (heavy && Race is { } race) race.ShakeRotation(race.ShakeRotationTime, race.CameraShakeRotation);
        }
        else if (m_car is not null)
        {
            // The blast centre is put on the obstacle's side, below and ahead, so the car is
            // thrown up, back and away from it. Scaling by mass keeps the throw alike for heavy
            // and light cars.
            var leftOfObstacle = Transform.Position.X < obstacle.Transform.Position.X;
            var a = leftOfObstacle ? GameRandom.Range(0f, 2f) : GameRandom.Range(-2f, 0f);
            var centre = (CarRoot ?? Transform).Position + new Vector3(a, -2f, 4f);
            m_car.AddExplosionForce(GameRandom.Range(1000, 1500) * m_car.Mass, centre, 10f);
        }
        obstacle.CollideWithCar();
    }
}
