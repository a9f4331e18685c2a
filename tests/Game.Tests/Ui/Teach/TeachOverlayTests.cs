/*
 * Checks the tutorial overlay one step at a time over a real hub: a test sets type, calls
 * RefreshPage and reads the guide text, the bar's locks, the copied control and the pointer. The
 * constructor opens the overlay and registers a BoxStandIn, so that the box step finds a box to
 * copy. Steps that take their control from a page need Button set before the refresh, which the
 * tests do with ProduceGo. Positions are compared through Centre and AssertNear, and CheckpointId
 * also serves TeachChainTests.
 */
using System.Numerics;
using Engine;
using Grimhold.Tests.Menus;

namespace Grimhold.Tests.Ui.Teach;

/// <summary>The overlay's step layouts over the real hub and top bar: lock, guide text, copies, highlight and pointer.</summary>
public sealed class TeachOverlayTests : IDisposable
{
    private readonly HubWorld _hub = new();
    private readonly UITeachPage _overlay;

    /// <summary>
    /// The hub comes from a field initialiser, which runs before this body, so its Ui is ready to
    /// show the overlay.
    /// </summary>
    public TeachOverlayTests()
    {
        _overlay = _hub.Ui.ShowPage<UITeachPage>(PageName.UITeachPage)!;
        _hub.Ui.GamePageDic[PageName.BoxPage] = BoxStandIn.Create(_hub.Ui);
    }

    public void Dispose() => _hub.Dispose();

    /// <summary>Where a step's copy comes from: made by the step itself, handed in by the page, or none.</summary>
    public enum Copy { None, Given, TopBarBack, WorldButton, BoxButton, FreeBox }

