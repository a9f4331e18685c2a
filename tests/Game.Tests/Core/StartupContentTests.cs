/*
 * Checks that damaged content is reported with its file, line and field, first by calling
 * StartupContent.Check directly and then by running GameHost until the error screen is up. Each
 * test opens a DataScope, which can replace single tables. The tests that damage a scene also
 * point Assets.ContentRoot at a private copy of the shipped content and overwrite one file there.
 * That copy lives under contentRoot, and Dispose removes it after each case.
 */
using DataCenter;
using Engine;
using Game.Tests.Data;
using Grimhold;

namespace Game.Tests.Core;

/// <summary>A start-up whose content is damaged shows where, instead of failing inside its first frames.</summary>
[Collection(DataCollection.Name)]
public sealed class StartupContentTests : IDisposable
{
    /// <summary>
    /// Only a name until a test writes there. xunit builds a new instance for each case, so the
    /// Guid gives every case a directory of its own.
    /// </summary>
    readonly string contentRoot = Path.Combine(Path.GetTempPath(), "grimhold-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Cases that never write to contentRoot leave no directory, and Directory.Delete throws
        // when its target is missing.
        if (Directory.Exists(contentRoot))
        {
            Directory.Delete(contentRoot, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_content_passes_for_the_normal_start_and_every_scene()
    {
        using var scope = new DataScope();

        Assert.Null(StartupContent.Check(GameHost.DefaultScene));
        // Each shipped scene takes its turn as the start scene, so scenes the default start does
        // not lead to are checked as well.
        foreach (var file in Directory.GetFiles(Path.Combine(DataScope.ShippedContent, "Scenes"), "*.json"))
        {
            Assert.Null(StartupContent.Check(Path.GetFileNameWithoutExtension(file)));
        }
    }

    [Theory]
    [InlineData("<CheckpointDatas>\n  <CheckpointData ID=\"1\">\n</CheckpointDatas>\n", 3, null, "not well-formed")]
    [InlineData("<CheckpointDatas>\n  <CheckpointData ID=\"1\" />\n  <CheckpointData ID=\"two\" />\n</CheckpointDatas>\n", 3, "ID", "row 2 (ID two)")]
    [InlineData("<CheckpointDatas>\n  <CheckpointData ID=\"1\"\n    SceneId=\"4\" />\n</CheckpointDatas>\n", 3, "SceneId", "unknown attribute SceneId")]
    public void A_broken_table_is_named_with_its_file_line_and_field(string table, int line, string? field, string problem)
    {
        using var scope = new DataScope(extraTables: new Dictionary<string, string> { ["CheckpointData"] = table });

        var fault = StartupContent.Check(GameHost.DefaultScene);

        Assert.NotNull(fault);
        Assert.Equal(("DataConfig/CheckpointData.xml", line, field), (fault.File, fault.Line, fault.Field));
        Assert.Contains(problem, fault.Problem);
    }

    [Theory]
    [InlineData("{ \"objects\": [ { \"name\": \"a\" ", 1, null, "not valid JSON")]
    [InlineData("{ \"objects\": [ { \"name\": \"a\", \"components\": [ { \"type\": \"Camera\", \"FieldOfVeiw\": 40 } ] } ] }", null, "FieldOfVeiw", "a")]
    public void A_broken_scene_on_the_way_to_the_first_screen_is_named(string scene, int? line, string? field, string problem)
    {
        using var scope = new DataScope();
        Assets.ContentRoot = CopyOfShippedContent();
        // Overwrites the copy, not the shipped file. Check is still given the default scene, so
        // the fault is found only if it follows the way on to the menu scene.
        File.WriteAllText(Path.Combine(contentRoot, "Scenes", StartMainSecen.MenuScene + ".json"), scene);

        var fault = StartupContent.Check(GameHost.DefaultScene);

        Assert.NotNull(fault);
        Assert.EndsWith("UI.json", fault.File);
        Assert.Equal((line, field), (fault.Line, fault.Field));
        Assert.Contains(problem, fault.Problem);
    }

    [Fact]
    public void A_new_players_first_level_is_on_the_way_and_checked_too()
    {
        using var scope = new DataScope();
        // Single makes this throw unless the way has exactly four scenes with the level last. The
        // name is read before the content root changes, so it comes from undamaged content.
        var level = StartupContent.ScenesOnTheWay(GameHost.DefaultScene).Skip(3).Single();
        Assets.ContentRoot = CopyOfShippedContent();
        File.WriteAllText(Path.Combine(contentRoot, "Scenes", level + ".json"), "{ \"objects\": [ }");

        var fault = StartupContent.Check(GameHost.DefaultScene);

        Assert.NotNull(fault);
        Assert.EndsWith(level + ".json", fault.File);
    }

    [Fact]
    public void A_level_scene_served_from_a_bundle_is_left_to_the_bundle_loader()
    {
        using var scope = new DataScope();

        Assert.Null(StartupContent.Check(GameHost.DefaultScene, levelScene: "Only_In_A_Bundle"));
    }

    /// <summary>
    /// Default start, named scene and level number: each way of starting must stop at the same
    /// damage.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("arena", null)]
    [InlineData(null, 1)]
    public void A_bounded_run_with_a_broken_table_shows_the_error_screen_and_exits_non_zero(string? scene, int? level)
        => RunWithABrokenTableShowsOnlyTheDamage(scene, level);

    [Fact]
    public void A_run_that_tears_down_a_level_world_left_by_earlier_code_asks_for_no_manager()
    {
        // A level with its camera, ended with its session: nothing of it may ask for a manager in the next run,
        // whose content root holds only the tables.
        new Grimhold.Tests.Player.PlayerWorld().Dispose();

        RunWithABrokenTableShowsOnlyTheDamage(scene: null, level: null);
    }

    void RunWithABrokenTableShowsOnlyTheDamage(string? scene, int? level)
    {
        // XML names are case-sensitive, so Languagedata with a small d is an unknown element
        // beside the valid row.
        using var scope = new DataScope(extraTables: new Dictionary<string, string> { ["LanguageData"] = "<LanguageDatas><LanguageData Keyword=\"A\" English=\"x\" /><Languagedata /></LanguageDatas>" });
        var data = Path.Combine(contentRoot, "data");

        // The run's world ends with it, so the screen is looked for while the run is still on.
        var screenShown = false;
        void WatchQuit(Scene loaded)
        {
            // The loop is reached through EngineLoop.Current once the error scene has loaded, but
            // the screen is looked up only when Quitting fires. If that scene never loads,
            // screenShown stays false and the test fails.
            if (loaded.Name == ContentErrorScreen.SceneName) EngineLoop.Current!.Quitting += () => screenShown = Scenes.FindFirst<ContentErrorScreen>() is not null;
        }
        Scenes.Loaded += WatchQuit;
        int status;
        try
        {
            // The frame limit ends the run without any input.
            status = GameHost.Run(new CommandLine { Headless = true, Frames = 10, DataDirectory = data, Scene = scene, Level = level });
        }
        finally
        {
            // The event is static, so a handler left on it would also be called for scenes loaded
            // by later tests.
            Scenes.Loaded -= WatchQuit;
        }

        Assert.Equal(1, status);
        Assert.True(screenShown, "the error screen was not up when the run ended");
        var errors = scope.Logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Exactly one error may be logged: a manager that fails because of the same damage would
        // add a second and break this.
        var error = Assert.Single(errors);
        Assert.Contains("content is damaged", error);
        Assert.Contains("unknown element <Languagedata>", error);
        // Lines of a .NET stack trace begin this way, so the message must come without one.
        Assert.DoesNotContain("   at ", error);
    }

    [Theory]
    [InlineData("3 key Space down")]
    [InlineData("3 finger 1 200 300 down\n4 finger 1 200 300 up")]
    public void The_error_screen_quits_on_a_key_or_a_tap(string script)
    {
        using var scope = new DataScope();
        using var session = new HeadlessSession(modules: [new GameModule()]);
        ContentErrorScreen.Show(new ContentFault("DataConfig/X.xml", 3, "ID", "a mistake"));
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse(script)));

        // Two frames end before the input scripted for frame 3, which shows that the screen does
        // not quit by itself. Three more reach frame 5, past both the key press and the finger's
        // release on frame 4.
        session.Frames(2);
        Assert.False(session.Loop.QuitRequested);
        session.Frames(3);
        Assert.True(session.Loop.QuitRequested);
    }

    /// <summary>
    /// Keeps the folder layout by rebuilding each relative path under contentRoot. File.Copy throws
    /// if the target exists, so call this once per test and before overwriting a file.
    /// </summary>
    string CopyOfShippedContent()
    {
        foreach (var file in Directory.GetFiles(DataScope.ShippedContent, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(contentRoot, Path.GetRelativePath(DataScope.ShippedContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return contentRoot;
    }
}
