namespace Engine.Physics;

/// <summary>
/// After the per-frame step, places every dynamic body between its last two fixed-step poses by the
/// fraction of a step that has elapsed since, so motion looks smooth at any frame rate. It runs before the
/// late step so that cameras and the shapes drawn from it already see the smoothed poses.
/// </summary>
public sealed class PhysicsInterpolationSystem : ILoopSystem
{
    private float accumulator;

    public LoopPhase Phase => LoopPhase.AfterStep;
    public int Order => -100;

    /// <summary>The fraction used for the last drawing, 0 to 1.</summary>
    public float Alpha { get; private set; }

    public void Run()
    {
        var world = PhysicsWorld.Current;
        var step = GameTime.FixedDelta;
        if (step <= 0f) return;
        // Mirrors the loop's own fixed-step accumulator: this frame's time less the steps it took.
        accumulator += GameTime.Delta - world.StepsSinceRender * step;
        world.StepsSinceRender = 0;
        accumulator = Math.Clamp(accumulator, 0f, step);
        Alpha = accumulator / step;
        var bodies = world.RigidBodies.ParentsFirst();
        for (var i = 0; i < bodies.Count; i++) bodies[i].WritePose(Alpha);
    }
}
