namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the transforms below its object. Stepped by the animation
/// system after the per-frame step and before the late step; events go to the components on this object.
/// Parameters, Play and CrossFade can be used before the first step; requests take effect at the next step.
/// Once switched off after playing, it ignores requests until it is on again, so nothing set on a body put
/// away (a trigger fired as it dies) carries over to its next use.
/// </summary>
public sealed class Animator : Component
{
    internal static readonly LiveList<Animator> Live = new();
    private static readonly HashSet<(string, string)> Warned = [];

    private AnimatorController? _controller;
    [Transient] private AnimatorRuntime? _runtime;
    [Transient] private bool _putAway;
    [Transient] private List<(string Layer, string State, StateBehaviour Behaviour)>? _attached;
    [Transient] private Dictionary<Transform, (System.Numerics.Vector3, System.Numerics.Quaternion, System.Numerics.Vector3)>? _rest;

    /// <summary>The state machine played; changing it starts over from the default states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _runtime = null;
        }
    }

    /// <summary>Multiplies every layer's time: 0 freezes, 0.5 is half speed.</summary>
    public float Speed = 1f;

    /// <summary>Steps with unscaled time, so it plays while the game's time scale is 0.</summary>
    public bool UnscaledTime;

    /// <summary>
    /// Off (the default): switching the animator or its object off puts the bones back at rest and the state
    /// machine and parameters back to their defaults, so a pooled body starts fresh when it is used again.
    /// </summary>
    public bool KeepStateOnDisable;

    /// <summary>Raised for every event delivered, after the receivers ran.</summary>
    [field: Transient]
    public event Action<Animator, AnimationEvent>? EventFired;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>Root-motion stand-in: forward metres per second of the current states (times the speeds).</summary>
    public float ForwardSpeed => _runtime?.ForwardSpeed ?? 0f;

    /// <summary>Forward metres covered in the last step.</summary>
    public float DeltaForward => _runtime?.DeltaForward ?? 0f;

    /// <summary>Height offset of the current states' vertical curves, and its change in the last step.</summary>
    public float VerticalOffset => _runtime?.VerticalOffset ?? 0f;
    public float DeltaVertical => _runtime?.DeltaVertical ?? 0f;

    protected override void OnEnabled()
    {
        _putAway = false;
        Live.Add(this);
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        if (KeepStateOnDisable || _runtime is null) return;
        _runtime.RestorePose();
        _runtime = null;
        _putAway = true;
    }

    /// <summary>Advances the state machine and writes the pose (the loop calls this; tools and tests may too).</summary>
    public void Step(float deltaSeconds)
    {
        var runtime = Runtime();
        runtime?.Step(deltaSeconds * MathF.Max(0f, Speed));
    }

    /// <summary>Finds the animated transforms again at the next step (after the hierarchy changed).</summary>
    public void Rebind() => _runtime?.Rebind();

    public bool HasParameter(string name) => _controller?.ParameterIndex(name) >= 0;

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterKind.Float);
    public void SetInt(string name, int value) => Set(name, value, AnimatorParameterKind.Int);
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterKind.Bool);
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterKind.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterKind.Trigger);

    public float GetFloat(string name) => Get(name, AnimatorParameterKind.Float);
    public int GetInt(string name) => (int)Get(name, AnimatorParameterKind.Int);
    public bool GetBool(string name) => Get(name, AnimatorParameterKind.Bool) != 0f;
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterKind.Trigger) != 0f;

    /// <summary>The base layer always counts as 1, whatever is stored.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var runtime = Runtime();
        if (runtime is null || layer < 0 || layer >= runtime.Layers.Length)
        {
            WarnOnce($"layer {layer}", $"has no layer {layer}");
            return;
        }
        runtime.Layers[layer].Weight = Mathx.Clamp01(weight);
    }

    public float GetLayerWeight(int layer)
    {
        var runtime = Runtime();
        return runtime is null || layer < 0 || layer >= runtime.Layers.Length ? 0f : runtime.Layers[layer].Weight;
    }

    public int GetLayerIndex(string name)
    {
        var layers = _controller?.Layers;
        if (layers is null) return -1;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Name == name) return i;
        }
        return -1;
    }

    /// <summary>Switches to a state at once (at the next step). -1 takes the first layer that has the state.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f) => CrossFade(state, 0f, layer, normalizedTime);

    /// <summary>
    /// Fades to a state over <paramref name="durationSeconds"/> from the next step; the name may be full
    /// ("SnipeActions.SnipeWalk"), carry the layer's name in front, or be a short name unique in its layer.
    /// A state already playing restarts.
    /// </summary>
    public void CrossFade(string state, float durationSeconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        var runtime = Runtime();
        if (runtime is null) return;
        for (var i = 0; i < runtime.Layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (runtime.Layers[i].Definition.FindState(state) is not { } found) continue;
            runtime.Request(i, found, durationSeconds, normalizedTimeOffset);
            return;
        }
        WarnOnce($"state {state}", layer >= 0 ? $"has no state '{state}' on layer {layer}" : $"has no state '{state}'");
    }

    public bool HasState(int layer, string state) =>
        _controller is { } c && layer >= 0 && layer < c.Layers.Count && c.Layers[layer].FindState(state) is not null;

    /// <summary>The layer's current state: during a cross-fade, the state being faded to.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var runtime = Runtime();
        return runtime is null || layer < 0 || layer >= runtime.Layers.Length ? default : runtime.Info(layer);
    }

    public bool IsInTransition(int layer)
    {
        var runtime = Runtime();
        return runtime is not null && layer >= 0 && layer < runtime.Layers.Length && runtime.Layers[layer].InTransition;
    }

    /// <summary>
    /// Attaches <paramref name="behaviour"/> (this very instance, not a copy) to a state of this animator
    /// only, as if the controller file listed it there: for code that the controller's content cannot name.
    /// It stays through rebinds and disables. False when the layer or state does not exist.
    /// </summary>
    public bool AddBehaviour(string layer, string state, StateBehaviour behaviour)
    {
        if (_controller?.Layers.FirstOrDefault(l => l.Name == layer)?.FindState(state) is null) return false;
        (_attached ??= []).Add((layer, state, behaviour));
        // A runtime made later takes every attached behaviour; only a live one needs telling.
        _runtime?.Attach(layer, state, behaviour);
        return true;
    }

    /// <summary>This animator's copy of the first state behaviour of type <typeparamref name="T"/>.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour => Runtime()?.Behaviours.OfType<T>().FirstOrDefault();

    public List<T> GetBehaviours<T>() where T : StateBehaviour => Runtime()?.Behaviours.OfType<T>().ToList() ?? [];

    /// <summary>Tells the listeners; false when there are none.</summary>
    internal bool RaiseEventFired(AnimationEvent e)
    {
        if (EventFired is not { } listeners) return false;
        listeners(this, e);
        return true;
    }

    private AnimatorRuntime? Runtime()
    {
        if (_runtime is not null || _controller is null || _putAway) return _runtime;
        _runtime = new AnimatorRuntime(this, _controller, _rest ??= []);
        foreach (var (layer, state, behaviour) in _attached ?? []) _runtime.Attach(layer, state, behaviour);
        return _runtime;
    }

    private void Set(string name, float value, AnimatorParameterKind kind)
    {
        var runtime = Runtime();
        var index = Index(runtime, name, kind);
        if (index >= 0) runtime!.Parameters.SetAt(index, value);
    }

    private float Get(string name, AnimatorParameterKind kind)
    {
        var runtime = Runtime();
        var index = Index(runtime, name, kind);
        return index >= 0 ? runtime!.Parameters.FloatAt(index) : 0f;
    }

    private int Index(AnimatorRuntime? runtime, string name, AnimatorParameterKind kind)
    {
        if (runtime is null) return -1;
        var index = runtime.Controller.ParameterIndex(name);
        if (index < 0)
        {
            WarnOnce(name, $"has no parameter '{name}'");
            return -1;
        }
        var actual = runtime.Parameters.KindAt(index);
        if (actual != kind)
        {
            WarnOnce(name + "#kind", $"parameter '{name}' is a {actual}, not a {kind}");
            return -1;
        }
        return index;
    }

    private void WarnOnce(string key, string problem)
    {
        var controller = _controller?.Name ?? "(no controller)";
        if (Warned.Add((controller, key))) Log.Warning($"Animator on '{Owner?.Transform.HierarchyPath}': controller \"{controller}\" {problem}.");
    }
}
