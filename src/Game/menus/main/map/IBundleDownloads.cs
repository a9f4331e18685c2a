namespace Grimhold;

/// <summary>What the chapter download asks of the bundle manager; tests script it.</summary>
public interface IBundleDownloads
{
    /// <summary>The bundle is in the local cache at its recorded version.</summary>
    bool IsAssetBundleExist(string bundle);

    /// <summary>Downloads one bundle: progress each frame, then exactly one of complete and fail (neither after a cancel).</summary>
    void DownLoadAssetBundle(string bundle, Action<float>? progress, Action? complete, Action? fail);

    /// <summary>Stops the running download.</summary>
    void CancleDownLoad();
}
