namespace Engine.Physics;

/// <summary>
/// After the per-frame step, places every dynamic body between its last two fixed-step poses by the
/// fraction of a step that has elapsed since, so motion looks smooth at any frame rate. It runs before the
/// aim restore, the animation and the late step so that cameras and the shapes drawn from it already see the
/// smoothed poses.
/// </summary>
public sealed class PhysicsInterpolationSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.AfterStep;
    public int Order => -200;

    /// <summary>The fraction used for the last drawing, 0 to 1.</summary>
    public float Alpha { get; private set; }

    public void Run()
    {
        if (GameTime.FixedDelta <= 0f) return;
        Alpha = GameTime.FixedStepFraction;
        var bodies = PhysicsWorld.Current.RigidBodies.ParentsFirst();
        for (var i = 0; i < bodies.Count; i++) bodies[i].WritePose(Alpha);
    }
}
