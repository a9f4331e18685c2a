using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Box;

/// <summary>The box page draws through the game's seeded generator, so a seeded run (and its replay) deals the same cards.</summary>
public sealed class BoxDrawSeedTests
{
    private static List<int> DealAfterSeed(int seed, int openedBefore)
    {
        using var world = new BoxWorld();
        GameRandom.Seed(seed);
        // The earlier boxes draw from the same seeded generator, so both runs reach the same library state.
        for (var i = 0; i < openedBefore; i++) BoxDataManager.OpenBox(BoxDataManager.GoldenBox, GameRandom.Source);
        ItemDataManager.SetCurrency(CommonDataType.BOX_GOLDEN, 1 - ItemDataManager.GetCurrency(CommonDataType.BOX_GOLDEN));
        var page = world.Open();
        GameRandom.Seed(seed);
        page.OnclickGoldBox();
        return page.BoxItemList.Select(card => card.ID).ToList();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_same_seed_deals_the_same_cards(int openedBefore)
    {
        var first = DealAfterSeed(7, openedBefore);

        Assert.Equal(4, first.Count);
        Assert.Equal(first, DealAfterSeed(7, openedBefore));
    }
}
