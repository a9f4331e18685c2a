/*
 * Builds a race from its description and switches its parts on as the car nears them.
 * LoadZombieTemplates must fill ZombiePrefab before LoadScene, which clones every entry into
 * Tracks, Zombies and Obstacles but leaves those beyond the load horizon off. RefreshScene walks
 * the same three lists while driving and switches on what lies in the window ahead. A failed build
 * leaves its reason in buildFailure, which AbortRace logs before going back to the menus.
 */
using System.Diagnostics;
using System.Globalization;
using DataCenter;
using Engine;
using Grimhold;

namespace RacingMode;

public sealed partial class RacingSceneManager
{
    /// <summary>At load, what starts less than this far ahead of the car is switched on at once (m).</summary>
    public const float LoadHorizon = 350f;

    /// <summary>While driving, what enters the window this far ahead (both ends excluded) is switched on (m).</summary>
    public const float StreamNear = 300f;
    /// <summary>
    /// LoadHorizon lies inside the window, so loading and streaming leave no gap: a piece 360 m
    /// ahead is off after loading, but the first refresh from the same spot switches it on. The
    /// window's 100 m depth must stay larger than the way driven between two refreshes, or pieces
    /// could be skipped.
    /// </summary>
    public const float StreamFar = 400f;

    private void LoadZombieTemplates()
    {
        for (var i = 1; i <= ZombieTemplateCount; i++)
        {
            var name = ZombieTemplateName(i);
            var template = Assets.Load<SceneObject>(name);
            if (template is null) continue;
            var copy = SceneObject.Clone(template, Transform);
            copy.Name = name;
            // Merged once here: every zombie of the race is a copy of this body and draws its own merged mesh.
            copy.GetComponent<RacingZombieInfo>()?.Attr?.CombineMesh([]);
            // The copy only serves as a pattern for LoadScene to clone, so it stays switched off.
            copy.SetActive(false);
            ZombiePrefab.Add(copy);
        }
    }

    /// <summary>
    /// Two digits, so 1 gives "Zombie_01"; race entries must use exactly this spelling to be
    /// matched.
    /// </summary>
    public static string ZombieTemplateName(int number) => "Zombie_" + number.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Builds the race from its description; false (logged) when it cannot be built.</summary>
    public bool LoadScene()
    {
        var clock = Stopwatch.StartNew();
        // A demo reads no checkpoint and relies on SceneInfo being set already.
        if (!isDemo && !LoadDescription(out var reason))
        {
            buildFailure = reason;
            return false;
        }
        if (SceneInfo is null)
        {
            buildFailure = "the race has no description";
            return false;
        }
        // Without a car the horizon is measured from zero. With the car at 20 it is 370: an entry
        // at 369 starts switched on, one at 370 does not.
        var carZ = Car?.Transform.Position.Z ?? 0f;
        var horizon = carZ + LoadHorizon;
        foreach (var entry in SceneInfo.Tracks)
        {
            var piece = CloneResource(entry.Name, entry.Position, entry.Rotation, entry.Scale)?.GetComponent<RacingTrackInfo>();
            if (piece is null) return Fail($"the track piece \"{entry.Name}\" does not exist or carries no RacingTrackInfo");
            // Set after the piece is placed, so the description's world positions are the final
            // ones; RefreshScene later reads StartPoint to decide when the piece is due.
            if (piece.StartPoint is not null) piece.StartPoint.Position = entry.StartPoint;
            if (piece.EndPoint is not null) piece.EndPoint.Position = entry.EndPoint;
            piece.Owner.SetActive(entry.StartPoint.Z < horizon);
            Tracks.Add(piece);
        }
        foreach (var entry in SceneInfo.Zombies)
        {
            var index = ZombieTemplateIndex(entry.Name);
            // Catches both -1 for an unknown name and an index past the templates actually loaded.
            if (index < 0 || index >= ZombiePrefab.Count) return Fail($"the zombie \"{entry.Name}\" is none of the templates Zombie_01 to Zombie_04");
            var copy = SceneObject.Clone(ZombiePrefab[index]);
            Place(copy.Transform, entry.Position, entry.Rotation, entry.Scale);
            var zombie = copy.GetComponent<RacingZombieInfo>();
            if (zombie is null) return Fail($"the zombie template \"{entry.Name}\" carries no RacingZombieInfo");
            // The tuning is taken before SetActivate, so the zombie is switched on with its own
            // values.
            zombie.TakeTuning(entry);
            if (entry.Position.Z < horizon) zombie.SetActivate();
            else copy.SetActive(false);
            Zombies.Add(zombie);
        }
        foreach (var entry in SceneInfo.Obstacles)
        {
            var obstacle = CloneResource(entry.Name, entry.Position, entry.Rotation, entry.Scale)?.GetComponent<RacingObstacleInfo>();
            if (obstacle is null) return Fail($"the obstacle \"{entry.Name}\" does not exist or carries no RacingObstacleInfo");
            obstacle.TakeTuning(entry);
            obstacle.Owner.SetActive(entry.Position.Z < horizon);
            Obstacles.Add(obstacle);
        }
        if (!isDemo) LogReady(clock.Elapsed.TotalMilliseconds);
        return true;
    }

    /// <summary>
    /// Set on each path where LoadScene returns false, and read by AbortRace.
    /// </summary>
    private string buildFailure = "";

    /// <summary>
    /// Returns false so that a caller can record the reason and leave in one statement.
    /// </summary>
    private bool Fail(string reason)
    {
        buildFailure = reason;
        return false;
    }

