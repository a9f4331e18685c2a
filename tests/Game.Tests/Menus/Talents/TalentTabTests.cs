/*
 * Exercises the talent trees both through the opened panel and directly through TalentDataManager.
 * Tests of the panel first set the tutorial state, money, role and learnt points, then call Open,
 * then click and read the labels and data back. A tree's next point costs more with each point
 * already in it: 15, 21, 27 and so on. Unless the tutorial is marked as done before opening, the
 * panel starts it and gives the first talent away.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Menus.Weapons;

namespace Grimhold.Tests.Menus.Talents;

/// <summary>The talent tab over the shipped trees: rows, costs, upgrades, the dot, resets and the free first talent.</summary>
public sealed class TalentTabTests : IDisposable
{
    /// <summary>
    /// Filled by the factory handed to WeaponTabWorld, so it is null until that world asks for its
    /// overlay.
    /// </summary>
    private FakeTeachOverlay _overlay = null!;
    private readonly WeaponTabWorld _tab;

    public TalentTabTests() => _tab = new WeaponTabWorld(() => _overlay = FakeTeachOverlay.Create());

    public void Dispose() => _tab.Dispose();

    private FunctionPage _hub = null!;

    /// <summary>
    /// Selects the tab in the setup callback and runs 0.6 s so that the page has opened before a
    /// test touches it. It also keeps the page in _hub for the test that reads the hub's tree.
    /// </summary>
    private TalentPanel Open()
    {
        _hub = _tab.World.Ui.ShowPage<FunctionPage>(PageName.FunctionPage, page => page.CurrentTag = FunctionPageTag.Talent)!;
        var panel = _hub.PageList[(int)FunctionPageTag.Talent].Owner.GetComponent<TalentPanel>()!;
        _tab.World.Session.Seconds(0.6f);
        return panel;
    }

    private static TalentData Talent(int id) => TalentDataManager.GetTalentData(id)!;

    /// <summary>
    /// The setter writes the item's count directly, so a test can start from an exact balance.
    /// </summary>
    private static int Dna
    {
        get => ItemDataManager.GetCurrency(CommonDataType.DNA);
        set => ItemDataManager.GetCommonItem(CommonDataType.DNA)!.Count = value;
    }

    /// <summary>
    /// Must run before Open, otherwise the tutorial overlay appears and the first upgrade costs
    /// nothing.
    /// </summary>
    private void TutorialDone() => _tab.Global.FirstTalent = 0;

    /// <summary>
    /// Goes past the panel and adds one point per call. These points count as paid, so a later
    /// reset refunds them.
    /// </summary>
    private static void Learn(int id, int levels)
    {
        for (var i = 0; i < levels; i++) TalentDataManager.Upgrade(id);
    }

    [Fact]
    public void The_panel_lays_out_five_tiers_of_3_3_2_2_1_cells_with_the_first_talent_selected()
    {
        TutorialDone();
        var panel = Open();

        Assert.Equal([3, 3, 2, 2, 1], panel.Layers.Select(layer => layer.Skills.Count));
        Assert.Equal(101, panel.CurrentTalent!.ID);
        Assert.True(panel.Layers[0].Skills[0].SelectImage!.Owner.ActiveSelf);
        Assert.False(panel.Layers[0].Skills[1].SelectImage!.Owner.ActiveSelf);
        Assert.Equal(GameText.Get("LAYER_03"), panel.Layers[2].LayerName!.Value);
        Assert.Equal(GameText.Get("RESET"), panel.ResetButtonName!.Value);
        Assert.Equal("15", panel.UpgrageCostValue!.Value);
    }

    /// <summary>
    /// With five points in the tree, tier 2 opens exactly at its need of 5, while tier 3 still
    /// lacks points at 5 of 12. An open tier counts only its own points out of 15, so the same five
    /// read 5/15 in tier 1 and 0/15 in tier 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, "(0/5)")]
    [InlineData(4, 2, false, "(4/5)")]
    [InlineData(5, 2, true, "0/15")]
    [InlineData(5, 3, false, "(5/12)")]
    [InlineData(5, 1, true, "5/15")]
    public void A_tier_line_shows_its_own_points_when_open_and_the_trees_points_against_its_need_in_red_when_locked(
        int spentOnFirst, int tier, bool open, string tail)
    {
        Learn(101, System.Math.Min(spentOnFirst, 5));

        var (text, color) = TalentPanel.TierLine(1, tier, TalentDataManager.GetCurrentPoints(1, 0));

        Assert.EndsWith(tail, text);
        Assert.Equal(open ? TalentPanel.UnlockedTierColor : TalentPanel.LockedTierColor, color);
        Assert.Equal(!open, text.StartsWith(GameText.Get("NEED_TANLET_POINT"), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 0.55f)]
    [InlineData(1, 1f)]
    [InlineData(4, 1f)]
    [InlineData(5, 176f / 255f)]
    public void A_cell_is_grey_unlearnt_white_while_learning_and_gold_at_its_maximum(int level, float green)
    {
        var talent = Talent(101);
        Learn(101, level);

        // The green channel alone tells the three tints apart: 0.55, 1 and 176/255, about 0.69.
        Assert.Equal(green, TalentChild.TintOf(talent).G, 3);
    }

    [Theory]
    [InlineData(101, 0, "+0%")]
    [InlineData(101, 5, "+250%")]
    [InlineData(104, 1, "+3%")]
    [InlineData(103, 3, "+30%")]
    public void The_effect_reads_plus_value_times_a_hundredth_percent(int id, int level, string expected)
    {
        // Sets the level without an upgrade, so talent 104 can be read at level 1 although its
        // tier is still locked.
        Talent(id).Level = level;

        Assert.Equal(expected, TalentPanel.EffectText(Talent(id)));
    }

    [Fact]
    public void An_upgrade_pays_the_trees_next_point_and_a_shortfall_changes_nothing()
    {
        TutorialDone();
        // One short of the first point's cost of 15.
        Dna = 14;
        var panel = Open();

        panel.ClickOnUpgrade();
        Assert.Equal(0, Talent(101).Level);
        Assert.Equal(14, Dna);

        // Exactly the first two costs, so both upgrades pass and leave 0; the third point is then
        // priced at 27.
        Dna = 15 + 21;
        panel.ClickOnUpgrade();
        panel.ClickOnUpgrade();
        Assert.Equal(2, Talent(101).Level);
        Assert.Equal(0, Dna);
        Assert.Equal("27", panel.UpgrageCostValue!.Value);
    }

    [Fact]
    public void A_mastered_talent_reads_max_level_with_the_button_off_and_a_locked_one_hides_the_button()
    {
        TutorialDone();
        Learn(101, 5);
        Dna = 1000;
        var panel = Open();

        Assert.Equal(GameText.Get("LEVELMAX"), panel.UpgradeName!.Value);
        Assert.False(panel.UpgradeButton!.Interactable);
        Assert.False(panel.UpgradeCostObject!.ActiveSelf);
        panel.ClickOnUpgrade();
        Assert.Equal(5, Talent(101).Level);
        Assert.Equal(1000, Dna);

        // Tier and cell are counted from 1, so this is talent 107. Its tier needs 12 points and
        // the tree has 5, so neither the button nor a direct click may raise it.
        panel.SelectTalent(3, 1);
        Assert.False(panel.UpgradeButton.Owner.ActiveSelf);
        panel.ClickOnUpgrade();
        Assert.Equal(0, Talent(107).Level);
    }

    /// <summary>
    /// With five points the next costs 15 + 5 × 6 = 45. Talent 101 is full by then, so the dot
    /// stands for another talent that can be learnt.
    /// </summary>
    [Theory]
    [InlineData(0, 15, true)]
    [InlineData(0, 14, false)]
    [InlineData(5, 45, true)]
    [InlineData(5, 44, false)]
    public void The_dot_shows_while_a_learnable_talent_is_affordable_with_exactly_the_cost_held(int learnt, int dna, bool shown)
    {
        Learn(101, learnt);

        Assert.Equal(shown, TalentDataManager.CanAffordNextPoint(1, dna));
    }

    [Fact]
    public void A_full_tree_shows_no_dot_however_much_dna_is_held()
    {
        foreach (var talent in TalentDataManager.GetTalentTree(1)) Learn(talent.ID, talent.MaxLevel);

        // A cost of 0 means there is nothing left to buy, and must not be taken as a price that
        // any balance covers.
        Assert.Equal(0, TalentDataManager.GetUpgradeCost(1));
        Assert.False(TalentDataManager.CanAffordNextPoint(1, 100000));
    }

    /// <summary>
    /// Paid points return 0.9 × 15 = 13.5, cut to 13, and 0.9 × (15 + 21) = 32.4, cut to 32. A free
    /// first point refunds nothing but still raises the price of the second to 21, which gives
    /// 18.9, cut to 18.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 13)]
    [InlineData(2, 0, 32)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 18)]
    public void A_reset_gives_back_ninety_percent_of_the_dna_paid_truncated_and_nothing_for_the_free_point(
        int points, int free, int refund)
    {
        for (var i = 0; i < points; i++)
        {
            if (i < free) TalentDataManager.UpgradeFree(101);
            else TalentDataManager.Upgrade(101);
        }
        // Starting from zero, the balance after the reset is the refund alone.
        Dna = 0;

        Assert.Equal(refund, TalentDataManager.Reset(1));
        Assert.Equal(refund, Dna);
        Assert.Equal(0, TalentDataManager.GetCurrentPoints(1, 0));
        Assert.Equal(0, TalentDataManager.GetFreePoints(1));
        // The first tier needs no points and stays open, while the second locks again once the
        // tree is empty.
        Assert.True(Talent(102).Unlock);
        Assert.False(Talent(104).Unlock);
    }

    [Fact]
    public void The_reset_button_asks_100_diamonds_and_a_confirm_pays_them_and_resets_the_tree()
    {
        TutorialDone();
        Learn(101, 1);
        WeaponTabWorld.SetMoney(0, 150);
        Dna = 0;
        var panel = Open();
        // Moves the selection off talent 101, so the last check proves that the reset selects it
        // again.
        panel.SelectTalent(1, 2);

        panel.ClickOnReset();
        // The click only opens the prompt; nothing is reset until it is confirmed.
        Assert.Equal(1, Talent(101).Level);
        var prompt = (PayPromptPopup)_tab.World.Ui.GetPage(PageName.PayPromptPopup)!;
        prompt.OnclickSure();

        Assert.Equal(50, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(0, Talent(101).Level);
        Assert.Equal(13, Dna);
        Assert.Equal(101, panel.CurrentTalent!.ID);
    }

    [Fact]
    public void A_reset_short_of_diamonds_changes_nothing()
    {
        TutorialDone();
        Learn(101, 1);
        WeaponTabWorld.SetMoney(0, 99);
        var panel = Open();

        panel.ClickOnReset();
        ((PayPromptPopup)_tab.World.Ui.GetPage(PageName.PayPromptPopup)!).OnclickSure();

        Assert.Equal(99, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(1, Talent(101).Level);
    }

    [Fact]
    public void The_tutorial_gives_the_first_talent_free_ends_and_its_point_is_not_refunded()
    {
        // No DNA is held and the tutorial is left running, so the upgrade below can succeed only
        // as the free one.
        Dna = 0;
        var panel = Open();
        Assert.Same(_overlay, panel.curTeachPage);
        Assert.Equal(TeachUIType.Talent, _overlay.type);
        Assert.NotNull(_overlay.Button);

        panel.ClickOnUpgrade();

        Assert.Equal(1, Talent(101).Level);
        Assert.Equal(0, Dna);
        Assert.Equal(0, _tab.Global.FirstTalent);
        Assert.True(_overlay.Closed);
        Assert.Null(panel.curTeachPage);
        Assert.Equal(0, TalentDataManager.Reset(1));
    }

    [Fact]
    public void A_role_with_its_own_tree_sees_that_tree_and_the_hub_dot_follows_it()
    {
        TutorialDone();
        // The role must be set before opening, as the panel then shows tree 2. That tree has no
        // points yet, so 15 DNA pays for exactly one.
        PlayerDataManager.Player.Role = 1002;
        Dna = 15;
        var panel = Open();

        Assert.Equal(2, panel.TalentTreeID);
        Assert.Equal(201, panel.CurrentTalent!.ID);
        panel.ClickOnUpgrade();
        Assert.Equal(1, Talent(201).Level);
        Assert.Equal(0, Talent(101).Level);
        Assert.Equal(2, _hub.TreeeID);
    }
}
