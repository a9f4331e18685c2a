namespace Engine.Physics;

public static class PhysicsSystems
{
    /// <summary>Adds the fixed-step simulation and the drawing interpolation to a loop.</summary>
    public static void Install(EngineLoop loop)
    {
        loop.AddSystem(new PhysicsStepSystem());
        loop.AddSystem(new PhysicsInterpolationSystem());
    }
}
