/*
 * Exercises the cards of the box page, both alone and as part of an opened box. The picture test
 * clones a card straight from its resource, so it can choose the item. The other two open the page
 * through BoxWorld, wait until four cards are dealt and then turn them. Turning is shared work:
 * each card changes its own look, while the page counts the cards left and decides when Continue
 * may appear. The steps therefore have to run in the order open, deal, turn, continue.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Box;

public sealed class CardItemTests : IDisposable
{
    private readonly BoxWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a card under the page root without opening a box. It gets its data first and its icon
    /// second, both from the same id.
    /// </summary>
    private CardItem NewCard(int itemId)
    {
        var card = SceneObject.Clone(Assets.Load<SceneObject>(BoxPage.CardResource)!, _world.Ui.PageRoot).GetComponent<CardItem>()!;
        card.data = ItemDataManager.GetItemData(itemId);
        card.SetIcon(itemId);
        return card;
    }

    /// <summary>
    /// Finds the first debris row whose built item has the wanted owner type and also has item
    /// data, so the test does not depend on a fixed fragment id. First throws if the shipped table
    /// holds no such row.
    /// </summary>
    private static int FragmentOf(ItemType built) =>
        DebrisDataManager.Debris.First(row => ItemDataManager.OwnerOf(row.ItemID) == built && ItemDataManager.GetItemData(row.ItemID) is not null).ID;

    public enum Kind { Currency, Plain, WeaponFragment, PropFragment, LostFragment }

    /// <summary>
    /// The zero ids of the two fragment kinds are placeholders that the body replaces through
    /// FragmentOf before a card is made.
    /// </summary>
    [Theory]
    [InlineData(Kind.Currency, 2)]
    [InlineData(Kind.Plain, 403)]
    [InlineData(Kind.WeaponFragment, 0)]
    [InlineData(Kind.PropFragment, 0)]
    [InlineData(Kind.LostFragment, 8999)]
    public void SetIcon_shows_each_kinds_picture_and_badge(Kind kind, int id)
    {
        if (kind == Kind.WeaponFragment) id = FragmentOf(ItemType.Weapon);
        if (kind == Kind.PropFragment) id = FragmentOf(ItemType.Prop);
        var card = NewCard(id);
        _world.Pages.Session.Frames(10);
        var ui = _world.Ui;
        var built = kind is Kind.WeaponFragment or Kind.PropFragment ? ItemDataManager.GetItemData(DebrisDataManager.GetDebrisData(id)!.ItemID) : null;

        // Currency pictures are indexed by id minus one, so id 2 expects CommonSprite[1]. A
        // fragment expects the icon of the item it builds plus a badge for its kind. The last arm
        // reads the card's own sprites, so a lost fragment is judged by its active badge, size,
        // tilt and log line.
        var (picture, badge) = kind switch
        {
            Kind.Currency => (card.CommonSprite[id - 1], ui.GetSprite(ItemDataManager.GetCommonItem(id)!.Icon)),
            Kind.Plain => (ui.GetSprite(ItemDataManager.GetItemData(id)!.Icon), null),
            Kind.WeaponFragment => (ui.GetSprite(built!.Icon), card.CommonSprite[CardItem.WeaponDebrisBadge]),
            Kind.PropFragment => (ui.GetSprite(built!.Icon), card.CommonSprite[CardItem.PropDebrisBadge]),
            _ => (card.cardImg!.Sprite, card.RewardIcon!.Sprite),
        };
        Assert.Same(picture, card.cardImg!.Sprite);
        Assert.Equal(kind != Kind.Plain, card.RewardIcon!.Owner.ActiveSelf);
        if (badge is not null) Assert.Same(badge, card.RewardIcon.Sprite);
        var tilted = kind == Kind.WeaponFragment;
        Assert.Equal(tilted ? CardItem.WeaponWidth : 130f, card.cardImg.RectTransform!.SizeDelta.X);
        // The Euler angle may come back as 330 instead of -30, so values above 180 have 360 taken
        // off before the comparison, which allows one degree of difference.
        var tilt = Rotations.ToEuler(card.cardImg.Transform.LocalRotation).Z;
        Assert.Equal(tilted ? -30f : 0f, tilt > 180f ? tilt - 360f : tilt, 1f);
        Assert.Equal(kind == Kind.LostFragment, _world.Pages.Logged("names no item it builds"));
    }

    [Fact]
    public void Turning_counts_the_cards_off_lights_the_quality_and_brings_continue_after_the_fourth()
    {
        ItemDataManager.SetCurrency(CommonDataType.BOX_SILVER, 1);
        _world.Open();
        var page = _world.UntilDealt();
        var cards = page.listCard;
        Assert.All(cards, c => Assert.Equal(new Vector3(1f), c.Transform.LocalScale));
        // UntilDealt has already waited for four cards, so this ties the card count to the
        // constant: it must be 3.
        Assert.Equal(BoxPage.FreeBoxesPerCycle + 1, cards.Count);

        // The tap goes through the card's animator: its shake ends in the turn.
        cards[2].OnclickModel();
        Assert.True(_world.Pages.StepUntil(() => cards[2].Turned, 1f));
        // Quality counts from one. With quality 2, Stars[0] and Stars[1] are lit, the particle is
        // PraticlQuality[1] and the front is cardSprite[2].
        var quality = cards[2].Row.Quality;
        Assert.Equal(Enumerable.Range(0, cards[2].Stars.Length).Select(i => i < quality), cards[2].Stars.Select(s => s.ActiveSelf));
        Assert.True(cards[2].PraticlQuality[quality - 1].ActiveSelf);
        Assert.Same(cards[2].cardSprite[quality], cards[2].NomalImg!.Sprite);
        Assert.Equal("(3", page.NumRemindTxt!.Value);
        Assert.True(page.TitleGo02!.ActiveSelf);

        // A second tap on a card already turning does nothing, and the page cannot be left with cards face down.
        cards[2].OpenCard();
        // The count went from 4 to 3 with the first turn and must stay there, or a double tap
        // would bring Continue before all cards are turned.
        Assert.Equal(3, page.num);
        page.Close();
        Assert.True(_world.Pages.Active(PageName.BoxPage));

        var reminders = new List<string>();
        // Out of dealing order on purpose of the check: the countdown must depend on how many
        // cards are turned, not on which.
        foreach (var card in new[] { cards[0], cards[3], cards[1] })
        {
            card.OpenCard();
            reminders.Add(page.NumRemindTxt.Value);
        }
        _world.Pages.Session.Frames(70);

        // The last turn leaves the text at "(1" because the title is hidden at that point instead
        // of being rewritten to zero.
        Assert.Equal(["(2", "(1", "(1"], reminders);
        Assert.False(page.TitleGo02.ActiveSelf);
        Assert.True(page.ContinueGo!.ActiveSelf);
        Assert.Equal(BoxPhase.Finished, page.Phase);
        Assert.All(cards, c => Assert.True(c.Card!.ActiveSelf && !c.Model!.ActiveSelf));
        Assert.False(_world.Ui.TopBarShown);
        Assert.False(_world.Ui.CanBack);

        page.OnclickContinue();
        _world.Pages.Session.Frames(2);
        // BoxWorld.Page looks the page up afresh, so it returns the successor while the local
        // variable still holds the destroyed one.
        Assert.NotSame(page, _world.Page);
        Assert.False(page.IsAlive());
        Assert.True(_world.Ui.TopBarShown);
    }

    [Fact]
    public void A_weapon_completed_by_a_card_is_announced_only_after_continue()
    {
        ItemDataManager.SetCurrency(CommonDataType.BOX_GOLDEN, 1);
        var page = _world.Open();
        page.OnclickGoldBox();
        // The property pattern also rejects a null weapon, so rows that build something other than
        // a weapon are skipped.
        var fragment = DebrisDataManager.Debris.First(row => WeaponDataManager.GetWeaponData(row.ItemID) is { State: WeaponState.Locked });

        // As if a card had brought the last fragments of the gun.
        DebrisDataManager.CollcetDebris(fragment.ID, 1000);
        _world.UntilDealt();
        _world.TurnAll();
        Assert.False(_world.Pages.Active(PageName.NewWeaponPage));

        _world.Page.OnclickContinue();
        _world.Pages.Session.Frames(2);
        Assert.True(_world.Pages.Active(PageName.NewWeaponPage));
    }
}
