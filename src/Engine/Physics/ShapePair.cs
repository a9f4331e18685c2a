namespace Engine.Physics;

/// <summary>An unordered pair of shapes, kept in id order so that each contact is counted once.</summary>
internal readonly record struct ShapePair(PhysicsShape A, PhysicsShape B)
{
    public static ShapePair Of(PhysicsShape x, PhysicsShape y) => x.Id < y.Id ? new(x, y) : new(y, x);
}
