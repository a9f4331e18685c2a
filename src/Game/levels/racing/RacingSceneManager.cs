using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;
using Grimhold;

namespace RacingMode;

/// <summary>
/// The controller of the racing scene: builds the race from its description, streams it in ahead of the car,
/// drives the race state every racing object obeys, moves the camera, and handles pause, revive, finish and
/// failure. The race never makes a level scene of the shooter; it logs the level lines itself.
/// </summary>
public sealed partial class RacingSceneManager : Component
{
    public const string SceneName = "RacingScene";

    /// <summary>The race's gravity: heavier than the world's so the car sits firmly on the road.</summary>
    public static readonly Vector3 RacingGravity = new(0, -30f, 0);

    public const int ZombieTemplateCount = 4;

    public static RacingSceneManager? Instance { get; private set; }

    public RacingState GameState;
    public RacingCarInfo? Car;
    public RacingSceneInfo? SceneInfo;
    public RacingPlot? Plot;
    public Transform? CameraRoot;
    public Camera? SceneCamera;
    public Animator? CameraAnimator;
    public Transform? CameraRunPosition;
    public float SmoothTime = 3f;
    public Vector3 CameraShakePosition = new(0.4f, 0.4f, 0f);
    public float ShakePositionTime = 0.7f;
    public Vector3 CameraShakeRotation = new(6f, 6f, 4f);
    public float ShakeRotationTime = 0.7f;
    public ParticleSystem? ZombieDeadParticle;
    public AudioClip?[] ZombieDieSound = [];
    public AudioClip?[] HitCarSound = [];
    public AudioClip?[] CarExplosionSound = [];
    public bool isDemo;
    public int ReviveTimes;
    public int KillZombies;
    public bool isBegin;
    public RacingState LastState;
    public bool isShakePosition;
    public bool isShakeRotation;
    public List<RacingTrackInfo> Tracks = [];
    public List<RacingZombieInfo> Zombies = [];
    public List<RacingObstacleInfo> Obstacles = [];
    public List<SceneObject> ZombiePrefab = [];

    /// <summary>The world's gravity when the race began, given back when it ends.</summary>
    public Vector3 GravityBeforeRace { get; private set; }

    /// <summary>The race was built; false when its description could not be.</summary>
    public bool IsBuilt { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        GravityBeforeRace = PhysicsWorld.Current.Gravity;
        PhysicsWorld.Current.Gravity = RacingGravity;
        GameState = RacingState.BEGIN;
        isBegin = false;
        ReviveTimes = 0;
        KillZombies = 0;
        isShakePosition = false;
        isShakeRotation = false;
        LoadZombieTemplates();
    }

    protected override void OnStart()
    {
        IsBuilt = LoadScene();
        var fade = FadeAnimationScript.GetInstance();
        fade?.SetColor(new Color(0, 0, 0, 1), "");
        CameraRoot?.Owner.SetActive(false);
        if (!IsBuilt)
        {
            if (!isDemo) AbortRace();
            return;
        }
        if (isDemo)
        {
            fade?.FadeOutBlack(0.2f, null);
            BeginDriving(playCameraMove: false);
            return;
        }
        var ui = Singleton<UiManager>.Instance;
        if (ui is not null)
        {
            if (ui.CurrentPage.IsAlive() && ui.CurrentPage!.Name == PageName.InRacingPage) ui.CurrentPage.Hide();
            ui.CanBack = false;
        }
        fade?.FadeOutBlack(0.2f, null);
        // Without an intro the race would wait in BEGIN for ever; it starts at once instead.
        if (Plot is not null) Plot.ShowPlot(() => BeginDriving(playCameraMove: true));
        else BeginDriving(playCameraMove: true);
    }

    private void BeginDriving(bool playCameraMove)
    {
        CameraRoot?.Owner.SetActive(true);
        Car?.Init();
        GameState = RacingState.RACING;
        if (playCameraMove) CameraAnimator?.Play("Camera_Animation");
    }

