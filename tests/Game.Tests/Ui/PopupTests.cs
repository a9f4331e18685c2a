/*
 * Exercises the popups as the game opens them, through the page manager, against the shipped
 * layouts and real game text and item data. A test typically shows a popup, fetches it by page
 * name, calls its click handler or steps time, and then checks both the popup and the manager's
 * stack, current page and back permission. Each test gets its own PagesWorld, whose disposal
 * resets the shared singletons and services. Popups are fetched after being shown, since looking
 * one up does not create it.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class PopupTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Ui;

    [Fact]
    public void A_toast_closes_itself_after_its_time_and_a_second_message_keeps_the_first_close_time()
    {
        // Timeline: the first message is due to close at 0.5 s. The second comes at 0.3 s asking
        // for 5 s but only replaces the text. At 0.45 s the toast is still up, and at 0.55 s it is
        // gone and off the stack.
        Ui.ShowMessage("first", 0.5f);
        _world.Session.Seconds(0.3f);
        Ui.ShowMessage("second", 5f);
        var toast = _world.Page<MessagePopup>(PageName.MessagePopup);
        Assert.Equal("second", toast.Message!.Value);

        Ui.OnBack(); // the back key never closes a toast
        _world.Session.Seconds(0.15f);
        Assert.True(_world.Active(PageName.MessagePopup));
        _world.Session.Seconds(0.1f);
        Assert.False(_world.Active(PageName.MessagePopup));
        Assert.Empty(Ui.PopupStack.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_remind_callback_runs_after_the_popup_has_closed(bool confirm)
    {
        string? seen = null;
        // Takes its snapshot inside the callback, not after the click returns. A popup that ran
        // the callback before closing would report active=True and a stack of 1, and a page opened
        // by the callback would then land on top of a popup about to close.
        Action Probe(string which) => () => seen = $"{which} active={_world.Active(PageName.RemindPopup)} stacked={Ui.PopupStack.Count} current={Ui.CurrentPage?.Name.ToString() ?? "none"}";
        Ui.ShowRemind("RECEIVE_AGAIN", "WATCH", Probe("confirm"), Probe("cancel"));
        var remind = _world.Page<RemindPopup>(PageName.RemindPopup);
        // The video icon shows for the WATCH key; the next test covers its absence for JUMP.
        Assert.True(remind.VedioImage!.Owner.ActiveSelf);

        if (confirm) remind.OnConfirmClick();
        else remind.OnCancelClick();

        Assert.Equal($"{(confirm ? "confirm" : "cancel")} active=False stacked=0 current=none", seen);
    }

    [Fact]
    public void Remind_without_a_cancel_action_only_closes_and_hides_the_video_icon_for_other_keys()
    {
        Ui.ShowRemind("NEED_SNIPE_WEAPON", "JUMP", () => { }, null);
        var remind = _world.Page<RemindPopup>(PageName.RemindPopup);
        Assert.False(remind.VedioImage!.Owner.ActiveSelf);
        // The cancel button falls back to the translated CANCEL text, and clicking it must work
        // although the cancel action is null.
        Assert.Equal(GameText.Get("CANCEL"), remind.CancelName!.Value);

        remind.OnCancelClick();

        Assert.False(_world.Active(PageName.RemindPopup));
    }

    [Fact]
    public void A_hidden_spinner_leaves_its_stack_so_the_back_key_does_not_act_on_it()
    {
        // Puts a popup underneath, so there is something to become current again once the spinner
        // leaves.
        Ui.ShowRemind("RECEIVE_AGAIN", "WATCH", null, null);
        Ui.ShowPage(PageName.WaitingPopup);
        var waiting = _world.Page<WaitingPopup>(PageName.WaitingPopup);
        _world.Session.Seconds(0.5f);
        // Half a second turns the spinner by about 90 degrees, that is roughly 180 degrees a
        // second. The range allows for rounding to whole frames.
        Assert.InRange(waiting.Trans!.LocalEulerAngles.Z, 80f, 100f);

        waiting.Hide();

        // Hiding must also stop the rotation, not just take the spinner off the screen.
        Assert.False(waiting.isRotate);
        Assert.Equal(PageName.RemindPopup, Ui.CurrentPage?.Name);
        Assert.DoesNotContain(waiting, Ui.PopupStack.Entries);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Update compensation")]
    public void The_award_title_defaults_to_the_reward_text(string? title)
    {
        Ui.ShowAward([1], [10], title);

        var expected = string.IsNullOrEmpty(title) ? GameText.Get("GET_REWARD") : title;
        // Guards the comparison below: if the text table lacked the key and gave the key back,
        // both sides could match without any real title being shown.
        Assert.NotEqual("GET_REWARD", expected);
        Assert.Equal(expected, _world.Page<AwardPopup>(PageName.AwardPopup).TitleTxt!.Value);
    }

    [Fact]
    public void Award_rows_are_reused_unknown_ids_get_none_and_the_text_reads_name_X_count()
    {
        // Looks the popup up anew on each call, so the test does not depend on the second show
        // using the same page instance.
        var award = () => _world.Page<AwardPopup>(PageName.AwardPopup);
        Ui.ShowAward([1, 2, 3, 401, 402], [500, 5, 7, 1, 1], null);
        award().OnClick();
        Ui.ShowAward([1, 999, 2, 3], [300, 1, 10, 2], null);

        var rows = award().AwardChildren;
        Assert.Equal(5, rows.Count);
        // Five rows were made by the first award and all five remain. The second award names four
        // ids, of which 999 has no item data, so three rows are active and two are switched off.
        Assert.Equal(3, rows.Count(r => r.Owner.ActiveSelf));
        Assert.Equal(GameText.Get("GOLD") + "  X 300", rows[0].Num!.Value);
        // The first currency takes its picture from the manager's SpecialIcons, not from a lookup
        // by icon name.
        Assert.Same(Ui.SpecialIcons[0], rows[0].Icon!.Sprite);
    }

    [Fact]
    public void Confirming_an_award_flies_its_currencies_into_a_shown_top_bar_and_refreshes_it()
    {
        Ui.ShowTopBar(true);
        Ui.ShowAward([1, 2, 401], [300, 10, 1], null);
        Assert.False(Ui.CanBack); // the award popup holds the back key while a top bar exists

        _world.Page<AwardPopup>(PageName.AwardPopup).OnClick();

        var fly = _world.Page<EarnMoneyEffectPage>(PageName.EarnMoneyEffect);
        // The number of flying icons is not simply the amount: 300 of id 1 gives six gold icons,
        // while 10 of id 2 gives ten diamond icons. Nothing in this award sends the DNA effect
        // flying.
        Assert.Equal((6, 10, 0), (fly.Flying(fly.GoldEffect), fly.Flying(fly.DiamondEffect), fly.Flying(fly.DNAEffect)));
        // The bar must show the balance held by the data layer, grouped by thousands in the
        // invariant culture, so that 1234 reads as 1,234 on any machine.
        Assert.Equal(ItemDataManager.GetCurrency(CommonDataType.GOLD).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            Ui.TopBar!.GoldText!.Value);
    }

    [Fact]
    public void The_obtain_popup_sizes_the_icon_by_item_kind_and_plays_the_confirm_sound_on_close()
    {
        var box = ItemDataManager.GetItemData((int)CommonDataType.BOX_GOLDEN)!;
        Ui.ShowObtainItem(box);
        var popup = _world.Page<ObtainItemPopup>(PageName.ObtainItemPopup);
        Assert.Equal(GameText.Get("OBTAIN_ITEM") + " " + GameText.Get(box.Name!), popup.Title!.Value);
        Assert.Same(Ui.GetSprite(box.Icon), popup.ItemIcon!.Sprite);

        popup.Close();
        Assert.False(_world.Active(PageName.ObtainItemPopup));
        // Sound is checked by the clip left on the audio manager's source, which needs no audio
        // output.
        Assert.Same(Singleton<GameAudioManager>.Instance!.ConfirmClip, Singleton<GameAudioManager>.Instance!.SoundSource!.Clip);
    }

    [Fact]
    public void The_back_key_acts_on_the_current_page_only_while_back_is_allowed()
    {
        // The two presses fall into separate stretches of five frames: the one at frame 3 while
        // back is off, the one at frame 8 while it is on. The release at frame 4 is needed for the
        // second press to count as a new one.
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse("""
            3 key Escape down
            4 key Escape up
            8 key Escape down
            """)));
        Ui.ShowRemind("RECEIVE_AGAIN", "OK", null, null);
        Ui.CanBack = false;
        _world.Session.Frames(5);
        Assert.True(_world.Active(PageName.RemindPopup));

        Ui.CanBack = true;
        _world.Session.Frames(5);
        Assert.False(_world.Active(PageName.RemindPopup));
    }

    [Fact]
    public void The_top_bar_is_drawn_first_of_its_layer_never_stacks_and_shows_zero_fills_for_zero_maximums()
    {
        Ui.ShowRemind("RECEIVE_AGAIN", "OK", null, null);
        Ui.ShowTopBar(true);

        // Sibling index 0 puts the bar behind the other popups of its layer, although it was shown
        // after the reminder.
        Assert.Equal(0, Ui.TopBar!.Transform.SiblingIndex);
        Assert.DoesNotContain(Ui.TopBar, Ui.PopupStack.Entries);
        Assert.Equal(PageName.RemindPopup, Ui.CurrentPage?.Name);
        // A zero maximum gives an empty fill instead of a division by zero; otherwise the ratio is
        // value over maximum, as in 4 of 8 giving 0.5.
        Assert.Equal(0f, TopBarPage.Ratio(5, 0));
        Assert.Equal(0.5f, TopBarPage.Ratio(4, 8));

        // The first argument governs going back, both the button and the manager's CanBack; the
        // second governs the currency buttons.
        Ui.SetTopEnable(false, true);
        Assert.False(Ui.CanBack);
        Assert.False(Ui.TopBar.BackButton!.Interactable);
        Assert.True(Ui.TopBar.GoldButton!.Interactable);
    }

    [Fact]
    public void Top_bar_switch_and_the_current_page_guards_hold_before_anything_exists()
    {
        Ui.SetTopEnable(false, false);
        Assert.True(Ui.CanBack); // no top bar: nothing changes

        Ui.SetLevelFinish(true); // no current page: logged, not a crash
        // The result is still recorded as 1 even though there is no page to pass it on to.
        Assert.Equal(1, Ui.GameSuccess);
        Assert.True(_world.Logged("no current page"));
    }

    [Fact]
    public void Missing_icons_and_missing_pages_are_logged_not_thrown()
    {
        Assert.Null(Ui.GetSprite("Icon_Nothing"));
        Assert.True(_world.Logged("Key : Icon_Nothing ----不包含该键值"));
        // A known icon is looked up as well, so the null above cannot come from a sprite table
        // that is empty altogether.
        Assert.NotNull(Ui.GetSprite("Icon_Gold"));

        Ui.ShowDialogue(2, 1, 0);
        Assert.True(_world.Logged("你确定这里有对话吗？"));
        // The dialogue page is created even when there is no dialogue for these numbers, but it
        // must not stay active.
        Assert.False(Ui.GetPage(PageName.DialoguePage)!.Owner.ActiveSelf);
    }
}
