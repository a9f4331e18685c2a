using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The kill-cam bullet of the shot that completes the mission: the camera rides its anchor along content
/// curves with a radial blur, the hits land after <see cref="duration"/> without push, then the view shakes.
/// A pause or a level end during the flight gives the camera, its clip and blur back; so does a level that
/// has not ended a few seconds after the hits (a prediction the hits did not bear out).
/// </summary>
public sealed class SnipeFinalBullet : SnipeBullet
{
    public const float KillCamFov = 60f;
    public const float KillCamNearClip = 0.001f;
    /// <summary>How long the level may stay frozen after the hits before play is given back.</summary>
    public const float EndWaitSeconds = 4f;

    public Transform? cameraAnchor;
    public float duration = 1.5f;
    public SceneObject? bulletObject;
    public Curve positionCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve blurCurve = Curve.Constant(0f);
    public Curve rotateCurve = Curve.Constant(0f);
    public float shakeRange = 1f;
    public float shakeDuration = 0.5f;
    [Transient] public float startTime;
    [Transient] public float positionCurveTime;
    [Transient] public float blurCurveTime;
    [Transient] public float rotateCurveTime;
    [Transient] public IKillCamView? gameCamera;

    /// <summary>The rifle's name, for the model shown at the start; set by the rifle before <see cref="Init"/>.</summary>
    public string gunName = "";

    [Transient] private bool viewTaken;
    [Transient] private float savedFov;
    [Transient] private float savedNearClip;
    private float arrivedAt = -1f;

    public bool ViewTaken => viewTaken;

    public override void Init(Vector3 start, Vector3 forward, float damage, float hitForce, List<WeaponHitInfo> hits)
    {
        gameScene ??= LevelSource();
        gameCamera = gameScene?.KillCamView;
        base.Init(start, forward, damage, hitForce, hits);
        speed = duration > 0f ? shootLength / duration : 0f;
        TakeView();
        gameScene?.SetSnipeOverlayVisible(false);
        PlaceRifleAndFlash(start);
        positionCurveTime = positionCurve.LastKeyTime;
        blurCurveTime = blurCurve.LastKeyTime;
        rotateCurveTime = rotateCurve.LastKeyTime;
        gameCamera?.SetRadialBlur(true, 0f);
        startTime = GameTime.Now;
        // A flight of no length would divide by zero and never end: the hits land at once.
        if (duration <= 0f) Land();
    }

    public override void Step(float dt)
    {
        if (Interrupted()) return;
        var t = Mathx.Clamp((GameTime.Now - startTime) / duration, 0f, 1f);
        Transform.Position = startPos + Transform.Forward * (positionCurve.Evaluate(t * positionCurveTime) * shootLength);
        gameCamera?.SetRadialBlur(true, 2f * blurCurve.Evaluate(t * blurCurveTime));
        if (bulletObject is not null)
        {
            bulletObject.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotateCurve.Evaluate(t * rotateCurveTime) * dt * Mathx.Deg2Rad);
        }
        if (t >= 1f) Land();
    }

    protected override void OnStep()
    {
        if (canStart) Step(GameTime.Delta);
        else if (arrivedAt >= 0f && viewTaken) WatchTheEnd();
    }

    /// <summary>The level normally ends through the mission's plot; a level still waiting gets its play back.</summary>
    private void WatchTheEnd()
    {
        var state = gameScene?.PlayingState;
        if (state is PlayingState.GamePause) return;
        if (state is not PlayingState.WaitForEnd)
        {
            if (state is PlayingState.GameWin or PlayingState.GameLose or PlayingState.GameQuit) ReleaseView();
            return;
        }
        if (GameTime.Now - arrivedAt < EndWaitSeconds) return;
        Log.Warning($"The sniper's final shot did not end the level within {EndWaitSeconds} s; play goes on.");
        ReleaseView();
        gameScene?.SetSnipeOverlayVisible(true);
        if (gameScene is not null) gameScene.PlayingState = PlayingState.GamePlaying;
    }

    /// <summary>A pause lands the shot at once; a level that ended keeps its result. Either way the view goes back.</summary>
    private bool Interrupted()
    {
        switch (gameScene?.PlayingState)
        {
            case PlayingState.GamePause:
                Land();
                ReleaseView();
                return true;
            case PlayingState.GameWin or PlayingState.GameLose or PlayingState.GameQuit:
                DestroyThis();
                ReleaseView();
                return true;
            default:
                return false;
        }
    }

    private void Land()
    {
        if (Arrived) return;
        Arrive(withForce: false);
        arrivedAt = GameTime.Now;
        gameScene?.ShakeMainCamera(shakeDuration, shakeRange);
    }

    private void TakeView()
    {
        if (gameCamera is null) return;
        savedFov = gameCamera.FieldOfView;
        savedNearClip = gameCamera.NearClip;
        gameCamera.FieldOfView = KillCamFov;
        gameCamera.NearClip = KillCamNearClip;
        gameCamera.RideAnchor(cameraAnchor);
        viewTaken = true;
    }

    /// <summary>Puts back what the kill-cam changed on the camera; safe to call twice.</summary>
    public void ReleaseView()
    {
        if (!viewTaken) return;
        viewTaken = false;
        if (gameCamera is null) return;
        gameCamera.RideAnchor(null);
        gameCamera.FieldOfView = savedFov;
        gameCamera.NearClip = savedNearClip;
        gameCamera.SetRadialBlur(false, 0f);
    }

    private void PlaceRifleAndFlash(Vector3 start)
    {
        var rotation = Transform.Rotation;
        if (gunName.Length > 0 && WeaponFactory.GetInstance().CreateSnipeMode(gunName) is { } rifle)
        {
            rifle.Transform.SetPositionAndRotation(start, rotation);
            rifle.SetActive(true);
        }
        if (ResourceConfigScript.Instance?.SnipeLastShootGunFire is { } flashTemplate)
        {
            var flash = SceneObject.Clone(flashTemplate, start, rotation);
            flash.SetActive(true);
            flash.AddComponent<RemoveTimerScript>().life = 1f;
        }
    }

    /// <summary>The flight is over: the bullet hides and the radial blur goes off; the object stays with the scene.</summary>
    public override void DestroyThis()
    {
        canStart = false;
        bulletObject?.SetActive(false);
        gameCamera?.SetRadialBlur(false, 0f);
    }

    protected override void OnDestroyed() => ReleaseView();

    /// <summary>Shows the bullet after <paramref name="delay"/> seconds and starts its flight.</summary>
    public System.Collections.IEnumerator DelayShowBullet(float delay)
    {
        yield return Wait.Seconds(delay);
        canStart = true;
        bulletObject?.SetActive(true);
    }
}
