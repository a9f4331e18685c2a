/*
 * Shows one ad at a time on a canvas that is built once and then hidden and reused. Create builds
 * the nodes; ShowRewarded and ShowInterstitial store a callback and a duration, and Open reveals
 * the matching card. OnStep counts the time down, and timeout, key, shade press and buttons all
 * end in Close, which hides the shade and queues the callback. The Show methods replace the stored
 * callback and do not check for a running ad, so callers must first see that Showing is None.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// The screen of the ad stand-in: its own canvas above every page, kept across scene loads. A full-screen
/// shade catches every pointer while an ad shows; an interstitial card goes at the first press or key after it
/// opened, since on the desktop it only stands in for an advertisement. Also the post box that hands callbacks
/// over on a later frame.
/// </summary>
internal sealed class AdOverlay : Component
{
    public const int SortOrder = 30000;

    private readonly LaterCalls _later = new();
    private RectTransform _modal = null!;
    private RectTransform _rewardedCard = null!;
    private RectTransform _interstitialCard = null!;
    private Text _countdown = null!;
    private Image _progress = null!;
    private RectTransform _shine = null!;
    private Action<bool>? _rewardedDone;
    private Action? _interstitialDone;
    private float _duration;
    private float _remaining;
    /// <summary>
    /// Input from the frame in which an ad opened is ignored, so the press that led to an
    /// interstitial cannot dismiss it at once.
    /// </summary>
    private long _openedFrame;

    public AdKind Showing { get; private set; }

    /// <summary>The frame in which the last ad went (-1 before any).</summary>
    public long ClosedOnFrame { get; private set; } = -1;

    /// <summary>Seconds left of what shows (unscaled).</summary>
    public float Remaining => _remaining;

    public Button SkipButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static AdOverlay Create()
    {
        var canvas = UiCanvas.Create("(ads) " + AdService.NetworkName, SortOrder);
        var overlay = canvas.Owner.AddComponent<AdOverlay>();
        // The node fields are null until Build has run, so it is called before the overlay is
        // handed out.
        overlay.Build(canvas.RectTransform);
        SceneObject.KeepAcrossLoads(canvas.Owner);
        return overlay;
    }

    public void ShowRewarded(float seconds, Action<bool> done)
    {
        _rewardedDone = done;
        // The floor of 0.1 seconds keeps zero or negative settings from giving UpdateCountdown a
        // zero duration to divide by.
        _duration = _remaining = MathF.Max(0.1f, seconds);
        Open(AdKind.RewardedVideo);
        // Refreshes text and bar at once; otherwise the card would open with the values left by
        // the previous video.
        UpdateCountdown();
    }

    public void ShowInterstitial(float seconds, Action? done)
    {
        _interstitialDone = done;
        _duration = _remaining = MathF.Max(0.1f, seconds);
        Open(AdKind.Interstitial);
    }

    /// <summary>Ends what shows; the callback follows on a later frame.</summary>
    public void Close(bool completed)
    {
        // The kind is kept in a local because Showing is reset before the callback is chosen. A
        // second Close finds None and returns, so a callback is not queued twice.
        var kind = Showing;
        if (kind == AdKind.None) return;
        Showing = AdKind.None;
        // AdService.HoldsBackKey compares this with the current frame, so that the key which
        // closed the ad is not used again by a page.
        ClosedOnFrame = GameTime.FrameCount;
        _modal.Owner.SetActive(false);
        UiInput.UnblockBackKey(this);
        if (kind == AdKind.RewardedVideo && _rewardedDone is { } rewarded)
        {
            // The field is cleared but the delegate lives on in the local, so an ad opened before
            // delivery can store its own callback without disturbing this one.
            _rewardedDone = null;
            Log.Debug($"Ads: rewarded video {(completed ? "completed" : "skipped")}.");
            Deliver(() => rewarded(completed));
        }
        else if (kind == AdKind.Interstitial && _interstitialDone is { } closed)
        {
            _interstitialDone = null;
            // An interstitial's callback takes no result, so the completed argument is not passed
            // on.
            Deliver(closed);
        }
    }

    /// <summary>Runs <paramref name="call"/> in the step of a later frame.</summary>
    public void Deliver(Action call) => _later.Add(call);

    protected override void OnStep()
    {
        // Runs before the early return, because callbacks usually fall due when no ad is showing
        // any more.
        _later.RunDue(this);
        if (Showing == AdKind.None) return;
        if (Showing == AdKind.Interstitial && GameTime.FrameCount > _openedFrame && AnyKeyWentDown())
        {
            Close(completed: false);
            return;
        }
        // Unscaled time keeps the ad running while the game is paused by its time scale.
        _remaining -= GameTime.UnscaledDelta;
        if (Showing == AdKind.RewardedVideo)
        {
            UpdateCountdown();
            // Repeats 0.6 times a second, so one sweep from left to right takes about 1.7 seconds;
            // halfway, at 0.5, the shine is in the centre.
            var t = Mathx.Repeat(GameTime.UnscaledNow * 0.6f, 1f);
            _shine.AnchoredPosition = new Vector2(Mathx.Lerp(-420f, 420f, t), 0f);
        }
        // Running out of time counts as completed for a rewarded video only.
        if (_remaining <= 0f) Close(completed: Showing == AdKind.RewardedVideo);
    }

    /// <summary>
    /// Destroying the overlay during an ad bypasses Close, and the back key would stay blocked
    /// without this.
    /// </summary>
    protected override void OnDestroyed() => UiInput.UnblockBackKey(this);

    /// <summary>A key of the keyboard, or the back key however it came, went down this frame.</summary>
    private static bool AnyKeyWentDown()
    {
        if (UiInput.BackKeyDown) return true;
        if (Input.System is not { } input) return false;
        foreach (var key in input.Current.KeysDown)
        {
            // Counts a key only if it was up in the previous frame, so one held since before the
            // ad opened does not dismiss it.
            if (!input.Previous.KeysDown.Contains(key)) return true;
        }
        return false;
    }

    /// <summary>A press anywhere on the shade (card and buttons included) dismisses an interstitial.</summary>
    private void OnShadePressed(PointerEventData _)
    {
        // Presses do not end a rewarded video; its Skip button does. If the Close or Continue
        // button also reports a click after this, Close sees None and does nothing.
        if (Showing == AdKind.Interstitial && GameTime.FrameCount > _openedFrame) Close(completed: false);
    }

    private void Open(AdKind kind)
    {
        Showing = kind;
        _openedFrame = GameTime.FrameCount;
        _modal.Owner.SetActive(true);
        // The two cards share one shade, so each opening sets both: one on, the other off.
        _rewardedCard.Owner.SetActive(kind == AdKind.RewardedVideo);
        _interstitialCard.Owner.SetActive(kind == AdKind.Interstitial);
        UiInput.BlockBackKey(this);
    }

    private void UpdateCountdown()
    {
        // Rounds up, so 2.1 seconds left reads as 3 and 0 appears only when the time is over.
        var seconds = (int)MathF.Ceiling(MathF.Max(0f, _remaining));
        _countdown.Value = "Reward in " + seconds.ToString(CultureInfo.InvariantCulture);
        // Grows from 0 to 1: with a duration of 3 and 0.75 seconds left, the bar is three quarters
        // full.
        _progress.FillAmount = 1f - _remaining / _duration;
    }

    private void Build(RectTransform canvas)
    {
        _modal = UiNodes.Stretched("Modal", canvas);
        UiNodes.AddImage(_modal, null, new Color(0.02f, 0.03f, 0.05f, 0.86f));
        _modal.Owner.AddComponent<PointerEvents>().OnDown.AddListener(OnShadePressed);
        // Hidden until Open turns it on.
        _modal.Owner.SetActive(false);

        // Rewarded video.
        _rewardedCard = Card("Rewarded", new Vector2(760, 460));
        var screen = UiNodes.Create("Video", _rewardedCard, new Vector2(700, 300), new Vector2(0, 20));
        UiNodes.AddImage(screen, "panel_flat", Color.FromBytes(24, 40, 66), sliced: true);
        // Clips the shine, which is taller than the video area and travels to 420 either side of
        // the centre, past the edges at 350.
        screen.Owner.AddComponent<Mask>();
        var glow = UiNodes.Create("Glow", screen, new Vector2(520, 300));
        UiNodes.AddImage(glow, "glow", Color.FromBytes(80, 140, 255, 90));
        _shine = UiNodes.Create("Shine", screen, new Vector2(120, 420));
        _shine.LocalEulerAngles = new Vector3(0, 0, -20);
        UiNodes.AddImage(_shine, "glow", new Color(1, 1, 1, 0.12f));
        var play = UiNodes.Create("Play", screen, new Vector2(110, 110), new Vector2(0, 20));
        UiNodes.AddImage(play, "circle", new Color(1, 1, 1, 0.16f));
        UiNodes.AddImage(UiNodes.Create("Glyph", play, new Vector2(64, 64), new Vector2(4, 0)), "icon_play", new Color(1, 1, 1, 0.9f));
        UiNodes.AddText(UiNodes.Create("Caption", screen, new Vector2(660, 40), new Vector2(0, -80)), "Your reward is on its way", 24, new Color(0.8f, 0.87f, 1f));

        var header = UiNodes.Create("Header", _rewardedCard, new Vector2(700, 40), new Vector2(0, 200));
        UiNodes.AddText(header, "ADVERTISEMENT  ·  " + AdService.NetworkName, 18, new Color(0.6f, 0.66f, 0.75f), TextAnchor.MiddleLeft);
        // The text given here is replaced by UpdateCountdown before the card is first seen.
        _countdown = UiNodes.AddText(UiNodes.Create("Countdown", _rewardedCard, new Vector2(300, 40), new Vector2(200, 200)),
            "Reward in 3", 22, Color.FromBytes(255, 196, 64), TextAnchor.MiddleRight);

        var bar = UiNodes.Create("Progress", _rewardedCard, new Vector2(520, 14), new Vector2(-90, -185));
        UiNodes.AddImage(bar, "bar_bg", new Color(1, 1, 1, 0.12f), sliced: true);
        _progress = UiNodes.AddImage(UiNodes.Stretched("Fill", bar), "bar_fill", Color.FromBytes(255, 160, 40));
        // FillAmount takes effect through the Filled type, and the horizontal method makes it work
        // as a progress bar.
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.FillAmount = 0f;

        var skip = UiNodes.Create("Skip", _rewardedCard, new Vector2(150, 50), new Vector2(275, -185));
        SkipButton = UiNodes.AddButton(skip, "Skip", Color.FromBytes(70, 78, 92), Color.White, 22, "button_pill");
        SkipButton.OnClick.AddListener(() => Close(completed: false));

        // Interstitial.
        _interstitialCard = Card("Interstitial", new Vector2(560, 320));
        UiNodes.AddText(UiNodes.Create("Header", _interstitialCard, new Vector2(480, 40), new Vector2(-20, 125)),
            "ADVERTISEMENT STAND-IN", 18, new Color(0.6f, 0.66f, 0.75f), TextAnchor.MiddleLeft);
        UiNodes.AddText(UiNodes.Create("Body", _interstitialCard, new Vector2(480, 80), new Vector2(0, 35)),
            "An advertisement would show here.\nThis desktop game shows none.", 26, Color.White);
        UiNodes.AddText(UiNodes.Create("Hint", _interstitialCard, new Vector2(480, 34), new Vector2(0, -40)),
            "Tap, click or press any key to go on", 20, new Color(0.6f, 0.66f, 0.75f));
        var close = UiNodes.Create("Close", _interstitialCard, new Vector2(56, 56), new Vector2(240, 120));
        UiNodes.AddImage(close, "circle", new Color(1, 1, 1, 0.1f));
        UiNodes.AddImage(UiNodes.Create("Glyph", close, new Vector2(28, 28)), "icon_close", Color.White);
        CloseButton = close.Owner.AddComponent<Button>();
        CloseButton.OnClick.AddListener(() => Close(completed: false));
        var next = UiNodes.Create("Continue", _interstitialCard, new Vector2(220, 56), new Vector2(0, -105));
        UiNodes.AddButton(next, "Continue", Color.FromBytes(255, 138, 31), Color.White, 24).OnClick.AddListener(() => Close(completed: false));
    }

    private RectTransform Card(string name, Vector2 size)
    {
        // Children draw after their parent: the shadow and the plate come first inside the card.
        var card = UiNodes.Create(name, _modal, size);
        // The shadow is 80 larger in both directions, so it reaches 40 past each side of the
        // plate, and it sits 8 lower.
        UiNodes.AddImage(UiNodes.Create("Shadow", card, size + new Vector2(80, 80), new Vector2(0, -8)), "shadow", Color.White, sliced: true);
        UiNodes.AddImage(UiNodes.Stretched("Plate", card), "panel", Color.FromBytes(22, 28, 38), sliced: true);
        return card;
    }
}
