/*
 * Checks how PurchaseService answers a purchase request, both with and without its overlay. Ask
 * sends a request whose callback stores the result and the frame it came on; the tests then step
 * frames through the UI session and read that list. The service is static, so it is reset before
 * and after each test. Tests that leave Settings alone rely on a freshly reset service opening the
 * overlay.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class PurchaseServiceTests : IDisposable
{
    private readonly UiSession _ui = new();
    private readonly List<(PurchaseResult Result, long Frame)> _results = [];

    public PurchaseServiceTests() => PurchaseService.Reset();

    public void Dispose()
    {
        PurchaseService.Reset();
        _ui.Dispose();
    }

    private void Ask(string product = "Gold pack") =>
        PurchaseService.Request(product, "$0.99", result => _results.Add((result, GameTime.FrameCount)));

    private static PurchaseOverlay Overlay => Scenes.FindFirst<PurchaseOverlay>()!;

    [Theory]
    [InlineData(PurchaseMode.AutoConfirm, PurchaseResult.Confirmed)]
    [InlineData(PurchaseMode.AutoCancel, PurchaseResult.Cancelled)]
    [InlineData(PurchaseMode.Unavailable, PurchaseResult.Unavailable)]
    public void Settled_modes_answer_without_the_overlay_on_a_later_frame(PurchaseMode mode, PurchaseResult expected)
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = mode };
        var asked = GameTime.FrameCount;
        Ask();

        // The callback must not run inside Request itself: the list is still empty here, and the
        // recorded frame must be strictly later than the one asked on.
        Assert.False(PurchaseService.IsShowing);
        Assert.Empty(_results);
        _ui.Frames(2);

        var (result, frame) = Assert.Single(_results);
        Assert.Equal(expected, result);
        Assert.True(frame > asked);
    }

    [Fact]
    public void The_overlay_names_product_and_price_holds_input_and_answers_the_button_pressed()
    {
        // A button as large as the 1280 × 720 canvas lies beneath the overlay, so a tap that
        // leaked through at (60, 60) would raise the count.
        var under = _ui.Box("Under", size: new Vector2(1280, 720));
        var clicks = 0;
        under.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Ask("Revive coins");
        _ui.Frames();

        Assert.True(PurchaseService.IsShowing);
        var texts = Overlay.Owner.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains("Revive coins", texts);
        Assert.Contains("$0.99", texts);
        Assert.Contains(texts, t => t.Contains("nothing is charged"));
        _ui.Tap(new Vector2(60, 60));
        Assert.Equal(0, clicks);
        Assert.Empty(_results);

        _ui.Tap(_ui.Centre((RectTransform)Overlay.ConfirmButton.Transform));
        _ui.Frames();

        Assert.Equal(PurchaseResult.Confirmed, Assert.Single(_results).Result);
        Assert.False(PurchaseService.IsShowing);
    }

    [Fact]
    public void Back_cancels_and_is_held_from_the_pages_in_the_frame_it_closed()
    {
        Ask();
        _ui.Frames();
        _ui.Pointer.PressBack();
        _ui.Frames();

        // The press closes the overlay, yet the pages must not take it as their own: BackPressed
        // reads false, and HoldsBackKey stays true until one more frame has run.
        Assert.False(PurchaseService.IsShowing);
        Assert.False(UiInput.BackPressed);
        Assert.True(PurchaseService.HoldsBackKey);
        _ui.Frames();
        Assert.False(PurchaseService.HoldsBackKey);
        Assert.Equal(PurchaseResult.Cancelled, Assert.Single(_results).Result);
    }

    [Fact]
    public void A_request_while_one_is_open_is_unavailable_and_leaves_the_first_open()
    {
        Ask("first");
        Ask("second");
        _ui.Frames(2);

        // The second request is refused first, so the first request's answer lands at index 1 once
        // Cancel closes it.
        Assert.Equal(PurchaseResult.Unavailable, Assert.Single(_results).Result);
        Assert.True(PurchaseService.IsShowing);
        PurchaseService.Cancel();
        _ui.Frames(2);
        Assert.Equal(PurchaseResult.Cancelled, _results[1].Result);
    }
}
