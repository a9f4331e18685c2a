/*
 * Steps the screen fade through frames of fixed length and compares the surface alpha, the
 * callbacks and the title text with values worked out by hand. A test calls Fade once to get the
 * script in a known state, starts a fade, then advances the session and reads the result. The
 * singleton registry is static, so it is reset before and after a test, and the session is
 * disposed in between. The expected step per frame is the frame length divided by the fade time,
 * for example 0.125 / 0.5 = 0.25.
 */
using Engine;

namespace Grimhold.Tests.Core;

public sealed class FadeAnimationTests : IDisposable
{
    private static readonly Color Black = new(0, 0, 0, 1);
    private static readonly Color Clear = new(0, 0, 0, 0);

    private HeadlessSession? _session;

    /// <summary>
    /// Runs before Fade asks for the script, so that GetInstance cannot return one left behind by
    /// an earlier test.
    /// </summary>
    public FadeAnimationTests() => SingletonRegistry.ResetAll();

    public void Dispose()
    {
        _session?.Dispose();
        SingletonRegistry.ResetAll();
    }

    /// <summary>
    /// Stores the session in the field so that Dispose can end it. Call it once per test, because a
    /// second call would replace the first session without disposing it.
    /// </summary>
    private FadeAnimationScript Fade(float frameSeconds, float startAlpha)
    {
        _session = new HeadlessSession(frameSeconds: frameSeconds, modules: [new GameModule()]);
        var fade = FadeAnimationScript.GetInstance()!;
        // This frame passes before the alpha is set, so the frames a test counts start from
        // startAlpha and do not include the script's first one.
        _session.Frames(1);
        fade.MatColor = Black with { A = startAlpha };
        return fade;
    }

