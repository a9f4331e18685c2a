/*
 * Checks that navigation components written as scene JSON bake, bind and clone, and that bad
 * values are reported with their place in the content. Load parses the text and switches to it as
 * the active scene. Tests then either step a frame, which bakes through the scene's own baker, or
 * call SceneNavigation.BakeScene directly to catch its exception. Active mesh and bake cache are
 * static and are cleared after each test.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Navigation.NavMeshQueryTests;

namespace Engine.Tests.Navigation;

public sealed class NavContentTests : IDisposable
{
    /// <summary>
    /// Some tests change this text by exact string replacement. If the spacing of a replaced field
    /// changes here, Replace finds nothing and those tests run on the unchanged scene. The mask 513
    /// is 1 plus 0x200, walkable and climb; the priority 120 lies above the limit on purpose.
    /// </summary>
    private const string Arena = """
        {
          "objects": [
            { "name": "Floor", "position": [0, -0.5, 0],
              "components": [{ "type": "NavMeshSource", "Size": [30, 1, 30] }] },
            { "name": "Platform", "position": [0, 1, 10],
              "components": [{ "type": "NavMeshSource", "Size": [6, 2, 4] }] },
            { "name": "Climb", "id": "climb",
              "children": [{ "name": "Start", "position": [0, 0, 7.2] }, { "name": "End", "position": [0, 2, 8.8] }],
              "components": [{ "type": "NavLinkComponent", "StartPoint": "climb/Start", "EndPoint": "climb/End",
                               "Area": 9, "Bidirectional": false, "Activated": false }] },
            { "name": "Zombie", "position": [0, 0, 3],
              "components": [{ "type": "NavAgent", "AreaMask": 513, "AvoidancePriority": 120, "UpdateRotation": false }] },
            { "name": "Navigation", "components": [{ "type": "NavMeshBaker", "AgentRadius": 0.5 }] }
          ]
        }
        """;

    private readonly HeadlessSession _session = new("nav-content");

    public void Dispose()
    {
        _session.Dispose();
        // The mesh and the cache outlive the session, so without this the next test could start
        // with them.
        SceneNavigation.SetActive(null);
        SceneNavigation.ClearCache();
    }

    [Fact]
    public void AuthoredArenaBakesWithItsLinkAndAgent()
    {
        Load(Arena);
        _session.Frames(1);

        var agent = Scenes.FindFirst<NavAgent>()!;
        var link = Scenes.FindFirst<NavLinkComponent>()!;
        Assert.NotNull(SceneNavigation.Mesh);
        Assert.NotNull(link.Link);
        Assert.False(link.Activated);
        Assert.Equal(513, agent.AreaMask);
        // The authored 120 is clamped on loading just as it is when set from code.
        Assert.Equal(NavAgent.MaxAvoidancePriority, agent.AvoidancePriority);
        Assert.True(agent.IsOnNavMesh);

        Assert.True(agent.SetDestination(NavArena.PlatformTop));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        link.Activated = true;
        // Given again so that the path is worked out at once with the link switched on.
        agent.SetDestination(NavArena.PlatformTop);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void ClonedAgentsGetTheirOwnPlaceOnTheMesh()
    {
        Load(Arena);
        _session.Frames(1);
        var template = Scenes.FindFirst<NavAgent>()!;
        template.SetDestination(new Vector3(5f, 0f, 3f));

        // Cloned while the template has a path, to show that the copy takes over neither the path
        // nor the template's place on the mesh.
        var copy = SceneObject.Clone(template.Owner, new Vector3(-5f, 0f, -8f), Quaternion.Identity).GetComponent<NavAgent>()!;
        _session.Frames(1);

        Assert.False(copy.HasPath);
        AssertNear(new Vector3(-5f, 0f, -8f), copy.Transform.Position);
        Assert.True(template.HasPath);
        // The template started at x = 0, so it is still walking to its own goal.
        Assert.True(template.Transform.Position.X > 0f);
    }

    [Theory]
    [InlineData("\"Area\": 40", "NavMeshSource.Area")]
    [InlineData("\"Size\": [0, 1, 30]", "NavMeshSource.Size")]
    public void BadSourceValuesAreReportedWithFileObjectAndField(string badField, string field)
    {
        // Area 40 has no bit in a 32-bit mask, and a width of 0 leaves no box.
        var json = Arena.Replace("\"Size\": [30, 1, 30]", badField);
        Load(json);
        var scene = Scenes.Active!;

        // Called directly, with no frame stepped, so the exception comes straight to the assert.
        var error = Assert.Throws<ContentException>(() => SceneNavigation.BakeScene(scene, NavMeshBuildSettings.Default));

        Assert.Equal("Floor", error.ObjectPath);
        Assert.Equal(field, error.Field);
        Assert.EndsWith("nav-content.json", error.File);
    }

    [Fact]
    public void LinkWithoutEndsIsReported()
    {
        // The trailing comma goes too, which keeps the JSON valid; the missing end shows up only
        // in the bake.
        Load(Arena.Replace("\"EndPoint\": \"climb/End\",", ""));

        var error = Assert.Throws<ContentException>(() => SceneNavigation.BakeScene(Scenes.Active!, NavMeshBuildSettings.Default));

        Assert.Equal("NavLinkComponent.EndPoint", error.Field);
    }

    private static void Load(string json)
    {
        // The file name is not opened; it is what errors report as their source.
        var roots = ContentReader.ReadScene(json, "nav-content.json", out var settings);
        Scenes.Switch("nav-content", roots, settings);
    }
}