    /// <summary>
    /// Goes from the checkpoint's scene id to a resource name, then to a template and a live copy
    /// whose RacingSceneInfo becomes SceneInfo. Each false return names the step that failed; on
    /// success the reason is empty.
    /// </summary>
    private bool LoadDescription(out string reason)
    {
        var level = CheckpointDataManager.SelectCheckpoint;
        var resource = CheckpointDataManager.GetScene(level.SceneID);
        if (resource is null)
        {
            reason = $"level {level.ID} has no race description in the scene table (scene id {level.SceneID})";
            return false;
        }
        // Asking Exists first turns a missing resource into null, handled together with a failed
        // load.
        var template = Assets.Exists(resource) ? Assets.Load<SceneObject>(resource) : null;
        if (template is null)
        {
            reason = $"the race description \"{resource}\" of level {level.ID} does not exist or cannot be read";
            return false;
        }
        var copy = SceneObject.Clone(template);
        copy.SetActive(true);
        SceneInfo = copy.GetComponent<RacingSceneInfo>();
        if (SceneInfo is null)
        {
            reason = $"\"{resource}\" holds no RacingSceneInfo";
            return false;
        }
        // The intro belongs to the race it introduces; a plot placed in the scene itself still wins.
        Plot ??= copy.GetComponentInChildren<RacingPlot>(includeInactive: true);
        reason = "";
        return true;
    }

    /// <summary>
    /// Gives the zero-based place in ZombiePrefab, so "Zombie_03" gives 2; -1 means no template has
    /// that name.
    /// </summary>
    private static int ZombieTemplateIndex(string name)
    {
        for (var i = 1; i <= ZombieTemplateCount; i++)
        {
            if (name == ZombieTemplateName(i)) return i - 1;
        }
        return -1;
    }

    /// <summary>
    /// Gives null for an empty name or a missing resource; callers turn that into a build failure.
    /// </summary>
    private static SceneObject? CloneResource(string name, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, System.Numerics.Vector3 scale)
    {
        var template = name.Length > 0 && Assets.Exists(name) ? Assets.Load<SceneObject>(name) : null;
        if (template is null) return null;
        var copy = SceneObject.Clone(template);
        Place(copy.Transform, position, rotation, scale);
        return copy;
    }

    private static void Place(Transform transform, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, System.Numerics.Vector3 scale)
    {
        transform.SetPositionAndRotation(position, rotation);
        transform.LocalScale = scale;
    }

    /// <summary>Streams in what lies between <see cref="StreamNear"/> and <see cref="StreamFar"/> ahead of the car.</summary>
    public void RefreshScene()
    {
        if (Car is null) return;
        var carZ = Car.Transform.Position.Z;
        float near = carZ + StreamNear, far = carZ + StreamFar;
        for (var i = 0; i < Tracks.Count; i++)
        {
            var track = Tracks[i];
            // A track piece is judged by where it begins, the same measure LoadScene uses; its own
            // position stands in when it has no StartPoint.
            var z = track.StartPoint?.Position.Z ?? track.Transform.Position.Z;
            if (z > near && z < far && !track.Owner.ActiveSelf) track.Owner.SetActive(true);
        }
        for (var i = 0; i < Zombies.Count; i++)
        {
            var z = Zombies[i].Transform.Position.Z;
            // Re-armed at every step in the window: it stays WANDERING until the car is near enough to decide.
            if (z > near && z < far) Zombies[i].SetActivate();
        }
        for (var i = 0; i < Obstacles.Count; i++)
        {
            var z = Obstacles[i].Transform.Position.Z;
            // Both bounds are measured afresh from the car, so an obstacle is judged by where it
            // is now, not by its entry in the description.
            if (z > near && z < far && !Obstacles[i].Owner.ActiveSelf) Obstacles[i].Owner.SetActive(true);
        }
    }

    /// <summary>
    /// Call it after LoadScene has returned false, since the log line takes its reason from
    /// buildFailure. Without a UiManager only the log line is written.
    /// </summary>
    private void AbortRace()
    {
        Log.Error($"RacingSceneManager: the race cannot start: {buildFailure}. Back to the menus.");
        var ui = Singleton<UiManager>.Instance;
        if (ui is null) return;
        ui.CanBack = true;
        ui.SetUIEnable(true);
        FadeAnimationScript.GetInstance()?.FadeOutBlack(0.2f, null);
        ui.ShowMessage(GameText.Get("LEVEL_CONTENT_FAILED"), 3f);
        ui.ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
    }

    /// <summary>
    /// Keeps LogQuitIfUnfinished from adding a quit to a race already won or lost; SetRevive clears
    /// it so that the resumed race can log a new result.
    /// </summary>
    private bool resultLogged;

    /// <summary>
    /// The cast drops the fraction, so 12.9 ms is logged as 12.
    /// </summary>
    private void LogReady(double assemblyMs)
    {
        var level = CheckpointDataManager.SelectCheckpoint;
        Log.Debug($"level ready: scene={SceneName} level={level.ID} assembly_ms={(int)assemblyMs}");
        FrameStats.MarkSteady("the level hand-over");
    }

    private void LogResult(string result)
    {
        // Only a win or a loss counts as a result; "quit" leaves the flag false.
        resultLogged = result != "quit";
        Log.Debug($"level result: {result} level={CheckpointDataManager.SelectCheckpoint.ID}");
    }
}
