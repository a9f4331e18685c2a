namespace Engine;

/// <summary>
/// The stand-in for a platform's payment service. A request names a product and the price it would charge;
/// in <see cref="PurchaseMode.Ask"/> a modal overlay above every page shows both, says that nothing is charged
/// and waits for Confirm or Cancel (the back key cancels). The result always arrives on a later frame, on the
/// main thread, and is logged. A request made while another is open is answered <see cref="PurchaseResult.Unavailable"/>.
/// </summary>
public static class PurchaseService
{
    private static PurchaseOverlay? _overlay;
    private static long _closedOnFrame = -1;

    public static PurchaseSettings Settings { get; set; } = new();

    /// <summary>The overlay is waiting for the player.</summary>
    public static bool IsShowing => _overlay.IsAlive() && _overlay!.IsOpen;

    /// <summary>
    /// The back key belongs to the overlay: while it shows, and in the frame it closed (its own step may
    /// run before the page manager's, which must not see the same press again).
    /// </summary>
    public static bool HoldsBackKey => IsShowing || _closedOnFrame == GameTime.FrameCount;

    /// <summary>Asks to buy <paramref name="product"/> for <paramref name="price"/>; <paramref name="done"/> gets the result on a later frame.</summary>
    public static void Request(string product, string price, Action<PurchaseResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var overlay = Overlay();
        var mode = Settings.Mode;
        if (overlay.IsOpen)
        {
            Log.Warning($"Purchase: \"{product}\" asked for while another purchase is open.");
            Answer(overlay, product, price, PurchaseResult.Unavailable, done);
            return;
        }
        switch (mode)
        {
            case PurchaseMode.AutoConfirm:
                Answer(overlay, product, price, PurchaseResult.Confirmed, done);
                break;
            case PurchaseMode.AutoCancel:
                Answer(overlay, product, price, PurchaseResult.Cancelled, done);
                break;
            case PurchaseMode.Unavailable:
                Answer(overlay, product, price, PurchaseResult.Unavailable, done);
                break;
            default:
                overlay.Open(product, price, Settings, result =>
                {
                    _closedOnFrame = GameTime.FrameCount;
                    Answer(overlay, product, price, result, done);
                });
                break;
        }
    }

    /// <summary>Answers the open request as the player would (tests, tools); nothing when none is open.</summary>
    public static void Confirm() => _overlay?.Finish(PurchaseResult.Confirmed);

    public static void Cancel() => _overlay?.Finish(PurchaseResult.Cancelled);

    /// <summary>Back to defaults with nothing open (tests).</summary>
    public static void Reset()
    {
        if (_overlay.IsAlive()) SceneObject.Destroy(_overlay!.Owner);
        _overlay = null;
        _closedOnFrame = -1;
        Settings = new PurchaseSettings();
    }

    private static void Answer(PurchaseOverlay overlay, string product, string price, PurchaseResult result, Action<PurchaseResult> done)
    {
        Log.Debug($"Purchase: \"{product}\" at {price}: {result.ToString().ToLowerInvariant()} (nothing is charged).");
        overlay.Deliver(() => done(result));
    }

    private static PurchaseOverlay Overlay()
    {
        if (_overlay.IsAlive()) return _overlay!;
        _overlay = PurchaseOverlay.Create();
        return _overlay;
    }
}
