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
            // Stable, so bodies at one depth keep the order they came in; in place, so a new corpse's bodies
            // cost no copy of the list.
            for (var i = 1; i < bodies.Count; i++)
            {
                var body = bodies[i];
                var depth = body.Depth;
                var j = i - 1;
                for (; j >= 0 && bodies[j].Depth > depth; j--) bodies[j + 1] = bodies[j];
                bodies[j + 1] = body;
            }
            sorted = true;
        }
        return bodies;
    }
}
