namespace Engine.Physics;

/// <summary>The scene's rigid bodies, kept parents-first so that poses written back nest correctly.</summary>
internal sealed class BodyList
{
    private readonly List<RigidBody> bodies = [];
    private bool sorted = true;

    public int Count => bodies.Count;

    public void Add(RigidBody body)
    {
        bodies.Add(body);
        sorted = false;
    }

    public void Remove(RigidBody body) => bodies.Remove(body);

    public IReadOnlyList<RigidBody> ParentsFirst()
    {
        if (!sorted)
        {
            // Stable, so bodies at one depth keep the order they came in.
            var ordered = bodies.OrderBy(b => b.Depth).ToList();
            bodies.Clear();
            bodies.AddRange(ordered);
            sorted = true;
        }
        return bodies;
    }
}
