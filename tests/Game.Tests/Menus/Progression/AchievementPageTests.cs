/*
 * Covers the achievement page from its grid layout to claiming awards. Progress is reported to
 * AchievementDataManager, the page builds one cell per record, and GetAward on a cell pays the
 * current stage and moves the record on to its next one. A claim sorts the shared list again and
 * the cells follow it, so a cell belongs to a position and not to an achievement. Tests therefore
 * look up a record's cell again after each claim.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Progression;

public sealed class AchievementPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private AchievementPage Open()
    {
        _world.Ui.ShowPage(PageName.AchievementPage);
        return _world.Page<AchievementPage>(PageName.AchievementPage);
    }

    /// <summary>
    /// Cells stand in the same order as the manager's list, so a record's index there finds its
    /// cell. The result is only good until the next claim, which may reorder the list.
    /// </summary>
    private static AchievementChild CellOf(AchievementPage page, AchievementData record) =>
        page.AchievementChildren[AchievementDataManager.Achievements.IndexOf(record)];

    /// <summary>
    /// A part counts as shown only if it exists and its parents are active too, so a part inside a
    /// hidden cell is not shown.
    /// </summary>
    private static bool Shown(Component? part) => part is not null && part.Owner.ActiveInHierarchy;

    private static AchievementData Levels => AchievementDataManager.GetAchievementData(AchievementType.PASS_CHECKPOINT)!;

    [Fact]
    public void One_cell_per_achievement_named_by_id_in_a_grid_two_rows_high()
    {
        var page = Open();
        var n = AchievementDataManager.Achievements.Count;
        var grid = page.AchievementRoot!.Owner.GetComponent<GridLayoutGroup>()!;

        Assert.Equal(n, page.AchievementChildren.Count);
        Assert.Equal("#001", page.AchievementChildren[0].Owner.Name);
        // Two rows need half as many columns, rounded up: 7 cells take 4. The width then has one
        // gap fewer than columns and only the left padding.
        var columns = n / 2 + n % 2;
        Assert.Equal(columns * grid.CellSize.X + (columns - 1) * grid.Spacing.X + grid.Padding.Left, page.AchievementRoot.SizeDelta.X);
        Assert.Equal(2, AchievementPage.GetUnitNum(grid, isHorizontal: true));
        Assert.Equal(GameText.Get("ACHIEVEMENT"), page.TitleText!.Value);
    }

    // The first achievement's stages: targets 5, 12, 24; awards 20 diamonds, 40 diamonds, a silver key.
    [Theory]
    [InlineData(1, new[] { 7 }, true, 20, 1, "7/12")]
    [InlineData(1, new[] { 13 }, true, 20, 1, null)]
    [InlineData(1, new[] { 3 }, false, 0, 0, "3/5")]
    [InlineData(2, new[] { 6, 2 }, false, 0, 0, "2/5")]
    [InlineData(2, new[] { 2, 6 }, true, 20, 1, "6/12")]
    public void A_stage_is_claimable_only_while_its_target_is_met_and_pays_once(int tag, int[] reports, bool button, int diamonds, int level, string? progressAfter)
    {
        // The tag decides how reports are taken. With tag 2 the latest one replaces the value: 6
        // then 2 ends at 2 of 5, with nothing to claim, while 2 then 6 ends at 6 and pays.
        Levels.Tag = tag;
        foreach (var value in reports) AchievementDataManager.SetAchievementValue(AchievementType.PASS_CHECKPOINT, value);
        var page = Open();
        var cell = CellOf(page, Levels);
        var before = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

        Assert.Equal(button, Shown(cell.AwardButton));
        Assert.Equal(!button, Shown(cell.ProgressText));
        // Called even when no button is shown, so the unclaimable rows prove that the claim itself
        // checks the target.
        cell.GetAward(Levels);

        Assert.Equal(before + diamonds, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(level, Levels.Level);
        Assert.Equal(diamonds > 0, _world.Active(PageName.AwardPopup));
        // The list may have been sorted again by the claim, so the cell is looked up anew.
        cell = CellOf(page, Levels);
        Assert.Equal(progressAfter is null, Shown(cell.AwardButton));
        // Null means that the next stage is already met: 13 passes both 5 and 12, so the button
        // stays and a second claim would rightly pay.
        if (progressAfter is null) return;
        Assert.Equal(progressAfter, cell.ProgressText!.Value);
        // A second press of a stage no longer owed pays nothing.
        cell.GetAward(Levels);
        Assert.Equal((before + diamonds, level), (ItemDataManager.GetCurrency(CommonDataType.DIAMOND), Levels.Level));
    }

    [Fact]
    public void A_claim_resorts_the_list_and_every_cell_follows_its_position()
    {
        // Both achievements now have a stage to claim. After its claim this one stands at 6 of 12
        // and is merely running, so it must drop behind the headshots.
        AchievementDataManager.SetAchievementValue(AchievementType.PASS_CHECKPOINT, 6);
        AchievementDataManager.SetAchievementValue(AchievementType.HEADSHOT, 60);
        var page = Open();
        Assert.Same(Levels, page.AchievementChildren[0].data);

        page.AchievementChildren[0].GetAward(Levels);

        // The claimed one falls behind the one still waiting, among the running ones by ID.
        var list = AchievementDataManager.Achievements;
        Assert.Equal(AchievementType.HEADSHOT, list[0].Type);
        Assert.Equal(list.Select(a => a.ID), page.AchievementChildren.Select(c => c.data!.ID));
        Assert.True(Shown(page.AchievementChildren[0].AwardButton));
    }

    [Fact]
    public void A_finished_achievement_shows_its_last_award_and_target_and_moves_to_the_end()
    {
        var record = AchievementDataManager.GetAchievementData(AchievementType.USE_GRENADE)!;
        AchievementDataManager.SetAchievementValue(AchievementType.USE_GRENADE, 500);
        // EarnAward returns true for each stage it pays and false once none is owed, so the empty
        // loop runs through all the stages. The 500 reported above is enough for the last one.
        while (AchievementDataManager.EarnAward(record))
        {
        }
        var page = Open();
        var cell = page.AchievementChildren[^1];

        Assert.Same(record, cell.data);
        Assert.True(Shown(cell.Compeleted));
        Assert.Equal(GameText.Get("COMPELETED"), cell.Compeleted!.Value);
        Assert.False(Shown(cell.AwardButton));
        Assert.False(Shown(cell.AwardCount));
        Assert.False(Shown(cell.ProgressText));
        // The placeholder must have been replaced, here by the last target, since a finished
        // record has no next stage to describe.
        Assert.DoesNotContain("#value#", cell.Describe!.Value);
        Assert.Contains(record.TargetValue![^1].ToString(System.Globalization.CultureInfo.InvariantCulture), cell.Describe.Value);
        // The last stage gave diamonds: the cell's badge uses the special currency icon.
        Assert.Equal(2, record.AwardItem![^1]);
        Assert.Same(_world.Ui.SpecialIcon(2), cell.AchievementIcon!.Sprite);
    }

    [Fact]
    public void Currencies_take_the_special_icon_in_the_badge_and_the_item_icon_on_the_button()
    {
        // Exactly the first target of 5, which is already enough to claim.
        AchievementDataManager.SetAchievementValue(AchievementType.PASS_CHECKPOINT, 5);
        var cell = CellOf(Open(), Levels);

        Assert.Same(_world.Ui.SpecialIcon(2), cell.AchievementIcon!.Sprite);
        Assert.Same(_world.Ui.GetSprite("Icon_Diamond"), cell.AwardIcon!.Sprite);
        Assert.Equal("X20", cell.AwardCount!.Value);
        Assert.False(Shown(cell.Describe));
    }

    [Fact]
    public void A_box_key_award_adds_the_keys_and_opens_the_box_page_without_a_popup()
    {
        // Registered before the claim, because the award opens the box page straight away.
        var box = StandInPage.Register(_world, PageName.BoxPage);
        var kills = AchievementDataManager.GetAchievementData(AchievementType.KILL_ENEMY)!;
        // Guards the table data this test rests on: the first stage must award item 401, or the
        // claim would not lead to the box page.
        Assert.Equal(401, kills.AwardItem![0]);
        AchievementDataManager.SetAchievementValue(AchievementType.KILL_ENEMY, 150);
        var page = Open();
        var keys = ItemDataManager.GetCurrency(CommonDataType.BOX_COPPER);

        CellOf(page, kills).GetAward(kills);

        Assert.Equal(keys + 1, ItemDataManager.GetCurrency(CommonDataType.BOX_COPPER));
        Assert.False(_world.Active(PageName.AchievementPage));
        Assert.True(box.Owner.ActiveSelf);
        Assert.False(_world.Active(PageName.AwardPopup));
        Assert.Equal(1, kills.Level);
    }

    [Fact]
    public void The_hint_arrows_follow_the_scroll_position()
    {
        var page = Open();
        Assert.False(page.ImageLeft!.ActiveSelf);
        Assert.True(page.ImageRight!.ActiveSelf);

        page.scro!.HorizontalNormalizedPosition = 1f;
        // Called by hand after the position is set, as the arrows are updated in this handler. At
        // either end only the arrow pointing back into the list shows; in the middle both do.
        page.OnValueChange();
        Assert.Equal((true, false), (page.ImageLeft.ActiveSelf, page.ImageRight.ActiveSelf));

        page.scro.HorizontalNormalizedPosition = 0.5f;
        page.OnValueChange();
        Assert.Equal((true, true), (page.ImageLeft.ActiveSelf, page.ImageRight.ActiveSelf));
    }
}
