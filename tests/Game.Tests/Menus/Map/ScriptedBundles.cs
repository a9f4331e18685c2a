/*
 * Stands in for the bundle source so that a test decides when a download advances, succeeds or
 * fails. A request is recorded and held until the test calls Progress, Complete or Fail, which run
 * the callbacks the map passed in.
 */
namespace Grimhold.Tests.Menus.Map;

/// <summary>Bundles for the chapter download: a cache set by the test, and one pending download the test drives.</summary>
public sealed class ScriptedBundles : IBundleDownloads
{
    private (string Bundle, Action<float>? Progress, Action? Complete, Action? Fail)? _pending;

    public HashSet<string> Cached { get; } = [];
    public List<string> Requested { get; } = [];
    public int Cancels { get; private set; }
    public string? Pending => _pending?.Bundle;

    public bool IsAssetBundleExist(string bundle) => Cached.Contains(bundle);

    public void DownLoadAssetBundle(string bundle, Action<float>? progress, Action? complete, Action? fail)
    {
        Requested.Add(bundle);
        // Replaces any download still pending, whose callbacks are then never run.
        _pending = (bundle, progress, complete, fail);
    }

    public void CancleDownLoad()
    {
        Cancels++;
        // Dropped without calling back, so a cancel reports neither success nor failure.
        _pending = null;
    }

    public void Progress(float fraction) => _pending?.Progress?.Invoke(fraction);

    public void Complete()
    {
        var pending = _pending ?? throw new InvalidOperationException("no download is pending");
        // Cleared before the callback, which may request the next bundle at once; clearing
        // afterwards would wipe that request. The bundle is cached first too, so the callback
        // finds it present.
        _pending = null;
        Cached.Add(pending.Bundle);
        pending.Complete?.Invoke();
    }

    public void Fail()
    {
        var pending = _pending ?? throw new InvalidOperationException("no download is pending");
        _pending = null;
        pending.Fail?.Invoke();
    }
}
