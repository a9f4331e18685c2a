/*
 * These tests open pages through the UiManager of a PagesWorld, press their handlers directly and
 * step frames until the page changes have taken effect. Weapon unlocks are triggered by collecting
 * debris, and what the pages do is read back from widget texts, page activity and shared game
 * data. GlobalData carries the weapon to scroll to and the tutorial step between pages, so several
 * tests check that it is cleared as well as which page is open. The last tests cover the community
 * reward, the rating popup and a self-destroying flag text.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui;

/// <summary>The pages that present a weapon just obtained, and the rating and community popups.</summary>
public sealed class WeaponPagesTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Ui;

    private static GlobalData Global => Singleton<GlobalData>.Instance!;

    private static WeaponData Gun(int id) => WeaponDataManager.GetWeaponData(id)!;

    /// <summary>
    /// Hands over the whole required amount in one call, so the weapon is unlocked at once instead
    /// of fragment by fragment.
    /// </summary>
    private static void CollectAll(int gunId) => DebrisDataManager.CollcetDebris(Gun(gunId).DebrisID, Gun(gunId).RequiredDebris);

    /// <summary>
    /// An empty page that can take the level page's name without building the real one.
    /// </summary>
    private sealed class StandInPage : GamePage
    {
    }

    [Fact]
    public void The_last_fragment_in_the_menus_shows_the_weapon_and_a_second_unlock_waits_its_turn()
    {
        _ = Ui; // the menus are up
        CollectAll(2005);
        CollectAll(2006);
        // Both unlocks happened before any frame ran, so the page has to show 2005 first and hold
        // 2006 until the confirm below.
        _world.Session.Frames(2);

        var page = _world.Page<NewWeaponPage>(PageName.NewWeaponPage);
        Assert.True(_world.Active(PageName.NewWeaponPage));
        Assert.Equal(GameText.Get(Gun(2005).Name!), page.WeaponName!.Value);
        Assert.Equal(GameText.Get(Gun(2005).Type.ToString()), page.WeaponType!.Value);
        Assert.Equal(GameText.Get("BASIC_FIGHTING") + " " + WeaponDataManager.GetInitFightingStrength(Gun(2005)), page.BasicFighting!.Value);
        Assert.Equal(GameText.Get("MAX_FIGHTING") + " " + WeaponDataManager.GetMaxFightingStrength(Gun(2005)), page.MaxFighting!.Value);

        page.ClickOnConfirm();
        _world.Session.Frames(1);
        // The page is active again with other texts: confirming moved on to the waiting weapon,
        // and only the next confirm leaves nothing to show.
        Assert.True(_world.Active(PageName.NewWeaponPage));
        Assert.Equal(GameText.Get(Gun(2006).Name!), page.WeaponName.Value);

        page.ClickOnConfirm();
        _world.Session.Frames(1);
        Assert.False(_world.Active(PageName.NewWeaponPage));
    }

    [Fact]
    public void A_weapon_unlocked_during_a_level_opens_no_page()
    {
        var level = new SceneObject("InGamePage").AddComponent<StandInPage>();
        level.Name = PageName.InGamePage;
        // The unlock is judged against the current page, so the level page must be in place before
        // the debris is collected.
        Ui.CurrentPage = level;

        CollectAll(2005);
        _world.Session.Frames(1);

        Assert.Equal(WeaponState.ReadyToProduce, Gun(2005).State);
        // A null page is stricter than an inactive one: it was not even created, although the
        // weapon itself did advance to ReadyToProduce.
        Assert.Null(Ui.GetPage(PageName.NewWeaponPage));
    }

    [Theory]
    [InlineData(0, PageName.FunctionPage)]
    [InlineData(1, PageName.FunctionPage)]
    [InlineData(2, PageName.MainPage)]
    public void Sure_goes_to_the_weapon_tab_while_its_tutorial_runs_else_to_the_hub(int firstWeapon, PageName expected)
    {
        // Values 0 and 1 count as the tutorial still running and lead to the weapon tab; 2 leads
        // to the hub.
        Global.FirstWeapon = firstWeapon;
        Ui.ShowUnLockWeapon(Gun(2005));
        Assert.Same(Gun(2005), Global.UnlockShowWd);

        _world.Page<UnlockWeaponPage>(PageName.UnlockWeaponPage).OnclickSure();
        _world.Session.Frames(2);

        Assert.False(_world.Active(PageName.UnlockWeaponPage));
        Assert.True(_world.Active(expected));
        // The weapon tab consumes the kept weapon by scrolling to it; the hub has it cleared.
        Assert.Null(Global.UnlockShowWd);
        // The hub case ends here, because the tab and the scrolled index can only be checked on
        // the function page.
        if (expected != PageName.FunctionPage) return;
        var hub = _world.Page<FunctionPage>(PageName.FunctionPage);
        Assert.Equal(FunctionPageTag.Weapon, hub.CurrentTag);
        var panel = hub.PageList[0].Owner.GetComponent<WeaponPanel>()!;
        Assert.Equal(2005, panel.WeaponDataList[panel.WeaponIndex].ID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_and_back_forget_the_weapon_to_scroll_to(bool back)
    {
        Ui.ShowUnLockWeapon(Gun(2005));
        var page = _world.Page<UnlockWeaponPage>(PageName.UnlockWeaponPage);
        // The back key and the cancel button must leave the same state, so one set of checks
        // serves both.
        if (back) Ui.OnBack(); else page.OnclickCancel();
        _world.Session.Frames(1);

        Assert.Null(Global.UnlockShowWd);
        Assert.False(_world.Active(PageName.UnlockWeaponPage));
    }

    [Theory]
    [InlineData("https://example.invalid/groups/grimhold", "Come and join our Facebook Group to collence it!", "JOIN_FACEBOOK_GROUP")]
    [InlineData("https://example.invalid/grimhold", "Come and join our Facebook Page to collence it!", "JOIN_FACEBOOK_PAGE")]
    public void The_community_notice_words_itself_by_the_address_and_pays_once(string url, string describe, string join)
    {
        var diamonds = ItemDataManager.GetCommonItem(CommonDataType.DIAMOND)!;
        var before = diamonds.Count;
        // The second round repeats the whole visit, so the balance checked after the loop shows
        // one reward for two joins, while the texts must come out the same both times.
        for (var i = 0; i < 2; i++)
        {
            var notice = Ui.ShowPage<FacebookNoticePage>(PageName.FaceBookNotice, page => page.Init(url))!;
            Assert.Equal(describe, notice.NoticeDescribe!.Value);
            Assert.Equal(GameText.Get(join), notice.JoinButtonName!.Value);
            notice.OnJoinPressed();
            _world.Session.Frames(1);
        }

        Assert.Equal(before + FacebookNoticePage.RewardDiamonds, diamonds.Count);
        Assert.Equal("SUCCESS", Preferences.GetString(FacebookNoticePage.ResultKey, ""));
        Assert.False(_world.Active(PageName.FaceBookNotice));
    }

    [Fact]
    public void The_rating_popup_fades_in_from_its_current_alpha_and_only_closing_closes_it()
    {
        Ui.ShowPage(PageName.FiveStartPopup);
        var popup = _world.Page<FiveStartPopup>(PageName.FiveStartPopup);
        // Half a second has to be enough for the fade to reach full alpha.
        _world.Session.Seconds(0.5f);
        Assert.Equal(1f, popup.canvasGroup!.Alpha, 3);
        Assert.Equal(GameText.Get("FIVESTAR"), popup.DesTxt!.Value);

        // Neither button may close the popup, so both are pressed before the check that it is
        // still active.
        popup.OnclickAdvice();
        popup.OnclickYes();
        _world.Session.Frames(1);
        Assert.True(_world.Active(PageName.FiveStartPopup));

        popup.OnclickClose();
        _world.Session.Frames(1);
        Assert.False(_world.Active(PageName.FiveStartPopup));
    }

    [Fact]
    public void A_flag_text_rises_and_destroys_itself_when_its_move_ends()
    {
        // A clone is used because the text destroys its own object, which must not be the loaded
        // asset.
        var tip = SceneObject.Clone(Assets.Load<SceneObject>(FlagText.ResourceName)!);
        tip.SetActive(true);
        tip.GetComponent<FlagText>()!.SetString("Saved");
        var start = tip.Transform.LocalPosition;
        // The move ends somewhere between 2 and 3.2 seconds: the text is alive and higher at the
        // first check and gone at the second.
        _world.Session.Seconds(2f);
        Assert.True(tip.IsAlive());
        Assert.True(tip.Transform.LocalPosition.Y > start.Y);

        _world.Session.Seconds(1.2f);
        Assert.False(tip.IsAlive());
    }
}
