using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>
/// The level content bundles: which scenes have one, where each lies on the content server, its cache
/// version, downloading with progress, loading into the common and main slots, and unloading. Without a
/// configured server the game serves its own bundles from an embedded server on the loopback address.
/// </summary>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>, IBundleDownloads
{
    public const string COMMON_BUNDLE = "common";
    public const int version = 1;
    public const string ServerPath = "/100056";
    public const string ManifestFile = "Settings/bundles.sha256";
    public const string ServedFolder = "Bundles";
    /// <summary>How long a load waits for the bundle cache to become usable.</summary>
    public const float CacheReadySeconds = 5f;

    public static readonly string[] SceneName =
        ["Demo_YiYuan", "YiYuan_Scene_2", "YiYuan_Scene_4", "YiYuan_Scene_5", "YiYuan_Scene_6", "YiYuan_Scene_7"];

    public static readonly string[] BundleName =
        ["yiyuan_scene_1_3", "yiyuan_scene_2", "yiyuan_scene_4", "yiyuan_scene_5", "yiyuan_scene_6", "yiyuan_scene_7"];

    private static ContentServer? embeddedServer;

    /// <summary>The content server's address; empty serves the shipped bundles from the embedded loopback server.</summary>
    public string serverAddress = "";

    [Transient] private Dictionary<string, BundleRequest>? pending;
    [Transient] private Routine? downloadCoroutine;
    [Transient] private BundleRequest? downloadRequest;
    [Transient] private AssetBundleDownloadProgress? downloadProgress;
    [Transient] private string curDownLoadBundleName = "";
    [Transient] private BundleManifest? manifest;
    [Transient] private BundleCache? cache;

    /// <summary>Where downloaded bundles are kept; tests point it at a folder of their own.</summary>
    public static string? CacheFolderOverride { get; set; }

    /// <summary>Request limits; tests shorten them.</summary>
    public static BundleRequestOptions RequestOptions { get; set; } = BundleRequestOptions.Default;

    /// <summary>True while the level now loading takes its pieces from its bundle.</summary>
    public bool CurSceneLoadFromAB { get; set; }

    /// <summary>The level bundle loaded last.</summary>
    public AssetBundle? MainBundle { get; private set; }

    /// <summary>The bundle "common", loaded before every level bundle.</summary>
    public AssetBundle? CommonBundle { get; private set; }

    public bool DownLoadFromLocal { get; set; }

    /// <summary>The progress of the bundle request the loading page waits for, 0 to 1.</summary>
    public float LoadProgress { get; private set; }

    /// <summary>The last load's outcome, for the loading page and the log.</summary>
    public string? LastLoadError { get; private set; }

    public string AB_DOWNLOAD_URL => BaseAddress() + ServerPath;

    public BundleManifest Manifest => manifest ??= BundleManifest.Load(Path.Combine(Assets.ContentRoot, ManifestFile));

    public BundleCache Cache => cache ??= new BundleCache(CacheFolderOverride ?? DefaultCacheFolder());

    /// <summary>The bundle of a level scene, or "" when it has none (exact, case-sensitive).</summary>
    public static string SceneName2BundleName(string scene)
    {
        var index = Array.IndexOf(SceneName, scene);
        return index < 0 ? "" : BundleName[index];
    }

    /// <summary>The bundle scenes whose bundles ship with the game.</summary>
    public static IEnumerable<string> ShippedScenes() =>
        SceneName.Where(scene => File.Exists(Path.Combine(Assets.ContentRoot, ServedFolder, ServerPath.TrimStart('/'), "v" + version, SceneName2BundleName(scene))));

    public static string GetBundleName(string bundle) => "v" + version + "/" + bundle;

    public string GetBundleUrl(string bundle) => AB_DOWNLOAD_URL + "/" + GetBundleName(bundle);

    public int GetCacheVersion(string bundle) => Preferences.GetInt(bundle, 0);

    public void SetCacheVersion(string bundle, int cacheVersion)
    {
        Preferences.SetInt(bundle, cacheVersion);
        Preferences.Save();
    }

    public bool IsAssetBundleExist(string bundle) => Cache.Contains(bundle, GetCacheVersion(bundle));

    /// <summary>Loads a bundle into its slot from the cache or the server; <paramref name="complete"/> runs also after a failure.</summary>
    public void LoadABFromCatch(string bundle, Action? complete)
    {
        // Every level bundle load passes here: a debug line, not an error, since a normal start loads two.
        Log.Debug("LoadBundle ----" + bundle);
        StartRoutine(LoadBundle(bundle, complete));
    }

    private IEnumerator LoadBundle(string bundle, Action? complete)
    {
        LoadProgress = 0f;
        LastLoadError = null;
        var loaded = bundle == COMMON_BUNDLE ? CommonBundle : MainBundle;
        if (loaded is { IsLoaded: true } && loaded.Name == bundle)
        {
            // A bundle level after a bundle level: the bundle is still loaded and is used as it is.
            Log.Debug($"Bundle {bundle}: already loaded.");
            yield return null;
            complete?.Invoke();
            yield break;
        }
        var waitedFrom = GameTime.UnscaledNow;
        while (!Cache.IsReady)
        {
            if (GameTime.UnscaledNow - waitedFrom > CacheReadySeconds)
            {
                Finish(bundle, null, $"the bundle cache at {Cache.Folder} cannot be used");
                yield return null;
                complete?.Invoke();
                yield break;
            }
            yield return null;
        }
        // One request per bundle at a time: a load waits for a download or load of the same bundle to end.
        while (IsRequestRunning(bundle)) yield return null;
        var cacheVersion = GetCacheVersion(bundle);
        var url = GetBundleUrl(bundle);
        Log.Debug("url:" + url + " DownLoadversion = " + cacheVersion);
        Log.Debug(IsAssetBundleExist(bundle) ? "True" : "False");
        var request = Request(bundle, url, cacheVersion, load: true);
        while (!request.IsDone)
        {
            LoadProgress = request.Progress;
            yield return null;
        }
        LoadProgress = 1f;
        if (request.Error is { } error)
        {
            Log.Error(error);
            Finish(bundle, null, error);
        }
        else
        {
            Log.Debug(request.FromCache
                ? $"Bundle {bundle} v{cacheVersion}: loaded from the cache ({request.Bytes} bytes)."
                : $"Bundle {bundle} v{cacheVersion}: downloaded {request.Bytes} bytes from {url} in {request.Elapsed.TotalMilliseconds:F0} ms.");
            Finish(bundle, request.Bundle, null);
        }
        yield return null;
        complete?.Invoke();
    }

    private void Finish(string bundle, AssetBundle? loaded, string? error)
    {
        LastLoadError = error;
        if (bundle == COMMON_BUNDLE) CommonBundle = loaded;
        else
        {
            // The level bundle slot is replaced; an earlier level bundle is released first so it cannot linger.
            if (MainBundle is { IsLoaded: true } previous && previous != loaded) previous.Unload(false);
            MainBundle = loaded;
        }
    }

    /// <summary>Downloads a bundle into the cache; exactly one of <paramref name="complete"/> and <paramref name="fail"/> runs.</summary>
    public void DownLoadAssetBundle(string bundle, Action<float>? refreshPercent, Action? complete, Action? fail)
    {
        curDownLoadBundleName = bundle;
        downloadCoroutine = StartRoutine(Download(bundle, refreshPercent, complete, fail));
    }

    private IEnumerator Download(string bundle, Action<float>? refreshPercent, Action? complete, Action? fail)
    {
        while (IsRequestRunning(bundle)) yield return null;
        var cacheVersion = GetCacheVersion(bundle);
        var request = Request(bundle, GetBundleUrl(bundle), cacheVersion, load: false);
        downloadRequest = request;
        downloadProgress = DoRefreshProgress(request, refreshPercent);
        while (!request.IsDone) yield return null;
        Action? chosen;
        if (request.Error is null) chosen = complete;
        else
        {
            Log.Error("#error:" + request.Error);
            Log.Error("#error: download version = " + cacheVersion);
            // A failed download counts the cached copy as absent, so the next attempt fetches it afresh.
            SetCacheVersion(bundle, cacheVersion + 1);
            chosen = fail;
        }
        chosen?.Invoke();
        EndDownload();
    }

    /// <summary>Stops a running download (neither callback runs) and counts its cached copy as absent; a finished one is left alone.</summary>
    public void CancleDownLoad()
    {
        if (downloadCoroutine is null || downloadRequest is null || downloadRequest.IsDone) return;
        StopRoutine(downloadCoroutine);
        downloadRequest.Cancel();
        EndDownload();
        SetCacheVersion(curDownLoadBundleName, GetCacheVersion(curDownLoadBundleName) + 1);
    }

    /// <summary>Whether a download is running.</summary>
    public bool IsDownloading => downloadRequest is { IsDone: false };

    private void EndDownload()
    {
        if (downloadProgress.IsAlive())
        {
            downloadProgress!.Enabled = false;
            SceneObject.Destroy(downloadProgress.Owner);
        }
        downloadProgress = null;
        downloadRequest = null;
        downloadCoroutine = null;
    }

    /// <summary>Unloads both slots, keeping every object already loaded from them.</summary>
    public void UnloadRetainedAB()
    {
        if (MainBundle is { IsLoaded: true }) MainBundle.Unload(false);
        if (CommonBundle is { IsLoaded: true }) CommonBundle.Unload(false);
    }

    public AssetBundleDownloadProgress DoRefreshProgress(BundleRequest request, Action<float>? callback)
    {
        // Kept under the manager, so a scene switch during the download does not end the progress reports.
        var holder = new SceneObject("AssetBundleDownloadProgress");
        holder.Transform.SetParent(Transform);
        return holder.AddComponent<AssetBundleDownloadProgress>().SetCallBack(request, callback);
    }

    private bool IsRequestRunning(string bundle) => pending is not null && pending.TryGetValue(bundle, out var running) && !running.IsDone;

    private BundleRequest Request(string bundle, string url, int cacheVersion, bool load)
    {
        pending ??= new Dictionary<string, BundleRequest>(StringComparer.Ordinal);
        var request = BundleRequest.LoadFromCacheOrDownload(url, bundle, cacheVersion, Cache, Manifest, RequestOptions, load);
        pending[bundle] = request;
        return request;
    }

    protected override void OnDestroyed()
    {
        // The embedded server serves the content folder of the run that started it; it ends with that run.
        embeddedServer?.Dispose();
        embeddedServer = null;
        // So do the bundles it holds: loaded bundles are process-wide, and a run that ends in a level (or a world torn
        // down under it) would otherwise leave their scenes loadable, as if downloaded, to whatever runs next.
        UnloadRetainedAB();
        base.OnDestroyed();
    }

    private string BaseAddress()
    {
        if (serverAddress.Length > 0) return serverAddress.TrimEnd('/');
        embeddedServer ??= StartEmbeddedServer();
        return embeddedServer.Address;
    }

    private static ContentServer StartEmbeddedServer()
    {
        var server = new ContentServer(Path.Combine(Assets.ContentRoot, ServedFolder));
        Log.Debug($"Content server for the bundles at {server.Address} (loopback only).");
        return server;
    }

    private static string DefaultCacheFolder()
    {
        var preferences = Preferences.FilePath;
        var folder = preferences is null ? Path.Combine(Path.GetTempPath(), "grimhold-bundles") : Path.GetDirectoryName(Path.GetFullPath(preferences))!;
        return Path.Combine(folder, "bundles");
    }
}
