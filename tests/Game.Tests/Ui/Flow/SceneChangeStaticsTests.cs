using DataCenter;
using Engine;
using Grimhold.Legacy;
using Grimhold.Tests.Menus;
using Grimhold.Tests.Ui;
using RacingMode;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>
/// The statics that hold a scene's or a page's object, walked through the scene changes of one run and past its
/// end: each holds a live object of a scene still loaded, or nothing; never an object of a scene already left.
/// </summary>
public sealed class SceneChangeStaticsTests
{
    /// <summary>Where an object lives: the hub's room, a level, the race, or the pages kept for the whole run.</summary>
    [Flags]
    private enum Stop
    {
        None = 0,
        Hub = 1,
        Level = 2,
        Race = 4,
        Run = Hub | Level | Race,
    }

    private static readonly (string Name, Func<Component?> Read, Stop HeldAt, bool Kept)[] Statics =
    [
        ("ScenceControl.instance", () => ScenceControl.instance, Stop.Hub, false),
        ("NpcScenceControl.instance", () => NpcScenceControl.instance, Stop.Hub, false),
        ("MainPage.instance", () => MainPage.instance, Stop.Run, true),
        ("FunctionPage.Instance", () => FunctionPage.Instance, Stop.Run, true),
        ("MapsPage.instance", () => MapsPage.instance, Stop.Run, true),
        ("ShakeCamera.Instance", () => ShakeCamera.Instance, Stop.Level, false),
        ("MiniMapSystem.GetInstances()", MiniMapSystem.GetInstances, Stop.Level, false),
        ("RacingSceneManager.Instance", () => RacingSceneManager.Instance, Stop.Race, false),
        ("RacingPlot.Instace", () => RacingPlot.Instace, Stop.Race, false),
        ("GameApp.Script", () => GameApp.GetInstance().Script, Stop.Level, false),
        ("Singleton<UiManager>.Current", () => Singleton<UiManager>.Current, Stop.Run, true),
    ];

    /// <summary>Every static that breaks the rule at this stop, named with what it holds.</summary>
    private static List<string> Faults(string stop, Stop here)
    {
        var faults = new List<string>();
        foreach (var (name, read, heldAt, kept) in Statics)
        {
            var held = read();
            if ((heldAt & here) == 0)
            {
                if (held is not null) faults.Add($"{stop}: {name} still holds '{Describe(held)}'");
                continue;
            }
            if (!held.IsAlive()) faults.Add($"{stop}: {name} is {(held is null ? "null" : "a destroyed object")}");
            else if (held!.Owner.Scene is not { IsLoaded: true } scene || (kept ? scene == Scenes.Active : scene != Scenes.Active))
                faults.Add($"{stop}: {name} holds '{Describe(held)}', not an object of the {(kept ? "kept pages" : "active scene")}");
        }
        return faults;
    }

    private static string Describe(Component held) =>
        held.IsAlive() ? $"{held.Owner.Name}' in '{held.Owner.Scene?.Name}" : "a destroyed " + held.GetType().Name;

    [Fact]
    public void Hub_level_hub_level_race_hub_and_the_end_of_the_run_leave_no_static_on_an_object_of_a_scene_left()
    {
        var faults = new List<string>();
        var hub = new HubWorld();
        try
        {
            var world = hub.World;
            // The way a player goes: the tab hub and the map are opened before the first level is started.
            hub.Ui.ShowPage(PageName.FunctionPage);
            hub.Settle();
            hub.Ui.ShowPage(PageName.MapsPage);
            hub.Settle();
            faults.AddRange(Faults("hub", Stop.Hub));

            foreach (var (level, kind) in new[] { (1, Stop.Level), (2, Stop.Level), (44, Stop.Race) })
            {
                Enter(world, level);
                faults.AddRange(Faults($"level {level}", kind));
                BackToHub(world);
                faults.AddRange(Faults($"hub after level {level}", Stop.Hub));
            }
        }
        finally
        {
            hub.Dispose();
        }
        faults.AddRange(Faults("after the run", Stop.None));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Enter(PagesWorld world, int level)
    {
        var data = CheckpointDataManager.GetCheckpointData(level)!;
        CheckpointDataManager.SelectCheckpoint = data;
        var target = LevelStart.TargetOf(data)!.Value;
        LevelStart.Leave(nameof(MapsPage), target);
        Assert.True(world.StepUntil(() => world.Logged($"level ready: scene={target.Scene} level={level} ") && !world.Ui.IsSwitching, 30f),
            $"level {level} never became ready");
        world.Session.Seconds(1.5f);
    }

    private static void BackToHub(PagesWorld world)
    {
        world.Ui.ShowPage(PageName.PausePage);
        world.Page<PausePage>(PageName.PausePage).OnExitClick();
        Assert.True(world.StepUntil(() => Scenes.ActiveName == StartMainSecen.MenuScene && !world.Ui.IsSwitching, 30f), "the hub never came back");
        world.Session.Seconds(1.5f);
    }

    public static TheoryData<string> SceneComponents => new(ByName.Keys);

    private static readonly Dictionary<string, (Func<SceneObject, Component> Add, Func<Component?> Read)> ByName = new()
    {
        ["ScenceControl"] = (o => o.AddComponent<ScenceControl>(), () => ScenceControl.instance),
        ["NpcScenceControl"] = (o => o.AddComponent<NpcScenceControl>(), () => NpcScenceControl.instance),
        ["ShakeCamera"] = (o => o.AddComponent<ShakeCamera>(), () => ShakeCamera.Instance),
        ["MiniMapSystem"] = (o => o.AddComponent<MiniMapSystem>(), MiniMapSystem.GetInstances),
        ["AchievementUIPop"] = (o => o.AddComponent<AchievementUIPop>(), () => AchievementUIPop.instance),
        ["RacingPlot"] = (o => o.AddComponent<RacingPlot>(), () => RacingPlot.Instace),
    };

    [Theory]
    [MemberData(nameof(SceneComponents))]
    public void The_static_follows_the_newest_object_and_clears_when_that_one_goes(string component)
    {
        var (add, read) = ByName[component];
        using var world = new PagesWorld();
        var older = new SceneObject("older");
        add(older);
        var newer = new SceneObject("newer");
        var current = add(newer);

        // The older one going (a scene left as the next one's object is made) must not take the newer one with it.
        SceneObject.Destroy(older);
        world.Session.Frames(1);
        Assert.Same(current, read());

        SceneObject.Destroy(newer);
        world.Session.Frames(1);
        Assert.Null(read());
    }
}
