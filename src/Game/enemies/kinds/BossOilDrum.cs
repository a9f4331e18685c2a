using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A burning drum the fat boss throws: it flies a curve to its warning marker and explodes there, hurting the
/// player near the landing point. Shot down in flight it bursts harmlessly.
/// </summary>
public sealed class BossOilDrum : Component, BreakAble
{
    public const string ResourcePath = "Prefabs/SceneObject/BossOilDrum";
    public const float MinFlightSeconds = 0.05f;
    private static readonly Vector3 OffScreen = new(-100000f, -100000f, 0f);

    public float speed = 1f;
    public float rotateSpeed = 180f;
    public float hp = 100f;
    public float attackRange = 2f;
    public float bombRadius = 1f;
    [Transient] public Vector3 endPos;
    [Transient] public Vector3 startPos;
    [Transient] public Vector3 rotateAxis;
    [Transient] public float dmg2Player;
    [Transient] public float movePercent;
    [Transient] public float bezierTime;
    [Transient] public ThreePointBezier? moveBezier;
    [Transient] public bool startBezier;
    [Transient] public SceneObject? warning;
    /// <summary>Its marker on the in-level page, lent by the page while the drum flies.</summary>
    [Transient] public RectTransform? pointTag;
    [Transient] private Camera? mainCamera;
    [Transient] private bool exploded;

    public bool Exploded => exploded;

    public void Init(Vector3 endPos, float dmg2Player, float bombRadius, float controlOffset, SceneObject? warning, Camera? mainCamera = null)
    {
        this.endPos = endPos;
        this.dmg2Player = dmg2Player;
        this.bombRadius = bombRadius;
        startPos = Transform.Position;
        moveBezier = new ThreePointBezier(startPos, (startPos + endPos) * 0.5f + Vector3.UnitY * controlOffset, endPos);
        rotateAxis = Vectors.SafeNormalize(Transform.Forward * GameRandom.Value + Transform.Up * GameRandom.Value + Transform.Right * GameRandom.Value);
        var flat = new Vector2(endPos.X - startPos.X, endPos.Z - startPos.Z).Length();
        // A drum dropped straight down still takes a moment to land instead of dividing by zero.
        bezierTime = MathF.Max(MinFlightSeconds, flat / MathF.Max(speed, 1e-3f));
        startBezier = true;
        if (GameApp.GetInstance().GetGameScene() is { } scene)
        {
            scene.AllBossOilDrums.Add(this);
            scene.AllBreakAbleDrums.Add(this);
        }
        this.warning = warning;
        if (warning is not null) warning.Transform.LocalScale = new Vector3(bombRadius * 0.25f, 1f, bombRadius * 0.25f);
        this.mainCamera = mainCamera ?? LevelCamera();
        pointTag = Singleton<UiManager>.Instance?.GetPage<InGamePage>(PageName.InGamePage)?.GetPointTagRectTransform();
        PlacePointTag();
    }

    private static Camera? LevelCamera() =>
        GameApp.GetInstance().GetGameScene()?.GetCamera()?.CameraTransform.Owner.GetComponent<Camera>() ?? Camera.Main;

    /// <summary>Keeps the on-screen marker over the drum; off screen while the drum is behind the camera.</summary>
    private void PlacePointTag()
    {
        if (pointTag is null || !pointTag.Owner.IsAlive() || mainCamera is null) return;
        // Moved away rather than hidden: a hidden marker counts as free and the page would lend it again.
        pointTag.Position = UiCamera.SceneToInterface(mainCamera, Transform.Position) ?? OffScreen;
    }

    private void ReleasePointTag()
    {
        // Hiding the marker hands it back to the page.
        if (pointTag is not null && pointTag.Owner.IsAlive()) pointTag.Owner.SetActive(false);
        pointTag = null;
    }

    protected override void OnStep()
    {
        if (!startBezier || moveBezier is null) return;
        var t = movePercent / bezierTime;
        Transform.Position = moveBezier.GetPointAtTime(MathF.Min(t, 1f));
        if (t >= 1f)
        {
            DoExplod(true);
            return;
        }
        movePercent += GameTime.Delta;
        PlacePointTag();
        if (rotateAxis != Vector3.Zero)
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(rotateAxis, rotateSpeed * GameTime.Delta * (MathF.PI / 180f));
    }

    public void DoExplod(bool hurt2Player)
    {
        // Several pellets or blasts in one frame: the drum goes off once.
        if (exploded) return;
        exploded = true;
        ReleasePointTag();
        startBezier = false;
        Owner.SetActive(false);
        if (GameApp.GetInstance().GetResourceConfig()?.woodExplode is { } effect) SceneObject.Clone(effect, Transform.Position, Quaternion.Identity);
        if (warning is not null)
        {
            warning.SetActive(false);
            SceneObject.Destroy(warning);
            warning = null;
        }
        SceneObject.Destroy(Owner);
        var scene = GameApp.GetInstance().GetGameScene();
        scene?.AllBossOilDrums.Remove(this);
        scene?.AllBreakAbleDrums.Remove(this);
        if (hurt2Player && scene?.GetPlayer() is { playerTransform: { } p } player && Vector3.Distance(p.Position, endPos) <= bombRadius)
        {
            player.OnHit(dmg2Player, true, AttackType.BOMB);
        }
    }

    // A drum cleared with its scene gives its marker back too.
    protected override void OnDestroyed() => ReleasePointTag();

    public Transform GetTransform() => Transform;

    public void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        if (exploded) return;
        hp -= dp.damage;
        if (hp <= 0f) DoExplod(false);
    }

    public List<WeaponHitInfo> SimulateKillEnemy() => [];
}
