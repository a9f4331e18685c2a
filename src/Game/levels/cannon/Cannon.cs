using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The manned gatling gun: camera drags turn it within its limits, the fire button spins the barrels up, and
/// once they turn fast enough it fires a stream of sphere casts with a small spread, each taking a fixed share
/// of the hit enemy's maximum hit points. Its bound NPC is what the enemies go for while it is manned.
/// </summary>
public sealed class Cannon : Component, ILevelCannon
{
    public const string AniSpeedKey = "AniSpeed";
    public const string SparksPoolName = "CannonSparks";
    public const int SparksCount = 10;
    public const float SparksLife = 0.22f;
    /// <summary>The barrels must turn this fast (of full speed) before a shot leaves.</summary>
    public const float FireSpin = 0.95f;
    public const float SpinRate = 3f;
    public const float ShotRadius = 0.05f;
    public const float HitForce = 30f;
    public const float DragFactor = 0.03f;
    public const float DetectInterval = 0.1f;
    public const int ShotMask = (1 << PhysicsLayer.ENEMY) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.FLOOR) | (1 << PhysicsLayer.ELITE_ENEMY);

    public Animator? animator;
    public Transform? xAxis;
    public Transform? yAxis;
    public Transform? cameraAnchor;
    public Transform? gunRoot;
    [Transient] public float xAxisValue;
    [Transient] public float yAxisValue;
    [Transient] public float curXAxisValue;
    public float shootInterval = 0.1f;
    public float attackPercentNormal = 0.2f;
    public float attackPercentElite = 0.05f;
    public float attackRadius = 100f;
    public float randomAngel = 5f;
    public float hitForce = 5f;
    [Transient] public Transform? targetDestination;
    public SceneObject? gunFire;
    public AudioSource? fireAudio;
    public AudioSource? startAudio;
    public float minXAxisValue;
    public float maxXAxisValue;
    public float minYAxisValue;
    public float maxYAxisValue;
    public float shotRange;
    public Transform? scaleRoot;
    [Transient] public Vector3 shootShakeRange;
    [Transient] public Vector3 shootShakeRootPos;
    public float hypotenuse = 10f;
    [Transient] public float legOfRightTriangle_sin;
    [Transient] public float legOfRightTriangle_cos;
    [Transient] public bool isShooting;
    [Transient] public float aniTargetSpeed;
    [Transient] public float aniSpeed;
    [Transient] public GameScene? gameScene;
    [Transient] public TimeScheduler? shootScheduler;
    [Transient] public TimeScheduler? detectPosition;
    [Transient] public ObjectPool sparksPool = new();
    [Transient] public Quaternion startQuaternion = Quaternion.Identity;
    [Transient] public Action? reachTargetPointCallback;
    [Transient] private CannonCreater? creater;
    [Transient] private SceneNPC? bindNPC;

    /// <summary>Draws the spread: each shot's aim offset in the anchor's plane, from two numbers in [0, 1].</summary>
    public Func<float> Random01 = () => GameRandom.Range(0f, 1f);

    /// <summary>Where the camera sits and looks, and where the shots start.</summary>
    public Transform CameraAnchor => cameraAnchor ?? Transform;

    Transform ILevelCannon.cameraAnchor => CameraAnchor;

    /// <summary>The NPC of the creator's NPC creator, looked up again while none was there yet.</summary>
    public EnemyTarget? BindNPC
    {
        get
        {
            if (!bindNPC.IsAlive()) bindNPC = creater?.npcCreater?.GetNpc();
            return bindNPC;
        }
    }

    public SceneNPC? BoundNpc => BindNPC as SceneNPC;

    /// <summary>Set-up by the creator: the spread, the two schedulers, the sparks, the bound NPC.</summary>
    public Cannon Init(CannonCreater owner)
    {
        creater = owner;
        gameScene = GameApp.GetInstance().GetGameScene();
        sparksPool = new ObjectPool();
        var radians = randomAngel * 0.017453292f;
        legOfRightTriangle_sin = hypotenuse * MathF.Sin(radians);
        legOfRightTriangle_cos = hypotenuse * MathF.Cos(radians);
        if (xAxis is not null) shootShakeRootPos = xAxis.LocalPosition;
        shootScheduler = new TimeScheduler(shootInterval, 0f, ShootOnce, () => aniSpeed >= FireSpin);
        detectPosition = new TimeScheduler(DetectInterval, 0f, CheckArrival, () => targetDestination is not null && reachTargetPointCallback is not null);
        sparksPool.Init(SparksPoolName, GameApp.GetInstance().GetResourceConfig()?.hitparticles, SparksCount, SparksLife);
        if (gunRoot is not null) startQuaternion = gunRoot.Rotation;
        gunFire?.SetActive(false);
        return this;
    }

    public void SetRotateLimit(float minX, float maxX, float minY, float maxY)
    {
        minXAxisValue = minX;
        maxXAxisValue = maxX;
        minYAxisValue = minY;
        maxYAxisValue = maxY;
    }

    public void SetStartRotate(float x, float y)
    {
        xAxisValue = Mathx.Clamp(x, minXAxisValue, maxXAxisValue);
        yAxisValue = Mathx.Clamp(y, minYAxisValue, maxYAxisValue);
        if (yAxis is not null) yAxis.LocalRotation = Rotations.FromEuler(0f, -yAxisValue, 0f);
        if (xAxis is not null) xAxis.LocalRotation = Rotations.FromEuler(0f, 0f, xAxisValue);
        curXAxisValue = xAxisValue;
    }

    /// <summary>The fire button: only a change counts, so a button held through a pause keeps the barrels down.</summary>
    public void SetShootState(bool shooting)
    {
        if (isShooting == shooting) return;
        isShooting = shooting;
        aniTargetSpeed = shooting ? 1f : 0f;
        if (shooting) startAudio?.Play();
    }

    /// <summary>
    /// The camera's cannon step: a drag moves the aim directly (no time factor), the limits clamp it, and both
    /// joints ease toward it at <paramref name="smoothing"/> per second.
    /// </summary>
    public void Aim(float rx, float ry, float swingSpeed, float smoothing, float dt)
    {
        yAxisValue = Mathx.Clamp(yAxisValue + rx * DragFactor * swingSpeed, minYAxisValue, maxYAxisValue);
        xAxisValue = Mathx.Clamp(xAxisValue + ry * DragFactor * swingSpeed, minXAxisValue, maxXAxisValue);
        if (yAxis is not null) yAxis.LocalRotation = Rotations.Nlerp(yAxis.LocalRotation, Rotations.FromEuler(0f, -yAxisValue, 0f), Mathx.Clamp01(smoothing * dt));
        curXAxisValue = Mathx.Lerp(curXAxisValue, xAxisValue, Mathx.Clamp01(smoothing * dt));
        if (xAxis is not null) xAxis.LocalRotation = Rotations.FromEuler(0f, 0f, curXAxisValue);
    }

    /// <summary>The camera anchor without the firing shake, so the view stays steady while the gun shakes.</summary>
    public Vector3 GetCameraAnchorPos_BeforeShake()
    {
        var shake = yAxis is null ? shootShakeRange : yAxis.TransformDirection(shootShakeRange);
        var scale = scaleRoot?.LocalScale ?? Vector3.One;
        return CameraAnchor.Position - shake * scale;
    }

    public void DoLogic(float dt)
    {
        aniSpeed = Mathx.Lerp(aniSpeed, aniTargetSpeed, dt * SpinRate);
        animator?.SetFloat(AniSpeedKey, aniSpeed);
        shootScheduler?.DoUpdate(dt);
        detectPosition?.DoUpdate(dt);
        sparksPool.AutoDestruct();
        if (gunFire is not null)
        {
            if (aniSpeed > FireSpin && !gunFire.ActiveSelf) gunFire.SetActive(true);
            else if (aniSpeed < FireSpin && gunFire.ActiveSelf)
            {
                gunFire.SetActive(false);
                if (xAxis is not null) xAxis.LocalPosition = shootShakeRootPos;
            }
        }
        if (aniSpeed > FireSpin && xAxis is not null)
        {
            shootShakeRange = new Vector3(0f, GameRandom.Range(-shotRange, shotRange), GameRandom.Range(-shotRange, shotRange));
            xAxis.LocalPosition = shootShakeRootPos + shootShakeRange;
        }
        if (gameScene is not { PlayingState: PlayingState.GamePlaying or PlayingState.WaitForEnd }) aniTargetSpeed = 0f;
    }

    /// <summary>One shot: a sphere cast through a random point of the spread square in front of the anchor.</summary>
    public void ShootOnce()
    {
        var anchor = CameraAnchor;
        var r1 = Random01() * 2f * legOfRightTriangle_sin;
        var r2 = Random01() * 2f * legOfRightTriangle_sin;
        var aim = anchor.TransformPoint(new Vector3(legOfRightTriangle_sin - r1, legOfRightTriangle_sin - r2, legOfRightTriangle_cos));
        var origin = anchor.Position;
        var direction = Vectors.SafeNormalize(aim - origin);
        if (fireAudio?.Clip is { } clip) Singleton<GameAudioManager>.Instance?.PlaySoundInGame(clip);
        if (!PhysicsWorld.Current.SphereCast(origin, ShotRadius, direction, out var hit, attackRadius, ShotMask, QueryTriggers.Ignore)) return;
        if (hit.Layer is PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY && hit.ColliderName.StartsWith("E_", StringComparison.Ordinal))
        {
            HitEnemy(hit, direction);
            return;
        }
        sparksPool.CreateObject(hit.Point, Rotations.LookRotation(-direction));
        Singleton<GameAudioManager>.Instance?.PlayGlobalEffect(GlobalEffect.Hitwall);
    }

    private void HitEnemy(RaycastHit hit, Vector3 direction)
    {
        var parts = hit.ColliderName.Split('|');
        if (gameScene?.GetEnemyByID(parts[0]) is not { } enemy) return;
        var bone = parts.Length > 1 && Enum.TryParse<Bone>(parts[1], out var b) ? b : Bone.None;
        var share = PropEnemies.Rank(enemy) == EnemyProbability.NORMAL ? attackPercentNormal : attackPercentElite;
        enemy.OnHit(new DamageProperty(enemy.MaxHp * share, HitForce, direction * hitForce), WeaponType.PLAYER_CANNON, hit.Point, bone);
    }

    private void CheckArrival()
    {
        if (targetDestination is null) return;
        var offset = targetDestination.Position - Transform.Position;
        if (new Vector2(offset.X, offset.Z).Length() > 0.1f) return;
        reachTargetPointCallback?.Invoke();
        targetDestination = null;
    }

    public void SetTargetDest(Transform destination, Action callback)
    {
    }

    public void SetSpeed(float value)
    {
    }

    /// <summary>The gun root keeps its starting world rotation whatever its parents did this frame.</summary>
    protected override void OnLateStep()
    {
        if (gunRoot is not null) gunRoot.Rotation = startQuaternion;
    }
}
