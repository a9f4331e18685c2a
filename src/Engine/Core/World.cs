namespace Engine;

/// <summary>
/// The live state of the engine: loaded scenes, the component hook sets, pending starts and destroys.
/// The loop (<see cref="EngineLoop"/>) drives it; game code reaches it through scene objects and components.
/// </summary>
internal static class World
{
    private static readonly ComponentSet[] Hooks =
    [
        new(ComponentHooks.Step), new(ComponentHooks.LateStep), new(ComponentHooks.FixedStep),
        new(ComponentHooks.AfterRender), new(ComponentHooks.Quit),
    ];

    private static readonly List<Component> PendingStarts = [];
    private static readonly List<EngineObject> PendingDestroys = [];
    private static readonly List<(EngineObject Target, float Due)> DelayedDestroys = [];
    private static readonly List<Scene> LoadedScenes = [];

    public static RoutineScheduler Routines { get; } = new();
    public static DelayedCallScheduler DelayedCalls { get; } = new();

    public static Scene? ActiveScene { get; private set; }
    public static Scene? KeptScene { get; private set; }

    /// <summary>Hook exceptions caught this run; a non-zero count fails a bounded run.</summary>
    public static int UnhandledErrors { get; private set; }

    public static IReadOnlyList<Scene> Scenes => LoadedScenes;

    public static Scene? ActiveSceneOrNull => ActiveScene;

    /// <summary>Sweeps of a reset; more than one only when teardown hooks keep making objects.</summary>
    private const int MaxResetPasses = 8;

    /// <summary>True while <see cref="TearDown"/> destroys the world: teardown hooks then must not make new objects.</summary>
    public static bool IsResetting { get; private set; }

    /// <summary>Clears everything; the loop calls it at start-up and tests between cases.</summary>
    public static void Reset(string firstSceneName = "Untitled")
    {
        TearDown();
        LoadedScenes.Clear();
        foreach (var set in Hooks) set.Clear();
        PendingStarts.Clear();
        PendingDestroys.Clear();
        DelayedDestroys.Clear();
        Routines.Clear();
        DelayedCalls.Clear();
        UnhandledErrors = 0;
        KeptScene = new Scene("KeptAcrossLoads") { IsLoaded = true };
        LoadedScenes.Add(KeptScene);
        ActiveScene = AddEmptyScene(firstSceneName);
    }

    /// <summary>
    /// Destroys every loaded scene at once, kept objects included, running their destroy hooks; the error count
    /// stays, so a hook that throws still fails the run it belongs to.
    /// </summary>
    public static void TearDown()
    {
        IsResetting = true;
        try
        {
            SweepOldScenes();
        }
        finally
        {
            IsResetting = false;
        }
    }

    private static void SweepOldScenes()
    {
        // Teardown hooks may still create objects in a scene already emptied (a manager asked for while another
        // one is destroyed); they would outlive the world, so the sweep repeats until the old scenes stay empty.
        var leaving = LoadedScenes.ToArray();
        for (var pass = 0; pass < MaxResetPasses && (pass == 0 || leaving.Any(scene => scene.Roots.Count > 0)); pass++)
        {
            foreach (var scene in leaving) DestroySceneNow(scene);
        }
    }

    public static Scene AddEmptyScene(string name)
    {
        var scene = new Scene(name) { IsLoaded = true };
        LoadedScenes.Add(scene);
        return scene;
    }

    public static void SetActiveScene(Scene scene) => ActiveScene = scene;