    protected override void OnStep()
    {
        if (GameState == RacingState.RACING && Car is not null && Car.Transform.Position.Z > 0f) SetBeginAnimation();
    }

    protected override void OnFixedStep()
    {
        switch (GameState)
        {
            case RacingState.BEGIN:
                RefreshScene();
                break;
            case RacingState.RACING:
                FollowCar();
                RefreshScene();
                break;
            case RacingState.COMPLETED:
                if (SceneCamera is not null && Car is not null) SceneCamera.Transform.LookAt(Car.Transform.Position);
                break;
            case RacingState.GAME_OVER:
                FollowCar();
                break;
        }
    }

    // The rig eases sideways and vertically but keeps the car's z exactly, so the road never lags.
    private void FollowCar()
    {
        if (CameraRoot is null || Car is null) return;
        var car = Car.Transform.Position;
        if (car.Z <= 0f) return;
        var rig = CameraRoot.Position;
        var t = SmoothTime * GameTime.FixedDelta;
        CameraRoot.Position = new Vector3(Mathx.Lerp(rig.X, car.X, t), Mathx.Lerp(rig.Y, car.Y, t), car.Z);
    }

    /// <summary>Moves the scene camera to its driving position once, then gives the page and the back key back.</summary>
    public void SetBeginAnimation()
    {
        if (isBegin) return;
        isBegin = true;
        if (SceneCamera is null || CameraRunPosition is null) return;
        var camera = SceneCamera.Transform;
        camera.SetParent(CameraRunPosition, keepWorldPose: true);
        camera.MoveLocalTo(Vector3.Zero, 0.5f);
        camera.RotateLocalTo(Quaternion.Identity, 0.5f).Then(() =>
        {
            if (isDemo) return;
            var ui = Singleton<UiManager>.Instance;
            if (ui is null) return;
            ui.GetPage(PageName.InRacingPage)?.Show();
            ui.CanBack = true;
        });
    }

    /// <summary>True pauses (storing the state paused); false restores it. A second pause keeps the first state.</summary>
    public void SetPause(bool pause)
    {
        if (pause)
        {
            // Storing PAUSE itself would leave the race paused after continue.
            if (GameState == RacingState.PAUSE) return;
            LastState = GameState;
            GameState = RacingState.PAUSE;
            return;
        }
        if (GameState == RacingState.PAUSE) GameState = LastState;
    }

    public void ShakePosotion(float t, Vector3 vec)
    {
        if (isShakePosition || SceneCamera is null) return;
        isShakePosition = true;
        SceneCamera.Transform.ShakePosition(t, vec, 10, 90f, fadeOut: true).Then(() => isShakePosition = false);
    }

    public void ShakeRotation(float t, Vector3 vec)
    {
        if (isShakeRotation || SceneCamera is null) return;
        isShakeRotation = true;
        SceneCamera.Transform.ShakeRotation(t, vec, 10, 90f, fadeOut: true).Then(() => isShakeRotation = false);
    }

    /// <summary>Clones the zombies' death effect under <paramref name="root"/>, at its origin.</summary>
    public ParticleSystem? SetDeadParticle(Transform root)
    {
        if (ZombieDeadParticle is null) return null;
        var effect = SceneObject.Clone(ZombieDeadParticle.Owner, root);
        effect.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        effect.SetActive(true);
        return effect.GetComponent<ParticleSystem>();
    }

    /// <summary>Plays one of <paramref name="clips"/>, picked at random, on the in-level sound pool.</summary>
    public static void PlayRandom(AudioClip?[] clips)
    {
        if (clips.Length == 0) return;
        Singleton<GameAudioManager>.Instance?.PlaySoundInGame(clips[GameRandom.Range(0, clips.Length)]);
    }

    protected override void OnDisabled()
    {
        // The race's heavier gravity must not reach the next level.
        PhysicsWorld.Current.Gravity = GravityBeforeRace;
        LogQuitIfUnfinished();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
