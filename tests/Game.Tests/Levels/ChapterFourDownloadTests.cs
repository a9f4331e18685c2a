/*
 * Runs the map page's download against a local ContentServer and checks what reaches the cache.
 * The constructor points the shared AssetBundleManager at a temporary cache and at the server,
 * whose folder is filled with copies of the shipped bundles. The main test spoils one copy, clicks
 * download, and lets Follow step frames and collect the progress counters until the run ends; it
 * then mends the copy and clicks again. Since the manager's settings are static or shared, Dispose
 * puts the cache folder and request options back.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Menus.Map;

namespace Grimhold.Tests.Levels;

/// <summary>
/// The hospital chapter's seven bundles downloaded for real through the map's chapter page, from a content server of
/// the test's own that serves copies of the shipped bundles (one of them spoiled until the test mends it).
/// </summary>
public sealed class ChapterFourDownloadTests : IDisposable
{
    /// <summary>
    /// The order is the download order, and the counters rely on it: yiyuan_scene_4 is fourth, so
    /// its failure shows at (4/7). The first entry belongs to no single scene, which is why the
    /// scene comparison uses Chapter[1..].
    /// </summary>
    private static readonly string[] Chapter =
        ["common", "yiyuan_scene_1_3", "yiyuan_scene_2", "yiyuan_scene_4", "yiyuan_scene_5", "yiyuan_scene_6", "yiyuan_scene_7"];

    /// <summary>
    /// A fresh name per test case means the cache starts empty and no earlier download can satisfy
    /// a check.
    /// </summary>
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "grimhold-ch4-cache-" + Guid.NewGuid().ToString("N"));
    private readonly string _served = Path.Combine(Path.GetTempPath(), "grimhold-ch4-served-" + Guid.NewGuid().ToString("N"));
    private readonly MapWorld _map;
    private readonly ContentServer _server;

    public ChapterFourDownloadTests()
    {
        // Set before MapWorld is built, so nothing it starts can look in the player's usual cache
        // folder.
        AssetBundleManager.CacheFolderOverride = _cache;
        // Short limits make a stuck request fail well inside the 30 s that Follow allows.
        AssetBundleManager.RequestOptions = new BundleRequestOptions { StallTimeout = TimeSpan.FromSeconds(2), Timeout = TimeSpan.FromSeconds(8) };
        _map = new MapWorld();
        // The field is static and would otherwise carry downloads over from an earlier test in the
        // same process.
        MapsPage.Downloads = null;
        Directory.CreateDirectory(ServedFolder);
        foreach (var name in Chapter) File.Copy(Shipped(name), Path.Combine(ServedFolder, name));
        _server = new ContentServer(_served);
        Manager.serverAddress = _server.Address;
    }

    public void Dispose()
    {
        // The page and the server go first, so that neither is still using the two folders when
        // they are deleted.
        _map.Dispose();
        _server.Dispose();
        AssetBundleManager.CacheFolderOverride = null;
        AssetBundleManager.RequestOptions = BundleRequestOptions.Default;
        foreach (var folder in new[] { _cache, _served })
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Mirrors the folder layout of the shipped bundles below the server's root.
    /// </summary>
    private string ServedFolder => Path.Combine(_served, "100056", "v1");

    private static AssetBundleManager Manager => Singleton<AssetBundleManager>.Instance!;

    private static string Shipped(string name) => Path.Combine(Assets.ContentRoot, "Bundles", "100056", "v1", name);

    [Fact]
    public void The_chapter_lists_its_seven_bundles_in_scene_order_and_every_one_ships()
    {
        var paths = AssetDownloadManager.GetAssetPath(AssetDownloadManager.GetDownloadData(4)!);
        Assert.Equal(Chapter, paths);
        Assert.Equal(Chapter[1..], AssetBundleManager.SceneName.Select(AssetBundleManager.SceneName2BundleName));
        Assert.Equal(AssetBundleManager.SceneName, AssetBundleManager.ShippedScenes());
        // Verify returns null when the bytes match the manifest, so a non-null result here means a
        // shipped file and its entry disagree.
        foreach (var name in Chapter) Assert.Null(Manager.Manifest.Verify(name, File.ReadAllBytes(Shipped(name))));
    }

    [Fact]
    public void The_page_counts_n_of_7_a_refused_bundle_fails_and_the_retry_resumes_there_until_every_scene_can_start()
    {
        // The fourth bundle is truncated on the server: its hash does not match the shipped manifest.
        var spoiled = Path.Combine(ServedFolder, "yiyuan_scene_4");
        File.WriteAllBytes(spoiled, File.ReadAllBytes(Shipped("yiyuan_scene_4"))[..100]);
        var map = _map.Open(37);
        Assert.True(map.DownloadPart!.Owner.ActiveSelf);
        Assert.StartsWith("(1/7)", map.DownProgress!.Value);

        map.ClickOnDownload();
        // RunningDownload turns null when the run stops, here by failure. The counter stays at the
        // bundle that was refused: three are in the cache and the fourth is not.
        var counters = Follow(map, () => map.RunningDownload is null);
        Assert.Equal(["(1/7)", "(2/7)", "(3/7)", "(4/7)"], counters);
        Assert.True(_map.World.Active(PageName.MessagePopup));
        Assert.Equal(GameText.Get("DOWNLOAD_FAILD"), _map.World.Page<MessagePopup>(PageName.MessagePopup).Message!.Value);
        Assert.True(map.ConfirmDownloadButton!.Owner.ActiveSelf);
        Assert.Equal([true, true, true, false, false, false, false], Chapter.Select(Manager.IsAssetBundleExist));
        Assert.Equal(1, GameLogManager.GetLog("DownloadComplete_4")!.Count);

        // Mended on the server, the download starts again at the failed bundle and fetches only what is missing.
        File.Copy(Shipped("yiyuan_scene_4"), spoiled, overwrite: true);
        map.ClickOnDownload();
        // The second run ends in success, so the wait is for the download part to disappear.
        // Starting at (4/7) rather than (1/7) shows that the three cached bundles are not fetched
        // again.
        counters = Follow(map, () => !map.DownloadPart.Owner.ActiveSelf);
        Assert.Equal(["(4/7)", "(5/7)", "(6/7)", "(7/7)"], counters);
        Assert.True(map.MapChapters[3].Owner.ActiveSelf);
        Assert.All(Chapter, name => Assert.True(Manager.IsAssetBundleExist(name), name));
        // Refusal gives null when nothing keeps the scene from being entered.
        foreach (var scene in AssetBundleManager.SceneName) Assert.Null(new LoadingPageSwitch().Refusal(scene));

        // A second visit finds the whole chapter in the cache.
        _map.Ui.ShowPage(PageName.MapsPage);
        _map.World.Session.Seconds(0.6f);
        map.RefreshDownloadPart();
        Assert.False(map.DownloadPart.Owner.ActiveSelf);
    }

    /// <summary>Steps frames in real time until <paramref name="done"/>; the distinct counters the page showed, in order.</summary>
    private List<string> Follow(MapsPage map, Func<bool> done)
    {
        var seen = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 30)
        {
            // The first five characters are the counter, such as "(4/7)", and what follows it may
            // change freely. Only the last entry is compared, so a counter that came back after
            // another one would be listed twice and fail the caller's comparison.
            if (map.DownProgress!.Owner.ActiveSelf && map.DownProgress.Value is { Length: >= 5 } text && (seen.Count == 0 || seen[^1] != text[..5]))
            {
                seen.Add(text[..5]);
            }
            // Checked after the text is read, so the counter showing at the moment of completion
            // is still collected.
            if (done()) break;
            _map.World.Session.Frames(1);
            // Gives the server and the download real time to progress between frames.
            Thread.Sleep(1);
        }
        // Also reached when the 30 s run out, so a stuck download fails here and not in a later
        // comparison.
        Assert.True(done(), "the download never ended");
        return seen;
    }
}
