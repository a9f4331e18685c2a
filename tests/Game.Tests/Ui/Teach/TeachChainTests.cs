/*
 * Walks the tutorial chains by pressing the copied controls that the UITeachPage overlay shows,
 * and reads the overlay's type to see which step is reached. Each test builds a HubWorld, mostly
 * at the checkpoint that opens its chain; some set the step by hand and call RefreshPage instead.
 * After a press the world has to be stepped, for about a second when pages change and a few frames
 * otherwise, before the next step can be read. The end of a chain shows in the tutorial flags, the
 * player data and the menus being usable again.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Menus;
using Grimhold.Tests.Menus.Map;
using static Grimhold.Tests.Ui.Teach.TeachOverlayTests;

namespace Grimhold.Tests.Ui.Teach;

/// <summary>The tutorial chains walked from the hub on the real overlay, pressing the copies as a player would.</summary>
public sealed class TeachChainTests
{
    /// <summary>
    /// Presses the button directly, without pointer input, so the check on ActiveInHierarchy is
    /// what ensures the player could see the copy, including that no parent is hidden.
    /// </summary>
    private static void Press(SceneObject? copy)
    {
        Assert.NotNull(copy);
        Assert.True(copy!.ActiveInHierarchy, $"{copy.Name} is not shown");
        copy.GetComponent<Engine.Button>()!.Press();
    }

    private static UITeachPage Overlay(HubWorld hub) => hub.Ui.GetPage<UITeachPage>(PageName.UITeachPage)!;

    /// <summary>Presses the hub step's copy and returns the overlay at the tab's first step.</summary>
    private static UITeachPage EnterTab(HubWorld hub, TeachUIType hubStep, TeachUIType tabStep)
    {
        var overlay = Overlay(hub);
        Assert.Equal(hubStep, overlay.type);
        Press(overlay.Button);
        // Gives the page change time to finish; the tab sets its own first step on the overlay
        // only once it is open.
        hub.Seconds(1f);
        Assert.Equal(tabStep, overlay.type);
        return overlay;
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so half their sum is the centre whatever the pivot:
    /// (100, 50) and (300, 150) give (200, 100). This method hides the Centre imported from
    /// TeachOverlayTests; it returns a flat point and does not run the layout first.
    /// </summary>
    private static System.Numerics.Vector2 Centre(Transform node)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((RectTransform)node).GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return new(c.X, c.Y);
    }

    /// <summary>
    /// Compares in the plane only and allows less than one unit, which absorbs rounding in the
    /// layout.
    /// </summary>
    private static void AssertPointsAt(UITeachPage overlay, Transform target)
    {
        var at = overlay.GuideGo!.Position;
        Assert.True(System.Numerics.Vector2.Distance(new(at.X, at.Y), Centre(target)) < 1f,
            $"the pointer is at {at}, the control's centre at {Centre(target)}");
    }

    /// <summary>
    /// Level 3 of chapter 1 starts the chain, which runs MainProp, Prop, TopBar, Main, Map and then
    /// None.
    /// </summary>
    [Fact]
    public void Grenade_chain_from_the_hub_through_the_prop_tab_and_the_back_button_to_a_free_start_on_the_map()
    {
        // The recorder notes the level asked for, so the test can check the target at the end.
        // Switch is static, so it must be set before the hub is used and put back afterwards.
        var switches = new RecordedSwitch();
        LevelStart.Switch = switches;
        try
        {
            using var hub = new HubWorld(CheckpointId(ChapterEnum.CHAPTERNAME_01, 3));
            var global = Singleton<GlobalData>.Instance!;
            var overlay = Overlay(hub);
            Assert.Equal(TeachUIType.MainProp, overlay.type);

            Press(overlay.Button);
            hub.Seconds(1f);
            Assert.Equal(TeachUIType.Prop, overlay.type);
            var panel = hub.World.Page<FunctionPage>(PageName.FunctionPage).Owner.GetComponentInChildren<PropPanel>()!;
            // The pointer is on the copied card, which lies over the grenade's own cell.
            AssertPointsAt(overlay, panel.PropChildren[PropPanel.GrenadeIndex].Transform);
            AssertPointsAt(overlay, overlay.curPropInfo!.Transform);

            // Equipping takes two presses: the card only moves the guide and pointer to the
            // control, and pressing that control changes the player's prop.
            Press(overlay.curPropInfo.Owner);
            Assert.Equal(GameText.Get("GUIDETEXT_02"), overlay.GuideTxt!.Value);
            AssertPointsAt(overlay, overlay.Button!.Transform);
            Press(overlay.Button);
            hub.Frames(2);
            Assert.Equal(PropPanel.FirstShouLeiEquipped, global.FirstShouLei);
            Assert.Equal(InLevelTeach.Grenade, PlayerDataManager.Player.Prop1);
            Assert.Equal(TeachUIType.TopBar, overlay.type);

            Press(overlay.Button);
            hub.Seconds(1f);
            Assert.Equal(TeachUIType.Main, overlay.type);
            Press(overlay.Button);
            hub.Seconds(1f);
            Assert.Equal(TeachUIType.Map, overlay.type);

            var map = (MapsPage)hub.Ui.GetPage(PageName.MapsPage)!;
            // The overlay shows a copy, not the map's own button, so the two are matched by name
            // and by position.
            Assert.Equal(map.StartBtn!.Owner.Name, overlay.Button!.Name);
            AssertPointsAt(overlay, map.StartBtn.Transform);
            // Read before the press, so that the equal value afterwards proves this start costs no
            // energy.
            var energy = global.GetEnergy();
            Press(overlay.Button);

            // A list with exactly one entry also proves that the switch was asked for once.
            Assert.Equal([LevelStart.TargetOf(CheckpointDataManager.GetCheckpointData(3)!)!.Value], switches.Switched);
            Assert.Equal(3, CheckpointDataManager.SelectCheckpoint.ID);
            Assert.Equal(energy, global.GetEnergy());
            Assert.Equal(TeachUIType.None, overlay.type);
            Assert.False(overlay.Owner.ActiveInHierarchy);
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later tests would start levels through
            // the recorder.
            LevelStart.Switch = new LoadingPageSwitch();
        }
    }

    [Fact]
    public void Second_weapon_chain_from_the_hub_card_to_equipping_frees_the_menus()
    {
        using var hub = new HubWorld(CheckpointId(ChapterEnum.CHAPTERNAME_01, 4));
        var overlay = EnterTab(hub, TeachUIType.MainWeapon, TeachUIType.Weapon);
        Assert.NotNull(overlay.curWeaponInfo);
        // The equip control exists already but stays hidden until the card has been pressed.
        Assert.False(overlay.Button!.ActiveSelf);

        Press(overlay.curWeaponInfo!.Owner);
        Assert.Equal(GameText.Get("GUIDETEXT_02"), overlay.GuideTxt!.Value);
        Press(overlay.Button);
        hub.Frames(2);

        Assert.Equal(1, Singleton<GlobalData>.Instance!.FirstWeapon);
        // Weapons[1] is the second weapon in the list, and it must land in the second slot, not
        // replace the first.
        Assert.Equal(WeaponDataManager.Weapons[1].ID, PlayerDataManager.Player.Weapon2);
        Assert.False(overlay.Owner.ActiveInHierarchy);
        Assert.True(hub.Ui.CanBack);
        Assert.True(hub.Ui.TopBar!.GoldButton!.Interactable);
    }

    [Fact]
    public void Talent_chain_from_the_hub_gives_the_first_level_and_frees_the_menus()
    {
        using var hub = new HubWorld(CheckpointId(ChapterEnum.CHAPTERNAME_01, 8));
        var overlay = EnterTab(hub, TeachUIType.MainTalent, TeachUIType.Talent);
        Press(overlay.curTalent!.Owner);
        Assert.Equal(GameText.Get("GUIDETEXT_04"), overlay.GuideTxt!.Value);
        Press(overlay.Button);
        hub.Frames(2);

        // This flag ends at 0, while the weapon chain above leaves FirstWeapon at 1, so do not
        // assume one shared value for a finished step.
        Assert.Equal(0, Singleton<GlobalData>.Instance!.FirstTalent);
        Assert.Equal(1, TalentDataManager.GetTalentData(1, 1, 1)!.Level);
        Assert.False(overlay.Owner.ActiveInHierarchy);
        Assert.True(hub.Ui.CanBack);
    }

    [Fact]
    public void Equipment_chain_from_the_hub_wears_the_granted_set_piece_by_piece_and_frees_the_menus()
    {
        using var hub = new HubWorld(CheckpointId(ChapterEnum.CHAPTERNAME_01, 10));
        var overlay = EnterTab(hub, TeachUIType.MainEquipMent, TeachUIType.Equipment);
        var panel = hub.World.Page<FunctionPage>(PageName.FunctionPage).Owner.GetComponentInChildren<EquipmentPanel>()!;
        // Each piece needs two presses, the card and then the control. Two frames later the
        // overlay must already hold the card of the next piece, which the next pass checks first.
        for (var piece = 0; piece < EquipmentPanel.TutorialPieces.Length; piece++)
        {
            Assert.NotNull(overlay.curEquipInfo);
            hub.Frames(1);
            // The card copy lies over the piece's own cell, with the pointer on it.
            AssertPointsAt(overlay, overlay.curEquipInfo!.Transform);
            Press(overlay.curEquipInfo.Owner);
            Press(overlay.Button);
            hub.Frames(2);
        }

        var worn = PlayerDataManager.Player;
        // The comparison is by position, so TutorialPieces has to list the cap, the coat and the
        // shoes in that order.
        Assert.Equal(EquipmentPanel.TutorialPieces, new[] { worn.Cap, worn.Coat, worn.Shoes });
        Assert.Equal(0, Singleton<GlobalData>.Instance!.FirstEquipMent);
        Assert.False(overlay.Owner.ActiveInHierarchy);
        Assert.True(hub.Ui.CanBack);
        Assert.True(panel.Buttons!.Enabled);
    }

    [Fact]
    public void Box_chain_from_the_hub_at_chapter_2_opens_the_first_silver_box_on_the_real_box_page()
    {
        using var hub = new HubWorld(CheckpointId(ChapterEnum.CHAPTERNAME_02, 1));
        var global = Singleton<GlobalData>.Instance!;
        var overlay = Overlay(hub);
        Assert.Equal(TeachUIType.MainBox, overlay.type);

        Press(overlay.Button);
        var box = hub.Ui.GetPage<BoxPage>(PageName.BoxPage)!;
        // Waits for a state and not for a fixed time: both the overlay's step and the box page's
        // phase must be reached within 5 seconds before the copy is looked at.
        Assert.True(hub.World.StepUntil(() => overlay.type == TeachUIType.Box && box.Phase == BoxPhase.Selection, 5f));
        Assert.Equal(box.TDBoxTrans!.Owner.Name, overlay.Button!.Name);
        Assert.Equal(GameText.Get("GUIDETEXT_11"), overlay.GuideTxt!.Value);
        Assert.False(hub.Ui.CanBack);

        AdService.Initialize();
        // Ads are set to complete at once before the press, so the opening phase can be checked
        // only three frames later.
        AdService.Settings = new AdSettings { InstantCompletion = true };
        Press(overlay.Button);
        hub.Frames(3);

        Assert.Equal(0, global.FirstBoxGuide);
        Assert.Equal(BoxPhase.Opening, box.Phase);
        Assert.Equal(BoxPage.Silver, box.numBox);
        Assert.False(overlay.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Weapon_upgrade_chain_from_the_map_at_level_5_upgrades_the_bullet_for_free_and_backs_out_to_the_map()
    {
        using var hub = new HubWorld(CheckpointId(ChapterEnum.CHAPTERNAME_01, 5));
        // A player past the sniper show and the second-weapon steps of level 4.
        Preferences.SetString(MapsPage.SnipeTeachKey, "false");
        Singleton<GlobalData>.Instance!.FirstWeapon = 0;
        PlayerDataManager.Player.Weapon2 = 0;
        // Kept to show at the end that the upgrade took no gold.
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        hub.Hub.OnclickMapWorld();
        hub.Seconds(1f);
        var map = hub.Ui.GetPage<MapsPage>(PageName.MapsPage)!;
        // Raises the fighting power the level asks for; redrawing the info part then makes the map
        // offer the upgrade step.
        map.SelectData!.RequireFighting = 1000;
        map.RefreshInfoPart();
        hub.Seconds(0.3f);
        var overlay = Overlay(hub);
        Assert.Equal(TeachUIType.MapUpgrade, overlay.type);

        // The copied weapon slot carries the slot's own press.
        overlay.Button!.GetComponentInChildren<Engine.Button>()!.Press();
        hub.Seconds(1f);
        Assert.Equal(TeachUIType.WeaponUpgrade, overlay.type);
        Press(overlay.Button);
        var bullet = WeaponPartSystem.GetWaponPartData(PlayerDataManager.Player.Weapon1, WeaponPartEnum.BULLET)!;
        // Moves the clock just past the end of the upgrade: a time of 60 advances it by 61. The
        // frames stepped next let the game notice it. The level is read from the object fetched
        // beforehand, so the upgrade has to change that object in place.
        hub.World.Clock.Advance(WeaponPartSystem.GetUpgradeTime(bullet) + 1);
        hub.Frames(2);
        Assert.Equal(2, bullet.Level);
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(TeachUIType.WeaponUpgradeBack, overlay.type);

        Press(overlay.Button);
        hub.Frames(2);
        // Backing out must return to the same map page that was open before the upgrade.
        Assert.Same(map, hub.Ui.CurrentPage);
        Assert.Equal(TeachUIType.Map, overlay.type);
    }

    [Fact]
    public void The_top_bar_step_backs_out_of_the_tab_hub_once_and_the_world_copy_leads_to_the_map()
    {
        using var hub = new HubWorld();
        // Puts the second-weapon steps behind the player, as in the level 5 chain, so they do not
        // take over from the step set by hand.
        Singleton<GlobalData>.Instance!.FirstWeapon = 0;
        hub.Hub.OnclickEquip();
        hub.Seconds(1f);
        Assert.True(hub.World.Active(PageName.FunctionPage));
        var overlay = hub.Ui.ShowPage<UITeachPage>(PageName.UITeachPage)!;
        overlay.type = TeachUIType.TopBar;
        // Setting type alone changes nothing on screen; RefreshPage builds the step from it.
        overlay.RefreshPage();

        Press(overlay.Button);
        hub.Seconds(1f);

        // One press goes back one page only: the hub is current and the title beneath it stays
        // closed.
        Assert.Same(hub.Hub, hub.Ui.CurrentPage);
        Assert.True(hub.HubShown);
        Assert.False(hub.World.Active(PageName.CoverPage));
        Assert.Equal(TeachUIType.Main, overlay.type);
        Assert.Equal("World", overlay.Button!.Name);
        Assert.False(hub.Ui.CanBack);

        Press(overlay.Button);
        hub.Frames(2);

        Assert.True(hub.World.Active(PageName.MapsPage));
        Assert.Equal(TeachUIType.Map, overlay.type);
        Assert.Equal(GameText.Get("GUIDETEXT_06"), overlay.GuideTxt!.Value);
    }

    [Fact]
    public void The_upgrade_back_step_returns_to_the_map_once()
    {
        using var hub = new HubWorld();
        Singleton<GlobalData>.Instance!.FirstWeapon = 0;
        hub.Hub.OnclickMapWorld();
        // Builds by hand the position at the end of an upgrade: the map is hidden but can be
        // returned to, and the weapon tab is open.
        hub.Ui.GetPage(PageName.MapsPage)!.Hide();
        hub.Ui.ShowPage<FunctionPage>(PageName.FunctionPage, tabs => tabs.CurrentTag = FunctionPageTag.Weapon);
        hub.Seconds(1f);
        var overlay = hub.Ui.ShowPage<UITeachPage>(PageName.UITeachPage)!;
        overlay.type = TeachUIType.WeaponUpgradeBack;
        overlay.RefreshPage();

        Press(overlay.Button);
        hub.Frames(2);

        Assert.Same(hub.Ui.GetPage(PageName.MapsPage), hub.Ui.CurrentPage);
        Assert.True(hub.World.Active(PageName.MapsPage));
        // The hub must stay hidden, since a second step back would land there and not on the map.
        Assert.False(hub.HubShown);
        Assert.Equal(TeachUIType.Map, overlay.type);
    }

    [Fact]
    public void Box_chain_opens_at_chapter_2_with_a_copy_of_the_box_button_that_opens_the_box_page()
    {
        BoxStandIn box = null!;
        // The callback fills box while the HubWorld is being built, so it is set before the next
        // statement registers it as the box page.
        using var hub = new HubWorld(CheckpointId(ChapterEnum.CHAPTERNAME_02, 1), h => box = BoxStandIn.Create(h.Ui));
        hub.Ui.GamePageDic[PageName.BoxPage] = box;
        var overlay = Overlay(hub);
        Assert.Equal(TeachUIType.MainBox, overlay.type);
        Assert.Same(overlay, hub.Hub.curTeachPage);
        Assert.Equal(hub.Hub.OpenBoxGo!.Name, overlay.Button!.Name);

        Press(overlay.Button);
        Assert.True(hub.World.StepUntil(() => box.Owner.ActiveInHierarchy, 3f));

        // The box page carries the step on to its free box.
        overlay.type = TeachUIType.Box;
        // BoxStandIn has no tutorial logic of its own, so the test moves the step on; the refresh
        // then copies the box that TDBoxTrans names.
        overlay.RefreshPage();
        Assert.Equal(box.TDBoxTrans!.Owner.Name, overlay.Button!.Name);
        Assert.Equal(GameText.Get("GUIDETEXT_11"), overlay.GuideTxt!.Value);
    }
}
