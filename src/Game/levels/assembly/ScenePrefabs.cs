using System.Collections;
using System.Diagnostics;
using Engine;

namespace Grimhold;

/// <summary>
/// Streams the level pieces enabled for a scene id, from the resources folder or the level's content bundle,
/// places each one with its light-map data, batches the static geometry and, no earlier than
/// <see cref="MinimumAssemblySeconds"/> after streaming began, calls the load-over action once.
/// </summary>
public sealed class ScenePrefabs : SceneBatches
{
    public const string RESOURCES = "Resources/";
    public const float MinimumAssemblySeconds = 1.5f;
    /// <summary>Resources route: the pause between a piece's load and its placing.</summary>
    public const float PlaceDelaySeconds = 0.1f;

    public string scenePrefabPath = "";
    public List<BakedLightInfo> lightInfos = [];
    public List<RunTimeMeshCombine> allRuntimeCombine = [];

    [Transient] public int asyncLoadCounter;
    [Transient] public Action? loadOverCallback;
    /// <summary>Called instead of the load-over action when the level cannot be assembled, with the reason.</summary>
    [Transient] public Action<string>? loadFailedCallback;
    [Transient] public float startLoadScenePrefabsTime;
    [Transient] private bool _failed;

    /// <summary>
    /// Wall-clock seconds of the assembly's own work: loading, cloning and placing every piece and batching the
    /// static geometry. Frames spent waiting between pieces are not work, so the figure differs from scene to
    /// scene also under a fixed frame time.
    /// </summary>
    public double AssemblyWorkSeconds { get; private set; }

    /// <summary>The level's content bundle; set by the game before a bundle route.</summary>
    [Transient] public AssetBundle? bundle;

    /// <summary>The batch operation of the level-enable pass: the streaming batch has nothing to switch.</summary>
    public override void DoLoad(int curLevelIndex)
    {
    }

    public void DoLoad(int curLevelIndex, Action? loadOverCallback, bool loadFromAB)
    {
        this.loadOverCallback = loadOverCallback;
        // A second load on the same batch starts its own count instead of adding to the first one's.
        asyncLoadCounter = 0;
        _failed = false;
        AssemblyWorkSeconds = 0;
        var folder = ResourcePath();
        if (loadFromAB || string.IsNullOrEmpty(folder)) DoLoadSceneFromABAsync(curLevelIndex);
        else DoLoadSceneAsync(curLevelIndex, folder);
    }

    /// <summary>The resource folder behind the last "Resources/" of <see cref="scenePrefabPath"/>, or null.</summary>
    public string? ResourcePath()
    {
        var at = scenePrefabPath.LastIndexOf(RESOURCES, StringComparison.Ordinal);
        if (at < 0)
        {
            Log.Error("ScenePrefabPath Do Not Contains Resource");
            return null;
        }
        return scenePrefabPath[(at + RESOURCES.Length)..];
    }

    public void DoLoadSceneAsync(int curLevel, string resourcePath)
    {
        startLoadScenePrefabsTime = GameTime.Now;
        var pieces = EnabledPieces(curLevel);
        if (pieces is null) return;
        foreach (var piece in pieces) StartRoutine(LoadScenePrefabAsync(resourcePath, piece));
    }

    public IEnumerator LoadScenePrefabAsync(string path, BakedLightInfo lightinfo)
    {
        yield return null;
        var request = Assets.LoadAsync<SceneObject>(path + "/" + lightinfo.GetPrefabName());
        while (!request.IsDone) yield return null;
        AssemblyWorkSeconds += request.LoadSeconds;
        yield return Wait.Seconds(PlaceDelaySeconds);
        OnLoadOverCallBack(request.Asset, lightinfo);
    }

    public void DoLoadSceneFromABAsync(int curlevel)
    {
        startLoadScenePrefabsTime = GameTime.Now;
        if (bundle is null)
        {
            Fail("the level's content bundle is not loaded");
            return;
        }
        LoadLightInfoFromAB();
        var pieces = EnabledPieces(curlevel);
        if (pieces is null) return;
        foreach (var piece in pieces)
        {
            if (_failed) return;
            StartRoutine(LoadScenePrefabAsyncFromAB(piece.GetPrefabName(), piece));
        }
    }

