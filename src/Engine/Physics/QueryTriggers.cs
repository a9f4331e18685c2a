namespace Engine.Physics;

/// <summary>Whether a cast or overlap query reports trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/>.</summary>
    Default,
    Ignore,
    Include,
}
