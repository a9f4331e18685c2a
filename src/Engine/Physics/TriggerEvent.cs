namespace Engine.Physics;

/// <summary>A trigger contact between two colliders, at least one of them a trigger.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, PhysicsShape A, PhysicsShape B);