    /// <summary>Installs the bundle's light maps "Lightmap-" + i + "_comp_light.exr" from 0 to the first gap.</summary>
    public void LoadLightInfoFromAB()
    {
        LightmapSettings.Lightmaps.Clear();
        if (bundle is null) return;
        for (var i = 0; ; i++)
        {
            var texture = bundle.LoadAsset<Texture2D>(LightmapName(i));
            if (texture is null) break;
            LightmapSettings.Lightmaps.Add(new LightmapData { LightmapColor = texture });
        }
    }

    public static string LightmapName(int index) => "Lightmap-" + index + "_comp_light.exr";

    public IEnumerator LoadScenePrefabAsyncFromAB(string path, BakedLightInfo lightinfo)
    {
        var request = bundle!.LoadAssetAsync<SceneObject>(path);
        while (!request.IsDone) yield return null;
        AssemblyWorkSeconds += request.LoadSeconds;
        OnLoadOverCallBack(request.Asset, lightinfo);
    }

    public void OnLoadOverCallBack(SceneObject? template, BakedLightInfo lightinfo)
    {
        if (_failed) return;
        if (template is null)
        {
            Fail($"the level piece \"{lightinfo.GetPrefabName()}\" could not be loaded");
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var clone = SceneObject.Clone(template, Transform);
        clone.Transform.LocalPosition = lightinfo.position;
        clone.Transform.LocalEulerAngles = lightinfo.rotation;
        clone.Transform.LocalScale = lightinfo.scale;
        if (clone.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.LightmapIndex = lightinfo.lightMapIndex;
            renderer.LightmapScaleOffset = lightinfo.lightmapTillingOffset;
        }
        else if (clone.GetComponent<BakedLightGroup>() is { } group)
        {
            group.SetRenderLightInfo(lightinfo.renderlightInfo);
        }
        else
        {
            Log.Error("物体" + lightinfo.childname + "的光照信息查找不到  不符合标准");
        }

        asyncLoadCounter--;
        if (asyncLoadCounter != 0)
        {
            AssemblyWorkSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
            return;
        }
        var remaining = startLoadScenePrefabsTime + MinimumAssemblySeconds - GameTime.Now;
        if (remaining > 0f)
        {
            StaticBatching.Combine(Owner);
            AssemblyWorkSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
            StartRoutine(DoLoadOverCallBack(remaining));
        }
        else
        {
            // Streaming outlasted the floor: the hand-over reads the figure now, so the batching after it is not in it.
            AssemblyWorkSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
            loadOverCallback?.Invoke();
            StaticBatching.Combine(Owner);
        }
    }

    public IEnumerator DoLoadOverCallBack(float delay)
    {
        yield return Wait.Seconds(delay);
        loadOverCallback?.Invoke();
    }

    public override void SeekObjectInCollection(SceneObject obj, Action<string, BindLevel> found)
    {
        var info = lightInfos.Find(i => i.childname == obj.Name);
        if (info is not null) found(info.childname, info);
    }

    /// <summary>Every light-map entry loses its colour map; the entries stay.</summary>
    public void RemoveLightMaps()
    {
        foreach (var entry in LightmapSettings.Lightmaps) entry.LightmapColor = null;
    }

    public bool IsInRuntimeCombine(string name) => allRuntimeCombine.Exists(group => group.ContainObject(name));

    /// <summary>
    /// The pieces of the level, counted before any request starts so that a request completing at once cannot
    /// bring the count to zero early; null (and the failure reported) when the scene id enables none.
    /// </summary>
    private List<BakedLightInfo>? EnabledPieces(int level)
    {
        var pieces = lightInfos.FindAll(info => info.GetEnable(level));
        if (pieces.Count == 0)
        {
            Fail($"no level piece is enabled for scene id {level}");
            return null;
        }
        asyncLoadCounter = pieces.Count;
        return pieces;
    }

    private void Fail(string reason)
    {
        if (_failed) return;
        _failed = true;
        Log.Error($"ScenePrefabs '{Owner.Name}': {reason}; the level cannot be assembled.");
        loadFailedCallback?.Invoke(reason);
    }
}
