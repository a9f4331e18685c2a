namespace Engine.Physics;

/// <summary>
/// Starts the world with the content's physics settings (gravity, layer pairs that do not meet), gives the
/// model templates built from now on their hit colliders, and adds the fixed-step simulation and the drawing
/// interpolation to the loop.
/// </summary>
public sealed class PhysicsModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        PhysicsWorld.Reset(PhysicsSettingsReader.LoadFromContent());
        ModelBuilder.Physics = new ModelColliders();
        loop.AddSystem(new PhysicsStepSystem());
        loop.AddSystem(new PhysicsInterpolationSystem());
    }
}
