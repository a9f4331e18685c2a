namespace Engine.Physics;

public static class PhysicsSystems
{
    /// <summary>
    /// Starts the world with the content's physics settings (gravity, layer pairs that do not meet) and adds
    /// the fixed-step simulation and the drawing interpolation to a loop.
    /// </summary>
    public static void Install(EngineLoop loop)
    {
        PhysicsWorld.Reset(PhysicsSettingsReader.LoadFromContent());
        loop.AddSystem(new PhysicsStepSystem());
        loop.AddSystem(new PhysicsInterpolationSystem());
    }
}
