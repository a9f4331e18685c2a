/*
 * Exercises AssetBundleManager against a server and a cache folder of the test's own, with
 * PagesWorld supplying the session, pages and log. ServeCopies publishes the shipped bundles,
 * optionally altered, and points the manager at them; Load or DownLoadAssetBundle then starts a
 * request and StepUntil steps frames until its callback has run. The last tests go through the
 * loading page into the bundle level and check what stays loaded afterwards. Cache folder and
 * timeouts are static settings, so the constructor sets them and Dispose puts them back.
 */
using System.Net;
using System.Net.Sockets;
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>Level bundles: download, cache by version, the shipped hash manifest, failures, cancel and the bundle level route.</summary>
public sealed class BundleTests : IDisposable
{
    private const string Level = "yiyuan_scene_1_3";
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "grimhold-bundle-test-" + Guid.NewGuid().ToString("N"));
    private readonly string _served = Path.Combine(Path.GetTempPath(), "grimhold-served-" + Guid.NewGuid().ToString("N"));
    private readonly PagesWorld _world;
    private ContentServer? _server;

    public BundleTests()
    {
        AssetBundleManager.CacheFolderOverride = _cache;
        // Short limits keep a silent server from outlasting the waits: the 2 second stall limit
        // ends before the 5 seconds that Load steps.
        AssetBundleManager.RequestOptions = new BundleRequestOptions { StallTimeout = TimeSpan.FromSeconds(2), Timeout = TimeSpan.FromSeconds(6) };
        _world = new PagesWorld();
    }

    public void Dispose()
    {
        // The scene and bundles are let go while the world still exists, and the folders go last,
        // after the server that reads from one of them has been disposed.
        GameApp.GetInstance().ReleaseGameScene();
        Manager.UnloadRetainedAB();
        _world.Dispose();
        _server?.Dispose();
        AssetBundleManager.CacheFolderOverride = null;
        AssetBundleManager.RequestOptions = BundleRequestOptions.Default;
        foreach (var folder in new[] { _cache, _served })
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Steps frames while real time passes (downloads run on their own threads) until <paramref name="done"/> or the limit.</summary>
    private bool StepUntil(Func<bool> done, float realSeconds = 8f)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < realSeconds)
        {
            // A frame advances the game's side and the 1 ms sleep gives the download threads time;
            // frames alone would race ahead of them.
            _world.Session.Frames(1);
            Thread.Sleep(1);
        }
        return done();
    }

    private static AssetBundleManager Manager => Singleton<AssetBundleManager>.Instance!;

    private static string ShippedBundle(string name) => Path.Combine(Assets.ContentRoot, "Bundles", "100056", "v1", name);

    /// <summary>Serves copies of the shipped bundles (changed by <paramref name="edit"/>) from a server of the test's own.</summary>
    private void ServeCopies(Func<string, byte[], byte[]>? edit = null)
    {
        var folder = Path.Combine(_served, "100056", "v1");
        Directory.CreateDirectory(folder);
        foreach (var name in new[] { AssetBundleManager.COMMON_BUNDLE, Level })
        {
            var bytes = File.ReadAllBytes(ShippedBundle(name));
            File.WriteAllBytes(Path.Combine(folder, name), edit?.Invoke(name, bytes) ?? bytes);
        }
        _server = new ContentServer(_served);
        Manager.serverAddress = _server.Address;
    }

    private (bool Done, string? Error) Load(string name)
    {
        var done = false;
        // The callback runs on failure too, so Done only says the load ended; LastLoadError tells
        // whether it worked.
        Manager.LoadABFromCatch(name, () => done = true);
        StepUntil(() => done, 5f);
        return (done, Manager.LastLoadError);
    }

    [Fact]
    public void The_first_load_downloads_and_caches_a_second_takes_the_cache_and_a_raised_version_downloads_again()
    {
        ServeCopies();
        Assert.False(Manager.IsAssetBundleExist(Level));

        Assert.Equal((true, null), Load(Level));
        Assert.Equal(Level, Manager.MainBundle?.Name);
        Assert.True(Manager.MainBundle!.ContainsScene("Demo_YiYuan"));
        Assert.True(Manager.IsAssetBundleExist(Level));
        Assert.True(_world.Logged($"Bundle {Level} v0: downloaded"));
        Assert.Equal(1, _server!.Served);

        // Dropping the bundle from memory leaves the cache as the source for the next load.
        Manager.UnloadRetainedAB();
        Assert.Equal((true, null), Load(Level));
        Assert.True(_world.Logged($"Bundle {Level} v0: loaded from the cache"));
        Assert.Equal(1, _server.Served);

        Manager.UnloadRetainedAB();
        // The cached copy belongs to version 0; under version 1 it no longer counts, and the
        // served count goes from 1 to 2.
        Manager.SetCacheVersion(Level, 1);
        Assert.False(Manager.IsAssetBundleExist(Level));
        Assert.Equal((true, null), Load(Level));
        Assert.Equal(2, _server.Served);
    }

    [Fact]
    public void A_bundle_that_does_not_match_the_shipped_manifest_is_refused_and_not_cached()
    {
        // One extra byte is enough: the transfer succeeds, but the level's content no longer
        // matches.
        ServeCopies((name, bytes) => name == Level ? [.. bytes, 0] : bytes);

        var (done, error) = Load(Level);

        Assert.True(done);
        Assert.Contains("does not match the shipped manifest", error);
        Assert.Null(Manager.MainBundle);
        Assert.False(Manager.IsAssetBundleExist(Level));
    }

    [Fact]
    public void A_server_that_is_down_or_stalls_fails_the_load_in_time()
    {
        // The listener takes connections but never replies; port 0 lets the system choose a free
        // port.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        Manager.serverAddress = $"http://127.0.0.1:{port}";
        var (done, error) = Load(Level);
        Assert.True(done, "a stalled server hung the load");
        Assert.Contains("did not answer in time", error);

        // Once the listener is stopped nothing is behind the same port, so this load meets a
        // server that is down.
        silent.Stop();
        var (doneDown, errorDown) = Load(Level);
        Assert.True(doneDown);
        Assert.NotNull(errorDown);
        Assert.Null(Manager.MainBundle);
    }

    [Fact]
    public void A_failed_download_raises_the_version_and_calls_fail_only()
    {
        // Only the first ten bytes of a bundle are served, so an answer arrives but cannot pass as
        // the bundle.
        ServeCopies((name, bytes) => bytes[..10]);
        var outcome = "";

        Manager.DownLoadAssetBundle(Level, null, () => outcome += "complete", () => outcome += "fail");
        Assert.True(StepUntil(() => outcome.Length > 0, 5f));

        Assert.Equal("fail", outcome);
        Assert.Equal(1, Manager.GetCacheVersion(Level));
        Assert.True(_world.Logged("#error: download version = 0"));
    }

    [Fact]
    public void Cancel_stops_a_running_download_without_callbacks_but_leaves_a_finished_one_alone()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Manager.serverAddress = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";
        var outcome = "";
        var progress = new List<float>();
        Manager.DownLoadAssetBundle(Level, progress.Add, () => outcome += "complete", () => outcome += "fail");
        // The result is not needed here: this only waits for three progress reports or one second,
        // well before the 2 second stall limit would fail the download itself.
        StepUntil(() => progress.Count > 2, 1f);
        Assert.True(Manager.IsDownloading);
        Assert.NotEmpty(progress);

        Manager.CancleDownLoad();
        // No callback is expected, so this runs its full second; the empty outcome then covers
        // late callbacks too.
        StepUntil(() => outcome.Length > 0, 1f);
        Assert.Equal("", outcome);
        Assert.Equal(1, Manager.GetCacheVersion(Level));
        Assert.Null(SceneObject.Find("AssetBundleDownloadProgress"));

        silent.Stop();
        ServeCopies();
        Manager.DownLoadAssetBundle(Level, null, () => outcome += "complete", () => outcome += "fail");
        Assert.True(StepUntil(() => outcome.Length > 0, 5f));
        // Version 1, left by the first cancel, is what has been downloaded here; this later cancel
        // must neither raise it to 2 nor drop the cached bundle.
        Manager.CancleDownLoad();
        Assert.Equal("complete", outcome);
        Assert.Equal(1, Manager.GetCacheVersion(Level));
        Assert.True(Manager.IsAssetBundleExist(Level));
    }

    [Fact]
    public void Two_loads_of_one_bundle_share_one_request()
    {
        ServeCopies();
        var done = 0;
        // No frame is stepped between the two calls, so the second arrives while the first is
        // still under way.
        Manager.LoadABFromCatch(Level, () => done++);
        Manager.LoadABFromCatch(Level, () => done++);
        Assert.True(StepUntil(() => done == 2, 5f));
        Assert.Equal(1, _server!.Served);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    public void Names_that_could_leave_the_cache_folder_are_refused(string name)
    {
        var cache = new BundleCache(_cache);
        Assert.Null(cache.PathOf(name, 0));
        Assert.False(BundleNames.IsSafe(name));
    }

    [Fact]
    public void The_bundle_level_plays_from_the_bundle_and_reaching_the_menus_unloads_it()
    {
        ServeCopies();
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(37)!;

        _world.Ui.ShowLoadingPage("Demo_YiYuan", PageName.InGamePage);
        Assert.True(StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 8f), "the bundle level was never handed over");
        Assert.True(Manager.CurSceneLoadFromAB);
        Assert.True(_world.Logged("level ready: scene=Demo_YiYuan level=37"));
        // Kept in a local because the exit is to unload it, and IsLoaded must be asked of this
        // same object.
        var bundle = Manager.MainBundle!;

        _world.Page<InGamePage>(PageName.InGamePage).OnclickExit();
        Assert.True(StepUntil(() => Scenes.ActiveName == "UI" && !_world.Ui.IsSwitching, 6f));
        Assert.False(bundle.IsLoaded);
        Assert.False(Scenes.Exists("Demo_YiYuan"));
        Assert.True(_world.Logged("level result: quit level=37"));
    }

    /// <summary>A run that ends inside a bundle level (quit, or a world torn down under it) releases its bundles with
    /// the manager: loaded bundles outlive a world, and one left loaded makes its scenes count as downloaded.</summary>
    [Fact]
    public void A_run_ending_in_a_bundle_level_leaves_no_bundle_loaded()
    {
        ServeCopies();
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(37)!;
        _world.Ui.ShowLoadingPage("Demo_YiYuan", PageName.InGamePage);
        Assert.True(StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 8f), "the bundle level was never handed over");
        // Both bundles are taken before the manager goes, since afterwards they are checked
        // through these references.
        var held = new[] { Manager.MainBundle!, Manager.CommonBundle! };

        // Destroying the manager's owner stands for the run ending; the frame after it lets the
        // destruction take effect.
        SceneObject.Destroy(Manager.Owner);
        _world.Session.Frames(1);

        Assert.All(held, bundle => Assert.False(bundle.IsLoaded, bundle.Name));
        Assert.DoesNotContain(AssetBundle.Loaded, held.Contains);
        Assert.False(Scenes.Exists("Demo_YiYuan"));
    }

    [Fact]
    public void A_bundle_level_whose_bundle_is_refused_says_so_and_returns_to_the_menus()
    {
        // Reversing keeps the level bundle's length but changes its content, while the common
        // bundle is served unchanged.
        ServeCopies((name, bytes) => name == Level ? bytes.Reverse().ToArray() : bytes);
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(37)!;

        _world.Ui.ShowLoadingPage("Demo_YiYuan", PageName.InGamePage);

        Assert.True(StepUntil(() => Scenes.ActiveName == "UI" && !_world.Ui.IsSwitching, 8f), "never back in the menus");
        Assert.True(_world.Logged("could not be loaded"));
        Assert.True(_world.Active(PageName.MessagePopup));
        // A load that gave up must hand input back, or the popup could not be answered.
        Assert.True(InterfaceInput.Enabled);
        Assert.Null(GameApp.GetInstance().GetGameScene());
    }
}
