/*
 * Checks scene switching against a throwaway content folder that holds two small JSON scenes. The
 * constructor writes the folder and points the static Assets.ContentRoot at it; Dispose puts the
 * old root back before deleting the folder, so later tests do not read from a path that is gone.
 * Each test loads scene one synchronously, then starts a second load asynchronously and steps
 * frames of the headless session until it has ended.
 */
namespace Engine.Tests.Kernel;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessSession _world = new();
    private readonly string _content = Path.Combine(Path.GetTempPath(), "grimhold-scenes-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly string _originalContent = Assets.ContentRoot;

    public SceneTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Scenes"));
        Directory.CreateDirectory(Path.Combine(_content, "Resources"));
        File.WriteAllText(Path.Combine(_content, "Scenes", "one.json"),
            """{ "objects": [ { "name": "First", "components": [ { "type": "Engine.Tests.Kernel.Probe", "Label": "first" } ] } ] }""");
        File.WriteAllText(Path.Combine(_content, "Scenes", "two.json"),
            """{ "objects": [ { "name": "Second" } ] }""");
        Assets.ContentRoot = _content;
    }

    public void Dispose()
    {
        Assets.ContentRoot = _originalContent;
        _world.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void A_switch_destroys_the_old_scene_and_keeps_objects_kept_across_loads()
    {
        Assert.True(Scenes.Load("one"));
        var first = SceneObject.Find("First")!;
        // Fetched before the switch, so its journal can still be read after its object is
        // destroyed.
        var probe = first.GetComponent<Probe>()!;
        var kept = new SceneObject("Kept");
        SceneObject.KeepAcrossLoads(kept);
        var loaded = new List<string>();
        Scenes.Loaded += Record;

        var operation = Scenes.LoadAsync("two");
        // One frame must not finish the load, and the old scene stays findable until the switch;
        // two more frames complete it.
        _world.Frames(1);
        Assert.False(operation.IsDone);
        Assert.NotNull(SceneObject.Find("First"));
        _world.Frames(2);

        Scenes.Loaded -= Record;
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("two", Scenes.ActiveName);
        Assert.False(first.IsAlive());
        Assert.Contains("first.destroy", probe.Journal);
        Assert.True(kept.IsAlive());
        Assert.NotNull(SceneObject.Find("Kept"));
        Assert.NotNull(SceneObject.Find("Second"));
        Assert.Equal(["two"], loaded);

        void Record(Scene scene) => loaded.Add(scene.Name);
    }

    [Fact]
    public void A_missing_scene_fails_and_leaves_the_current_one()
    {
        Assert.True(Scenes.Load("one"));
        var operation = Scenes.LoadAsync("nowhere");
        // A failed load also ends as done, so callers have to look at Failed as well as IsDone.
        _world.Frames(3);
        Assert.True(operation.IsDone);
        Assert.True(operation.Failed);
        Assert.Equal("one", Scenes.ActiveName);
        Assert.NotNull(SceneObject.Find("First"));
    }
}
