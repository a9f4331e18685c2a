/*
 * Drives the in-level page directly, through display events, pickups and hides, and reads the
 * results back from its widgets, counters and queue. Most tests begin with EnterLevel, which
 * starts a level, switches it to playing and returns the page. The session is then stepped by
 * frames or seconds wherever a result depends on layout or time. Earnings are checked twice: on
 * the page as they are collected, and in the global data after a hide hands them over.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui;

/// <summary>The heads-up display of a running test level: display events, gold, earnings, the shell row and the fire button.</summary>
public sealed class InGamePageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own world
    /// and Dispose ends it.
    /// </summary>
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Level 6 of the table awards 400 gold first, the base of every gold amount on the page.</summary>
    private InGamePage EnterLevel(int id = 6)
    {
        _world.StartSimple(id);
        // Queued pickups advance only in this state; under GamePause they stay in the queue.
        _world.Scene.PlayingState = PlayingState.GamePlaying;
        return _world.Pages.Page<InGamePage>(PageName.InGamePage);
    }

    /// <summary>
    /// Rows sit on both sides of each switch. With 40 maximum health, 13 (0.325) lights the medic
    /// but not the danger sign, 11 (0.275) lights both and 14 (0.35) neither. A maximum of 0 must
    /// read as empty health. The countdown blinks at 9.5 seconds but not at 10, and rounds down to
    /// 00:00:09. Event values 27 and -1 must leave the page alone.
    /// </summary>
    public static TheoryData<UIDisplayEvnt, float[], string> Events => new()
    {
        { UIDisplayEvnt.PLAYER_HP, [13, 40], "medic on, danger off" },
        { UIDisplayEvnt.PLAYER_HP, [11, 40], "medic on, danger on" },
        { UIDisplayEvnt.PLAYER_HP, [14, 40], "medic off, danger off" },
        { UIDisplayEvnt.PLAYER_HP, [10, 0], "health 0" },
        { UIDisplayEvnt.BULLET_COUNT, [5, 30, 90], "magazine 5/30, reserve 90" },
        { UIDisplayEvnt.BULLET_COUNT, [5, 30], "magazine 5/30, reserve 0" },
        { UIDisplayEvnt.FILL_BULLET_PERCENT, [0.999f], "refill plain" },
        { UIDisplayEvnt.FILL_BULLET_PERCENT, [1f], "refill full" },
        { UIDisplayEvnt.NOARMOR, [0], "no-ammo off, text set" },
        { UIDisplayEvnt.NOARMOR, [1], "no-ammo on, text set" },
        { UIDisplayEvnt.SHOW_BOSS_SKILL_EFFECT, [0.5f], "skill off" },
        { UIDisplayEvnt.SHOW_BOSS_SKILL_EFFECT, [1f], "skill on" },
        { UIDisplayEvnt.BOSS_HP_PERCENT, [50, 200], "boss 0.25" },
        { UIDisplayEvnt.MISSION_TIME_LIMITED, [1], "countdown shown" },
        { UIDisplayEvnt.COUNTDOWN_PERCENT, [9.5f, 60], "countdown blinking 00:00:09" },
        { UIDisplayEvnt.COUNTDOWN_PERCENT, [10f, 60], "countdown steady 00:00:10" },
        { UIDisplayEvnt.COUNTDOWN_PERCENT, [0f, 60], "countdown hidden" },
        { (UIDisplayEvnt)27, [1, 2, 3], "unchanged" },
        { (UIDisplayEvnt)(-1), [], "unchanged" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_display_event_sets_the_page_as_its_payload_says(UIDisplayEvnt evnt, float[] payload, string expected)
    {
        var page = EnterLevel();
        // The countdown blinks only while its panel shows.
        if (evnt == UIDisplayEvnt.COUNTDOWN_PERCENT) page.SetUIDisplayEvnt(UIDisplayEvnt.MISSION_TIME_LIMITED, [1]);

        page.SetUIDisplayEvnt(evnt, payload);

        Assert.Equal(expected, Describe(page, evnt));
    }

    /// <summary>The page shows under the black opening for a second and more before the player is handed over;
    /// its numbers must not claim a health or a magazine the player does not have until the player's own arrive.</summary>
    [Fact]
    public void Before_the_hand_over_the_page_shows_no_health_or_ammunition()
    {
        // Built and entered by hand instead of through EnterLevel, to look at the page while
        // StartLogic is still false; the assertion below confirms that the five frames have not
        // gone past that point.
        _world.BuildSimple(6);
        _world.Enter(6);
        _world.Session.Frames(5);
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        Assert.False(GameApp.GetInstance().GetGameScene()!.StartLogic);

        Assert.Equal(["", "", ""], new[] { page.playerHpTxt!.Value, page.curbulletNum!.Value, page.bulletCount!.Value });
    }

    /// <summary>
    /// Turns the widgets an event touches into the phrase used in the table. The no-ammo text is
    /// searched for with inactive objects included, because the [0] row reads it while its parent
    /// is off. An unexpected refill text is returned as it is, so a failed comparison shows it.
    /// Events without a case of their own are judged by three indicators that should all be off.
    /// </summary>
    private static string Describe(InGamePage page, UIDisplayEvnt evnt) => evnt switch
    {
        UIDisplayEvnt.PLAYER_HP => page.playerSlider!.Value == 0f ? "health 0"
            : $"medic {OnOff(page.EffectObjMedic)}, danger {OnOff(page.DangerGo)}",
        UIDisplayEvnt.BULLET_COUNT => $"magazine {page.bulletSlider!.Value}/{page.bulletSlider.MaxValue}, reserve {page.bulletCount!.Value}",
        UIDisplayEvnt.FILL_BULLET_PERCENT => page.AddBulletTxt!.Value == GameText.Get("ADD_BULLET") ? "refill plain"
            : page.AddBulletTxt.Value == GameText.Get("ADD_BULLET_FULL") + "100%" ? "refill full" : page.AddBulletTxt.Value,
        UIDisplayEvnt.NOARMOR => $"no-ammo {OnOff(page.NoArmor)}, text {(page.NoArmor!.GetComponentInChildren<Text>(true)!.Value == GameText.Get("NOARMOR") ? "set" : "unset")}",
        UIDisplayEvnt.SHOW_BOSS_SKILL_EFFECT => "skill " + OnOff(page.bossSkillEffect),
        UIDisplayEvnt.BOSS_HP_PERCENT => "boss " + page.BossTimeSlider!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        UIDisplayEvnt.MISSION_TIME_LIMITED => page.LimitLevel!.ActiveSelf ? "countdown shown" : "countdown hidden",
        UIDisplayEvnt.COUNTDOWN_PERCENT => !page.LimitLevel!.ActiveSelf ? "countdown hidden"
            : $"countdown {(page.CountdownBlinking ? "blinking" : "steady")} {page.bossTimeTxt!.Value}",
        _ => page.DangerGo!.ActiveSelf || page.LimitLevel!.ActiveSelf || page.bossSkillEffect!.ActiveSelf ? "changed" : "unchanged",
    };

    /// <summary>
    /// Reads the object's own switch, not whether its parents are active; a null object throws and
    /// fails the test.
    /// </summary>
    private static string OnOff(SceneObject? obj) => obj!.ActiveSelf ? "on" : "off";

    [Fact]
    public void A_short_payload_reads_zero_for_what_is_missing_and_is_logged_once()
    {
        var page = EnterLevel();

        page.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_HP, [5]);
        page.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_HP, []);

        // Both calls are short, one lacking the maximum and the other both values, yet only one
        // log line may result.
        Assert.Single(_world.Pages.Logs, l => l.Text.StartsWith("Display event PLAYER_HP", StringComparison.Ordinal));
        Assert.Equal(0f, page.playerSlider!.Value);
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(2f, 5)]
    [InlineData(7f, 7)]
    public void A_kill_streak_pays_gold_by_the_level_award_only_above_one(float streak, int gold)
    {
        var page = EnterLevel();

        page.SetUIDisplayEvnt(UIDisplayEvnt.CONTINOUS_KILL, [streak]);

        Assert.Equal(gold, page.CurGold);
        // A streak of 1 must not even queue an empty entry, while 2 queues a single entry of 5.
        Assert.Equal(gold == 0 ? [] : [gold], page.PickUpQueue.Select(p => p.num));
    }

    [Fact]
    public void Drops_show_one_after_another_a_quarter_second_apart_and_wait_while_paused()
    {
        var page = EnterLevel();
        page.ShowPickup(DropItemType.GOLD, 1);
        page.ShowPickup(DropItemType.DNA, 1);
        page.SetUIDisplayEvnt(UIDisplayEvnt.HEADSHOT, []);
        // The gold pickup gives 5 and the headshot 3; DNA is counted separately.
        Assert.Equal((5 + 3, 10), (page.CurGold, page.CurDNA));

        // Nothing shows at 0.2 seconds, and the first of the three entries shows by 0.3.
        _world.Session.Seconds(0.2f);
        Assert.Empty(page.PickUpDisplays);
        _world.Session.Seconds(0.1f);
        Assert.Single(page.PickUpDisplays);
        Assert.Equal("+5", page.PickUpDisplays[0].GetComponent<PickUpItem>()!.Num!.Value);

        _world.Scene.PlayingState = PlayingState.GamePause;
        _world.Session.Seconds(1f);
        // A whole second would have been enough for both remaining entries, so finding them still
        // queued proves that the pause holds them.
        Assert.Equal(2, page.PickUpQueue.Count);

        _world.Scene.PlayingState = PlayingState.GamePlaying;
        // Two entries a quarter second apart need about half a second.
        _world.Session.Seconds(0.6f);
        Assert.Empty(page.PickUpQueue);
        // The DNA text carries a full-width plus sign, unlike the "+5" of gold, so the two
        // characters are not interchangeable here.
        Assert.Contains(page.PickUpDisplays, d => d.GetComponent<PickUpItem>()!.Num!.Value == "＋10");
    }

    [Fact]
    public void Every_hide_hands_over_the_same_earnings_so_pausing_twice_credits_them_once()
    {
        var page = EnterLevel();
        var settings = Singleton<GlobalData>.Instance!;
        page.ShowPickup(DropItemType.GOLD, 2);
        page.ShowPickup(DropItemType.DNA, 1);

        page.Owner.SetActive(false);
        page.Owner.SetActive(true);
        page.Owner.SetActive(false);

        // The second hide must write the same totals again; adding them would give 20 and 20.
        Assert.Equal((10, 10), (settings.GameGoldCoins, settings.GameDNA));
    }

    [Fact]
    public void The_level_finish_closes_the_in_level_page_even_under_another_current_page()
    {
        var page = EnterLevel();
        page.ShowPickup(DropItemType.GOLD, 2);
        var overlay = new SceneObject("TeachPage").AddComponent<StandInPage>();
        overlay.Name = PageName.TeachPage;
        // The overlay is registered and made current by hand, so the level finish meets a current
        // page other than the in-level one.
        _world.Pages.Ui.GamePageDic[PageName.TeachPage] = overlay;
        overlay.Show();
        _world.Pages.Ui.CurrentPage = overlay;

        _world.Pages.Ui.SetLevelFinish(true);

        Assert.False(page.Owner.ActiveSelf);
        Assert.False(overlay.Owner.ActiveSelf);
        // The 10 gold arrives through the page's hide, so closing only the overlay would lose it.
        Assert.Equal(10, Singleton<GlobalData>.Instance!.GameGoldCoins);
    }

    [Fact]
    public void The_shell_row_centres_its_slots_27_pixels_apart()
    {
        var page = EnterLevel();

        page.SetReloadProgressPercent(2, 6);

        // Six slots are centred on zero: slot i sits at (i - 2.5) * 27, so the first is at -67.5
        // and the last at 67.5.
        Assert.Equal([-67.5f, -40.5f, -13.5f, 13.5f, 40.5f, 67.5f], page.bulletsBg.Take(6).Select(s => s.AnchoredPosition.X));
        Assert.Equal(6, page.bulletsBg.Count(s => s.Owner.ActiveSelf));
        Assert.Equal(2, page.bulletFg.Count(s => s.Owner.ActiveSelf));
    }

    [Fact]
    public void The_fire_button_hits_strictly_inside_its_width_and_follows_a_resized_window()
    {
        var page = EnterLevel();
        page.SetGameControlMode(GameControlMode.MANUALFIRE);
        _world.Session.Frames(1);
        var button = page.playerShootBtn!;

        // Measured again on every call, so the checks after the resize use the button's new place.
        Vector2 Centre()
        {
            var r = ((RectTransform)button.Transform).ScreenRect;
            return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        }
        var width = ((RectTransform)button.Transform).ScreenRect.Width;
        // The reach to the side is the button's full width from its centre, not half of it, and
        // the exact width already misses.
        Assert.True(page.IsTouchInShootThumb(Centre() + new Vector2(width - 0.5f, 0)));
        Assert.False(page.IsTouchInShootThumb(Centre() + new Vector2(width, 0)));

        ((HeadlessBackend)_world.Session.Loop.Backend).Resize(1920, 1080);
        // Frames must run before the new rectangle is read, so that the layout takes up the new
        // window size.
        _world.Session.Frames(2);
        Assert.True(page.IsTouchInShootThumb(Centre()));
        Assert.False(page.IsTouchInShootThumb(new Vector2(5, 5)));
    }

    [Fact]
    public void A_grenade_picked_up_goes_to_the_grenade_slot_else_slot_one_takes_grenades_in_place_of_its_prop()
    {
        var profile = PlayerDataManager.Player;
        // The profile is shared static data that outlives this test's world, so both slots are
        // saved here and put back in the finally block even when an assertion fails.
        var (prop1, prop2) = (profile.Prop1, profile.Prop2);
        profile.Prop1 = InGamePage.MedkitID;
        profile.Prop2 = 0;
        try
        {
            var page = EnterLevel();

            page.AddGrenade(InGamePage.GrenadeID, 1);
            page.AddGrenade(InGamePage.GrenadeID, 1);

            // Slot 1's button throws them: a medkit kept there would leave the grenades with no button.
            Assert.Equal(InGamePage.GrenadeID, page.CurProp!.ID);
            Assert.Null(page.CurProp2);
            // Pickups come on top of what the player may carry in: with 5 owned and a limit of 3,
            // the stock is 3 and two grenades make 5.
            var stock = System.Math.Min(page.CurProp.Count, page.CurProp.MaxCarryCount);
            Assert.Equal(stock + 2, page.CurMaxProp01);
            Assert.Equal((stock + 2).ToString(), page.propNumTxt!.Value);
        }
        finally
        {
            (profile.Prop1, profile.Prop2) = (prop1, prop2);
        }
    }

    /// <summary>
    /// Adds nothing to GamePage, so the overlay shows and hides by the base behaviour alone.
    /// </summary>
    private sealed class StandInPage : GamePage
    {
    }

    [Fact]
    public void Mission_lines_fill_their_amounts_by_replacement_so_a_stray_brace_shows_as_written()
    {
        // string.Format would throw a FormatException on {zombies}; replacing only {0} and {1}
        // leaves it in the text.
        Assert.Equal("Kill 3 of 10 {zombies}", InGamePage.FillAmounts("Kill {0} of {1} {zombies}", 3, 10));
    }
}
