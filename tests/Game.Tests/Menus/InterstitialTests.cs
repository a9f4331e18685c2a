/*
 * Opens a page with ads allowed to fill, waits for the card to cover it, then replays one Escape
 * press to check that the key closes the card and goes no further.
 */
using Engine;
using Grimhold.Tests.Menus.Map;

namespace Grimhold.Tests.Menus;

/// <summary>The pages that ask for an interstitial at every opening, with the desktop stand-in filling it.</summary>
public sealed class InterstitialTests : IDisposable
{
    private readonly MapWorld _world = new();

    public InterstitialTests()
    {
        // Default settings replace any left by another test, such as a NoFill that would keep the
        // card away.
        AdService.Initialize();
        AdService.Settings = new AdSettings();
        MapWorld.SetProgress(6);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(PageName.MapsPage)]
    [InlineData(PageName.FunctionPage)]
    [InlineData(PageName.BoxPage)]
    public void Escape_dismisses_the_card_and_leaves_the_page_it_covered_open(PageName name)
    {
        _world.Ui.ShowTopBar(true);
        _world.Ui.ShowPage(name);
        _world.World.Session.Frames(2);
        Assert.True(AdService.IsShowing);
        var page = _world.Ui.GetPage(name)!;

        // The key goes down on the next frame and up two frames later. Running five frames covers
        // both, so a back triggered by either would be caught.
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse(
            $"{GameTime.FrameCount + 1} key Escape down\n{GameTime.FrameCount + 3} key Escape up")));
        _world.World.Session.Frames(5);

        Assert.False(AdService.IsShowing);
        Assert.True(page.Owner.ActiveInHierarchy, $"{name} went back with the key that dismissed its interstitial");
        Assert.Same(page, _world.Ui.CurrentPage);
    }
}
