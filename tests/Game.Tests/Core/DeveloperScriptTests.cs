using Engine;

namespace Grimhold.Tests.Core;

public sealed class DeveloperScriptTests : IDisposable
{
    private readonly HeadlessSession _session = new(modules: [new Engine.Physics.PhysicsModule(), new GameModule()]);
    private readonly List<string> _logs = [];

    public DeveloperScriptTests()
    {
        OfflineNotice.Reset();
        Log.Written += OnLog;
    }

    private void OnLog(LogLevel level, string text)
    {
        lock (_logs) _logs.Add(text);
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        _session.Dispose();
    }

    private int Lines(string fragment)
    {
        lock (_logs) return _logs.Count(line => line.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_network_script_once_placed_says_once_that_there_is_no_network()
    {
        for (var i = 0; i < 2; i++)
        {
            new SceneObject("peer " + i).AddComponent<ConnectScript>();
            new SceneObject("view " + i).AddComponent<PlayerNetworkViewScript>();
            new SceneObject("multi " + i).AddComponent<GameScriptMultiplayer>();
        }
        _session.Frames(3);

        Assert.Equal(1, Lines("ConnectScript: the game has no network service"));
        Assert.Equal(1, Lines("PlayerNetworkViewScript: the game has no network service"));
        Assert.Equal(1, Lines("GameScriptMultiplayer: the game has no network service"));
    }

    [Fact]
    public void The_ray_test_does_nothing_without_its_end_points()
    {
        new SceneObject("ray").AddComponent<RayCastScript>();
        _session.Frames(3);
        new SceneObject("Begin");
        _session.Frames(3);
        new SceneObject("End"); // at the same place: no direction to cast along
        _session.Frames(3);
    }

    [Fact]
    public void The_worker_writes_in_the_background_and_ends_with_its_component()
    {
        var script = new SceneObject("thread").AddComponent<ThreadScript>();
        script.Period = 1;
        _session.Frames(1);
        Assert.True(script.IsRunning);

        var sawWorker = false;
        for (var i = 0; i < 200 && !sawWorker; i++)
        {
            Thread.Sleep(2);
            sawWorker = ThreadScript.Point != new System.Numerics.Vector3(800f);
            _session.Frames(1);
        }
        Assert.True(sawWorker);

        SceneObject.Destroy(script.Owner);
        _session.Frames(1);
        Assert.False(script.IsRunning);
    }
}
