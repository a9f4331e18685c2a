/*
 * Tests the local ad service: rewarded videos and interstitials shown as an overlay on a UI
 * session. A test asks the static AdService for an ad, runs frames or seconds, and reads the
 * outcome from callbacks that arrive on a later frame than the request. Many tests put a full-size
 * button under the overlay and count its clicks, to see whether input leaks through. As the
 * service is static, it is reset before and after each test.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class AdServiceTests : IDisposable
{
    private readonly UiSession _ui = new();
    /// <summary>
    /// Results in order of arrival. The frame number is kept so that a test can tell when a
    /// callback came, not just that it did.
    /// </summary>
    private readonly List<(bool Completed, string Network, long Frame)> _results = [];

    public AdServiceTests()
    {
        // Reset leaves the service uninitialised, and requests made in that state report not
        // completed, so Initialize has to follow.
        AdService.Reset();
        AdService.Initialize();
    }

    public void Dispose()
    {
        AdService.Reset();
        _ui.Dispose();
    }

    private void Watch() => AdService.ShowRewardedVideo((completed, network) => _results.Add((completed, network, GameTime.FrameCount)));

    /// <summary>
    /// Valid just while an ad is up; the null-forgiving operator means a test that reads it at
    /// another time fails on a null reference.
    /// </summary>
    private static AdOverlay Overlay => Scenes.FindFirst<AdOverlay>()!;

    [Fact]
    public void A_watched_video_completes_after_its_countdown_on_a_later_frame()
    {
        var asked = GameTime.FrameCount;
        Watch();
        Assert.True(AdService.IsShowing);

        _ui.Session.Seconds(2.5f);
        Assert.Empty(_results);
        // Half a second left after 2.5 seconds means that the video lasts 3 seconds.
        Assert.Equal(0.5f, Overlay.Remaining, 1);

        // A frozen game clock does not hold the video back: it counts unscaled time.
        GameTime.Scale = 0f;
        // Takes the total to 3.1 seconds, just past the end. The two extra frames leave room for
        // the callback to be delivered.
        _ui.Session.Seconds(0.6f);
        _ui.Frames(2);

        var (completed, network, frame) = Assert.Single(_results);
        Assert.True(completed);
        Assert.Equal("LocalAds", network);
        Assert.True(frame > asked + 150);
        Assert.False(AdService.IsShowing);
    }

    [Fact]
    public void Skip_reports_not_completed_and_the_overlay_holds_input_meanwhile()
    {
        var under = _ui.Box("Under", size: new Vector2(1280, 720));
        var clicks = 0;
        under.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Watch();
        _ui.Frames();

        _ui.Tap(new Vector2(100, 100));
        _ui.Pointer.PressBack();
        _ui.Frames();
        // The button spans the whole 1280 by 720 area, so the tap would have clicked it if the
        // overlay had let it through.
        Assert.Equal(0, clicks);
        Assert.False(UiInput.BackPressed);
        Assert.True(UiInput.IsOverUi(new Vector2(100, 100)));

        _ui.Tap(_ui.Centre((RectTransform)Overlay.SkipButton.Transform));
        Assert.False(AdService.IsShowing);
        // The overlay closes with the tap, but the result is read after another frame, when
        // callbacks have been delivered.
        _ui.Frames();

        var (completed, network, _) = Assert.Single(_results);
        Assert.False(completed);
        Assert.Equal("LocalAds", network);
        // The same tap now clicks, which shows that the overlay was what stopped it before.
        _ui.Tap(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void Settings_give_no_fill_and_instant_completion(bool noFill, bool instant, bool expected)
    {
        AdService.Settings = new AdSettings { NoFill = noFill, InstantCompletion = instant };
        Assert.Equal(!noFill, AdService.IsRewardedVideoReady);

        Watch();
        Assert.False(AdService.IsShowing);
        // Even when the outcome is known at once, the callback does not run inside the request.
        // Callers can rely on their own code after the call running first.
        Assert.Empty(_results);
        _ui.Frames();

        Assert.Equal(expected, Assert.Single(_results).Completed);
    }

    [Fact]
    public void A_second_video_while_one_shows_and_a_video_before_initialising_report_not_completed()
    {
        Watch();
        Watch();
        _ui.Frames();
        // The single result belongs to the second request, which is refused while the first video
        // keeps playing and has not reported yet.
        Assert.Equal([false], _results.Select(r => r.Completed));
        AdService.Dismiss();

        // Undoes the constructor's Initialize, so the next request meets a service that has not
        // been set up.
        AdService.Reset();
        Watch();
        _ui.Frames();
        Assert.Equal([false, false], _results.Select(r => r.Completed).Take(2));
    }

    public enum Dismissal { TapOffTheCard, TapOnTheCard, CloseButton, Space, Escape, BackKey }

    /// <summary>The desktop stand-in goes at the first press or key after it opened; that input reaches nothing under it.</summary>
    [Theory]
    [InlineData(Dismissal.TapOffTheCard)]
    [InlineData(Dismissal.TapOnTheCard)]
    [InlineData(Dismissal.CloseButton)]
    [InlineData(Dismissal.Space)]
    [InlineData(Dismissal.Escape)]
    [InlineData(Dismissal.BackKey)]
    public void An_interstitial_goes_at_the_first_tap_or_key_and_swallows_only_that(Dismissal how)
    {
        var under = _ui.Box("Under", size: new Vector2(1280, 720));
        var clicks = 0;
        under.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var closed = 0;
        AdService.ShowInterstitial(() => closed++);
        _ui.Frames();
        Assert.Equal(AdKind.Interstitial, Overlay.Showing);

        var backSeen = false;
        switch (how)
        {
            case Dismissal.TapOffTheCard: _ui.Tap(new Vector2(60, 60)); break;
            case Dismissal.TapOnTheCard: _ui.Tap(new Vector2(640, 300)); break;
            case Dismissal.CloseButton: _ui.Tap(_ui.Centre((RectTransform)Overlay.CloseButton.Transform)); break;
            case Dismissal.BackKey:
                _ui.Pointer.PressBack();
                _ui.Frames();
                // Has to be read right here, because BackPressed holds for one frame and would be
                // false later whatever the overlay did.
                backSeen = UiInput.BackPressed;
                break;
            default:
                var only = how == Dismissal.Space ? "Space" : "Escape";
                // Script lines name absolute frames. At frame 10 this gives Space down on 11 and
                // up on 12, so the three frames run next cover both the press and the release.
                Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse(
                    $"{GameTime.FrameCount + 1} key {only} down\n{GameTime.FrameCount + 2} key {only} up")));
                _ui.Frames(3);
                break;
        }
        Assert.False(AdService.IsShowing);
        Assert.False(backSeen);
        _ui.Frames();
        Assert.Equal(1, closed);
        Assert.Equal(0, clicks);

        // A second tap at the same kind of spot must reach the button, so the overlay took the
        // first input and nothing after it.
        _ui.Tap(new Vector2(60, 60));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_interstitial_is_not_dismissed_by_the_key_that_opened_it_and_closes_by_itself()
    {
        var closed = 0;
        // Enter goes down and is not released, so the key is still held while the interstitial is
        // open.
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse($"{GameTime.FrameCount + 1} key Enter down")));
        var opener = new SceneObject("Opener");
        opener.AddComponent<OpenOnKey>().Opened = () => AdService.ShowInterstitial(() => closed++);
        _ui.Frames(3);
        Assert.True(AdService.IsShowing);

        _ui.Session.Seconds(AdService.Settings.InterstitialSeconds + 0.1f);
        _ui.Frames();
        Assert.Equal(1, closed);
        Assert.False(AdService.IsShowing);
    }

    /// <summary>
    /// Opens the ad from inside a step, in the very frame in which the key counts as newly pressed.
    /// That is the case where an overlay could mistake the opening key for a dismissal.
    /// </summary>
    private sealed class OpenOnKey : Component
    {
        public Action? Opened;

        protected override void OnStep()
        {
            if (Engine.Input.WentDown(Key.Enter)) Opened?.Invoke();
        }
    }
}