    /// <summary>
    /// Only None leaves the whole bar usable. The two steps that copy the back button keep back
    /// usable but lock gold and energy; the others lock both. MapUpgrade, WeaponUpgrade and
    /// MapsSpecialLevel are the steps that move the guide away from (-376, 0).
    /// </summary>
    public static TheoryData<TeachUIType, string, float, float, Copy, bool, bool> Steps => new()
    {
        // step, guide text key, guide x, y, copy, back usable, info usable
        { TeachUIType.Prop, "", -376, 0, Copy.None, false, false },
        { TeachUIType.TopBar, "", -376, 0, Copy.TopBarBack, true, false },
        { TeachUIType.WeaponUpgradeBack, "", -376, 0, Copy.TopBarBack, true, false },
        { TeachUIType.Weapon, "", -376, 0, Copy.None, false, false },
        { TeachUIType.Equipment, "", -376, 0, Copy.None, false, false },
        { TeachUIType.Main, "", -376, 0, Copy.WorldButton, false, false },
        { TeachUIType.Map, "GUIDETEXT_06", -376, 0, Copy.None, false, false },
        { TeachUIType.Talent, "", -376, 0, Copy.None, false, false },
        { TeachUIType.MainEquipMent, "GUIDETEXT_08", -376, 0, Copy.Given, false, false },
        { TeachUIType.MainProp, "GUIDETEXT_08", -376, 0, Copy.Given, false, false },
        { TeachUIType.MainTalent, "GUIDETEXT_08", -376, 0, Copy.Given, false, false },
        { TeachUIType.MainWeapon, "GUIDETEXT_08", -376, 0, Copy.Given, false, false },
        { TeachUIType.MapUpgrade, "GUIDETEXT_09", -398, 0, Copy.Given, false, false },
        { TeachUIType.WeaponUpgrade, "GUIDETEXT_04", -179, -64, Copy.Given, false, false },
        { TeachUIType.MainBox, "GUIDETEXT_10", -376, 0, Copy.BoxButton, false, false },
        { TeachUIType.Box, "GUIDETEXT_11", -376, 0, Copy.FreeBox, false, false },
        { TeachUIType.MapsSpecialLevel, "GUIDETEXT_12", -25, -97, Copy.Given, false, false },
        { TeachUIType.None, "", -376, 0, Copy.None, true, true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_locks_the_bar_writes_its_guide_and_puts_highlight_and_pointer_on_its_control(
        TeachUIType step, string guide, float x, float y, Copy copy, bool back, bool info)
    {
        // Starts from a wrong text position and the opposite locks, so the step has to write each
        // value itself. For TopBar, which expects back on and info off, the bar begins with back
        // off and info on.
        _overlay.GuideTxt!.Transform.LocalPosition = new Vector3(50, 50, 0);
        _hub.Ui.SetTopEnable(!back, !info);
        // Stands in for the page that hands over its control; this must happen before the refresh,
        // which reads Button.
        var given = copy == Copy.Given ? _overlay.ProduceGo(_hub.Hub.EquipBtnTran!.Owner) : null;
        _overlay.Button = given;

        _overlay.type = step;
        _overlay.RefreshPage();

        Assert.Equal(GameText.Get(guide), _overlay.GuideTxt.Value);
        Assert.Equal(new Vector3(x, y, 0), _overlay.GuideTxt.Transform.LocalPosition);
        var bar = _hub.Ui.TopBar!;
        Assert.Equal(back, bar.BackButton!.Interactable);
        Assert.Equal(info, bar.GoldButton!.Interactable && bar.EnergyButton!.Interactable);
        // CanBack is separate from the bar's back button: in the TopBar step the button can be
        // pressed while CanBack is still false.
        Assert.Equal(step == TeachUIType.None, _hub.Ui.CanBack);

        var original = copy switch
        {
            Copy.Given => _hub.Hub.EquipBtnTran,
            Copy.TopBarBack => bar.BackButton.Transform,
            Copy.WorldButton => _hub.Hub.WordBtnTran,
            Copy.BoxButton => _hub.Hub.OpenBoxGo!.Transform,
            Copy.FreeBox => ((IBoxTeachTarget)_hub.Ui.GetPage(PageName.BoxPage)!).TDBoxTrans,
            _ => null,
        };
        // Steps without a copy end here, with only their text and locks checked.
        if (original is null) return;
        var button = _overlay.Button!;
        // A control handed in by a page must be used as it is, not copied again.
        if (given is not null) Assert.Same(given, button);
        Assert.Same(_overlay.Pos01, button.Transform.Parent);
        Assert.Equal(original.Owner.Name, button.Name);
        AssertNear(Centre(original), Centre(button.Transform));
        AssertNear(Centre(original), _overlay.GuideGo!.Position);
        AssertNear(Centre(original), _overlay.EffectObj!.Transform.Position);
    }

    [Theory]
    [InlineData(TeachUIType.Weapon, "UI/WeaponInfoChild", "GUIDETEXT_07", "GUIDETEXT_02")]
    [InlineData(TeachUIType.Talent, "UI/TalentChild", "GUIDETEXT_03", "GUIDETEXT_04")]
    public void A_card_step_shows_one_fresh_card_whose_press_hides_it_and_points_at_the_control(
        TeachUIType step, string cell, string cardGuide, string nextGuide)
    {
        _overlay.type = step;
        _overlay.RefreshPage();
        // The second refresh must replace the first card, not add another one beside it.
        _overlay.RefreshPage();

        var holder = _overlay.BootomPos!;
        // Read before a frame passes, so the list may still hold the card from the first refresh.
        // The newest comes last, which is why cards[^1] is the one pressed.
        var cards = holder.Children.Where(child => child.Owner.ActiveSelf && child.Owner.GetComponent<PageLayout>() is { Cell: true }).ToList();
        _hub.Frames(1);
        // The holder's first child is left out of the count; after one frame a single live child
        // may remain besides it.
        Assert.Single(holder.Children.Skip(1), child => !child.Owner.IsDestroyed);
        Assert.Equal(GameText.Get(cardGuide), _overlay.Guide02Txt!.Value);
        Assert.NotNull(Assets.Load<SceneObject>(cell));
        var card = cards[^1];

        var control = _overlay.ProduceGo(_hub.Hub.EquipBtnTran!.Owner);
        // Hidden beforehand, so that the press on the card has to reveal it.
        control.SetActive(false);
        _overlay.Button = control;
        card.Owner.GetComponent<Engine.Button>()!.Press();

        Assert.False(holder.Owner.ActiveSelf);
        Assert.True(control.ActiveSelf);
        Assert.True(_overlay.EffectObj!.ActiveSelf);
        AssertNear(Centre(control.Transform), _overlay.GuideGo!.Position);
        Assert.Equal(GameText.Get(nextGuide), _overlay.GuideTxt!.Value);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(200f, true)]
    public void A_card_near_the_top_has_its_hint_under_it_clear_of_the_top_bar(float cardY, bool under)
    {
        _overlay.type = TeachUIType.Talent;
        _overlay.RefreshPage();
        _overlay.BootomPos!.LocalPosition = new Vector3(300f, cardY, 0f);
        _hub.Frames(1);

        var page = (RectTransform)_overlay.Transform;
        // Converts the centre into the page's own space, so the heights can be compared with the
        // page's rectangle at any scale.
        float Y(Transform t) => Vector3.Transform(Centre(t), page.WorldToLocalMatrix).Y;
        var hint = (RectTransform)_overlay.Guide02Txt!.Transform;
        Assert.Equal(under, Y(hint) < Y(_overlay.BootomPos));
        // The hint's upper edge is its centre plus half its height, and the limit is the page's
        // upper edge less the bar. For example, a page from -360 to 360 with a bar of 80 gives a
        // limit of 280.
        Assert.True(Y(hint) + hint.Height / 2 <= page.Rect.Y + page.Height - UITeachPage.TopBarHeight, $"hint at {Y(hint)} reaches the top bar");
    }

    [Fact]
    public void A_step_that_opens_again_leaves_no_earlier_copies_behind()
    {
        // Each round makes two copies, one handed in and one of the back button. Of the six, only
        // the last may be left under Pos01, and the frame at the end of a round lets removed ones
        // go.
        for (var i = 0; i < 3; i++)
        {
            _overlay.Button = _overlay.ProduceGo(_hub.Hub.EquipBtnTran!.Owner);
            _overlay.type = TeachUIType.MainProp;
            _overlay.RefreshPage();
            _overlay.type = TeachUIType.TopBar;
            _overlay.RefreshPage();
            _hub.Frames(1);
        }

        Assert.Single(_overlay.Pos01!.Children);
        Assert.Same(_overlay.Button, _overlay.Pos01.Children[0].Owner);
    }

    [Fact]
    public void A_step_whose_page_set_no_control_logs_and_leaves_the_pointer()
    {
        var before = _overlay.GuideGo!.Position;
        // With no control to point at, the refresh must log the step's name and carry on without
        // throwing.
        _overlay.Button = null;
        _overlay.type = TeachUIType.WeaponUpgrade;

        _overlay.RefreshPage();

        Assert.Equal(before, _overlay.GuideGo.Position);
        Assert.True(_hub.World.Logged("WeaponUpgrade step has no control to point at"));
    }

    [Fact]
    public void The_overlay_never_becomes_the_current_page_and_ignores_back()
    {
        Assert.Same(_hub.Hub, _hub.Ui.CurrentPage);
        Assert.True(_overlay.Owner.ActiveInHierarchy);

        // Back is tried both on the overlay itself and through the UI, and neither may close it.
        _overlay.OnBack();
        _hub.Ui.OnBack();
        _hub.Frames(1);

        Assert.True(_overlay.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Looks the level up by chapter and index so tests need not know IDs; a pair that is not in
    /// the main line list fails here with a null reference.
    /// </summary>
    internal static int CheckpointId(DataCenter.ChapterEnum chapter, int index) =>
        DataCenter.CheckpointDataManager.GetMainLineList().Find(level => level.Chapters == chapter && level.Index == index)!.ID;

    /// <summary>
    /// Runs the layout first, since corners read before it could be out of date. A node without a
    /// rectangle has no corners, so its position is used.
    /// </summary>
    internal static Vector3 Centre(Transform node)
    {
        Engine.Ui.Layout();
        if (node is not RectTransform rect) return node.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>
    /// Allows under half a unit on X and Y and ignores depth.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.5f && MathF.Abs(expected.Y - actual.Y) < 0.5f, $"expected {expected}, got {actual}");
    }
}
