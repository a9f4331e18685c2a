using System.Numerics;

namespace Engine;

/// <summary>
/// The live state machine of one animator: parameters, layers, the animator's own behaviour copies, and the
/// binding to its transforms (made at the first evaluation).
/// <para>A step, per layer in order: a pending Play or CrossFade starts; every pass advances; the current
/// pass fires the events it crossed (not on a layer of weight 0); fades progress; at most one transition
/// fires (any-state transitions first, then the current state's, each in file order); the current state's
/// behaviours update. After all layers the triggers that fired transitions are cleared, the pose is mixed and
/// written, and the root-motion stand-in is summed.</para>
/// </summary>
internal sealed class AnimatorRuntime
{
    private readonly Animator _animator;
    private readonly StateBehaviour[][][] _behaviours;
    private readonly Dictionary<Transform, (Vector3, Quaternion, Vector3)> _rest;
    private PoseMixer? _mixer;
    // Passes dropped from the layers, reused by the next state changes.
    private readonly Stack<Playback> _spare = new();

    /// <param name="rest">Rest poses recorded by earlier bindings of this animator (kept across resets).</param>
    public AnimatorRuntime(Animator animator, AnimatorController controller, Dictionary<Transform, (Vector3, Quaternion, Vector3)> rest)
    {
        _animator = animator;
        _rest = rest;
        Controller = controller;
        Parameters = new AnimatorParameters(controller);
        Layers = controller.Layers.Select(l => new LayerRuntime(l)).ToArray();
        _behaviours = controller.Layers
            .Select(l => l.States.Select(s => s.Behaviours.Select(b => b.CopyForAnimator()).ToArray()).ToArray())
            .ToArray();
        foreach (var layer in Layers)
        {
            layer.PendingState = layer.Definition.DefaultState;
            layer.PendingDuration = 0f;
            layer.PendingOffset = 0f;
        }
    }

    public AnimatorController Controller { get; }
    public AnimatorParameters Parameters { get; }
    public LayerRuntime[] Layers { get; }
    public float ForwardSpeed { get; private set; }
    public float VerticalOffset { get; private set; }
    public float DeltaVertical { get; private set; }
    public float DeltaForward { get; private set; }

    public IEnumerable<StateBehaviour> Behaviours => _behaviours.SelectMany(l => l.SelectMany(s => s));

