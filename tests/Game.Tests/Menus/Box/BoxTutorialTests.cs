/*
 * Follows a new player through the box page's tutorial step and the rating popup offered
 * afterwards. The teach overlay is put on the hub's step first; opening the box page then moves it
 * to the box step and links the two. Pressing the overlay's copied button has to act as the silver
 * box, end the step and release the page.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Box;

public sealed class BoxTutorialTests : IDisposable
{
    private readonly BoxWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UITeachPage OverlayAtHubStep()
    {
        // The overlay must be on the hub step before the box page opens, because the page takes it
        // over on arrival.
        _world.Ui.ShowPage(PageName.UITeachPage);
        var overlay = _world.Pages.Page<UITeachPage>(PageName.UITeachPage);
        overlay.type = TeachUIType.MainBox;
        return overlay;
    }

    [Fact]
    public void The_box_step_copies_the_silver_box_keeps_the_bar_locked_and_holds_the_owned_key_until_it_ends()
    {
        // Without the tutorial this key would open a copper box on arrival, so keeping it shows
        // that the step blocks that.
        ItemDataManager.SetCurrency(CommonDataType.BOX_COPPER, 1);
        var overlay = OverlayAtHubStep();

        var page = _world.Open();
        _world.Pages.Session.Frames(10);

        Assert.Equal(TeachUIType.Box, overlay.type);
        Assert.Same(overlay, page.curTeachPage);
        Assert.Equal(page.TDBoxTrans!.Owner.Name, overlay.Button!.Name);
        Assert.False(page.jiantou!.ActiveSelf);
        Assert.Equal(BoxPhase.Selection, page.Phase);
        Assert.False(_world.Ui.CanBack);
        Assert.Equal(1, ItemDataManager.GetCurrency(CommonDataType.BOX_COPPER));

        // The copy's press is the silver box's own.
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };
        overlay.Button.GetComponent<Button>()!.Press();
        _world.Pages.Session.Frames(3);

        Assert.Equal(0, BoxWorld.Global.FirstBoxGuide);
        Assert.Equal(0, BoxWorld.Global.FirstBox);
        Assert.Null(page.curTeachPage);
        Assert.False(overlay.Owner.ActiveSelf);
        Assert.Equal(BoxPhase.Opening, page.Phase);
        Assert.Equal(BoxPage.Silver, page.numBox);
        Assert.Equal(0, BoxWorld.Global.SliverBoxAdvertisement);
    }

    [Fact]
    public void The_five_star_popup_is_offered_once_at_the_arrival_after_the_first_box()
    {
        // Marks the box step as done, so this arrival is an ordinary one.
        BoxWorld.Global.FirstBoxGuide = 0;
        // One opened box is what makes the offer due; FirAdvice at 0 then records that it was
        // made.
        AchievementDataManager.SetAchievementValue(AchievementType.OPEN_BOXES, 1);

        _world.Open();
        Assert.True(_world.Pages.Active(PageName.FiveStartPopup));
        Assert.Equal(0, BoxWorld.Global.FirAdvice);
    }
}
