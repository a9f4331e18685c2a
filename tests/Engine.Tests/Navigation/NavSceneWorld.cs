/*
 * Builds the navigation test arena out of scene components, so that baking, links and agents run
 * through a real frame loop. The constructor lays out the boxes and the two links and adds the
 * baker; tests then add agents and advance time with Frames or RunUntil. Dispose also clears the
 * static navigation state, which would otherwise outlive the session.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

/// <summary>A headless session at 60 frames per second with the arena built from navigation components.</summary>
internal sealed class NavSceneWorld : IDisposable
{
    private readonly HeadlessSession _session = new("nav-arena");

    public NavSceneWorld(bool bakeOnStart = true)
    {
        // Centred half a unit down and one unit thick, so the floor's top lies at y = 0; the
        // platform's top comes out at y = 2 in the same way.
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), NavArea.Walkable);
        Box("Wall", new Vector3(0f, 1.5f, -4f), new Vector3(10f, 3f, 0.5f), NavArea.NotWalkable);
        Box("Platform", new Vector3(0f, 1f, 10f), new Vector3(6f, 2f, 4f), NavArea.Walkable);
        ClimbLink = Link("Climb", NavArena.ClimbStart, NavArena.ClimbEnd, NavArena.EnemyClimb);
        JumpLink = Link("Jump", NavArena.JumpStart, NavArena.JumpEnd, NavArena.EnemyJump);
        Baker = new SceneObject("Navigation").AddComponent<NavMeshBaker>();
        // Set before any frame has run, so that the choice is in place when the baker starts.
        Baker.BakeOnStart = bakeOnStart;
    }

    public NavMeshBaker Baker { get; }
    public NavLinkComponent ClimbLink { get; }
    public NavLinkComponent JumpLink { get; }

    public NavAgent Agent(string name, Vector3 position, int areaMask = NavArena.EnemyMask)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var agent = obj.AddComponent<NavAgent>();
        agent.AreaMask = areaMask;
        return agent;
    }

    public void Frames(int count) => _session.Frames(count);

    public void RunUntil(Func<bool> done, int maxFrames = 900)
    {
        // The condition is checked before each frame, so one that already holds costs no frames.
        // It is evaluated once more for the assertion and should have no side effects.
        for (var i = 0; i < maxFrames && !done(); i++) _session.Frames(1);
        Assert.True(done(), $"condition not met within {maxFrames} frames");
    }

    public void Dispose()
    {
        _session.Dispose();
        SceneNavigation.SetActive(null);
        SceneNavigation.ClearCache();
    }

    private static void Box(string name, Vector3 position, Vector3 size, int area)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var source = obj.AddComponent<NavMeshSource>();
        source.Size = size;
        source.Area = area;
    }

    private static NavLinkComponent Link(string name, Vector3 start, Vector3 end, int area)
    {
        var obj = new SceneObject(name);
        var startPoint = new SceneObject("Start");
        startPoint.Transform.SetParent(obj.Transform);
        startPoint.Transform.Position = start;
        var endPoint = new SceneObject("End");
        endPoint.Transform.SetParent(obj.Transform);
        endPoint.Transform.Position = end;
        var link = obj.AddComponent<NavLinkComponent>();
        link.StartPoint = startPoint.Transform;
        link.EndPoint = endPoint.Transform;
        // One way only: agents cross from start to end, never back.
        link.Bidirectional = false;
        link.Area = area;
        return link;
    }
}
