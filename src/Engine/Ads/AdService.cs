namespace Engine;

/// <summary>
/// The stand-in for the platform's ad mediation. A rewarded video is a modal full-screen overlay above every
/// page with a visible countdown of unscaled time and a Skip button: it completes by itself after
/// <see cref="AdSettings.RewardedSeconds"/> (completed, network <see cref="NetworkName"/>) or reports not
/// completed when skipped. An interstitial is a card that says it stands in for an advertisement and goes at the
/// first tap, click or key after it opened (or by itself after <see cref="AdSettings.InterstitialSeconds"/>). While
/// either shows, input under it and the back key are held. Callbacks always run on a later frame, on the main thread.
/// </summary>
public static class AdService
{
    public const string NetworkName = "LocalAds";

    private static AdOverlay? _overlay;

    public static AdSettings Settings { get; set; } = new();

    public static bool IsInitialized { get; private set; }

    /// <summary>An ad is on screen.</summary>
    public static bool IsShowing => _overlay.IsAlive() && _overlay!.Showing != AdKind.None;

    /// <summary>
    /// The back key belongs to the ad: while one shows, and in the frame it went (a key dismisses an interstitial
    /// in the ad's own step, which may run before the page manager's, and that press must not go back as well).
    /// </summary>
    public static bool HoldsBackKey => IsShowing || (_overlay.IsAlive() && _overlay!.ClosedOnFrame == GameTime.FrameCount);

    public static bool IsRewardedVideoReady => IsInitialized && !Settings.NoFill && !IsShowing;

    public static void Initialize()
    {
        if (IsInitialized && _overlay.IsAlive()) return;
        IsInitialized = true;
        Overlay();
        Log.Debug("Ads: local stand-in initialised.");
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="onClosed"/> receives whether it was watched to the end and the
    /// network's name, on a later frame. Without an ad to show (not initialised, no fill, one already showing)
    /// it receives false.
    /// </summary>
    public static void ShowRewardedVideo(Action<bool, string> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        var overlay = Overlay();
        if (!IsInitialized) Log.Warning("Ads: a rewarded video was asked for before the ad service was initialised.");
        if (!IsInitialized || Settings.NoFill || overlay.Showing != AdKind.None)
        {
            overlay.Deliver(() => onClosed(false, NetworkName));
            return;
        }
        if (Settings.InstantCompletion)
        {
            overlay.Deliver(() => onClosed(true, NetworkName));
            return;
        }
        overlay.ShowRewarded(Settings.RewardedSeconds, completed => onClosed(completed, NetworkName));
    }

    /// <summary>Shows an interstitial card when there is one to show; <paramref name="onClosed"/> runs on a later frame after it goes.</summary>
    public static void ShowInterstitial(Action? onClosed = null)
    {
        var overlay = Overlay();
        if (!IsInitialized || Settings.NoFill || Settings.InstantCompletion || overlay.Showing != AdKind.None)
        {
            if (onClosed is not null) overlay.Deliver(onClosed);
            return;
        }
        overlay.ShowInterstitial(Settings.InterstitialSeconds, onClosed);
    }

    /// <summary>Closes what is showing as if skipped or dismissed (tests, scene teardown).</summary>
    public static void Dismiss() => _overlay?.Close(completed: false);

    /// <summary>Back to not initialised with default settings (tests).</summary>
    public static void Reset()
    {
        if (_overlay.IsAlive()) SceneObject.Destroy(_overlay!.Owner);
        _overlay = null;
        IsInitialized = false;
        Settings = new AdSettings();
    }

    private static AdOverlay Overlay()
    {
        if (_overlay.IsAlive()) return _overlay!;
        _overlay = AdOverlay.Create();
        return _overlay;
    }
}
