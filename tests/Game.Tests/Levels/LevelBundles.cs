using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>
/// A bundle cache of the test's own, so parallel test runs never share one; a bundle scene is fetched into it from
/// the game's content server as the chapter's download fetches it (the common bundle and the scene's).
/// </summary>
public sealed class LevelBundles : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "grimhold-test-bundles-" + Guid.NewGuid().ToString("N"));

    public LevelBundles()
    {
        AssetBundleManager.CacheFolderOverride = _folder;
    }

    /// <summary>Whether the scene plays from a shipped bundle (and so from the cache only).</summary>
    public static bool IsBundleScene(string scene) =>
        AssetBundleManager.SceneName2BundleName(scene).Length > 0 && AssetBundleManager.ShippedScenes().Contains(scene);

    /// <summary>Fetches what the scene needs that the cache lacks; a scene that ships in the game needs nothing.</summary>
    public static void Fetch(PagesWorld world, string scene)
    {
        if (!IsBundleScene(scene)) return;
        var manager = Singleton<AssetBundleManager>.Instance!;
        foreach (var name in new[] { AssetBundleManager.COMMON_BUNDLE, AssetBundleManager.SceneName2BundleName(scene) })
        {
            if (manager.IsAssetBundleExist(name)) continue;
            var done = false;
            manager.DownLoadAssetBundle(name, null, () => done = true, () => done = true);
            Assert.True(RealTimeSteps.StepUntil(world, () => done, 8f), $"the bundle {name} was never downloaded");
        }
    }

    /// <summary>
    /// Enters level <paramref name="id"/> in its scene through the loading page, the scene's bundles fetched first, and
    /// steps until <paramref name="ready"/>: a bundle scene is read from the cache off the game's thread, so real time
    /// passes too.
    /// </summary>
    public static bool Enter(PagesWorld world, int id, Func<bool> ready)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        CheckpointDataManager.SelectCheckpoint = level;
        var scene = CheckpointDataManager.GetScene(level.SceneID)!;
        Fetch(world, scene);
        world.Ui.ShowLoadingPage(scene, PageName.InGamePage);
        return RealTimeSteps.StepUntil(world, ready, 10f);
    }

    /// <summary>Before the world goes: the bundles held open are let go, then the cache is removed.</summary>
    public void Dispose()
    {
        Singleton<AssetBundleManager>.Instance?.UnloadRetainedAB();
        AssetBundleManager.CacheFolderOverride = null;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
