using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Hooks run in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, at the first activation of the object (not at clone time for inactive copies).</item>
/// <item><see cref="OnEnabled"/> whenever the component becomes active and enabled; <see cref="OnDisabled"/> on the way back.</item>
/// <item><see cref="OnStart"/> once, before the component's first step.</item>
/// <item>Each frame: <see cref="OnFixedStep"/> (zero or more times), <see cref="OnStep"/>, routines, <see cref="OnLateStep"/>, <see cref="OnAfterRender"/>.</item>
/// <item><see cref="OnDestroyed"/> when destroyed (end of frame), if <see cref="OnCreate"/> ran; <see cref="OnQuit"/> when the application quits.</item>
/// </list>
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    [Transient] internal bool Created;
    [Transient] internal bool Started;
    [Transient] internal bool IsLive;
    [Transient] internal int[] Slots = [-1, -1, -1, -1, -1, -1];

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Owner is null || !Owner.ActiveInHierarchy) return;
            if (value) World.Activate(this); else World.Deactivate(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && Owner is not null && Owner.ActiveInHierarchy && !IsDestroyed;

    protected virtual void OnCreate() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnStart() { }
    protected virtual void OnStep() { }
    protected virtual void OnLateStep() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnAfterRender() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnQuit() { }

    // The loop calls the hooks through these, so subclasses in any assembly override plain protected members.
    internal void RunCreate() => OnCreate();
    internal void RunEnabled() => OnEnabled();
    internal void RunDisabled() => OnDisabled();
    internal void RunStart() => OnStart();
    internal void RunStep() => OnStep();
    internal void RunLateStep() => OnLateStep();
    internal void RunFixedStep() => OnFixedStep();
    internal void RunAfterRender() => OnAfterRender();
    internal void RunDestroyed() => OnDestroyed();
    internal void RunQuit() => OnQuit();

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Starts a routine resumed once per frame after the per-frame step. It stops when the object goes inactive.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!Owner.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{Owner.Transform.HierarchyPath}' is inactive.");
            return Routine.Finished;
        }
        return World.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/> of game time.</summary>
    public void CallLater(string methodName, float seconds) => World.DelayedCalls.Schedule(this, methodName, seconds);

    public void CancelCallLater(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public void CancelAllCallsLater() => World.DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string methodName) => World.DelayedCalls.IsPending(this, methodName);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => World.RequestDestroy(this);

    public override string ToString() => $"{Owner?.Name}({GetType().Name})";

    internal Component CloneShell()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null!;
        copy.Created = false;
        copy.Started = false;
        copy.IsLive = false;
        copy.Slots = [-1, -1, -1, -1, -1, -1];
        copy.DestroyRequested = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
