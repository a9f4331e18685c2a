/*
 * Bakes a yard of boxes into a navigation mesh, drops a seeded crowd of path followers on it and
 * walks them after a moving point. The constructor does the one-off work, and Step is the part
 * meant to be timed. Each Step advances the clock, reads the target from it, lets the agents whose
 * timers ran out plan again, and then pushes agents along their paths. The target depends on the
 * clock alone, so equal seeds and equal step sizes repeat the same starts and the same chase.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Bench;

/// <summary>
/// The navigation load of a busy level: agents chasing a moving target over a 60 m yard of pillars and a
/// platform with a climb and a jump link, re-planning every 0.5 s (staggered) and moved by hand each frame.
/// </summary>
public sealed class NavBenchScenario : IDisposable
{
    private const int EnemyMask = 1 | 0x200 | 0x400 | 0x1000;
    private const float RepathInterval = 0.5f;
    private const float WalkSpeed = 2.5f;

    private readonly NavPathFollower[] _agents;
    private readonly float[] _repathTimers;
    private float _time;

    public NavBenchScenario(int agentCount = 100, int seed = 1)
    {
        Mesh = NavMesh.Bake(BuildYard(), NavMeshBuildSettings.Default,
        [
            new NavLinkDefinition(new Vector3(0f, 0f, 16.8f), new Vector3(0f, 2f, 18.8f)) { Area = 9, Bidirectional = false },
            new NavLinkDefinition(new Vector3(5.2f, 0f, 20f), new Vector3(3.2f, 2f, 20f)) { Area = 12, Bidirectional = false },
        ]);
        var random = new Random(seed);
        _agents = new NavPathFollower[agentCount];
        _repathTimers = new float[agentCount];
        for (var i = 0; i < agentCount; i++)
        {
            _agents[i] = new NavPathFollower(Mesh) { AreaMask = EnemyMask };
            _agents[i].Warp(new Vector3(random.NextSingle() * 56f - 28f, 0f, random.NextSingle() * 56f - 28f));
            // Spreads the first plans over one interval: of 100 agents, agent 0 plans on the first
            // step and agent 50 after about 0.25 s. At 60 Hz that makes three or four plans a
            // frame instead of 100 in one.
            _repathTimers[i] = RepathInterval * i / agentCount;
        }
    }

    public NavMesh Mesh { get; }
    public int AgentCount => _agents.Length;

    /// <summary>The chased point: circles the yard and visits the platform.</summary>
    public Vector3 Target => _time % 20f < 5f
        ? new Vector3(0f, 2f, 20f)
        : new Vector3(MathF.Cos(_time * 0.3f) * 20f, 0f, MathF.Sin(_time * 0.3f) * 20f);

    public void Step(float deltaTime)
    {
        _time += deltaTime;
        var target = Target;
        for (var i = 0; i < _agents.Length; i++)
        {
            var agent = _agents[i];
            _repathTimers[i] -= deltaTime;
            if (_repathTimers[i] <= 0f)
            {
                // Adding the interval, not assigning it, keeps the overshoot (-0.01 becomes 0.49),
                // so the agents stay staggered.
                _repathTimers[i] += RepathInterval;
                agent.SetDestination(target);
            }
            if (agent.IsOnOffMeshLink)
            {
                // A link is finished in the frame it is noticed, with no climbing or jumping time;
                // walking resumes on a later step.
                agent.CompleteOffMeshLink();
                continue;
            }
            var corners = agent.Corners;
            // The walk aims at the second corner, so a path with fewer than two gives no
            // direction.
            if (corners.Count < 2) continue;
            var heading = (corners[1] - agent.Position).Flat();
            // Normalizing a zero vector gives NaN, so an agent within about 1 mm of its corner
            // (squared, 1e-6) stays put. Otherwise it moves 2.5 / 60, about 0.04 m, in a 60 Hz
            // step.
            if (heading.LengthSquared() > 1e-6f) agent.Move(Vector3.Normalize(heading) * WalkSpeed * deltaTime);
        }
    }

    public void Dispose()
    {
        // The followers were created on the mesh, so they are released before it.
        foreach (var agent in _agents) agent.Dispose();
        Mesh.Dispose();
    }

    private static NavMeshGeometry BuildYard()
    {
        var builder = new NavMeshGeometryBuilder();
        var identity = Matrix4x4.Identity;
        builder.AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), identity, NavArea.Walkable);
        // Seven columns by five rows make 35 pillars; the rows end at z = 8, which leaves room for
        // the platform around z = 20.
        for (var x = -24; x <= 24; x += 8)
        {
            for (var z = -24; z <= 8; z += 8)
                builder.AddBox(new Vector3(x, 1.5f, z), new Vector3(1.5f, 3f, 1.5f), identity, NavArea.NotWalkable);
        }
        builder.AddBox(new Vector3(0f, 1f, 20f), new Vector3(6f, 2f, 4f), identity, NavArea.Walkable);
        return builder.Build();
    }
}
