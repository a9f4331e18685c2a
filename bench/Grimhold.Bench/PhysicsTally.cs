/*
 * Adds up counts and step timings from the current physics world, one Add per frame, and Describe
 * turns the sums into averages. Counts are divided by the number of frames but timings by the
 * number of distinct steps seen, since a frame need not contain a step.
 */
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// With GRIMHOLD_BENCH_PHYSICS set, the crowd bench adds up what the physics world held each frame (colliders,
/// awake bodies, contacts) and the library's own timings of its last step, to say where a step's time goes.
/// </summary>
public sealed class PhysicsTally
{
    /// <summary>
    /// Names are paired with the library's timings by index, so their order must match that of
    /// DebugTimings.
    /// </summary>
    private static readonly string[] Phases = ["pre-step", "narrow phase", "add arbiter", "reorder", "deactivation", "solve", "remove arbiter", "update contacts", "update bodies", "broad phase", "post-step"];

    private readonly double[] _phaseMs = new double[Phases.Length];
    private long _colliders;
    private long _activeBodies;
    private long _bodies;
    private long _contacts;
    private long _steps;
    private long _pairs;
    private long _dynamic;
    private long _kinematic;
    private long _frames;

    public static bool Requested => Environment.GetEnvironmentVariable("GRIMHOLD_BENCH_PHYSICS") is not null;

    /// <summary>
    /// Step number whose timings were added last; -1 lets step 0 count as new.
    /// </summary>
    private long _lastStep = -1;

    public void Add()
    {
        var world = PhysicsWorld.Current;
        _frames++;
        _colliders += world.Colliders.Count;
        var data = world.Jitter.RawData;
        _activeBodies += data.ActiveRigidBodies.Length;
        _bodies += data.RigidBodies.Length;
        _contacts += data.ActiveContacts.Length;
        _pairs += world.Jitter.DynamicTree.HashSetInfo.Item1;
        foreach (var body in world.Jitter.RigidBodies)
        {
            // Bodies that are neither dynamic nor kinematic go into neither sum.
            if (body.MotionType == Jitter2.Dynamics.MotionType.Dynamic) _dynamic++;
            else if (body.MotionType == Jitter2.Dynamics.MotionType.Kinematic) _kinematic++;
        }
        // Without a new step the timings are still those already added, so they are not added
        // twice. When a frame runs several steps, only the last one's timings are seen.
        if (world.StepCount == _lastStep) return;
        _lastStep = world.StepCount;
        _steps++;
        var timings = world.Jitter.DebugTimings;
        for (var i = 0; i < _phaseMs.Length && i < timings.Length; i++) _phaseMs[i] += timings[i];
    }

    public string Describe()
    {
        // The averages below are integer divisions, which throw on zero frames. They also round
        // down: 7 contacts over 2 frames print as 3.
        if (_frames == 0) return "nothing";
        var phases = string.Join(", ", Phases.Select((name, i) => $"{name} {_phaseMs[i] / System.Math.Max(1, _steps):F3}"));
        return $"{_colliders / _frames} colliders, {_activeBodies / _frames} of {_bodies / _frames} library bodies awake, {_dynamic / _frames} dynamic, {_kinematic / _frames} kinematic, {_pairs / _frames} pairs in the broad phase, {_contacts / _frames} contacts; " +
               $"the last step of a frame in ms (library timings): {phases}";
    }
}
