/*
 * Runs a chapter download through the real bundle manager and its callbacks to the map, with
 * nothing scripted. The constructor redirects the cache and removes the scripted source, the test
 * drives frames until the download panel closes, and Dispose restores the static override and
 * deletes the folder.
 */
using Engine;

namespace Grimhold.Tests.Menus.Map;

/// <summary>Chapter 4 downloads its bundles for real, from the game's own loopback content server into a cache of the test's own.</summary>
public sealed class RealChapterDownloadTests : IDisposable
{
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "grimhold-map-download-" + Guid.NewGuid().ToString("N"));
    private readonly MapWorld _map;

    public RealChapterDownloadTests()
    {
        // Set before the world is built, so code that runs during its start already sees the empty
        // folder.
        AssetBundleManager.CacheFolderOverride = _cache;
        _map = new MapWorld();
        // MapWorld installed ScriptedBundles with every chapter marked as cached, which would
        // leave nothing to download.
        MapsPage.Downloads = null;
    }

    public void Dispose()
    {
        _map.Dispose();
        AssetBundleManager.CacheFolderOverride = null;
        if (Directory.Exists(_cache)) Directory.Delete(_cache, recursive: true);
    }

    [Fact]
    public void The_download_fetches_the_chapters_bundles_and_the_chapter_page_returns()
    {
        // Level 37 is the first of chapter 4, as each chapter has twelve levels.
        var map = _map.Open(37);
        Assert.True(map.DownloadPart!.Owner.ActiveSelf);
        map.ClickOnDownload();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Bounded by real time, since the transfer does not follow the game's clock. Frames let
        // the map handle progress, and the short sleep leaves time for the transfer.
        while (map.DownloadPart.Owner.ActiveSelf && clock.Elapsed.TotalSeconds < 10)
        {
            _map.World.Session.Frames(1);
            Thread.Sleep(1);
        }
        Assert.False(map.DownloadPart.Owner.ActiveSelf);
        Assert.True(map.MapChapters[3].Owner.ActiveSelf);
        var bundles = Singleton<AssetBundleManager>.Instance!;
        Assert.True(bundles.IsAssetBundleExist(AssetBundleManager.COMMON_BUNDLE));
        Assert.True(bundles.IsAssetBundleExist("yiyuan_scene_1_3"));
        // Its first level can be entered now.
        Assert.Null(new LoadingPageSwitch().Refusal("Demo_YiYuan"));
    }
}
