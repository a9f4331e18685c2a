/*
 * Checks what happens to objects, preferences and the exit code when a headless run ends. Small
 * components act in their quit or destroy hooks, and the tests look at the outcome after the
 * session or loop has finished. Tests that need their own preference file or frame count build an
 * EngineLoop directly.
 */
namespace Engine.Tests.Kernel;

/// <summary>A run's objects end with the run: whatever still holds one afterwards sees it destroyed.</summary>
public sealed class RunEndTests
{
    private sealed class QuitProbe : Probe
    {
        protected override void OnQuit() => Journal.Add($"{Label}.quit");
    }

    private sealed class SavesWhenDestroyed : Component
    {
        protected override void OnDestroyed() => Preferences.SetString("left", "at the end");
    }

    private sealed class ThrowsWhenDestroyed : Component
    {
        protected override void OnDestroyed() => throw new InvalidOperationException("teardown fault");
    }

    /// <summary>
    /// Objects kept across loads outlive their scene, so the end of the run must destroy them as
    /// well as ordinary ones.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_object_of_an_ended_run_is_destroyed_after_the_quit_hooks(bool keptAcrossLoads)
    {
        SceneObject obj;
        QuitProbe probe;
        using (var session = new HeadlessSession())
        {
            obj = new SceneObject("held");
            if (keptAcrossLoads) SceneObject.KeepAcrossLoads(obj);
            probe = obj.AddComponent<QuitProbe>();
            session.Frames(1);
        }

        // The last three entries leave out the create, start and step hooks logged earlier.
        Assert.Equal(["p.quit", "p.disable", "p.destroy"], probe.Journal.TakeLast(3));
        Assert.False(obj.IsAlive());
        Assert.False(probe.IsAlive());
    }

    [Fact]
    public void What_a_destroy_hook_saves_at_the_end_of_a_run_reaches_the_runs_preference_file()
    {
        var folder = Directory.CreateTempSubdirectory("grimhold-run-end").FullName;
        try
        {
            var file = Path.Combine(folder, "preferences.json");
            Log.ToConsole = false;
            using (var loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { Headless = true, FixedFrameSeconds = 1f / 60f }))
            {
                Preferences.Open(file);
                loop.Open();
                Scenes.CreateEmpty("test");
                new SceneObject("saver").AddComponent<SavesWhenDestroyed>();
                loop.RunFrame();
            }

            // The hook runs while the loop is being disposed, so its value is found here only if
            // the store is saved after the objects are destroyed.
            Preferences.Open(file);
            Assert.Equal("at the end", Preferences.GetString("left"));
        }
        finally
        {
            // Lets go of the file before its folder is deleted, even when an assertion fails.
            Preferences.OpenInMemory();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_destroy_hook_that_throws_at_the_end_of_a_bounded_run_fails_the_run()
    {
        Log.ToConsole = false;
        Preferences.OpenInMemory();
        using var loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { Headless = true, Frames = 2, FixedFrameSeconds = 1f / 60f });
        loop.Open();
        Scenes.CreateEmpty("test");
        new SceneObject("faulty").AddComponent<ThrowsWhenDestroyed>();

        // The result can be 1 only if Run destroys the objects before it returns and counts the
        // hook's exception as a failure.
        Assert.Equal(1, loop.Run());
    }
}
