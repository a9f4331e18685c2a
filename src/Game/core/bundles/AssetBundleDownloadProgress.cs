using Engine;

namespace Grimhold;

/// <summary>Passes a running download's progress (0 to 1) to its callback once per frame.</summary>
public sealed class AssetBundleDownloadProgress : Component
{
    [Transient] private BundleRequest? www;
    [Transient] private Action<float>? refreshProgress;

    public AssetBundleDownloadProgress SetCallBack(BundleRequest request, Action<float>? callback)
    {
        www = request;
        refreshProgress = callback;
        return this;
    }

    protected override void OnStep()
    {
        if (www is not null) refreshProgress?.Invoke(www.Progress);
    }
}
