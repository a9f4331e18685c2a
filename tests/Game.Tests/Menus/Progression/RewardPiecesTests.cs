/*
 * Checks the reward popups, the sign-in page and two cloned interface pieces by the text they
 * show, the currency they add and the pages left active. xUnit builds a new instance per test, so
 * the field gives each test its own PagesWorld and Dispose tears it down. Pages are opened through
 * the world's Ui and fetched by name, while pieces that are not pages come from Piece. Balances
 * are read just before the action, so the checks rest on the difference and not on the starting
 * amount.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Progression;

public sealed class RewardPiecesTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Clones the layout found under UI/ into the page root and asks the clone for its component. A
    /// missing resource or component is not reported here; it surfaces as a null failure in the
    /// calling test.
    /// </summary>
    private T Piece<T>(string resource) where T : Component
    {
        var copy = SceneObject.Clone(Assets.Load<SceneObject>("UI/" + resource)!, _world.Ui.PageRoot);
        return copy.GetComponent<T>()!;
    }

    [Fact]
    public void The_level_up_popup_at_level_3_shows_and_adds_800_gold_and_2_diamonds_and_closes_only_itself()
    {
        PlayerDataManager.Player.Level = 3;
        _world.Ui.ShowPlayerUpgradePopup();
        var popup = _world.Page<PlayerUpgradePopup>(PageName.PlayerUpgradePopup);
        // A second page is opened over the popup so that the end of the test can tell closing the
        // popup from closing everything.
        _world.Ui.ShowPage(PageName.DayTaskPopup);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

        // The title says which level was reached.
        Assert.Equal(("800", "2", GameText.Get("UPGRADE") + "  " + GameText.Get("LEVEL") + " 3"),
            (popup.GoldCount!.Value, popup.DiamondCount!.Value, popup.PopupName!.Value));
        popup.OnConfirmClick();

        Assert.Equal((gold + 800, diamonds + 2), (ItemDataManager.GetCurrency(CommonDataType.GOLD), ItemDataManager.GetCurrency(CommonDataType.DIAMOND)));
        Assert.False(_world.Active(PageName.PlayerUpgradePopup));
        Assert.True(_world.Active(PageName.DayTaskPopup));
    }

    [Fact]
    public void The_sign_in_page_ignores_the_back_key_and_its_get_button_closes_it_granting_nothing()
    {
        _world.Ui.ShowPage(PageName.SignPage);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        _world.Ui.OnBack();
        Assert.True(_world.Active(PageName.SignPage));

        _world.Page<SignPage>(PageName.SignPage).OnClickGet();
        Assert.False(_world.Active(PageName.SignPage));
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
    }

    [Fact]
    public void A_daily_task_message_shows_its_text_and_closes_on_confirm()
    {
        _world.Ui.ShowDayTaskMessage("Kill 30 zombies.");
        var popup = _world.Page<DayTaskPopup>(PageName.DayTaskPopup);
        Assert.Equal(("Kill 30 zombies.", GameText.Get("CONFIRM")), (popup.TitleTxt!.Value, popup.ComfirmTxt!.Value));

        popup.Onclick();
        Assert.False(_world.Active(PageName.DayTaskPopup));
    }

    [Fact]
    public void The_daily_task_widget_has_no_current_mission_and_grants_every_award_it_lists()
    {
        var widget = Piece<DayReward>("DayReward");
        var before = widget.DayTaskName!.Value;
        // With no mission to show, the call must leave the layout's own text in place, hence the
        // copy taken before it.
        widget.ShowReward();
        Assert.Null(widget.curDaliy);
        Assert.Equal(before, widget.DayTaskName.Value);
        Assert.False(_world.Active(PageName.AwardPopup));

        // AwardID and AwardCount pair up by index: id 1 with 500 and id 2 with 5, which come out
        // below as 500 gold and 5 diamonds.
        var mission = new DailyMission { Describe = "DAILY_MISSION_1", TargetValue = 30, CurrentValue = 12, AwardID = [1, 2], AwardCount = [500, 5] };
        widget.Show(mission);
        Assert.Equal(("12/30", "X500"), (widget.DayTaskProcessTxt!.Value, widget.DayTaskRewardNum!.Value));
        // The slider carries the raw progress of 12, not the fraction 12/30.
        Assert.Equal(12f, widget.DayTaskSlider!.Value);
        var (gold, diamonds) = (ItemDataManager.GetCurrency(CommonDataType.GOLD), ItemDataManager.GetCurrency(CommonDataType.DIAMOND));

        DayReward.Reward(mission);

        Assert.Equal((gold + 500, diamonds + 5), (ItemDataManager.GetCurrency(CommonDataType.GOLD), ItemDataManager.GetCurrency(CommonDataType.DIAMOND)));
        Assert.Equal(new[] { 1, 2 }, _world.Page<AwardPopup>(PageName.AwardPopup).AwardID);
    }

    [Fact]
    public void A_reward_row_shows_gold_and_diamonds_or_a_gun_and_its_cover()
    {
        var row = Piece<ArenaReward>("ArenaReward");
        row.Init(3, 1200, 15, null, isCover: true);
        Assert.Equal(("3", "1200", "15"), (row.lv!.Value, row.cash!.Value, row.dia!.Value));
        Assert.False(row.gunName!.Owner.ActiveSelf);
        Assert.True(row.cover!.ActiveSelf);

        // The row is used again on purpose: the first call hid the gun name, and its text is still
        // set here while its object stays inactive.
        row.Init(1, "M4", null, null, isCover: false);
        Assert.Equal("M4", row.gunName.Value);
        Assert.False(row.cash.Transform.Parent!.Owner.ActiveSelf);
        Assert.False(row.cover.ActiveSelf);
        // Neither overload shows again what the other one hid.
        Assert.False(row.gunName.Owner.ActiveSelf);
    }
}
