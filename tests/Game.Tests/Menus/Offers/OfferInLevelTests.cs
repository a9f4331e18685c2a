using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Menus.Offers;

/// <summary>The pack offer shown over a running level gives the level back in the state it found it.</summary>
public sealed class OfferInLevelTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(PlayingState.GamePlaying, PlayingState.GamePlaying)]
    [InlineData(PlayingState.GamePause, PlayingState.GamePause)]
    [InlineData(PlayingState.GamePlot, PlayingState.GamePlot)]
    [InlineData(PlayingState.GameWin, PlayingState.GameWin)]
    [InlineData(PlayingState.GameLose, PlayingState.GameLose)]
    public void Closing_the_offer_leaves_the_level_as_it_was_when_the_offer_opened(PlayingState atShow, PlayingState afterClose)
    {
        _world.StartSimple(6);
        _world.Scene.PlayingState = atShow;
        var ui = _world.Pages.Ui;

        ui.ShowPushGift(StoreDataManager.TrialWeaponPack);
        // Whatever the offer's opener did to the level meanwhile (a pause) is undone on close, unless the level was lost.
        if (atShow != PlayingState.GameLose) _world.Scene.PlayingState = PlayingState.GamePause;
        _world.Pages.Page<RecommendGiftPage>(PageName.RecommendGiftPage).OnclickClose();

        Assert.Equal(afterClose, _world.Scene.PlayingState);
    }
}
