/*
 * Taps through the title page to check which taps start the game. ShowTitle goes through the
 * loading page to the menu scene and returns the title page once its content has faded in. The
 * single test then taps the gear, the close button and the title in turn, and the last tap leaves
 * the title page for the main page.
 */
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class CoverPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private CoverPage ShowTitle()
    {
        _world.Ui.ShowLoadingPage(StartMainSecen.MenuScene, PageName.CoverPage);
        Assert.True(_world.StepUntil(() => !_world.Ui.IsSwitching && _world.Active(PageName.CoverPage)), "the title page never showed");
        // Waits out the delay and the fade, plus a small margin, before any tap.
        _world.Session.Seconds(CoverPage.ContentDelay + CoverPage.FadeSeconds + 0.1f);
        return _world.Page<CoverPage>(PageName.CoverPage);
    }

    private static RectTransform Node(CoverPage cover, string path) =>
        (RectTransform)cover.Owner.Transform.Find(path)!;

    [Fact]
    public void The_gear_and_the_close_button_take_their_own_taps_and_only_a_tap_elsewhere_starts()
    {
        var cover = ShowTitle();

        _world.Tap(Node(cover, "Content/Options"));
        Assert.True(_world.Active(PageName.CoverPage), "the gear started the game");
        Assert.True(_world.Active(PageName.OptionPage), "the gear opened no options");

        // The options page must be gone before the next tap, and two frames let the closing take
        // effect.
        _world.Ui.GetPage(PageName.OptionPage)!.Close();
        _world.Session.Frames(2);
        _world.Tap(Node(cover, "Content/Close"));
        Assert.True(_world.Active(PageName.CoverPage), "the close button started the game");
        Assert.False(_world.Active(PageName.MainPage));

        _world.Tap(Node(cover, "Content/Title"));
        Assert.False(_world.Active(PageName.CoverPage));
        Assert.True(_world.Active(PageName.MainPage));
    }
}
