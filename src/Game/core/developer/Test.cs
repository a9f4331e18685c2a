/*
 * Offers separate trials that warp a navigation agent or the player to a target, or query a path
 * between two transforms and log the outcome. Each trial returns without effect while a reference
 * it needs is unset.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A trial bench for navigation paths and teleports. Its content download needs a service the game does not
/// have, so it says so once and fetches nothing (and so never logs a progress).
/// </summary>
public sealed class Test : Component
{
    public const int WalkableMask = 1;

    public NavAgent? nav;
    public Transform? target;
    public float aa = 2f;
    public NavMeshHit navHit;
    public Transform? start;
    public Transform? end;
    public Vector3[] corners = [];
    public Curve? xPositionOffset;
    public Curve? zRotationOffset;
    public Camera? cam;
    public Transform? trans;
    public RectTransform? rectTrans;
    public Vector3 dir = Vector3.UnitZ;
    public Vector3 axis = Vector3.UnitY;
    public Vector3 finalDir = Vector3.UnitZ;
    public float rotate;
    public float deltaAngel = 2.6f;
    public int num = 10;
    public List<Vector3> allDirs = [];

    protected override void OnStart() => OfflineNotice.Once(nameof(Test));

    /// <summary>
    /// Directions added during a frame last only until its late step.
    /// </summary>
    protected override void OnLateStep() => allDirs.Clear();

    public void Wrap2Target()
    {
        if (nav is not null && target is not null) nav.Warp(target.Position);
    }

    public void WrapPlayer2Target()
    {
        if (GameApp.GetInstance().GetGameScene() is not { } scene || target is null) return;
        // The scene is paused while player and camera are moved; afterwards the state is
        // GamePlaying, whatever it was before.
        scene.PlayingState = PlayingState.GamePause;
        scene.SetPlayerAndCameraToTarget(target);
        scene.PlayingState = PlayingState.GamePlaying;
    }

    public void HasPath()
    {
        if (start is null || end is null) return;
        var path = new NavPath();
        var status = SceneNavigation.CalculatePath(start.Position, end.Position, WalkableMask, path);
        // Every status except Invalid logs True, so the status printed after the bars is needed to
        // tell the outcomes apart.
        Log.Error($"{status != NavPathStatus.Invalid}||{status}");
    }

    public void FindPath()
    {
        if (start is null || end is null) return;
        var path = new NavPath();
        var status = SceneNavigation.CalculatePath(start.Position, end.Position, WalkableMask, path);
        // Each query replaces the previous corners with a fresh array.
        corners = [.. path.Corners];
        Log.Debug($"{corners.Length}-------{status != NavPathStatus.Invalid}--------{status}");
    }
}
