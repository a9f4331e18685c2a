using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The guide on the ground from the player to the current mission's goal: a line along the navigation path,
/// redrawn every <see cref="CheckTime"/> seconds, and a guide sprite started along it at each redraw.
/// </summary>
public sealed class MissionPath : Component
{
    public const float Lift = 0.1f;

    public LineRenderer? PathRender;
    public SceneObject? ElfObject;
    public List<MissionPathElf> Elfs = [];
    public float CheckTime = 1f;

    [Transient] private Material? PathMat;
    // The corners last given, copied into a buffer kept across resets (count: how many are in use).
    [Transient] private Vector3[]? path;
    [Transient] private int count;
    [Transient] private Transform? player;
    [Transient] private Mission? curMission;
    [Transient] private float ct;
    [Transient] private bool canDraw;

    public Transform? Player => player;

    public IReadOnlyList<Vector3> Path => path is null ? [] : new ArraySegment<Vector3>(path, 0, count);

    public bool IsShown => canDraw;

    protected override void OnCreate() => PathMat = PathRender?.SharedMaterial;

    public void Init(Transform? playerTransform) => player = playerTransform;

    public void Show(Mission mission)
    {
        curMission = mission;
        Owner.SetActive(true);
        canDraw = true;
    }

    public void Hide()
    {
        canDraw = false;
        Owner.SetActive(false);
    }

    /// <summary>Replaces the line's path with a copy of <paramref name="points"/>; null is ignored.</summary>
    public void Reset(IReadOnlyList<Vector3>? points)
    {
        if (points is null) return;
        if (path is null || path.Length < points.Count) path = new Vector3[System.Math.Max(points.Count, (path?.Length ?? 0) * 2)];
        for (var i = 0; i < points.Count; i++) path[i] = points[i];
        count = points.Count;
    }

    protected override void OnStep()
    {
        if (!canDraw) return;
        if (ct < CheckTime) ct += GameTime.Delta;
        else
        {
            ct = 0f;
            DrowMissionPath();
        }
        // Between redraws the line stays attached to the player.
        if (PathRender is { PositionCount: > 0 } line && player?.Owner.IsAlive() == true) line.SetPosition(0, player!.Position + new Vector3(0, Lift, 0));
    }

    /// <summary>One redraw; skipped until a path has arrived.</summary>
    public void DrowMissionPath()
    {
        if (path is null || count == 0) return;
        if (PathRender is not null)
        {
            PathRender.PositionCount = count;
            for (var i = 0; i < count; i++) PathRender.SetPosition(i, path[i] + new Vector3(0, Lift, 0));
        }
        var elf = GetIdleElf();
        if (player?.Owner.IsAlive() == true) path[0] = player!.Position;
        elf?.Show(path.AsSpan(0, count));
    }

    /// <summary>The first guide sprite that has switched itself off, or a new one.</summary>
    public MissionPathElf? GetIdleElf()
    {
        foreach (var elf in Elfs)
        {
            if (elf.IsAlive() && !elf.Owner.ActiveSelf) return elf;
        }
        if (ElfObject is null) return null;
        var copy = SceneObject.Clone(ElfObject);
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        var made = copy.GetComponent<MissionPathElf>();
        if (made is not null) Elfs.Add(made);
        return made;
    }

    /// <summary>Content check: the current mission of <paramref name="missions"/> has a guide.</summary>
    public bool CheckMission(SceneMissions? missions)
    {
        if (missions is null || player is null) return false;
        curMission = missions.CurMission;
        return curMission is not null && InGamePage.IsGuided(curMission.mType);
    }
}
