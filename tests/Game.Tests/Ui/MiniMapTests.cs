using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui;

/// <summary>
/// What the level's minimap shows: in the first street, the player at the centre of the map camera's view, a marker
/// under every zombie and under the objective, and the street's walls, all on layers the map camera draws and
/// with no fog between it and them; and how an icon's list of types decides its marker.
/// </summary>
public sealed class MiniMapTests : IDisposable
{
    private const int IconLayer = 25;
    private readonly PagesWorld _world = new(physics: true);

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _world.Dispose();
    }

    [Fact]
    public void The_first_street_marks_the_player_the_zombies_and_the_objective_for_a_fogless_map_camera()
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(1)!;
        _world.Ui.ShowLoadingPage("Town_Street", PageName.InGamePage);
        Assert.True(RealTimeSteps.StepUntil(_world, () => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 10f));
        var scene = GameApp.GetInstance().GetGameScene()!;
        var system = MiniMapSystem.GetInstances()!;
        // The first zombies come at once; the objective is placed when the opening dialogue hands out the mission.
        Assert.True(RealTimeSteps.StepUntil(_world, () => scene.GetEnemies().Count > 0 && system.Icons.Any(Objective), 20f),
            "no zombie came, or no objective was placed");
        _world.Session.Frames(2);

        var camera = system.MapCamera!;
        Assert.False(camera.DrawsFog);
        Assert.True(camera.DrawsLayer(IconLayer));
        Assert.True(_world.Page<InGamePage>(PageName.InGamePage).miniMap!.SourceCamera == camera);

        var player = scene.GetPlayer()!.playerTransform!;
        var role = Marker(system, IconType.Role, player);
        Assert.Equal(new Vector2(0.5f, 0.5f), Viewport(camera, role.Transform.Position), new Vector2Comparer(0.01f));

        foreach (var enemy in scene.GetEnemies().Values)
        {
            var marker = Marker(system, IconType.Enemy, enemy.GetTransform());
            Assert.True(marker.ActiveInHierarchy, $"{enemy.name}'s marker is hidden");
        }

        var objective = system.Icons.Where(Objective).ToList();
        Assert.NotEmpty(objective);
        Assert.All(objective, i => Marker(system, IconType.MissionTarget, i.Transform));

        // The street's shop blocks beside the player are drawn by the map camera too.
        var walls = Renderer.All.Where(r => r.Owner.Layer == PhysicsLayer.WALL && r.Owner.ActiveInHierarchy && InView(camera, r.WorldBounds.Center));
        Assert.NotEmpty(walls);
        Assert.True(camera.DrawsLayer(PhysicsLayer.WALL));
    }

    [Fact]
    public void A_zombie_taken_off_the_street_takes_its_marker_off_the_map()
    {
        var system = new SceneObject("MiniMap").AddComponent<MiniMapSystem>();
        system.minimapIconsPrefab[(int)IconType.Enemy] = Template();
        var zombie = new SceneObject("E_1");
        zombie.Transform.Position = new Vector3(3, 0, 4);
        var icon = zombie.AddComponent<MiniMapIcon>();
        icon.iconTypes.Add(IconType.Enemy);
        _world.Session.Frames(2);
        Assert.True(icon.Marker!.ActiveInHierarchy);
        Assert.Equal(new Vector3(3, -1, 4), icon.Marker.Transform.Position);

        zombie.SetActive(false);
        _world.Session.Frames(1);

        Assert.False(icon.Marker.ActiveInHierarchy);
    }

    public static TheoryData<IconType[], IconType[], bool> TypeLists => new()
    {
        // The type in force is the last; taking one out removes the first entry equal to it.
        { [IconType.Enemy, IconType.MissionTarget, IconType.Enemy], [IconType.MissionTarget, IconType.Enemy], true },
        { [IconType.NPC_Mission, IconType.NPC_Mission_Complete], [IconType.NPC_Mission], true },
        { [IconType.MissionTarget], [], false },
    };

    [Theory]
    [MemberData(nameof(TypeLists))]
    public void Taking_out_the_type_in_force_keeps_the_others_and_remakes_the_marker(IconType[] types, IconType[] left, bool marked)
    {
        var system = new SceneObject("MiniMap").AddComponent<MiniMapSystem>();
        for (var i = 0; i < (int)IconType.IconCount; i++) system.minimapIconsPrefab[i] = Template();
        var icon = new SceneObject("Tracked").AddComponent<MiniMapIcon>();
        icon.iconTypes.AddRange(types);
        _world.Session.Frames(1);

        icon.RemoveIconType();

        Assert.Equal(left, icon.iconTypes);
        Assert.Equal(marked, icon.Marker.IsAlive());
        // A list emptied out is a content fault: logged, and no marker.
        Assert.Equal(!marked, _world.Logs.Any(l => l.Level == LogLevel.Error && l.Text.StartsWith("Tracked", StringComparison.Ordinal)));
    }

    private static bool Objective(MiniMapIcon icon) => icon.iconType == IconType.MissionTarget && icon.Owner.ActiveInHierarchy;

    private static SceneObject Marker(MiniMapSystem system, IconType type, Transform tracked)
    {
        var icon = system.Icons.SingleOrDefault(i => i.Transform == tracked);
        Assert.True(icon is not null, $"{tracked.Owner.Name} is not on the minimap");
        Assert.Equal(type, icon!.iconType);
        var marker = icon.Marker!;
        Assert.Equal(IconLayer, marker.Layer);
        Assert.True(Vector3.Distance(tracked.Position - Vectors.Up, marker.Transform.Position) < 1e-3f, $"{tracked.Owner.Name}'s marker is not under it");
        return marker;
    }

    private static SceneObject Template()
    {
        var template = new SceneObject("Icon") { Layer = IconLayer };
        template.SetActive(false);
        return template;
    }

    private static Vector2 Viewport(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y);
    }

    private static bool InView(Camera camera, Vector3 world)
    {
        var v = Viewport(camera, world);
        return v.X is > 0f and < 1f && v.Y is > 0f and < 1f;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
