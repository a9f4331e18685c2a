/*
 * Checks the hub's tutorial decisions at two levels. The table tests write progress flags to the
 * GlobalData singleton and call MainPage.StepFor and MainPage.PlanNpcs directly, without showing a
 * hub. The other tests open a HubWorld at a chosen level with a fake overlay registered
 * beforehand, then look at what the hub did on opening and after its equipment button is pressed.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Menus.Weapons;

namespace Grimhold.Tests.Menus;

/// <summary>The hub's tutorial check: which step opens where, the equipment grant and the copy's tap into the tab.</summary>
public sealed class HubTutorialTests
{
    /// <summary>
    /// HubWorld takes a checkpoint ID, while the tests think in chapter and index. A pair missing
    /// from the main line makes Find return null and fails here with a NullReferenceException.
    /// </summary>
    private static int IdOf(ChapterEnum chapter, int index) =>
        CheckpointDataManager.GetMainLineList().Find(level => level.Chapters == chapter && level.Index == index)!.ID;

    /// <summary>
    /// Each step's row is followed by one that changes a single flag and expects no step. At
    /// chapter 1 level 4, for example, FirstWeapon 2 gives MainWeapon and 1 gives null. The last
    /// row keeps the flags of the MainProp row but moves to level 5, so the level alone rules the
    /// step out.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, TeachUIType?> Rows => new()
    {
        // chapter, level, FirstShouLei, FirstBoxGuide, FirstWeapon, FirstTalent, FirstEquipMent → step
        { 1, 3, 2, 1, 2, 1, 3, TeachUIType.MainProp },
        { 1, 3, 0, 1, 2, 1, 3, null },
        { 2, 1, 0, 1, 2, 1, 3, TeachUIType.MainBox },
        { 2, 1, 0, 0, 2, 1, 3, null },
        { 1, 4, 2, 1, 2, 1, 3, TeachUIType.MainWeapon },
        { 1, 4, 2, 1, 1, 1, 3, null },
        { 1, 8, 2, 1, 2, 1, 3, TeachUIType.MainTalent },
        { 1, 8, 2, 1, 2, 0, 3, null },
        { 1, 10, 2, 1, 2, 1, 1, TeachUIType.MainEquipMent },
        { 1, 10, 2, 1, 2, 1, 0, null },
        { 1, 5, 2, 1, 2, 1, 3, null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_first_row_that_holds_picks_the_step(int chapter, int level, int shouLei, int box, int weapon, int talent,
        int equipment, TeachUIType? step)
    {
        // The world is created before the singleton is read, and disposed when the case ends.
        using var world = new Ui.PagesWorld();
        var global = Singleton<GlobalData>.Instance!;
        global.FirstShouLei = shouLei;
        global.FirstBoxGuide = box;
        global.FirstWeapon = weapon;
        global.FirstTalent = talent;
        global.FirstEquipMent = equipment;
        var current = new CheckpointData { Chapters = (ChapterEnum)chapter, Index = level };

        Assert.Equal(step, MainPage.StepFor(current, global));
    }

    /// <summary>
    /// The digits in the fourth column are the NPC numbers in the order the plan lists them. At
    /// level 8 with the step pending, "yyn" and "320" mean tech and weapon shown, medic hidden, and
    /// entries for NPCs 3, 2 and 0. At level 10 the medic model stays hidden until the step is
    /// done, although its entry is listed either way.
    /// </summary>
    [Theory]
    // chapter, level, the step's flag pending → tech/weapon/medic models ("-": untouched), NPC entries, teaching
    [InlineData(1, 3, true, "nnn", "3", true)]
    [InlineData(1, 3, false, "nnn", "3", false)]
    [InlineData(1, 4, true, "nyn", "32", true)]
    [InlineData(1, 6, false, "nyn", "32", false)]
    [InlineData(1, 8, true, "yyn", "320", true)]
    [InlineData(1, 9, false, "yyn", "320", false)]
    [InlineData(1, 10, true, "yyn", "3210", true)]
    [InlineData(1, 10, false, "yyy", "3210", false)]
    [InlineData(1, 2, false, "---", "", false)]
    [InlineData(3, 4, false, "yyy", "3210", false)]
    public void The_npc_plan_follows_the_steps_then_the_level(int chapter, int level, bool pending, string models, string npcs, bool teaching)
    {
        using var world = new Ui.PagesWorld();
        var global = Singleton<GlobalData>.Instance!;
        // Only the flag belonging to the row's level is set to a value that lets its step hold;
        // the others are 0, so no other step can interfere.
        global.FirstShouLei = pending && level == 3 ? 2 : 0;
        global.FirstWeapon = pending && level == 4 ? 2 : 0;
        global.FirstTalent = pending && level == 8 ? 1 : 0;
        global.FirstEquipMent = pending && level == 10 ? 3 : 0;

        var plan = MainPage.PlanNpcs(new CheckpointData { Chapters = (ChapterEnum)chapter, Index = level }, global);

        // Null is kept apart from false: a model the plan leaves untouched differs from one it
        // hides.
        static char Mark(bool? shown) => shown switch { true => 'y', false => 'n', null => '-' };
        Assert.Equal(models, new string([Mark(plan.Tech), Mark(plan.Weapon), Mark(plan.Medic)]));
        Assert.Equal(npcs, string.Concat(plan.Npcs));
        Assert.Equal(teaching, plan.Teaching);
    }

    [Theory]
    [InlineData(3, TeachUIType.MainProp, FunctionPageTag.Prop)]
    [InlineData(4, TeachUIType.MainWeapon, FunctionPageTag.Weapon)]
    [InlineData(8, TeachUIType.MainTalent, FunctionPageTag.Talent)]
    [InlineData(10, TeachUIType.MainEquipMent, FunctionPageTag.Equipment)]
    public void A_step_puts_a_copy_of_the_equipment_button_on_the_overlay_and_its_tap_opens_the_tab(int level, TeachUIType step, FunctionPageTag tab)
    {
        // Assigned by the prepare callback inside the HubWorld constructor. It has to be
        // registered before the hub first shows, because the hub picks its step while opening.
        FakeTeachOverlay overlay = null!;
        using var hub = new HubWorld(IdOf(ChapterEnum.CHAPTERNAME_01, level),
            h => h.Ui.GamePageDic[PageName.UITeachPage] = overlay = FakeTeachOverlay.Create());

        Assert.Same(overlay, hub.Hub.curTeachPage);
        Assert.Equal(step, overlay.type);
        Assert.NotNull(overlay.Button);

        hub.Hub.OnclickEquip();
        hub.Frames(2);

        Assert.Equal(TeachUIType.None, overlay.type);
        Assert.False(overlay.Button!.ActiveSelf);
        // The hub lets go of the overlay after the tap but still remembers which step it ran.
        Assert.Equal(step, hub.Hub.curType);
        Assert.Null(hub.Hub.curTeachPage);
        Assert.Equal(tab, hub.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
    }

    /// <summary>
    /// Nothing is tapped, so the pieces must have been granted by the opening of the hub itself.
    /// </summary>
    [Fact]
    public void The_equipment_step_grants_the_three_starting_pieces_first()
    {
        using var hub = new HubWorld(IdOf(ChapterEnum.CHAPTERNAME_01, 10),
            h => h.Ui.GamePageDic[PageName.UITeachPage] = FakeTeachOverlay.Create());

        foreach (var id in MainPage.TutorialEquipment)
        {
            Assert.NotEqual(EquipmentState.Locked, EquipmentDataManager.GetEquipmentData(id)!.State);
        }
    }

    /// <summary>
    /// Level 5 has no step, so the weapon tab opened here is chosen from the player's progress and
    /// not from a tutorial.
    /// </summary>
    [Fact]
    public void Elsewhere_no_step_holds_and_the_button_opens_by_progress()
    {
        using var hub = new HubWorld(IdOf(ChapterEnum.CHAPTERNAME_01, 5),
            h => h.Ui.GamePageDic[PageName.UITeachPage] = FakeTeachOverlay.Create());

        Assert.Null(hub.Hub.curTeachPage);
        hub.Hub.OnclickEquip();
        hub.Frames(2);
        Assert.Equal(FunctionPageTag.Weapon, hub.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
    }
}