    /// <summary>
    /// A callback frame of 0 means that no callback comes within the listed frames. With 0.3 s the
    /// step is 0.41667, so the third frame would reach 1.25 and is held at 1. With frames of 0.004
    /// s the first two add up to 0.008 s, below the 0.01 s limit, and the third moves by 0.004 /
    /// 0.5 = 0.008.
    /// </summary>
    public static TheoryData<string, float, bool, float, float, float[], int> Rows => new()
    {
        // name, surface alpha, fade in?, time, frame seconds, alpha after each frame, frame of the callback (1-based)
        { "out from black ends in the frame it reaches 0", 1f, false, 0.5f, 0.125f, [0.75f, 0.5f, 0.25f, 0f, 0f], 4 },
        { "in reaching exactly 1 ends one frame later", 0f, true, 0.5f, 0.125f, [0.25f, 0.5f, 0.75f, 1f, 1f], 5 },
        { "in passing 1 ends in that frame at 1", 0f, true, 0.3f, 0.125f, [0.41667f, 0.83333f, 1f, 1f], 3 },
        { "nothing moves until 0.01 s have passed", 1f, false, 0.5f, 0.004f, [1f, 1f, 0.992f, 0.984f], 0 },
        { "out from half way restarts from black", 0.5f, false, 0.5f, 0.125f, [0.75f, 0.5f], 0 },
        { "in from half way restarts from clear", 0.5f, true, 1f, 0.125f, [0.125f, 0.25f], 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_alpha_follows_the_per_frame_rule(string name, float startAlpha, bool fadeIn, float time, float frame, float[] alphas, int callbackFrame)
    {
        var fade = Fade(frame, startAlpha);
        var calledAt = 0;
        // Starts outside the range of an alpha, so a callback that never ran cannot pass for one
        // that saw 0.
        var seenByCallback = -1f;
        var count = 0;
        void Done()
        {
            calledAt = count;
            seenByCallback = fade.MatColor.A;
        }
        if (fadeIn) fade.FadeInBlack(time, Done); else fade.FadeOutBlack(time, Done);
        foreach (var expected in alphas)
        {
            // Counted before the frame runs, so that Done, called inside the frame, records a
            // number that starts at 1.
            count++;
            _session!.Frames(1);
            Assert.True(MathF.Abs(expected - fade.MatColor.A) < 1e-4f, $"{name}: frame {count} alpha {fade.MatColor.A}, expected {expected}");
        }
        Assert.Equal(callbackFrame, calledAt);
        // For callback frame 4 the index is 2, so the callback must have seen 0.25 although that
        // frame ends at 0. A row's callback frame must be 0 or at least 2 for this index to be
        // valid.
        if (callbackFrame > 0)
        {
            // The callback sees the alpha of the frame before: the final alpha is written after it.
            Assert.Equal(alphas[callbackFrame - 2], seenByCallback, 4);
            Assert.False(fade.enableAlphaAnimation);
        }
    }

    [Fact]
    public void A_time_of_0_keeps_the_previous_speed()
    {
        var fade = Fade(0.125f, 1f);
        // At speed 4 a frame of 0.125 s moves the alpha by 0.5, so one frame takes it from 1 to
        // 0.5.
        fade.animationSpeed = 4f;
        fade.FadeOutBlack(0f, null);
        _session!.Frames(1);
        Assert.Equal(0.5f, fade.MatColor.A);
        Assert.Equal(4f, fade.animationSpeed);
    }

    [Fact]
    public void A_fade_to_where_the_surface_already_is_calls_back_at_once_and_starts_nothing()
    {
        var fade = Fade(0.125f, 1f);
        var calls = 0;
        // The surface is already black, the end of a fade in. No frame is run in this test, so the
        // callback has to come from inside the call itself.
        fade.FadeInBlack(1f, () => calls++);
        Assert.Equal(1, calls);
        Assert.False(fade.enableAlphaAnimation);
        fade.MatColor = Clear;
        fade.FadeOutBlack(1f, () => calls++);
        Assert.Equal(2, calls);
        Assert.True(fade.CheckColor(Clear, () => calls++));
        Assert.Equal(3, calls);
        Assert.True(fade.FadeOutComplete());
    }

    [Fact]
    public void At_time_scale_0_a_fade_stands_still()
    {
        var fade = Fade(0.125f, 1f);
        fade.FadeOutBlack(0.5f, null);
        GameTime.Scale = 0f;
        // Twenty frames are 2.5 s unscaled, five times the fade time. The first frame at scale 1
        // then moves a single step to 0.75, so the halted time is not caught up.
        _session!.Frames(20);
        Assert.Equal(1f, fade.MatColor.A);
        GameTime.Scale = 1f;
        _session.Frames(1);
        Assert.Equal(0.75f, fade.MatColor.A);
    }

    [Fact]
    public void The_title_shows_with_the_colour_and_follows_the_alpha_until_a_fade_out_empties_it()
    {
        var fade = Fade(0.125f, 0f);
        fade.SetColor(Black, "Chapter 1");
        Assert.Equal(("Chapter 1", Color.White), (fade.sceneTitle!.Text, fade.sceneTitle.Color));
        fade.FadeOutBlack(0.5f, null);
        // The title stays white and takes over only the alpha of the surface. One frame gives 0.75
        // and three more reach 0, where the text is emptied.
        _session!.Frames(1);
        Assert.Equal(0.75f, fade.sceneTitle.Color.A);
        _session.Frames(3);
        Assert.Equal("", fade.sceneTitle.Text);
    }

    [Fact]
    public void The_surface_and_its_title_cover_the_interface_so_a_black_opening_hides_the_level_page()
    {
        var fade = Fade(0.125f, 1f);

        Assert.True(fade.GetComponent<ScreenFill>()!.Order >= ScreenOverlay.CoversInterface);
        // Strictly greater, because at an equal order nothing here would guarantee that the title
        // is drawn over the fill.
        Assert.True(fade.sceneTitle!.Order > fade.GetComponent<ScreenFill>()!.Order);
    }

    [Fact]
    public void A_fade_replacing_a_running_one_hands_its_callback_over_instead_of_dropping_it()
    {
        var fade = Fade(0.125f, 0f);
        var log = new List<string>();
        fade.FadeInBlack(1f, () => log.Add("switch"));
        // Two frames of a 1 s fade reach only 0.25, so the first callback is still pending when
        // the second fade replaces it. Both must run, the older one first.
        _session!.Frames(2);
        fade.FadeInBlack(0.5f, () => log.Add("plot"));
        _session.Frames(10);
        Assert.Equal(["switch", "plot"], log);

        // Back to clear, so that the next fade in has a way to go. The log then shows that the
        // callbacks handed over earlier do not run again.
        fade.MatColor = Clear;
        fade.FadeInBlack(0.25f, () => log.Add("next"));
        _session.Frames(10);
        Assert.Equal(["switch", "plot", "next"], log);
    }

    [Fact]
    public void A_callback_that_starts_the_next_fade_hands_on_smoothly()
    {
        var fade = Fade(0.125f, 0f);
        var done = false;
        fade.FadeInBlack(0.5f, () => fade.FadeOutBlack(0.5f, () => done = true));
        // A fade in that lands exactly on 1 ends one frame later, here in frame 5, where its
        // callback starts the fade out. Ending the first fade must not switch off the animation
        // that the callback has just started.
        _session!.Frames(5);
        Assert.Equal(1f, fade.MatColor.A);
        Assert.True(fade.enableAlphaAnimation);
        _session.Frames(1);
        Assert.Equal(0.75f, fade.MatColor.A);
        _session.Frames(3);
        Assert.True(done);
    }
}
