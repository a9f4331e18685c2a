/*
 * Checks the flying-money effect in two ways: the sprite counts come straight from a static
 * function, and the page behaviour runs against a PagesWorld. The effect depends on the top bar,
 * so the tests set the bar's visibility before asking for the effect. The timing test then steps
 * the session a frame at a time and measures everything on unscaled time from one starting point.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class EarnMoneyEffectTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Small amounts map one to one, as 3 diamonds give 3 sprites, while gold is scaled down: 100
    /// gives 6, 1000 gives 9. The 4000 gold and 40 diamond rows both give 25, and the mixed row
    /// shows that full diamond and DNA counts leave gold at its own 6.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 6, 0, 0)]
    [InlineData(1000, 0, 0, 9, 0, 0)]
    [InlineData(4000, 0, 0, 25, 0, 0)]
    [InlineData(100, 40, 40, 6, 25, 25)]
    [InlineData(0, 3, 0, 0, 3, 0)]
    public void Sprite_counts_follow_the_amounts_each_limited_on_its_own(int gold, int diamonds, int dna, int g, int d, int n)
    {
        Assert.Equal((g, d, n), UiManager.FlyingSpriteCounts(gold, diamonds, dna));
    }

    /// <summary>
    /// Covers a bar that was not shown yet and one shown and hidden again. The null page proves
    /// that the effect page is not even created, which a check for an inactive page would miss.
    /// </summary>
    [Fact]
    public void Nothing_flies_while_the_top_bar_is_hidden()
    {
        _world.Ui.ShowEarnMoneyEffect(1000, 10, 10);
        Assert.Null(_world.Ui.GetPage(PageName.EarnMoneyEffect));

        _world.Ui.ShowTopBar(true);
        _world.Ui.ShowTopBar(false);
        _world.Ui.ShowEarnMoneyEffect(1000, 10, 10);
        Assert.Null(_world.Ui.GetPage(PageName.EarnMoneyEffect));
    }

    [Fact]
    public void A_sprite_waits_its_delay_then_reaches_its_counter_in_two_thirds_of_a_second_and_the_page_closes_after_two()
    {
        _world.Ui.ShowTopBar(true);
        _world.Ui.ShowEarnMoneyEffect(100, 0, 0);
        var page = _world.Page<EarnMoneyEffectPage>(PageName.EarnMoneyEffect);
        var sprite = page.GoldEffect[0];
        Assert.InRange(sprite.delay, EarnMoneyEffectChild.MinDelay, EarnMoneyEffectChild.MaxDelay);
        Assert.False(_world.Ui.CanBack);
        var target = sprite.Target!.LocalPosition;
        Assert.Equal(target, sprite.bezier.p3);
        Assert.Equal(Vector3.Zero, sprite.bezier.p1);

        // Minus one marks a moment not seen yet, so each time is recorded once, on the first frame
        // that qualifies.
        var flightStart = -1f;
        var arrived = -1f;
        var started = GameTime.UnscaledNow;
        // Ends when the sprite is switched off; the three-second limit keeps a stuck sprite from
        // looping forever.
        while (sprite.Owner.ActiveSelf && GameTime.UnscaledNow - started < 3f)
        {
            var before = sprite.Transform.LocalPosition;
            _world.Session.Frames(1);
            var now = GameTime.UnscaledNow - started;
            if (flightStart < 0 && sprite.Transform.LocalPosition != before) flightStart = now;
            if (arrived < 0 && Vector3.Distance(sprite.Transform.LocalPosition, target) < 0.01f) arrived = now;
        }

        Assert.InRange(flightStart, sprite.delay - 0.02f, sprite.delay + 0.04f);
        Assert.InRange(arrived - flightStart, 1f / 1.5f - 0.04f, 1f / 1.5f + 0.04f);
        Assert.True(_world.Active(PageName.EarnMoneyEffect));
        // Steps only what is left of 2.05 seconds since the start, because the flight loop has
        // already used part of it.
        _world.Session.Seconds(2.05f - (GameTime.UnscaledNow - started));
        Assert.False(_world.Active(PageName.EarnMoneyEffect));
        Assert.True(_world.Ui.CanBack);
    }
}
