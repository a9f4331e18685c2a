namespace Engine.Physics;

/// <summary>
/// Runs the simulation once per fixed step, after the components' fixed-step hooks: bodies and colliders
/// take their transforms, joints connect, the world steps, bodies write their poses back, and the trigger
/// contacts of the step are delivered. No fixed steps run at time scale 0, so nothing moves then.
/// </summary>
public sealed class PhysicsStepSystem : ILoopSystem
{
    private readonly List<RagdollJoint> joints = [];

    public LoopPhase Phase => LoopPhase.FixedStep;
    public int Order => 0;

    public void Run() => Simulate(PhysicsWorld.Current);

    internal void Simulate(PhysicsWorld world)
    {
        world.FixedStep = GameTime.FixedDelta > 0f ? GameTime.FixedDelta : world.FixedStep;
        var bodies = world.RigidBodies.ParentsFirst();
        for (var i = 0; i < bodies.Count; i++) bodies[i].BeforeStep();
        // Syncing changes shapes, never the set of colliders, so the set is walked as it is, not copied at every step.
        foreach (var collider in world.Colliders) collider.SyncPose();
        joints.Clear();
        joints.AddRange(world.Joints);
        foreach (var joint in joints) joint.Refresh();

        world.Solve();

        bodies = world.RigidBodies.ParentsFirst();
        for (var i = 0; i < bodies.Count; i++) bodies[i].WritePose(1f);
        // Volumes carried by moving objects follow them before the trigger pass looks.
        foreach (var collider in world.Colliders) collider.SyncPose();
        TriggerDelivery.Deliver(world.CollectTriggerEvents());
    }
}
