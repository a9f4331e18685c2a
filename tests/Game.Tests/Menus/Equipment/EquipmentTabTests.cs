/*
 * Drives the equipment tab of the hub page through the states of a piece: locked, producible,
 * running, owned, worn and at its top level. Tests first arrange ownership, money and timers
 * through the static data managers, then call Open and Select, press the panel's handlers and read
 * both the panel and the managers. A running step is timed by a start stamp in Preferences, so
 * moving that stamp back stands in for waiting. The managers are shared static state, and most
 * checks look pieces up again by id.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Menus.Weapons;

namespace Grimhold.Tests.Menus.Equipment;

/// <summary>The equipment tab over the shipped pieces: buttons by state, sets, wearing, the filter, timers and the tutorial.</summary>
public sealed class EquipmentTabTests : IDisposable
{
    /// <summary>
    /// The first three ids form one complete set, which the set line and the tutorial rely on. The
    /// two gold pieces can be produced without being unlocked first.
    /// </summary>
    private const int Cap = 3001;
    private const int Coat = 3002;
    private const int Shoes = 3003;
    private const int GoldCap = 3004;
    private const int GoldCoat = 3005;

    /// <summary>
    /// Assigned by the factory handed to WeaponTabWorld, so it holds an overlay only once that
    /// factory has run.
    /// </summary>
    private FakeTeachOverlay _overlay = null!;
    private readonly WeaponTabWorld _tab;

    public EquipmentTabTests() => _tab = new WeaponTabWorld(() => _overlay = FakeTeachOverlay.Create());

    public void Dispose() => _tab.Dispose();

    /// <summary>
    /// Opens the hub with the equipment tab already chosen and returns its panel. The tutorial
    /// counter has to be zeroed before the page shows, because the panel would otherwise start the
    /// tutorial as it opens.
    /// </summary>
    private EquipmentPanel Open(bool tutorialDone = true)
    {
        if (tutorialDone) _tab.Global.FirstEquipMent = 0;
        var hub = _tab.World.Ui.ShowPage<FunctionPage>(PageName.FunctionPage, page => page.CurrentTag = FunctionPageTag.Equipment)!;
        var panel = hub.PageList[(int)FunctionPageTag.Equipment].Owner.GetComponent<EquipmentPanel>()!;
        _tab.World.Session.Seconds(0.6f);
        AdService.Settings = new AdSettings { InstantCompletion = true };
        return panel;
    }

    private static EquipmentData Piece(int id) => EquipmentDataManager.GetEquipmentData(id)!;

    /// <summary>
    /// Position in the manager's list. The tests use it for the panel's cards too, so both must
    /// keep the same order. A missing id gives -1.
    /// </summary>
    private static int IndexOf(int id) => EquipmentDataManager.Equipments.FindIndex(piece => piece.ID == id);

    /// <summary>
    /// Selecting slides the list, and 0.35 seconds lets the slide finish so that the labels belong
    /// to the new piece.
    /// </summary>
    private void Select(EquipmentPanel panel, int id)
    {
        panel.SelectEquipment(IndexOf(id));
        _tab.World.Session.Seconds(0.35f);
    }

    /// <summary>
    /// Collecting gives level 1 and each finished upgrade adds one, so a level of 4 needs three
    /// upgrades.
    /// </summary>
    private static void Own(int id, int level = 1)
    {
        EquipmentDataManager.Collect(id);
        for (var l = 1; l < level; l++) EquipmentDataManager.FinishUpgrade(id);
    }

    /// <summary>A running step of <paramref name="id"/> started so that <paramref name="secondsLeft"/> remain.</summary>
    private static void Running(int id, bool upgrade, double secondsLeft)
    {
        var piece = Piece(id);
        // The step is started before the stamp is written, so the stamp below is the one that
        // counts.
        if (upgrade) EquipmentDataManager.StartUpgrade(id);
        else EquipmentDataManager.StartFabricate(id);
        // Entry 0 of the time table is production and entry n is the upgrade from level n, hence
        // the current level as index for upgrades.
        var length = EquipmentPanel.StepPrice(piece.RequiredTime, upgrade ? piece.Level : 0);
        // The start is moved back by the time already spent. For a step of 1800 seconds with 100
        // left, the stamp lies 1700 seconds in the past.
        Preferences.SetInt(UITick.setItem + id, UITick.ToStored(UITick.getNowSec() - (long)System.Math.Round(length - secondsLeft)));
    }

    /// <summary>
    /// Reads 0 when no step is stamped, which is also what a finished or skipped step must leave
    /// behind.
    /// </summary>
    private static int Stamp(int id) => Preferences.GetInt(UITick.setItem + id, 0);

    private bool Short(int amount, CommonDataType currency) => _tab.ShowsShortage(amount, currency);

    /// <summary>
    /// The labels are text keys, translated by the test through GameText, so the rows hold in
    /// whichever language is loaded.
    /// </summary>
    public static TheoryData<string, string, bool, string?, bool, bool, bool, bool> ButtonRows => new()
    {
        // setup, main label, main pressable, upgrade label (null: hidden), upgrade pressable, buy, cost line, time line
        { "locked", "GAIN", true, null, false, true, false, false },
        { "ready", "PRODUCE", true, null, false, false, true, false },
        { "producing", "SPEEDUP", true, null, false, false, false, true },
        { "owned", "EQUIP", true, "UPGRADE", true, false, true, false },
        { "worn", "HAVEEQUIP", false, "UPGRADE", true, false, true, false },
        { "upgrading", "EQUIP", true, "SPEEDUP", true, false, false, true },
        { "max", "EQUIP", true, "LEVELMAX", false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(ButtonRows))]
    public void The_buttons_and_lines_follow_the_selected_pieces_state(
        string setup, string main, bool mainPressable, string? upgrade, bool upgradePressable, bool buy, bool cost, bool time)
    {
        // "locked" has no case because piece 3010 starts locked, and "ready" changes nothing
        // because the gold cap starts out producible. An upgrade needs an owned piece, so
        // "upgrading" owns it before the timer starts.
        switch (setup)
        {
            case "ready": break;
            case "producing": Running(GoldCap, upgrade: false, 100); break;
            case "owned": Own(GoldCap); break;
            case "worn": Own(GoldCap); PlayerDataManager.Equip(EquipmentPosition.Cap, GoldCap); break;
            case "upgrading": Own(GoldCap, 2); Running(GoldCap, upgrade: true, 100); break;
            case "max": Own(GoldCap, 5); break;
        }
        var panel = Open();
        Select(panel, setup == "locked" ? 3010 : GoldCap);

        Assert.Equal(GameText.Get(main), panel.EquipButtonName!.Value);
        Assert.Equal(mainPressable, panel.EquipButton!.Interactable);
        Assert.Equal(upgrade is not null, panel.UpgradeButton!.Owner.ActiveSelf);
        if (upgrade is not null)
        {
            Assert.Equal(GameText.Get(upgrade), panel.UpgradeButtonName!.Value);
            Assert.Equal(upgradePressable, panel.UpgradeButton.Interactable);
        }
        Assert.Equal(buy, panel.Buybtn!.Owner.ActiveSelf);
        Assert.Equal(cost, panel.CostRoot!.ActiveSelf);
        Assert.Equal(time, panel.TimeRoot!.ActiveSelf);
        // The price inside a button belongs to a running step only: on the main button during
        // production, on the upgrade button during an upgrade.
        Assert.Equal(setup == "producing", panel.EquipButtonCost!.ActiveSelf);
        Assert.Equal(setup == "upgrading", panel.UpgradeButtonCost!.ActiveSelf);
    }

    [Fact]
    public void The_cost_line_sits_at_the_centre_for_production_and_at_its_own_place_for_upgrades()
    {
        Own(Cap);
        var panel = Open();
        // The owned cap is the piece shown on opening, without a Select. At level 1 its next
        // upgrade costs entry 1 of the price table.
        Assert.Equal(panel.pos01, panel.CostRoot!.Transform.LocalPosition);
        Assert.Equal(Piece(Cap).RequiredPrice![1].ToString(), panel.CostValue!.Value);

        Select(panel, GoldCap);
        Assert.Equal(panel.pos02, panel.CostRoot.Transform.LocalPosition);
        Assert.Equal("2500", panel.CostValue.Value);
        // Guards the two position checks above, which would prove nothing if both places were the
        // same.
        Assert.NotEqual(panel.pos01, panel.pos02);
    }

    [Theory]
    [InlineData(0, "(0/3)", false)]
    [InlineData(2, "(2/3)", false)]
    [InlineData(3, "(3/3)", true)]
    public void The_set_line_counts_the_worn_pieces_and_turns_white_only_with_the_whole_set(int worn, string tail, bool white)
    {
        int[] set = [Cap, Coat, Shoes];
        foreach (var id in set) Own(id);
        // Wears the first pieces of the set in the order cap, coat, shoes, with SlotOf turning a
        // piece's part into its slot.
        for (var i = 0; i < worn; i++) PlayerDataManager.Equip(EquipmentPanel.SlotOf(Piece(set[i]).Part), set[i]);
        var panel = Open();

        Assert.EndsWith(tail, panel.SetTitle!.Value);
        Assert.Equal(GameText.Get("HEALTH") + " +10%", panel.SetAttributeValue!.Value);
        Assert.Equal(white ? EquipmentPanel.SetActiveColor : EquipmentPanel.SetInactiveColor, panel.SetAttributeValue.Color);
        // The cap is worn first and the shoes last, so the cap line changes from one worn piece on
        // and the shoes line only at three.
        Assert.Contains(GameText.Get(worn > 0 ? "HAVEEQUIPMENT" : "HAVEGOT"), panel.SetCapName!.Value);
        Assert.Contains(GameText.Get(worn == 3 ? "HAVEEQUIPMENT" : "HAVEGOT"), panel.SetShoesName!.Value);
    }

    [Theory]
    [InlineData(Cap, 1, "HEALTH", " +6")]
    [InlineData(Cap, 5, "HEALTH", " +16")]
    [InlineData(Shoes, 2, "MOVE_SPEED", " +4%")]
    [InlineData(3010, 0, "ATTACK", " +0%")]
    public void A_piece_value_is_flat_for_health_and_a_percentage_otherwise(int id, int level, string key, string tail)
    {
        // Level 0 leaves the piece uncollected, which is how the locked piece comes to show +0%.
        if (level > 0) Own(id, level);

        Assert.Equal(GameText.Get(key) + tail, EquipmentPanel.PieceValueText(Piece(id)));
    }

    [Theory]
    [InlineData(1, "HEALTH", " +10%")]
    [InlineData(3, "EXPLODE_DEFENSE", " +15%")]
    [InlineData(5, "HEALTH", " +20%")]
    public void A_set_bonus_reads_as_a_whole_percentage_for_every_type(int setId, string key, string tail) =>
        Assert.Equal(GameText.Get(key) + tail, EquipmentPanel.SetBonusText(EquipmentDataManager.GetSetData(setId)!));

    [Fact]
    public void Toughness_shows_current_and_maximum_health_times_a_hundred_and_only_for_health_pieces()
    {
        Own(Cap, 2);
        Own(Shoes);
        var panel = Open();
        // The cap gives 16 health at level 5, hence the maximum of 1600, and the 800 shown at
        // level 2 corresponds to 8.
        Assert.Equal(GameText.Get("TENACITY") + " 800/1600", panel.EquipmentPower!.Value);

        Select(panel, Shoes);
        Assert.False(panel.EquipmentPower.Owner.ActiveSelf);
    }

    [Fact]
    public void Wearing_fills_the_slot_of_the_pieces_part_clears_its_new_flag_for_good_and_blocks_wearing_it_again()
    {
        Own(Coat);
        var panel = Open();
        Select(panel, Coat);

        panel.ClickOnEquipButton();

        Assert.Equal(Coat, PlayerDataManager.Player.Coat);
        Assert.False(Piece(Coat).isNew);
        // The saved text is searched as well, since a flag cleared only in memory would return
        // with the next load. The search covers the whole save, so no other piece may be marked
        // new either.
        Assert.DoesNotContain(Preferences.GetString(EquipmentDataManager.SaveKey, ""), "\"isNew\":true");
        Assert.True(panel.EquipmentChildren[IndexOf(Coat)].EquipTag!.Owner.ActiveSelf);
        Assert.Equal(GameText.Get("HAVEEQUIP"), panel.EquipButtonName!.Value);
        Assert.False(panel.EquipButton!.Interactable);
        Assert.Same(Singleton<UiManager>.Instance!.GetSprite(Piece(Coat).Icon), panel.PlayerBagIcon!.Sprite);
        // The head slot still shows the add picture, so wearing a coat must fill its own slot and
        // leave the others alone.
        Assert.Same(panel.AddSprite, panel.PlayerHeadIcon!.Sprite);
    }

    [Fact]
    public void The_slot_filter_shows_that_parts_cards_keeps_the_selection_and_a_new_visit_shows_all_again()
    {
        var panel = Open();
        Select(panel, Coat);

        panel.ClickOnPlayerEquipment(3);
        var shown = panel.EquipmentChildren.Where(card => card.Owner.ActiveSelf).ToList();
        Assert.Equal(5, shown.Count);
        // Cards carry no part themselves, so each one is traced back through its index to the
        // piece it shows.
        Assert.All(shown, card => Assert.Equal(3, panel.EquipmentDatas[panel.EquipmentChildren.IndexOf(card)].Part));
        // The scroll root has to shrink to the visible cards, here five card widths, or the list
        // would scroll into empty space.
        Assert.Equal(5 * EquipmentPanel.CardWidth, panel.EquipmentRoot!.SizeDelta.X);
        // Filtering changes which cards are visible but not the current piece.
        Assert.Equal(Coat, panel.Current!.ID);
        Assert.Same(panel.ChooseGo[3], panel.ChooseImage!.Parent);

        // Showing all marks the show-all button, not the first slot.
        panel.ClickOnPlayerEquipment(0);
        Assert.Equal("ShowAll", panel.ChooseImage.Parent!.Owner.Name);
        Assert.Equal(15, panel.EquipmentChildren.Count(card => card.Owner.ActiveSelf));

        // A filter is set and the panel switched off and on, which is what a new visit does to it;
        // activation must reset the filter to 0.
        panel.ClickOnPlayerEquipment(2);
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        Assert.Equal(0, panel.Filter);
        Assert.True(panel.EquipmentChildren[0].Owner.ActiveSelf);
        Assert.Equal("ShowAll", panel.ChooseImage.Parent!.Owner.Name);
    }

    [Fact]
    public void Production_pays_gold_stamps_the_start_and_its_end_on_the_clock_makes_the_piece_owned_and_new()
    {
        // Exactly the price, so the gold must end at 0 and the boundary itself must be accepted.
        WeaponTabWorld.SetMoney(2500, 0);
        var panel = Open();
        Select(panel, GoldCap);

        panel.ClickOnEquipButton();
        Assert.Equal(EquipmentState.Producing, Piece(GoldCap).State);
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.NotEqual(0, Stamp(GoldCap));
        Assert.Equal(GameText.Get("PRODUCING"), panel.EquipmentChildren[IndexOf(GoldCap)].StateInfo!.Value);

        // Moves the start back far enough for the step to be over. The panel's timer notices this
        // only when frames run, hence the two frames after it.
        Preferences.SetInt(UITick.setItem + GoldCap, UITick.ToStored(UITick.getNowSec() - 1800));
        _tab.World.Session.Frames(2);

        Assert.Equal(EquipmentState.ReadyToUpgrade, Piece(GoldCap).State);
        Assert.Equal(1, Piece(GoldCap).Level);
        Assert.True(Piece(GoldCap).isNew);
        Assert.Equal(0, Stamp(GoldCap));
        Assert.True(panel.EquipmentChildren[IndexOf(GoldCap)].NewTag!.Owner.ActiveSelf);
    }

    [Fact]
    public void Production_short_of_gold_asks_for_the_shortfall_and_changes_nothing()
    {
        // One coin short of 2500, so the request must be for 1 gold and not for the full price.
        WeaponTabWorld.SetMoney(2499, 0);
        var panel = Open();
        Select(panel, GoldCap);

        panel.ClickOnEquipButton();

        Assert.Equal(EquipmentState.ReadyToProduce, Piece(GoldCap).State);
        Assert.Equal(2499, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.True(Short(1, CommonDataType.GOLD));
    }

    /// <summary>
    /// With 30 seconds left the skip costs 10 diamonds. Holding 10 pays it and leaves 0; holding 9
    /// changes nothing and asks for all 10, unlike a gold shortage, which asks only for the missing
    /// part.
    /// </summary>
    [Theory]
    [InlineData(30, 10, true)]
    [InlineData(30, 9, false)]
    public void A_skip_costs_diamonds_priced_from_the_stamp_clears_it_and_owns_the_piece_and_a_shortage_asks_the_whole_price(
        int left, int diamonds, bool paid)
    {
        _tab.Global.SpeedUpAdvertisementCount = 3;
        Running(GoldCap, upgrade: false, left);
        WeaponTabWorld.SetMoney(0, diamonds);
        var panel = Open();
        Select(panel, GoldCap);
        Assert.Equal("10", panel.EquipButtonCostValue!.Value);

        panel.ClickOnEquipButton();

        Assert.Equal(paid ? EquipmentState.ReadyToUpgrade : EquipmentState.Producing, Piece(GoldCap).State);
        Assert.Equal(paid ? 0 : diamonds, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(paid, Stamp(GoldCap) == 0);
        Assert.Equal(!paid, Short(10, CommonDataType.DIAMOND));
        // Paying with diamonds must not use up an advertisement skip.
        Assert.Equal(3, _tab.Global.SpeedUpAdvertisementCount);
    }

    [Fact]
    public void Upgrades_pay_each_levels_price_and_time_and_the_last_one_reaches_level_five_and_max()
    {
        Own(Cap, 4);
        // Entry 4 is the price of going from level 4 to 5, and the time table is read at the same
        // index below.
        var price = Piece(Cap).RequiredPrice![4];
        WeaponTabWorld.SetMoney(price, 0);
        var panel = Open();

        panel.ClickOnUpgradeButton();
        Assert.Equal(EquipmentState.Upgrading, Piece(Cap).State);
        Assert.Equal(GameTimeManager.ConvertToString(Piece(Cap).RequiredTime![4]), panel.TimeValue!.Value);
        Assert.Equal(panel.pos01, panel.TimeRoot!.Transform.LocalPosition);

        Preferences.SetInt(UITick.setItem + Cap, UITick.ToStored(UITick.getNowSec() - Piece(Cap).RequiredTime![4]));
        _tab.World.Session.Frames(2);

        Assert.Equal(5, Piece(Cap).Level);
        Assert.Equal(EquipmentState.AtMaxLevel, Piece(Cap).State);
        Assert.Equal(0, Stamp(Cap));
        Assert.Equal(GameText.Get("LEVELMAX"), panel.UpgradeButtonName!.Value);
        Assert.False(panel.UpgradeButton!.Interactable);
        // The flourish belongs to the hub, so the panel has to reach it through
        // FunctionPage.Instance.
        Assert.True(FunctionPage.Instance!.UpgradeEffect!.ActiveSelf);
    }

    [Fact]
    public void An_expiry_during_the_selection_slide_completes_the_piece_whose_line_it_was_and_not_the_new_one()
    {
        Running(GoldCap, upgrade: false, 100);
        Running(GoldCoat, upgrade: false, 500);
        var panel = Open();
        Select(panel, GoldCap);
        // The cap's step becomes overdue with no frame run before the next selection, so its
        // expiry is noticed while the list is already sliding to the coat. Completing whichever
        // piece is selected at that moment would finish the coat by mistake.
        Preferences.SetInt(UITick.setItem + GoldCap, UITick.ToStored(UITick.getNowSec() - 100000));

        panel.SelectEquipment(IndexOf(GoldCoat));
        _tab.World.Session.Seconds(0.35f);

        Assert.Equal(EquipmentState.ReadyToUpgrade, Piece(GoldCap).State);
        Assert.Equal(EquipmentState.Producing, Piece(GoldCoat).State);
        // Once the slide is over, the timer must have moved on to the coat's own job.
        Assert.Same(Piece(GoldCoat), panel.Timer!.Job!.Item);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Buying_with_exactly_the_unlock_price_owns_the_piece_and_one_less_asks_for_the_shortfall(int less, bool owned)
    {
        var piece = Piece(3010); // Commando cap, sold for diamonds
        // The two rows sit on either side of the boundary: the full price leaves 0 diamonds, and
        // one less leaves the purse untouched and asks for 1.
        WeaponTabWorld.SetMoney(0, piece.UnlockPrice - less);
        var panel = Open();
        Select(panel, 3010);

        panel.OnclickBuy();

        Assert.Equal(owned ? EquipmentState.ReadyToUpgrade : EquipmentState.Locked, piece.State);
        Assert.Equal(owned ? 0 : piece.UnlockPrice - 1, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(!owned, Short(1, CommonDataType.DIAMOND));
        Assert.Same(Singleton<UiManager>.Instance!.SpecialIcon((int)CommonDataType.DIAMOND), panel.CostTypeImg!.Sprite);
    }

    [Fact]
    public void Get_on_a_locked_piece_lists_where_it_is_found()
    {
        _tab.Global.isDebug = false;
        var panel = Open();
        Select(panel, 3010);

        // On a locked piece the main button buys nothing; it opens the popup that lists the
        // piece's sources, and the state stays as it was.
        panel.ClickOnEquipButton();

        Assert.Equal(EquipmentState.Locked, Piece(3010).State);
        Assert.Equal([0, 2], ((LackOfMeterialPopup)_tab.World.Ui.GetPage(PageName.LackOfMeterialPopup)!).DropWay);
    }

    [Fact]
    public void A_piece_left_ready_to_collect_is_collected_through_the_manager_when_shown()
    {
        // Finishing production directly on the manager leaves the piece waiting to be collected.
        // No button is pressed afterwards, so showing the piece has to do the collecting.
        EquipmentDataManager.FinishFabricate(GoldCap);
        var panel = Open();

        Select(panel, GoldCap);

        Assert.Equal(EquipmentState.ReadyToUpgrade, Piece(GoldCap).State);
        Assert.Equal(1, Piece(GoldCap).Level);
        Assert.Contains("\"State\":4", Preferences.GetString(EquipmentDataManager.SaveKey, ""));
    }

    [Fact]
    public void The_tutorial_points_at_the_cap_coat_and_shoes_in_turn_and_ends_with_the_bar_back_and_the_overlay_closed()
    {
        // The pieces must be owned before the tab opens, otherwise the tutorial waits instead of
        // starting.
        foreach (var id in EquipmentPanel.TutorialPieces) Own(id);
        _tab.World.Ui.ShowTopBar(true);
        var panel = Open(tutorialDone: false);

        Assert.Same(_overlay, panel.curTeachPage);
        Assert.Equal(TeachUIType.Equipment, _overlay.type);
        Assert.Equal(GameText.Get("EQUIP"), _overlay.Guide02Txt!.Value);
        Assert.False(panel.Buttons!.Enabled);
        // The counter starts at 3 and falls by one with each worn piece, reaching 0 when the
        // tutorial is done.
        int[] expected = [2, 1, 0];
        for (var step = 0; step < 3; step++)
        {
            // Select is never called here: the panel has to move on to the next piece by itself
            // after each press.
            Assert.Equal(step, panel.SelectIndex);
            Assert.False(_overlay.Button!.ActiveSelf);
            panel.ClickOnEquipButton();
            Assert.Equal(expected[step], _tab.Global.FirstEquipMent);
            // The text is checked only while a step remains, because the third press closes the
            // overlay.
            if (step < 2) Assert.Equal(GameText.Get("GUIDETEXT_05"), _overlay.Guide02Txt.Value);
        }

        Assert.Equal([Cap, Coat, Shoes], new[] { PlayerDataManager.Player.Cap, PlayerDataManager.Player.Coat, PlayerDataManager.Player.Shoes });
        Assert.True(_overlay.Closed);
        Assert.Null(panel.curTeachPage);
        Assert.True(_tab.World.Ui.CanBack);
        Assert.True(panel.Buttons.Enabled);
    }

    [Fact]
    public void Reached_before_the_pieces_are_granted_the_tutorial_waits_with_the_bar_usable()
    {
        _tab.World.Ui.ShowTopBar(true);
        // Back is disabled beforehand, so CanBack below proves that opening the tab turned it on
        // again. Without that the player would be stuck on a page with no tutorial to follow.
        _tab.World.Ui.SetTopEnable(false, false);
        var panel = Open(tutorialDone: false);

        Assert.Null(panel.curTeachPage);
        // The counter keeps its starting value, so the tutorial is still due once the pieces are
        // there.
        Assert.Equal(3, _tab.Global.FirstEquipMent);
        Assert.True(_tab.World.Ui.CanBack);
        Assert.Equal(0, panel.SelectIndex);
    }
}
