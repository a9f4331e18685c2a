using Engine;

namespace Grimhold;

/// <summary>
/// The level content bundles: which scenes have one, where each lies on the content server, its cache
/// version, downloading with progress, loading into the common and main slots, and unloading.
/// </summary>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>
{
    public const string COMMON_BUNDLE = "common";
    public const int version = 1;

    public static readonly string[] SceneName =
        ["Demo_YiYuan", "YiYuan_Scene_2", "YiYuan_Scene_4", "YiYuan_Scene_5", "YiYuan_Scene_6", "YiYuan_Scene_7"];

    public static readonly string[] BundleName =
        ["yiyuan_scene_1_3", "yiyuan_scene_2", "yiyuan_scene_4", "yiyuan_scene_5", "yiyuan_scene_6", "yiyuan_scene_7"];

    /// <summary>True while the level now loading takes its pieces from its bundle.</summary>
    public bool CurSceneLoadFromAB { get; set; }

    /// <summary>The level bundle loaded last.</summary>
    public AssetBundle? MainBundle { get; private set; }

    /// <summary>The bundle "common", loaded before every level bundle.</summary>
    public AssetBundle? CommonBundle { get; private set; }

    /// <summary>The bundle of a level scene, or "" when it has none (exact, case-sensitive).</summary>
    public static string SceneName2BundleName(string scene)
    {
        var index = Array.IndexOf(SceneName, scene);
        return index < 0 ? "" : BundleName[index];
    }

    public static string GetBundleName(string bundle) => "v" + version + "/" + bundle;
}
