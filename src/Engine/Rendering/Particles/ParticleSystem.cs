/*
 * Emits, moves and retires particles in a packed array, with StepAll driving the enabled systems
 * once per frame. Step first ages the existing particles, then uses up the start delay, then walks
 * through the cycle, spawning from the rate and the bursts. Three flags hold the state: _playing
 * lasts until emission has ended and the last particle has died, _emitting covers the emission
 * alone, and _paused freezes both. Enabling registers the system in a static list and disabling
 * removes it, so a disabled system is not stepped. The public controls act on this system and,
 * when asked, on those below it in the hierarchy.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Particles simulated on the CPU. A cycle lasts <see cref="Duration"/> seconds of the system's own time
/// (game time, or unscaled time, times <see cref="SimulationSpeed"/>); it emits <see cref="RateOverTime"/>
/// per second plus its <see cref="Bursts"/> while emission is on, and loops when <see cref="Looping"/>.
/// Ranges are (minimum, maximum) pairs; a single number in content sets both.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;
    /// <summary>
    /// Order carries no meaning here: removal moves the last entry into the gap, and _liveSlot
    /// tells each system where it sits.
    /// </summary>
    private static readonly List<ParticleSystem> LiveSystems = [];

    // Main
    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnAwake = true;
    public float StartDelay;
    public Vector2 StartLifetime = new(5f);
    public Vector2 StartSpeed = new(5f);
    public Vector2 StartSize = new(1f);
    public Vector2 StartRotation;
    public Vector2 AngularVelocity;
    public Color StartColor = Color.White;

    /// <summary>With <see cref="RandomBetweenColors"/>, each particle picks a colour between the two.</summary>
    public Color StartColor2 = Color.White;

    public bool RandomBetweenColors;
    public float GravityModifier;
    public float SimulationSpeed = 1f;
    public int MaxParticles = 1000;
    public ParticleSpace SimulationSpace = ParticleSpace.Local;
    public bool UseUnscaledTime;

    // Emission
    public bool EmissionEnabled = true;
    public float RateOverTime = 10f;
    public List<ParticleBurst> Bursts = [];

    // Shape
    public ParticleShape Shape = ParticleShape.Cone;
    public float ShapeAngle = 25f;
    public float ShapeRadius = 1f;
    public Vector3 ShapeBox = Vector3.One;

    // Over the lifetime
    public Gradient? ColorOverLifetime;
    public Curve? SizeOverLifetime;

    /// <summary>Constant acceleration in simulation space (wind, buoyancy), units per second squared.</summary>
    public Vector3 Force;

    /// <summary>Share of its speed a particle loses per second (0..1).</summary>
    public float Drag;

    // Drawing
    public ParticleRenderMode RenderMode = ParticleRenderMode.Billboard;

    /// <summary>Stretched particles: length = size x <see cref="LengthScale"/> + speed x <see cref="VelocityScale"/>.</summary>
    public float LengthScale = 1f;

    public float VelocityScale;

    /// <summary>
    /// Live particles fill the first _count entries; whatever lies beyond is stale. Allocated on
    /// the first spawn.
    /// </summary>
    [Transient] private Particle[]? _particles;
    [Transient] private int _count;
    [Transient] private float _time;
    [Transient] private float _delayLeft;
    /// <summary>
    /// Fraction of a particle still owed. At 10 per second and steps of 0.016 it grows by 0.16, so
    /// the seventh step reaches 1.12, spawns one and keeps 0.12.
    /// </summary>
    [Transient] private float _emitDebt;
    [Transient] private bool _playing;
    [Transient] private bool _emitting;
    [Transient] private bool _paused;
    /// <summary>
    /// For each burst, how many of its repeats have already fired in this cycle.
    /// </summary>
    [Transient] private int[]? _burstNext;
    [Transient] private Random? _random;
    /// <summary>
    /// Index in LiveSystems plus one, so that the default 0 means not registered.
    /// </summary>
    [Transient] private int _liveSlot;
    /// <summary>
    /// Box around particle centres in simulation space, meaningful only while _count is above zero.
    /// </summary>
    [Transient] private Vector3 _boundsMin;
    [Transient] private Vector3 _boundsMax;

    public static IReadOnlyList<ParticleSystem> AllLive => LiveSystems;

    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;
    public bool IsEmitting => _playing && _emitting && !_paused;
    public bool IsStopped => !_playing && !_paused;
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The shortest life a particle can get (the lower end of <see cref="StartLifetime"/>).</summary>
    public float MinimumLifetime => MathF.Min(StartLifetime.X, StartLifetime.Y);

    public float MaximumLifetime => MathF.Max(StartLifetime.X, StartLifetime.Y);

    /// <summary>
    /// A view into the live buffer, not a copy: later steps and spawns change or replace what lies
    /// behind it.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles is null ? [] : _particles.AsSpan(0, _count);

    /// <summary>Starts (or resumes) the system; a playing system goes on unchanged.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, s => s.StopSelf(clear));

    /// <summary>
    /// A system with nothing playing and no particles is not marked as paused.
    /// </summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s._paused = s._playing || s._count > 0);

    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._count = 0);

    /// <summary>Emitting, or particles still alive (in the children too when asked).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsEmitting || _count > 0) return true;
        if (!withChildren) return false;
        return AnyChildAlive(Transform);
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        // Spawn drops requests beyond MaxParticles. Particles emitted while stopped still move and
        // age, because Step updates them before it looks at _playing.
        for (var i = 0; i < count; i++) Spawn();
    }

    public override Bounds WorldBounds
    {
        get
        {
            if (_count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            // The box covers centres only, so it is widened by the largest start size: sizes 1 to
            // 2 with a LengthScale of 3 give a pad of 6.
            var pad = new Vector3(MathF.Max(StartSize.X, StartSize.Y) * MathF.Max(1f, LengthScale));
            var local = Bounds.FromMinMax(_boundsMin - pad, _boundsMax + pad);
            return SimulationSpace == ParticleSpace.World ? local : TransformBounds(local, Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == ParticleSpace.World ? p.Position : Vector3.Transform(p.Position, Transform.LocalToWorldMatrix);

    /// <summary>A particle's velocity in world space.</summary>
    public Vector3 WorldVelocity(in Particle p) =>
        SimulationSpace == ParticleSpace.World ? p.Velocity : Vector3.TransformNormal(p.Velocity, Transform.LocalToWorldMatrix);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_liveSlot == 0)
        {
            LiveSystems.Add(this);
            _liveSlot = LiveSystems.Count;
        }
        // Pools reuse effects by switching them off and on: each activation replays the effect.
        if (PlayOnAwake)
        {
            // The flags are cleared first because PlaySelf would otherwise resume or return early
            // instead of starting over.
            _count = 0;
            _playing = false;
            _paused = false;
            PlaySelf();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_liveSlot != 0)
        {
            // Removing A from A, B, C moves C to index 0 with slot 1 and drops the tail. If this
            // system is itself the last entry, the swap rewrites its own slot, so the slot must be
            // zeroed after it.
            var index = _liveSlot - 1;
            var last = LiveSystems[^1];
            LiveSystems[index] = last;
            last._liveSlot = index + 1;
            LiveSystems.RemoveAt(LiveSystems.Count - 1);
            _liveSlot = 0;
        }
        _count = 0;
        _playing = false;
        _emitting = false;
        _paused = false;
    }

    internal static void ResetSystems()
    {
        // Slots are cleared along with the list; a stale one would block registering again and
        // send OnDisabled to a wrong index.
        foreach (var s in LiveSystems) s._liveSlot = 0;
        LiveSystems.Clear();
    }

    /// <summary>Advances every live system by the frame's time (the particle loop system calls this).</summary>
    internal static void StepAll(float scaledDelta, float unscaledDelta)
    {
        for (var i = 0; i < LiveSystems.Count; i++)
        {
            var s = LiveSystems[i];
            s.Step((s.UseUnscaledTime ? unscaledDelta : scaledDelta) * s.SimulationSpeed);
        }
    }

    /// <summary>Advances this system by <paramref name="dt"/> seconds of its own time.</summary>
    internal void Step(float dt)
    {
        if (_paused || dt <= 0f) return;
        // Runs before emission, so particles spawned in this step are not aged until the next one.
        UpdateParticles(dt);
        if (!_playing) return;

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // Time left over after the delay goes to the cycle: 0.01 of delay and a step of 0.016
            // leave 0.006.
            dt = -_delayLeft;
            _delayLeft = 0f;
            EmitBursts(); // bursts at time 0 fire as soon as the delay ends
        }

        // One pass per cycle touched. With Duration 1, _time 0.9 and dt 0.3, the first pass takes
        // 0.1 and wraps, and the second takes the remaining 0.2.
        while (dt > 0f && _emitting)
        {
            var left = Duration - _time;
            // The inner Max keeps the step from going negative if Duration is lowered below the
            // current time.
            var step = MathF.Min(dt, MathF.Max(left, 0f));
            _time += step;
            dt -= step;
            if (EmissionEnabled)
            {
                _emitDebt += RateOverTime * step;
                var n = (int)_emitDebt;
                _emitDebt -= n;
                for (var i = 0; i < n; i++) Spawn();
            }
            // Must come before the wrap, or bursts due near the end of the cycle would be lost
            // when the counters are cleared.
            EmitBursts();
            if (_time < Duration) break;
            if (!Looping)
            {
                _time = Duration;
                _emitting = false;
                break;
            }
            _time = 0f;
            if (_burstNext is not null) Array.Clear(_burstNext);
            EmitBursts();
            // A cycle without length uses up no dt, so the loop would never end; it gets one pass
            // per step.
            if (Duration <= 0f) break;
        }
        if (!_emitting && _count == 0) _playing = false;
    }

    private void PlaySelf()
    {
        if (_paused)
        {
            _paused = false;
            // Resuming keeps the cycle where it was. A system paused with leftover particles but
            // not playing falls through to a fresh start.
            if (_playing) return;
        }
        // A system that has stopped emitting but still has particles goes past this check: its
        // cycle restarts and the old particles live on.
        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
        _delayLeft = StartDelay;
        if (_burstNext is null || _burstNext.Length != Bursts.Count) _burstNext = new int[Bursts.Count];
        else Array.Clear(_burstNext);
        // Bursts at time 0 appear at once rather than on the next step; with a delay, Step fires
        // them when it ends.
        if (_delayLeft <= 0f) EmitBursts();
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        // Stopping also lifts a pause, so the remaining particles can finish their lives.
        _paused = false;
        if (clear) _count = 0;
        if (_count == 0) _playing = false;
    }

    private void EmitBursts()
    {
        // Counters stand still while emission is off, so repeats that fell due meanwhile fire if
        // it is switched on again within the cycle.
        if (!EmissionEnabled || Bursts.Count == 0) return;
        if (_burstNext is null || _burstNext.Length != Bursts.Count) _burstNext = new int[Bursts.Count];
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // Catches up on everything due: Time 0.5, Interval 0.1 and 3 cycles fall at 0.5, 0.6
            // and 0.7, so a step from 0.4 to 0.62 fires two. Cycles below 1 count as 1, and the
            // small tolerance absorbs rounding in the summed time.
            while (_burstNext[b] < Math.Max(1, burst.Cycles) && burst.Time + _burstNext[b] * burst.Interval <= _time + 1e-6f)
            {
                _burstNext[b]++;
                // Next excludes its upper bound, so the + 1 makes MaxCount itself reachable.
                var count = burst.MaxCount > burst.Count ? Random.Next(burst.Count, burst.MaxCount + 1) : burst.Count;
                for (var i = 0; i < count; i++) Spawn();
            }
        }
    }

    private void UpdateParticles(float dt)
    {
        if (_count == 0) return;
        var gravity = GravityModifier == 0f ? Vector3.Zero : SimulationGravity() * GravityModifier;
        var acceleration = gravity + Force;
        // Drag 0.5 over 0.1 seconds keeps 0.95 of the velocity. The floor at 0 stops a long step
        // from reversing it.
        var keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        var particles = _particles!;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle fills the gap and has not been updated yet, so i steps back to
                // process it in this pass. Particle order is therefore not stable.
                particles[i] = particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + acceleration * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            // Stays below 1 because expired particles were removed above, and Spawn's minimum
            // lifetime rules out division by zero.
            var t = p.Age / p.Lifetime;
            // Size and colour are derived from the start values each time, so the curve factors do
            // not pile up from step to step.
            p.Size = SizeOverLifetime is null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(t);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(t);
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
        }
        // Without survivors, min and max still hold their extreme starting values and must not
        // reach the bounds.
        if (_count > 0)
        {
            _boundsMin = min;
            _boundsMax = max;
        }
        if (_count == 0 && !_emitting) _playing = false;
    }

    private Vector3 SimulationGravity()
    {
        var down = new Vector3(0, -Gravity, 0);
        // Local particles live in the emitter's axes, so world down is turned into them and a
        // tilted emitter still drops its particles downwards.
        return SimulationSpace == ParticleSpace.World ? down : Transform.InverseTransformDirection(down);
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_particles is null || _particles.Length <= _count)
        {
            // Doubles from 16 and is capped at the limit: for 1000 it goes 16, 32 and so on to
            // 512, then 1000.
            Array.Resize(ref _particles, Math.Min(Math.Max(MaxParticles, 1), Math.Max(16, (_particles?.Length ?? 0) * 2)));
        }
        var (position, direction) = ShapePoint();
        var speed = Range(StartSpeed);
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        var color = RandomBetweenColors ? Color.Lerp(StartColor, StartColor2, (float)Random.NextDouble()) : StartColor;
        var size = Range(StartSize);
        // The lifetime is held to at least 0.001 because age is divided by it. The curves are read
        // at 0 here since the first update comes a step later.
        var p = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-3f, Range(StartLifetime)),
            StartSize = size,
            Size = SizeOverLifetime is null ? size : size * SizeOverLifetime.Evaluate(0f),
            Rotation = Range(StartRotation),
            AngularVelocity = Range(AngularVelocity),
            StartColor = color,
            Color = ColorOverLifetime is null ? color : color * ColorOverLifetime.Evaluate(0f),
        };
        // The first particle resets the box, which may still describe dead ones. Later spawns only
        // widen it, and UpdateParticles tightens it again.
        if (_count == 0)
        {
            _boundsMin = p.Position;
            _boundsMax = p.Position;
        }
        else
        {
            _boundsMin = Vector3.Min(_boundsMin, p.Position);
            _boundsMax = Vector3.Max(_boundsMax, p.Position);
        }
        _particles[_count++] = p;
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                var disc = InsideCircle() * ShapeRadius;
                var cosMax = MathF.Cos(Mathx.Clamp(ShapeAngle, 0f, 90f) * Mathx.Deg2Rad);
                // Drawing the cosine evenly, not the angle, spreads directions evenly over the
                // cone's cap. ShapeAngle is measured from the axis: 60 degrees gives cosines from
                // 0.5 to 1.
                var cos = 1f - (float)Random.NextDouble() * (1f - cosMax);
                var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                var phi = (float)Random.NextDouble() * MathF.Tau;
                return (new Vector3(disc, 0f), new Vector3(MathF.Cos(phi) * sin, MathF.Sin(phi) * sin, cos));
            }
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                var d = OnSphere();
                if (Shape == ParticleShape.Hemisphere) d.Z = MathF.Abs(d.Z);
                // Starts anywhere from the centre to the radius along its flight direction; the
                // even draw of distance makes the middle denser.
                return (d * ShapeRadius * (float)Random.NextDouble(), d);
            }
            case ParticleShape.Box:
            {
                // Offsets run from -0.5 to 0.5, so ShapeBox is the full size of a box centred on
                // the emitter.
                var p = new Vector3((float)Random.NextDouble() - 0.5f, (float)Random.NextDouble() - 0.5f, (float)Random.NextDouble() - 0.5f) * ShapeBox;
                return (p, Vector3.UnitZ);
            }
            case ParticleShape.Circle:
            {
                var phi = (float)Random.NextDouble() * MathF.Tau;
                var d = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
                // Starts on the rim, not inside the disc, and flies outwards.
                return (d * ShapeRadius, d);
            }
            default:
                return (Vector3.Zero, OnSphere());
        }
    }

    private Vector2 InsideCircle()
    {
        // The square root evens out the density: a quarter of the draws land within half the
        // radius, which holds a quarter of the area.
        var r = MathF.Sqrt((float)Random.NextDouble());
        var phi = (float)Random.NextDouble() * MathF.Tau;
        return new Vector2(MathF.Cos(phi) * r, MathF.Sin(phi) * r);
    }

    private Vector3 OnSphere()
    {
        // An even height between -1 and 1 gives an even spread over the sphere's surface, with no
        // crowding at the poles.
        var z = (float)Random.NextDouble() * 2f - 1f;
        var phi = (float)Random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(phi) * r, MathF.Sin(phi) * r, z);
    }

    /// <summary>
    /// Equal ends return without using up a random number; a reversed pair works as well.
    /// </summary>
    private float Range(Vector2 range) => range.X == range.Y ? range.X : range.X + (range.Y - range.X) * (float)Random.NextDouble();

    /// <summary>
    /// Created on first use and seeded from GameRandom, so each system then draws from its own
    /// sequence.
    /// </summary>
    private Random Random => _random ??= new Random(GameRandom.Range(0, int.MaxValue));

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren) ForEachChild(Transform, action);
    }

    private static void ForEachChild(Transform parent, Action<ParticleSystem> action)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var components = children[i].Owner.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem { IsDestroyed: false } system) action(system);
            }
            // Descends through children that have no particle system too, so deeper ones are still
            // reached.
            ForEachChild(children[i], action);
        }
    }

    private static bool AnyChildAlive(Transform parent)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var components = children[i].Owner.Components;
            for (var c = 0; c < components.Count; c++)
            {
                // Asks without children, because the recursion below already visits them.
                if (components[c] is ParticleSystem { IsDestroyed: false } system && system.IsAlive(false)) return true;
            }
            if (AnyChildAlive(children[i])) return true;
        }
        return false;
    }
}
