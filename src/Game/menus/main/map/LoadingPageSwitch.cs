using Engine;

namespace Grimhold;

/// <summary>
/// The real hand-over: the page manager's loading page. It is asked first whether the switch can happen, so a
/// start never charges for a level that would leave a blank screen.
/// </summary>
public sealed class LoadingPageSwitch : ILevelSwitch
{
    public const string NotReadyKey = "LEVEL_NOT_READY";

    public string? Refusal(string scene)
    {
        if (Singleton<UiManager>.Instance is not { IsSwitching: false }) return NotReadyKey;
        if (Scenes.Exists(scene)) return null;
        var bundle = AssetBundleManager.SceneName2BundleName(scene);
        if (bundle.Length == 0) return NotReadyKey;
        // A bundle scene plays only from the cache: the chapter's download brings its bundles first.
        var bundles = Singleton<AssetBundleManager>.Instance;
        return bundles is not null && bundles.IsAssetBundleExist(AssetBundleManager.COMMON_BUNDLE) && bundles.IsAssetBundleExist(bundle)
            ? null
            : NotReadyKey;
    }

    public void Switch(string scene, PageName page) => Singleton<UiManager>.Instance?.ShowLoadingPage(scene, page);
}
