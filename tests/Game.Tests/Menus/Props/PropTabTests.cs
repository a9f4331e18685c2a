/*
 * Drives the prop panel inside the hub's FunctionPage and checks its buttons, equip slots,
 * production batches, skip videos and tutorial step. A test first arranges stock, slots, money or
 * a running batch through the helpers, then calls Open, and only then clicks. Time has two
 * sources: Clock.Advance moves the clock that batches are measured on, while Session runs frames
 * and so carries animations and videos forward. Player, prop and ad state is reached through
 * static managers, so the WeaponTabWorld made in the constructor and disposed after each test
 * frames all of it.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Menus.Weapons;

namespace Grimhold.Tests.Menus.Props;

/// <summary>The prop tab over the shipped props: buttons by state and stock, slots and swaps, batches, skips and the grenade step.</summary>
public sealed class PropTabTests : IDisposable
{
    /// <summary>
    /// Prop ids as constants, because attribute arguments such as InlineData accept nothing else.
    /// They are ids, not list positions; IndexOf converts them.
    /// </summary>
    private const int Medkit = 4001;
    private const int Adrenaline = 4002;
    private const int Grenade = 4003;
    private const int Landmine = 4004;

    /// <summary>
    /// Filled by the callback that the constructor hands to WeaponTabWorld, so it is null until
    /// that callback has run.
    /// </summary>
    private FakeTeachOverlay _overlay = null!;
    private readonly WeaponTabWorld _tab;

    public PropTabTests() => _tab = new WeaponTabWorld(() => _overlay = FakeTeachOverlay.Create());

    public void Dispose() => _tab.Dispose();

    /// <summary>
    /// Set by Open and null before it; kept so that a test can switch tabs afterwards.
    /// </summary>
    private FunctionPage _hub = null!;

    /// <summary>
    /// Shows the hub on the prop tab and returns its panel. Setting FirstShouLei to 0 keeps the
    /// grenade step from starting, and the 0.6 seconds let the opening finish. The ad settings are
    /// overwritten with instant completion here, so a test that needs a video with a length must
    /// set its own after this call.
    /// </summary>
    private PropPanel Open(bool tutorialDone = true, bool settle = true)
    {
        if (tutorialDone) _tab.Global.FirstShouLei = 0;
        _hub = _tab.World.Ui.ShowPage<FunctionPage>(PageName.FunctionPage, page => page.CurrentTag = FunctionPageTag.Prop)!;
        var panel = _hub.PageList[(int)FunctionPageTag.Prop].Owner.GetComponent<PropPanel>()!;
        if (settle) _tab.World.Session.Seconds(0.6f);
        AdService.Settings = new AdSettings { InstantCompletion = true };
        return panel;
    }

    private static PropData Prop(int id) => PropDataManager.GetPropData(id)!;

    /// <summary>
    /// SelectProp and PropChildren work by position in the list, so ids pass through here. An id
    /// that is not in the list gives -1.
    /// </summary>
    private static int IndexOf(int id) => PropDataManager.Props.FindIndex(prop => prop.ID == id);

    /// <summary>
    /// Selects by id, then runs 0.35 seconds so that the checks see the settled selection.
    /// </summary>
    private void Select(PropPanel panel, int id)
    {
        panel.SelectProp(IndexOf(id));
        _tab.World.Session.Seconds(0.35f);
    }

    /// <summary>
    /// Writes both slots straight to the player data, without the panel; 0 stands for an empty
    /// slot. Call it before Open when the opening selection matters.
    /// </summary>
    private static void Slots(int prop1, int prop2)
    {
        PlayerDataManager.Equip(EquipmentPosition.Prop1, prop1);
        PlayerDataManager.Equip(EquipmentPosition.Prop2, prop2);
    }

    /// <summary>
    /// Puts a prop in the middle of a batch by moving its start into the past. For a 600 second
    /// batch with 100 left, the start becomes now minus 500. The stamp is written after
    /// StartFabricate so that the backdated value is the one that remains.
    /// </summary>
    private static void Producing(int id, double secondsLeft)
    {
        PropDataManager.StartFabricate(id);
        var started = UITick.getNowSec() - (long)System.Math.Round(Prop(id).FabricateTime - secondsLeft);
        Preferences.SetInt(UITick.setItem + id, UITick.ToStored(started));
    }

    private bool Short(int amount, CommonDataType currency) => _tab.ShowsShortage(amount, currency);

    /// <summary>
    /// The setup names are compared as strings in the test. A name with no branch there ends up as
    /// an unlocked prop with its stock untouched, which is how "ready" works.
    /// </summary>
    public static TheoryData<string, string, string?, bool, bool, bool> ButtonRows => new()
    {
        // setup, equip label, produce label (null: hidden), produce pressable, cost line, time line
        { "locked none", "GOTOGAIN", null, false, false, false },
        { "locked with stock", "EQUIP", null, false, false, false },
        { "ready", "EQUIP", "PRODUCE X2", true, true, false },
        { "full", "EQUIP", "NUM_FULL", false, true, false },
        { "producing", "EQUIP", "SPEEDUP", true, false, true },
    };

    [Theory]
    [MemberData(nameof(ButtonRows))]
    public void The_buttons_and_lines_follow_the_selected_props_state_and_stock(
        string setup, string equip, string? produce, bool pressable, bool cost, bool time)
    {
        // The state is arranged before Open, so the panel meets it as existing state and not as a
        // change.
        var landmine = Prop(Landmine);
        if (setup == "locked with stock") landmine.Count = 2;
        if (setup != "locked none" && setup != "locked with stock") PropDataManager.Unlock(Landmine);
        if (setup == "full") landmine.Count = landmine.LimitCount;
        if (setup == "producing") Producing(Landmine, 100);
        var panel = Open();
        Select(panel, Landmine);

        Assert.Equal(GameText.Get(equip), panel.EquipButtonName!.Value);
        Assert.Equal(produce is not null, panel.FabricateButton!.Owner.ActiveSelf);
        if (produce is not null)
        {
            // "PRODUCE X2" is a text key plus a literal tail: only PRODUCE is looked up and " X2"
            // is appended. The other labels are looked up whole.
            var label = produce.StartsWith("PRODUCE", StringComparison.Ordinal) ? GameText.Get("PRODUCE") + produce["PRODUCE".Length..] : GameText.Get(produce);
            Assert.Equal(label, panel.FabricateButtonName!.Value);
            Assert.Equal(pressable, panel.FabricateButton.Interactable);
        }
        Assert.Equal(cost, panel.CostRoot!.ActiveSelf);
        Assert.Equal(time, panel.TimeRoot!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(0, false, true)]
    public void A_running_batch_offers_a_video_while_skip_videos_are_left_and_the_diamond_price_after(int videos, bool ad, bool badge)
    {
        // Set explicitly, since the number of videos left decides between the two offers: 3 shows
        // the video mark, 0 the diamond badge.
        _tab.Global.SpeedUpAdvertisementCount = videos;
        Producing(Medkit, 30);
        var panel = Open();

        Assert.Equal(ad, panel.ProduceADImageGo!.ActiveSelf);
        Assert.Equal(badge, panel.FabricateButtonCost!.ActiveSelf);
        // The price text is expected in both rows, also in the one where the badge is inactive.
        Assert.Equal("10", panel.FabricateButtonCostValue!.Value);
    }

    [Theory]
    [InlineData(PropType.MEDKIT, "REP_LIFE", "", "20")]
    [InlineData(PropType.GRENADE, "CREATE", "DAMAGEES", "300")]
    [InlineData(PropType.TURRET, "Duration", "", "20s")]
    public void The_effect_line_names_heal_damage_or_duration_by_kind(PropType type, string key, string second, string value)
    {
        var prop = PropDataManager.Props.Find(p => p.Type == type)!;

        var (name, shown) = PropPanel.EffectLine(prop)!.Value;

        // The grenade's name is two texts joined with nothing between them; the other kinds use a
        // single key.
        Assert.Equal(GameText.Get(key) + (second == "" ? "" : GameText.Get(second)), name);
        Assert.Equal(value, shown);
    }

    [Theory]
    [InlineData(0, PropInfoChild.EmptyIconAlpha)]
    [InlineData(5, 1f)]
    public void A_cells_icon_fades_while_none_are_owned_whatever_the_lock(int locked, float alpha)
    {
        // Despite its name, the parameter is the stock given to a locked prop. With 5 owned its
        // icon is opaque although it is locked, and the unlocked medkit fades because it has none.
        Prop(Adrenaline).Count = locked;
        Prop(Medkit).Count = 0;
        var panel = Open();

        Assert.Equal(alpha, panel.PropChildren[IndexOf(Adrenaline)].Icon!.Color.A, 3);
        Assert.Equal(PropInfoChild.EmptyIconAlpha, panel.PropChildren[IndexOf(Medkit)].Icon!.Color.A, 3);
    }

    /// <summary>
    /// In the first row slot 1 holds the grenade and slot 2 the medkit; putting the medkit in slot
    /// 1 sends the grenade to slot 2. In the second row slot 1 is empty, so the swap leaves slot 2
    /// empty. The landmine in the fourth row comes from neither slot, so it just replaces the
    /// medkit.
    /// </summary>
    [Theory]
    // prop1, prop2, chosen slot (0: slot 1), equipped → prop1, prop2
    [InlineData(Grenade, Medkit, 0, Medkit, Medkit, Grenade)]
    [InlineData(0, Medkit, 0, Medkit, Medkit, 0)]
    [InlineData(Grenade, Medkit, 1, Grenade, Medkit, Grenade)]
    [InlineData(Grenade, Medkit, 1, Landmine, Grenade, Landmine)]
    [InlineData(Grenade, 0, 1, Medkit, Grenade, Medkit)]
    public void Equipping_fills_the_chosen_slot_and_a_prop_taken_from_the_other_slot_swaps(
        int prop1, int prop2, int slot, int equipped, int expect1, int expect2)
    {
        // The landmine starts locked and without this could not be worn in the row that equips it.
        PropDataManager.Unlock(Landmine);
        Slots(prop1, prop2);
        _tab.Global.selectProp = slot;
        var panel = Open();
        Select(panel, equipped);

        panel.ClickOnEquipButton();

        Assert.Equal((expect1, expect2), (PlayerDataManager.Player.Prop1, PlayerDataManager.Player.Prop2));
        // Every cell's tag is current at once, whichever slot was chosen.
        for (var i = 0; i < panel.PropChildren.Count; i++)
        {
            // PropDataList and PropChildren run in the same order, so one index gives both a cell
            // and the prop it shows.
            var id = panel.PropDataList[i].ID;
            Assert.Equal(id == expect1 || id == expect2, panel.PropChildren[i].EquipTag!.Owner.ActiveSelf);
        }
    }

    [Fact]
    public void A_locked_prop_with_stock_can_be_worn_and_one_with_none_leaves_the_slots_alone()
    {
        Slots(Grenade, Medkit);
        _tab.Global.isDebug = false;
        // One piece of stock is enough to wear the prop although it is still locked.
        Prop(Adrenaline).Count = 1;
        var panel = Open();
        Select(panel, Adrenaline);
        panel.ClickOnEquipButton();
        Assert.Equal(Adrenaline, PlayerDataManager.Player.Prop1);

        // The landmine is locked and has no stock, so this click must open the shortage popup and
        // change neither slot.
        Select(panel, Landmine);
        panel.SelectEquipPosition(2);
        panel.ClickOnEquipButton();
        Assert.Equal((Adrenaline, Medkit), (PlayerDataManager.Player.Prop1, PlayerDataManager.Player.Prop2));
        Assert.Equal(0, panel.chooseIndex);
        Assert.Equal(PropState.Locked, Prop(Landmine).State);
        Assert.Equal([1, 2], ((LackOfMeterialPopup)_tab.World.Ui.GetPage(PageName.LackOfMeterialPopup)!).DropWay);
    }

    /// <summary>
    /// The slot column counts from 0: with grenade and medkit worn, 0 selects the grenade and 1 the
    /// medkit. In the rows where the chosen slot is empty the panel lands on the medkit.
    /// </summary>
    [Theory]
    // prop1, prop2, chosen slot → selected prop
    [InlineData(0, Medkit, 0, Medkit)]
    [InlineData(Grenade, 0, 1, Medkit)]
    [InlineData(Grenade, Medkit, 0, Grenade)]
    [InlineData(Grenade, Medkit, 1, Medkit)]
    public void The_panel_opens_on_the_chosen_slots_prop_while_slot_two_holds_one_and_on_the_first_otherwise(
        int prop1, int prop2, int slot, int selected)
    {
        Slots(prop1, prop2);
        _tab.Global.selectProp = slot;

        var panel = Open();

        Assert.Equal(selected, panel.Current!.ID);
        Assert.Equal(panel.ScrollX(panel.SelectIndex), panel.PropRoot!.AnchoredPosition.X);
        Assert.True(panel.PropChildren[panel.SelectIndex].SelectImage!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_batch_pays_gold_and_its_end_on_the_clock_adds_the_batch_marked_new()
    {
        // Exactly the price of a grenade batch, so the balance must be 0 once it has started.
        WeaponTabWorld.SetMoney(800, 0);
        var panel = Open();
        Select(panel, Grenade);
        var before = Prop(Grenade).Count;

        panel.ClickOnFabricateButton();
        Assert.Equal(PropState.Producing, Prop(Grenade).State);
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(GameTimeManager.ConvertToString(600), panel.TimeValue!.Value);

        // The clock jumps over the whole 600 second batch; the two frames then give the running
        // panel the chance to notice that it is over.
        _tab.World.Clock.Advance(600);
        _tab.World.Session.Frames(2);

        Assert.Equal(PropState.ReadyToProduce, Prop(Grenade).State);
        Assert.Equal(before + 3, Prop(Grenade).Count);
        Assert.True(Prop(Grenade).isNew);
        Assert.True(panel.PropChildren[IndexOf(Grenade)].NewTag!.Owner.ActiveSelf);
        Assert.False(panel.TimeRoot!.ActiveSelf);
    }

    [Fact]
    public void A_batch_short_of_gold_asks_for_the_shortfall_and_starts_nothing()
    {
        // A medkit batch costs 600 and the panel opens on the medkit, so one coin is missing and
        // the popup asks for 1.
        WeaponTabWorld.SetMoney(599, 0);
        var panel = Open();

        panel.ClickOnFabricateButton();

        Assert.Equal(PropState.ReadyToProduce, Prop(Medkit).State);
        Assert.True(Short(1, CommonDataType.GOLD));
    }

    /// <summary>
    /// With 9 of 10 diamonds the popup asks for the full 10 and not for the missing 1, unlike the
    /// gold shortage of a batch. The batch keeps running in that case.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Without_skip_videos_a_skip_costs_the_diamond_price_from_the_stamp_and_a_shortage_asks_the_whole_price(int diamonds, bool paid)
    {
        _tab.Global.SpeedUpAdvertisementCount = 0;
        Producing(Medkit, 30);
        WeaponTabWorld.SetMoney(0, diamonds);
        var panel = Open();
        var before = Prop(Medkit).Count;

        panel.ClickOnFabricateButton();

        Assert.Equal(paid ? before + 3 : before, Prop(Medkit).Count);
        Assert.Equal(paid ? PropState.ReadyToProduce : PropState.Producing, Prop(Medkit).State);
        Assert.Equal(!paid, Short(10, CommonDataType.DIAMOND));
    }

    [Fact]
    public void A_skip_video_spends_one_of_the_days_videos_and_grants_the_batch_when_watched()
    {
        Producing(Medkit, 300);
        var panel = Open();
        var before = Prop(Medkit).Count;

        // Open has made videos complete at once, so two frames are enough for the reward to
        // arrive.
        panel.ClickOnFabricateButton();
        _tab.World.Session.Frames(2);

        Assert.Equal(2, _tab.Global.SpeedUpAdvertisementCount);
        Assert.Equal(before + 3, Prop(Medkit).Count);
        Assert.Equal(PropState.ReadyToProduce, Prop(Medkit).State);
    }

    [Fact]
    public void A_batch_that_finishes_under_a_skip_video_is_granted_once()
    {
        // One second is left on the batch while the video lasts two, so the batch runs out with
        // the video still showing.
        Producing(Medkit, 1);
        var panel = Open();
        // Has to follow Open, which would otherwise put instant completion back.
        AdService.Settings = new AdSettings { RewardedSeconds = 2f };
        var before = Prop(Medkit).Count;

        panel.ClickOnFabricateButton();
        _tab.World.Clock.Advance(2);
        // Runs past the end of the 2 second video, so its reward callback has had its turn.
        // Granting the batch twice would show as 6 more instead of 3.
        _tab.World.Session.Seconds(2.5f);

        Assert.False(AdService.IsShowing);
        Assert.Equal(before + 3, Prop(Medkit).Count);
    }

    [Fact]
    public void A_late_skip_video_finishes_the_prop_it_was_asked_for_and_never_unlocks_the_one_selected_since()
    {
        // An hour is left, so within this short test the batch can only be finished by the video.
        Producing(Medkit, 3600);
        var panel = Open();
        AdService.Settings = new AdSettings { RewardedSeconds = 1f };
        var before = Prop(Medkit).Count;

        panel.ClickOnFabricateButton();
        _tab.World.Session.Seconds(0.1f);
        // The selection changes about 0.1 seconds into a 1 second video, so the reward arrives
        // while another prop is selected. It must go to the medkit, and the locked adrenaline must
        // stay as it was.
        panel.SelectProp(IndexOf(Adrenaline));
        _tab.World.Session.Seconds(1.5f);

        Assert.Equal(before + 3, Prop(Medkit).Count);
        Assert.Equal(PropState.Locked, Prop(Adrenaline).State);
        Assert.Equal(0, Prop(Adrenaline).Count);
    }

    [Fact]
    public void The_grenade_step_equips_the_third_prop_into_slot_one_and_hands_the_overlay_to_the_back_button()
    {
        _tab.World.Ui.ShowTopBar(true);
        // The tutorial value is left as the profile has it, which lets the grenade step start
        // during the settling time.
        var panel = Open(tutorialDone: false);

        Assert.Same(_overlay, panel.curTeachPage);
        Assert.Equal(TeachUIType.Prop, _overlay.type);
        Assert.Equal(Grenade, panel.Current!.ID);
        Assert.Equal(0, panel.chooseIndex);
        // Back stays blocked until the grenade is equipped, so the player cannot leave in the
        // middle of the step.
        Assert.False(_tab.World.Ui.CanBack);
        Assert.False(_overlay.Button!.ActiveSelf);

        panel.ClickOnEquipButton();

        Assert.Equal(Grenade, PlayerDataManager.Player.Prop1);
        Assert.Equal(1, _tab.Global.FirstShouLei);
        // The same overlay object is turned over to the top bar. The last entry in Refreshes shows
        // that it was also redrawn for the new type and not merely assigned it.
        Assert.Equal(TeachUIType.TopBar, _overlay.type);
        Assert.Equal(TeachUIType.TopBar, _overlay.Refreshes[^1]);
        Assert.True(_tab.World.Ui.CanBack);
        Assert.True(panel.Buttons!.Enabled);
    }

    [Fact]
    public void A_new_profile_opens_the_first_prop_tab_on_the_first_prop_and_the_bar_is_never_left_blocked()
    {
        _tab.World.Ui.ShowTopBar(true);
        Assert.Equal((0, Medkit), (PlayerDataManager.Player.Prop1, PlayerDataManager.Player.Prop2));
        // Nothing is run after opening, so the next two checks see the panel before any frame
        // could correct its selection or free the bar.
        var panel = Open(tutorialDone: true, settle: false);
        Assert.Equal(0, panel.SelectIndex);
        Assert.True(_tab.World.Ui.CanBack);

        // With 2 the step is due again. Switching the panel's object off and on makes it go
        // through its enabling once more, and the step then blocks the back button.
        _tab.Global.FirstShouLei = 2;
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        _tab.World.Session.Seconds(0.6f);
        Assert.False(_tab.World.Ui.CanBack);

        // Leaving the tab (a tab switch, back) gives the bar back.
        _hub.SelectPageTag((int)FunctionPageTag.Weapon);
        Assert.True(_tab.World.Ui.CanBack);
    }
}