    public static void Activate(Component c)
    {
        if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) return;
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, static x => x.RunCreate());
            if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.IsLive) return;
        c.IsLive = true;
        Guard(c, static x => x.RunEnabled());
        if (!c.IsLive) return;
        var hooks = ComponentHooks.For(c.GetType());
        for (var i = 0; i < ComponentHooks.Count; i++)
        {
            if (hooks[i]) Hooks[i].Add(c);
        }
        if (!c.Started) PendingStarts.Add(c);
    }

    public static void Deactivate(Component c)
    {
        if (!c.IsLive) return;
        c.IsLive = false;
        foreach (var set in Hooks) set.Remove(c);
        Guard(c, static x => x.RunDisabled());
    }

    public static void RunPendingStarts()
    {
        // Starting may enable further components; they start in the same pass.
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var c = PendingStarts[i];
            if (c.Started || !c.IsLive) continue;
            c.Started = true;
            Guard(c, static x => x.RunStart());
        }
        PendingStarts.Clear();
    }

    public static void RunHook(int hook)
    {
        Hooks[hook].ForEach(hook switch
        {
            ComponentHooks.Step => StepAction,
            ComponentHooks.LateStep => LateStepAction,
            ComponentHooks.FixedStep => FixedStepAction,
            ComponentHooks.AfterRender => AfterRenderAction,
            _ => QuitAction,
        });
    }

    public static int CountOf(int hook) => Hooks[hook].Count;

    public static void StopRoutinesOf(SceneObject obj) => Routines.StopAllOf(obj);

    public static void RequestDestroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            DelayedDestroys.Add((target, GameTime.Now + delaySeconds));
            return;
        }
        if (target.DestroyRequested) return;
        target.DestroyRequested = true;
        PendingDestroys.Add(target);
    }

    /// <summary>End of frame: carries out the destroys requested during the frame.</summary>
    public static void ProcessDestroys()
    {
        for (var i = DelayedDestroys.Count - 1; i >= 0; i--)
        {
            if (DelayedDestroys[i].Due > GameTime.Now) continue;
            RequestDestroy(DelayedDestroys[i].Target);
            DelayedDestroys.RemoveAt(i);
        }
        // Destroy hooks may request more destroys; they are handled in the same pass.
        for (var i = 0; i < PendingDestroys.Count; i++)
        {
            switch (PendingDestroys[i])
            {
                case SceneObject obj: DestroyNow(obj); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        PendingDestroys.Clear();
    }

    public static void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Transform.SetParent(null, keepWorldPose: true);
        obj.OwnerScene?.RemoveRoot(obj);
        DestroySubtree(obj);
    }

    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.RootObject;
        if (root.OwnerScene == KeptScene || KeptScene is null) return;
        if (root.OwnerScene is null)
        {
            Log.Warning($"'{root.Name}' is not in a scene and cannot be kept across loads.");
            return;
        }
        root.OwnerScene.RemoveRoot(root);
        KeptScene.AddRoot(root);
    }

    /// <summary>Destroys a scene and everything in it at once (used when a new scene replaces it).</summary>
    public static void DestroySceneNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            scene.RemoveRoot(root);
            DestroySubtree(root);
        }
        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
        if (ActiveScene == scene) ActiveScene = null;
    }

    public static SceneObject? FindObject(Func<SceneObject, bool> match)
    {
        SceneObject? found = null;
        foreach (var scene in LoadedScenes)
        {
            scene.Visit(o =>
            {
                if (!o.ActiveInHierarchy || !match(o)) return true;
                found = o;
                return false;
            });
            if (found is not null) return found;
        }
        return null;
    }

    public static List<SceneObject> FindObjects(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (var scene in LoadedScenes)
        {
            scene.Visit(o =>
            {
                if (o.ActiveInHierarchy && match(o)) list.Add(o);
                return true;
            });
        }
        return list;
    }

    public static T? FindComponent<T>() where T : class
    {
        T? found = null;
        foreach (var scene in LoadedScenes)
        {
            scene.Visit(o =>
            {
                if (!o.ActiveInHierarchy) return true;
                foreach (var c in o.Components)
                {
                    if (c is T match && c.Enabled && !c.IsDestroyed) { found = match; return false; }
                }
                return true;
            });
            if (found is not null) return found;
        }
        return null;
    }

    public static void Quit()
    {
        RunHook(ComponentHooks.Quit);
    }

    /// <summary>Runs a hook, logging instead of unwinding the frame when it throws.</summary>
    public static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportError(c, e);
        }
    }

    public static void ReportError(Component c, Exception e)
    {
        UnhandledErrors++;
        var path = c.Owner is null ? "?" : c.Owner.Transform.HierarchyPath;
        Log.Error($"{c.GetType().Name} on '{path}': {e}");
    }

    public static void ReportSystemError(string system, string phase, Exception e)
    {
        UnhandledErrors++;
        Log.Error($"{system} failed in {phase}: {e}");
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        Routines.StopAll(c);
        DelayedCalls.Cancel(c, null);
        if (c.Created) Guard(c, static x => x.RunDestroyed());
        c.IsDestroyed = true;
        c.Owner.RemoveComponent(c);
    }

    private static void DestroySubtree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var wasActive = obj.ActiveInHierarchy;
        obj.IsDestroyed = true;
        if (wasActive) obj.RefreshActivation();
        foreach (var child in obj.Transform.Children.ToArray()) DestroySubtree(child.Owner);
        foreach (var c in obj.Components)
        {
            Deactivate(c);
            Routines.StopAll(c);
            DelayedCalls.Cancel(c, null);
            if (c.Created && !c.IsDestroyed) Guard(c, static x => x.RunDestroyed());
            c.IsDestroyed = true;
        }
    }

    private static readonly Action<Component> StepAction = static c => Run(c, ComponentHooks.Step);
    private static readonly Action<Component> LateStepAction = static c => Run(c, ComponentHooks.LateStep);
    private static readonly Action<Component> FixedStepAction = static c => Run(c, ComponentHooks.FixedStep);
    private static readonly Action<Component> AfterRenderAction = static c => Run(c, ComponentHooks.AfterRender);
    private static readonly Action<Component> QuitAction = static c => Run(c, ComponentHooks.Quit);

    private static void Run(Component c, int hook)
    {
        // A component whose first step comes before its start (enabled mid-frame) waits for the next frame.
        if (hook != ComponentHooks.Quit && !c.Started) return;
        try
        {
            switch (hook)
            {
                case ComponentHooks.Step: c.RunStep(); break;
                case ComponentHooks.LateStep: c.RunLateStep(); break;
                case ComponentHooks.FixedStep: c.RunFixedStep(); break;
                case ComponentHooks.AfterRender: c.RunAfterRender(); break;
                default: c.RunQuit(); break;
            }
        }
        catch (Exception e)
        {
            ReportError(c, e);
        }
    }
}
