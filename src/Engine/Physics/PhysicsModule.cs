namespace Engine.Physics;

/// <summary>
/// Starts the world with the content's physics settings (gravity, layer pairs that do not meet) and adds
/// the fixed-step simulation and the drawing interpolation to the loop.
/// </summary>
public sealed class PhysicsModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        PhysicsWorld.Reset(PhysicsSettingsReader.LoadFromContent());
        loop.AddSystem(new PhysicsStepSystem());
        loop.AddSystem(new PhysicsInterpolationSystem());
    }
}
