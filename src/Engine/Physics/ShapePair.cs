namespace Engine.Physics;

/// <summary>An unordered pair of shapes, kept in id order so that each contact is counted once.</summary>
internal readonly record struct ShapePair(PhysicsShape A, PhysicsShape B)
{
    public static ShapePair Of(PhysicsShape x, PhysicsShape y) => x.Id < y.Id ? new(x, y) : new(y, x);

    // Hashed by the shapes' numbers: every trigger candidate of every step is looked up, and an object's
    // identity hash costs more to read.
    public bool Equals(ShapePair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override int GetHashCode() => HashCode.Combine(A.Id, B.Id);
}