    /// <summary>Adds a behaviour to a state; a pass of that state already playing keeps the behaviours it began with.</summary>
    public void Attach(string layerName, string stateName, StateBehaviour behaviour)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if (Layers[i].Definition.Name != layerName || Layers[i].Definition.FindState(stateName) is not { } state) continue;
            _behaviours[i][state.Index] = [.. _behaviours[i][state.Index], behaviour];
            return;
        }
    }

    /// <summary>Binds again at the next step; rest poses recorded by the first binding are kept.</summary>
    public void Rebind() => _mixer = null;

    /// <summary>Puts every animated transform back to its rest pose (when the animator is reset).</summary>
    public void RestorePose()
    {
        foreach (var (transform, (position, rotation, scale)) in _rest)
        {
            if (!transform.Owner.IsAlive()) continue;
            transform.LocalPosition = position;
            transform.LocalRotation = rotation;
            transform.LocalScale = scale;
        }
    }

    public void Step(float delta)
    {
        var dt = MathF.Max(0f, delta);
        foreach (var layer in Layers) StepLayer(layer, dt);
        Parameters.ClearConsumed();
        _mixer ??= Bind();
        _mixer.Apply(Layers, Parameters);
        SumRootMotion(dt);
    }

    public void Request(int layer, AnimatorState state, float duration, float offset)
    {
        var l = Layers[layer];
        l.PendingState = state;
        l.PendingDuration = MathF.Max(0f, duration);
        l.PendingOffset = offset;
    }

    public AnimatorStateInfo Info(int layer)
    {
        var l = Layers[layer];
        if (l.Current is { } current) return InfoOf(current);
        var pending = l.PendingState ?? l.Definition.DefaultState;
        return new AnimatorStateInfo(pending, l.PendingOffset, 0f, pending.Speed);
    }

    private PoseMixer Bind()
    {
        var binding = PoseBinding.Build(_animator, Controller, _rest);
        for (var i = 0; i < binding.Targets.Length; i++)
        {
            _rest.TryAdd(binding.Targets[i], (binding.RestPosition[i], binding.RestRotation[i], binding.RestScale[i]));
        }
        return new PoseMixer(binding);
    }

    private void StepLayer(LayerRuntime layer, float dt)
    {
        if (layer.PendingState is { } pending)
        {
            layer.PendingState = null;
            StartTransition(layer, pending, layer.PendingDuration, layer.PendingOffset);
        }
        var current = layer.Current;
        if (current is null) return;

        var firstAdvance = !current.Started;
        foreach (var playback in layer.Playbacks) Advance(playback, dt);
        current.Started = true;
        if (layer.EffectiveWeight > 0f) FireEvents(current, firstAdvance);

        if (layer.InTransition)
        {
            layer.FadeElapsed += dt;
            var progress = layer.FadeDuration <= 0f ? 1f : Math.Clamp(layer.FadeElapsed / layer.FadeDuration, 0f, 1f);
            for (var i = 0; i < layer.Playbacks.Count - 1; i++) layer.Playbacks[i].Weight = layer.Playbacks[i].FadeFrom * (1f - progress);
            current.Weight = progress;
            if (progress >= 1f) DropAllButCurrent(layer);
        }

        TryTransition(layer, current);

        current = layer.Current!;
        Notify(current, layer.Definition.Index, Callback.Update);
    }

    private void Advance(Playback playback, float dt)
    {
        Measure(playback);
        playback.PreviousTime = playback.Time;
        playback.Time += (double)dt * playback.Speed / playback.Length;
    }

    /// <summary>The clips playing now (blend weights follow the parameters), their length and the state's speed.</summary>
    private void Measure(Playback playback)
    {
        playback.Leaves.Clear();
        playback.State.Motion.Collect(Parameters, 1f, playback.Leaves);
        var length = 0f;
        foreach (var leaf in playback.Leaves) length += leaf.Clip.Length * leaf.Weight;
        playback.Length = playback.Leaves.Count == 0 ? 1f : MathF.Max(length, 1e-4f);
        var state = playback.State;
        var speed = state.Speed * (state.SpeedParameter >= 0 ? Parameters.FloatAt(state.SpeedParameter) : 1f);
        playback.Speed = MathF.Max(0f, speed);
    }

    // Indexed loops: the lists are read through interfaces, whose enumerators would be allocated every frame.
    private void TryTransition(LayerRuntime layer, Playback current)
    {
        var any = layer.Definition.AnyState;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (transition.Destination == current.State && !transition.CanTransitionToSelf) continue;
            if (Fire(layer, current, transition)) return;
        }
        var own = current.State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Fire(layer, current, own[i])) return;
        }
    }

    private bool Fire(LayerRuntime layer, Playback current, AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && !ExitTimeReached(current, exit)) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Parameters.Holds(conditions[i])) return false;
        }
        Parameters.Consume(transition.Conditions);
        StartTransition(layer, transition.Destination, transition.Duration, transition.Offset);
        return true;
    }

    /// <summary>On a loop an exit time below 1 is met each time a pass crosses it; otherwise once reached.</summary>
    private static bool ExitTimeReached(Playback playback, float exit)
    {
        if (playback.State.IsLooping && exit < 1f) return Math.Floor(playback.PreviousTime - exit) < Math.Floor(playback.Time - exit);
        return playback.Time >= exit - 1e-6;
    }

    private void StartTransition(LayerRuntime layer, AnimatorState state, float duration, float offset)
    {
        var index = layer.Definition.Index;
        if (layer.Current is { } old) Notify(old, index, Callback.Exit);
        foreach (var p in layer.Playbacks) p.FadeFrom = p.Weight;
        var playback = NewPlayback(state, offset, _behaviours[index][state.Index], duration <= 0f ? 1f : 0f);
        Measure(playback);
        if (duration <= 0f || layer.Playbacks.Count == 0)
        {
            foreach (var p in layer.Playbacks) _spare.Push(p);
            layer.Playbacks.Clear();
            playback.Weight = playback.FadeFrom = 1f;
        }
        else if (layer.Playbacks.Count >= LayerRuntime.MaximumPlaybacks)
        {
            DropFaintest(layer);
        }
        layer.Playbacks.Add(playback);
        layer.FadeDuration = duration;
        layer.FadeElapsed = 0f;

        Notify(playback, index, Callback.Enter);
    }

    private Playback NewPlayback(AnimatorState state, double time, StateBehaviour[] behaviours, float weight)
    {
        if (!_spare.TryPop(out var playback)) return new Playback(state, time, behaviours, weight);
        playback.Start(state, time, behaviours, weight);
        return playback;
    }

    /// <summary>The fade is over: the passes faded out go, the current one stays.</summary>
    private void DropAllButCurrent(LayerRuntime layer)
    {
        for (var i = 0; i < layer.Playbacks.Count - 1; i++) _spare.Push(layer.Playbacks[i]);
        layer.Playbacks.RemoveRange(0, layer.Playbacks.Count - 1);
    }

    private void DropFaintest(LayerRuntime layer)
    {
        var faintest = 0;
        for (var i = 1; i < layer.Playbacks.Count; i++)
        {
            if (layer.Playbacks[i].FadeFrom < layer.Playbacks[faintest].FadeFrom) faintest = i;
        }
        _spare.Push(layer.Playbacks[faintest]);
        layer.Playbacks.RemoveAt(faintest);
        // Summed in double, then rounded once, as the sequence sum did.
        var total = 0d;
        foreach (var p in layer.Playbacks) total += p.FadeFrom;
        var sum = (float)total;
        if (sum <= 0f) return;
        foreach (var p in layer.Playbacks) p.FadeFrom /= sum;
    }

    /// <summary>
    /// Events of the clip with the largest share of the current pass, whose times the advance crossed: the
    /// window is (previous, now], and [start, now] on a pass's first advance, so each time fires once per pass.
    /// </summary>
    private void FireEvents(Playback playback, bool firstAdvance)
    {
        if (playback.Leaves.Count == 0) return;
        var clip = playback.Leaves[0].Clip;
        var share = playback.Leaves[0].Weight;
        foreach (var leaf in playback.Leaves)
        {
            if (leaf.Weight > share)
            {
                clip = leaf.Clip;
                share = leaf.Weight;
            }
        }
        var events = clip.Events;
        if (events.Count == 0) return;
        var from = playback.PreviousTime * clip.Length;
        var to = playback.Time * clip.Length;
        if (to < from || (to == from && !firstAdvance)) return;
        if (!clip.IsLooping)
        {
            // Indexed: the events are read through an interface, whose enumerator would be allocated per call.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if ((firstAdvance ? e.Time >= from : e.Time > from) && e.Time <= to) Deliver(e);
            }
            return;
        }
        var length = (double)clip.Length;
        var firstPass = (long)Math.Floor(from / length);
        var lastPass = (long)Math.Floor(to / length);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = pass * length + e.Time;
                if ((firstAdvance ? at >= from : at > from) && at <= to) Deliver(e);
            }
        }
    }

    private void Deliver(AnimationEvent e) => AnimationEventDispatch.Deliver(_animator, e);

    private void SumRootMotion(float dt)
    {
        float forward = 0f, vertical = 0f, deltaVertical = 0f;
        foreach (var layer in Layers)
        {
            layer.HasRootMotion = false;
            float f = 0f, v = 0f, dv = 0f;
            foreach (var p in layer.Playbacks)
            {
                var (speed, curve) = RootMotionOf(p);
                if (speed is null && curve is null) continue;
                if (p == layer.Current) layer.HasRootMotion = true;
                f += p.Weight * (speed ?? 0f) * p.Speed;
                if (curve is null) continue;
                var now = Height(curve, p.Time, p.State.IsLooping);
                v += p.Weight * now;
                dv += p.Weight * (now - Height(curve, p.PreviousTime, p.State.IsLooping));
            }
            layer.ForwardSpeed = f;
            layer.VerticalOffset = v;
            layer.DeltaVertical = dv;
            if (!layer.HasRootMotion) continue;
            var w = layer.EffectiveWeight;
            forward = Mathx.LerpUnclamped(forward, f, w);
            vertical = Mathx.LerpUnclamped(vertical, v, w);
            deltaVertical = Mathx.LerpUnclamped(deltaVertical, dv, w);
        }
        ForwardSpeed = forward * _animator.Speed;
        VerticalOffset = vertical;
        DeltaVertical = deltaVertical;
        DeltaForward = forward * dt;
    }

    /// <summary>The state's own root motion, or its clips' (forward speeds by weight, the main clip's curve); nulls for none.</summary>
    private static (float? Speed, Curve? Vertical) RootMotionOf(Playback playback)
    {
        var state = playback.State;
        var speed = state.ForwardSpeed;
        var curve = state.Vertical;
        if (speed is null)
        {
            var sum = 0f;
            var any = false;
            foreach (var leaf in playback.Leaves)
            {
                if (leaf.Clip.ForwardSpeed == 0f) continue;
                sum += leaf.Weight * leaf.Clip.ForwardSpeed;
                any = true;
            }
            if (any) speed = sum;
        }
        if (curve is null && playback.Leaves.Count > 0)
        {
            var main = playback.Leaves[0];
            foreach (var leaf in playback.Leaves)
            {
                if (leaf.Weight > main.Weight) main = leaf;
            }
            curve = main.Clip.Vertical;
        }
        return (speed, curve);
    }

    /// <summary>The curve over one pass; loops add the rise of each completed pass.</summary>
    private static float Height(Curve curve, double time, bool looping)
    {
        if (!looping) return curve.Evaluate((float)Math.Min(time, 1.0));
        var passes = Math.Floor(time);
        var rise = curve.Evaluate(1f) - curve.Evaluate(0f);
        return curve.Evaluate((float)(time - passes)) + (float)passes * rise;
    }

    private AnimatorStateInfo InfoOf(Playback playback) =>
        new(playback.State, (float)playback.Time, playback.Length, playback.Speed);

    private enum Callback
    {
        Enter,
        Update,
        Exit,
    }

    private void Notify(Playback playback, int layer, Callback callback)
    {
        if (playback.Behaviours.Length == 0) return;
        var info = InfoOf(playback);
        foreach (var behaviour in playback.Behaviours)
        {
            try
            {
                switch (callback)
                {
                    case Callback.Enter: behaviour.OnStateEnter(_animator, info, layer); break;
                    case Callback.Update: behaviour.OnStateUpdate(_animator, info, layer); break;
                    default: behaviour.OnStateExit(_animator, info, layer); break;
                }
            }
            catch (Exception e)
            {
                World.ReportError(_animator, e);
            }
        }
    }
}
