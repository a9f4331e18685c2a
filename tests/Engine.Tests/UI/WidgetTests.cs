/*
 * Exercises toggles, sliders, layout groups, scroll views and image fills on a headless canvas,
 * setting them from code and through a scripted pointer. Widgets are added to nodes made by
 * UiSession.Box, with NewToggle and NewList doing the repeated set-up. Listeners write to a log,
 * so the tests can compare the notifications and their order as well as the final value. Screen
 * rectangles are read after a layout pass, and effects that a widget works out over time are read
 * after running frames.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no widget or pointer state
    /// carries over from one case to the next.
    /// </summary>
    private readonly UiSession _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The start state is set quietly and the group joined before the listener is attached, so the
    /// log holds just what the test itself causes. Passing one list to several calls records their
    /// changes in a single order; with null the toggle gets its own list.
    /// </summary>
    private (Toggle Toggle, List<string> Log) NewToggle(string name, ToggleGroup? group, bool on, List<string>? log = null)
    {
        log ??= [];
        var node = _ui.Box(name, at: new Vector2(0, 0));
        var toggle = node.Owner.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(v => log.Add($"{name} {v}"));
        return (toggle, log);
    }

    [Fact]
    public void A_programmatic_toggle_set_fires_like_a_tap_and_the_quiet_set_does_not()
    {
        var (toggle, log) = NewToggle("Music", null, on: false);

        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        // The quiet set left the toggle off, so the tap turns it on and adds the second "Music
        // True". A notifying quiet set would put "Music False" between the two, and the repeated
        // assignment above must add nothing.
        _ui.Tap(toggle.Transform as RectTransform ?? throw new InvalidOperationException());

        Assert.Equal(["Music True", "Music True"], log);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        var group = new SceneObject("Tabs").AddComponent<ToggleGroup>();
        var log = new List<string>();
        var (a, _) = NewToggle("A", group, on: true, log);
        var (b, _) = NewToggle("B", group, on: false, log);
        var (c, _) = NewToggle("C", group, on: false, log);

        // Switching B on makes the group switch A off, and the shared log shows A's report coming
        // before B's.
        b.IsOn = true;
        Assert.Equal(["A False", "B True"], log);
        Assert.Equal([b], group.ActiveToggles());

        // The last toggle on stays on unless the group allows none.
        b.IsOn = false;
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        b.IsOn = false;
        Assert.False(group.AnyTogglesOn());
        Assert.False(a.IsOn || c.IsOn);
    }

    /// <summary>
    /// The rows cover a plain value (45 of 0 to 100 gives 0.45), one above the range, one below it,
    /// an empty range and NaN. With both limits at 5 the normalised value is 0 instead of a
    /// division by zero, and NaN is stored as the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 45f, 45f, 0.45f)]
    [InlineData(0f, 100f, 150f, 100f, 1f)]
    [InlineData(10f, 20f, -5f, 10f, 0f)]
    [InlineData(5f, 5f, 7f, 5f, 0f)]
    [InlineData(0f, 1f, float.NaN, 0f, 0f)]
    public void Slider_values_are_clamped_and_normalised(float min, float max, float set, float value, float normalised)
    {
        var slider = _ui.Box("Slider").Owner.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = set;
        Assert.Equal(value, slider.Value);
        Assert.Equal(normalised, slider.NormalizedValue, 4);
    }

    [Fact]
    public void Lowering_the_maximum_reclamps_and_reports_the_value()
    {
        var slider = _ui.Box("Slider").Owner.AddComponent<Slider>();
        var log = new List<float>();
        slider.MaxValue = 100;
        slider.Value = 80;
        slider.OnValueChanged.AddListener(log.Add);

        // Lowering the maximum pulls 80 down to 50 and reports it once. Raising it again does not
        // bring 80 back, so nothing more is logged, and the quiet set to 20 changes the value
        // without a report.
        slider.MaxValue = 50;
        slider.MaxValue = 100;
        slider.SetValueWithoutNotify(20);

        Assert.Equal([50f], log);
        Assert.Equal(20, slider.Value);
    }

    [Fact]
    public void A_finger_sets_an_interactive_slider_and_not_a_display_one()
    {
        var track = _ui.Box("Track", size: new Vector2(200, 20));
        var fill = UiNodes.Stretched("Fill", track);
        var slider = track.Owner.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // The track is 200 wide, so its left edge lies 100 left of the centre; the offsets below
        // are distances along the track.
        var left = _ui.Centre(track) - new Vector2(100, 0);

        // 150 of 200 is 0.75, which on a 0 to 10 range is 7.5 and rounds to 8. The fill follows
        // the rounded value, so its right anchor is 0.8 and not 0.75.
        _ui.Tap(left + new Vector2(150, 0));
        Assert.Equal(8, slider.Value);
        Assert.Equal(new Vector2(0.8f, 1f), fill.AnchorMax);

        // The drag ends at 20 of 200, or 0.1 of the range, which gives 1.
        _ui.Drag(left + new Vector2(150, 0), left + new Vector2(20, 0));
        Assert.Equal(1, slider.Value);

        // A tap at 190 would bring the value close to 10 if the slider still took input, so
        // staying at 1 shows that the tap was ignored.
        slider.Interactable = false;
        _ui.Tap(left + new Vector2(190, 0));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void Layout_groups_place_active_children_and_can_be_switched_off()
    {
        var row = _ui.Box("Row", size: new Vector2(500, 100), raycast: false);
        var group = row.Owner.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new UiPadding(20);
        group.ChildAlignment = TextAnchor.MiddleLeft;
        var a = UiNodes.Create("A", row, new Vector2(50, 40));
        var hidden = UiNodes.Create("Hidden", row, new Vector2(70, 40));
        var b = UiNodes.Create("B", row, new Vector2(80, 60));
        // An inactive child takes up neither width nor spacing. B therefore starts at 20 + 50 + 10
        // = 80 from the row's left edge; counting the hidden child would add another 70 + 10.
        hidden.Owner.SetActive(false);

        Ui.Layout();
        var left = row.ScreenRect.X;
        Assert.Equal(left + 20, a.ScreenRect.X, 3);
        Assert.Equal(left + 20 + 50 + 10, b.ScreenRect.X, 3);
        Assert.Equal(row.ScreenRect.Center.Y, a.ScreenRect.Center.Y, 3);

        // A disabled group must leave its children where code puts them. The position is read
        // before the layout pass, so a group that still placed B would pull it back and fail the
        // comparison.
        group.Enabled = false;
        b.AnchoredPosition += new Vector2(100, 0);
        var moved = b.ScreenRect.X;
        Ui.Layout();
        Assert.Equal(moved, b.ScreenRect.X, 3);
    }

    [Fact]
    public void A_fitted_column_and_a_grid_size_and_place_their_cells()
    {
        var column = _ui.Box("Column", size: new Vector2(300, 10), raycast: false);
        column.Pivot = new Vector2(0.5f, 1f);
        var list = column.Owner.AddComponent<VerticalLayoutGroup>();
        // Fitting replaces the column's starting height of 10. Three of the four rows are active,
        // so the height becomes 3 × 40 + 2 × 5 = 130, while stretching widens the rows from 10 to
        // the column's 300.
        list.FitContent = true;
        list.StretchAcross = true;
        list.Spacing = 5;
        for (var i = 0; i < 4; i++) UiNodes.Create($"Row{i}", column, new Vector2(10, 40));
        column.GetChild(2).Owner.SetActive(false);

        var grid = _ui.Box("Grid", size: new Vector2(10, 10), raycast: false).Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 30);
        grid.Spacing = new Vector2(4, 6);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.FitContent = true;
        // Five cells in three columns need two rows, so the fitted grid is 3 × 50 + 2 × 4 = 158
        // wide and 2 × 30 + 6 = 66 high. The cells start at one unit square and take their size
        // from the grid.
        var cells = Enumerable.Range(0, 5).Select(i => UiNodes.Create($"Cell{i}", grid.RectTransform!, Vector2.One)).ToList();

        Ui.Layout();
        Assert.Equal(new Vector2(300, 3 * 40 + 2 * 5), column.Size);
        Assert.Equal(300, ((RectTransform)column.GetChild(3)).Size.X);
        Assert.Equal(new Vector2(3 * 50 + 2 * 4, 2 * 30 + 6), grid.RectTransform!.Size);
        var origin = grid.RectTransform.ScreenRect;
        // Cell 4 is the second cell of the second row: one cell and one gap from the left is 50 +
        // 4 = 54. Screen Y grows upwards here, so its lower edge is 36 for the row and gap above
        // plus its own 30 below the grid's top.
        Assert.Equal(new Vector2(origin.X + 54, origin.YMax - 36 - 30), cells[4].ScreenRect.Position);
        Assert.Equal(new Vector2(50, 30), cells[4].Size);
    }

    private (ScrollView View, RectTransform Content) NewList(float contentHeight) => NewList(_ui, contentHeight);

    /// <summary>
    /// Builds a list 200 wide in a viewport 300 high. The content is anchored and pivoted at its
    /// top, so AnchoredPosition.Y is the distance scrolled: 0 at the top and contentHeight - 300 at
    /// the bottom. Inertia is off so that a drag leaves the content where the pointer stopped. It
    /// is static and takes the session because the static theory data below also calls it.
    /// </summary>
    private static (ScrollView View, RectTransform Content) NewList(UiSession ui, float contentHeight)
    {
        var viewport = ui.Box("Viewport", size: new Vector2(200, 300));
        viewport.Owner.AddComponent<Mask>();
        var content = UiNodes.Create("Content", viewport, new Vector2(200, contentHeight), anchor: new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var view = viewport.Owner.AddComponent<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        view.Inertia = false;
        Ui.Layout();
        return (view, content);
    }

    /// <summary>A vertical list's top and bottom marks each show while content lies beyond their edge; a list that fits shows neither.</summary>
    [Theory]
    [InlineData(1000f, 1f, false, true)]
    [InlineData(1000f, 0.5f, true, true)]
    [InlineData(1000f, 0f, true, false)]
    [InlineData(250f, 1f, false, false)]
    public void Scroll_hints_show_while_content_lies_beyond_their_edge(float contentHeight, float position, bool top, bool bottom)
    {
        var (view, _) = NewList(contentHeight);
        // The mark is created beside the viewport and not inside it, so it neither scrolls with
        // the content nor is cut off by the mask.
        ScrollHint Hint(ScrollEdge edge)
        {
            var mark = UiNodes.Create(edge.ToString(), (RectTransform)view.Transform.Parent!, new Vector2(30, 30));
            UiNodes.AddImage(mark, "icon_back", Color.White);
            var hint = mark.Owner.AddComponent<ScrollHint>();
            hint.Scroll = view;
            hint.Edge = edge;
            return hint;
        }
        var (up, down) = (Hint(ScrollEdge.Top), Hint(ScrollEdge.Bottom));
        view.VerticalNormalizedPosition = position;
        _ui.Frames(2);

        Assert.Equal((top, bottom), (up.Showing, down.Showing));
        // The hint shows and hides its mark through the Image on its own node, so the image's
        // state has to agree with Showing.
        Assert.Equal(top, up.Owner.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void A_scroll_view_stays_inside_its_content_and_reports_moves_from_code()
    {
        var (view, content) = NewList(1000);
        var log = new List<float>();
        view.OnValueChanged.AddListener(p => log.Add(MathF.Round(p.Y, 3)));

        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
        var centre = _ui.Centre((RectTransform)view.Transform);
        // The list is already at the top, so a downward drag must leave it at 0.
        _ui.Drag(centre, centre - new Vector2(0, 200));
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        // The drag asks for 2000 but the content can travel 1000 - 300 = 700, so it stops there
        // with a normalised position of 0.
        _ui.Drag(centre, centre + new Vector2(0, 2000), steps: 4);
        Assert.Equal(700f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);

        log.Clear();
        // Half of the 700 travel is 350, and a move made by code is reported once. The log is
        // cleared first because the drags above reported too.
        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, content.AnchoredPosition.Y, 2);
        Assert.Equal([0.5f], log);
        // A position above 1 is clamped to 1, which is the top, so the offset returns to 0.
        view.VerticalNormalizedPosition = 2f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_short_list_reads_zero_and_drags_forwarded_from_elsewhere_move_it()
    {
        var (shortView, _) = NewList(100);
        Assert.Equal(0f, shortView.VerticalNormalizedPosition);
        // Both lists are built at the canvas centre, so the short one is switched off before the
        // second takes its place.
        shortView.Owner.SetActive(false);

        var (view, content) = NewList(900);
        var strip = _ui.Box("Strip", size: new Vector2(100, 100), at: new Vector2(400, 0));
        // The strip is centred 400 to the right, clear of the viewport's half width of 100. The
        // pointer therefore never touches the list, and the 150 of movement can reach it just
        // through the relay.
        strip.Owner.AddComponent<DragRelay>().Target = view;
        var from = _ui.Centre(strip);
        _ui.Drag(from, from + new Vector2(0, 150));

        Assert.Equal(150f, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(300f)]
    public void A_list_no_longer_than_its_viewport_sits_at_the_top(float contentHeight)
    {
        var (view, content) = NewList(contentHeight);
        var viewport = (RectTransform)view.Transform;
        // Pushes the content 120 below its resting place from code; one frame has to bring it back
        // to the top. A height of 300 is the edge case where content and viewport are equally
        // tall.
        content.AnchoredPosition = new Vector2(0, -120);
        _ui.Frames(1);
        Assert.Equal(viewport.ScreenRect.YMax, content.ScreenRect.YMax, 2);

        var centre = _ui.Centre(viewport);
        _ui.Drag(centre, centre + new Vector2(0, 80));
        _ui.Frames(1);
        Assert.Equal(viewport.ScreenRect.YMax, content.ScreenRect.YMax, 2);
    }

    /// <summary>
    /// Each entry pairs a name for the failure message with a factory. The factory builds a control
    /// in the session it is given and returns an action that sets the value already held, plus the
    /// list that must stay empty. Set-up changes are kept out of that list by attaching the
    /// listener late or by clearing it.
    /// </summary>
    public static TheoryData<string, Func<UiSession, (Action Again, List<string> Changes)>> SetsToTheCurrentValue => new()
    {
        { "slider", ui =>
            {
                var slider = ui.Box("Slider").Owner.AddComponent<Slider>();
                slider.MaxValue = 10;
                slider.Value = 3.7f;
                var changes = new List<string>();
                slider.OnValueChanged.AddListener(v => changes.Add($"slider {v}"));
                // The second assignment sends the value through its normalised form and back,
                // where a small float rounding difference must not count as a change.
                return (() => { slider.Value = 3.7f; slider.NormalizedValue = slider.NormalizedValue; }, changes);
            }
        },
        { "whole-number slider", ui =>
            {
                var slider = ui.Box("Slider").Owner.AddComponent<Slider>();
                slider.MaxValue = 10;
                slider.WholeNumbers = true;
                slider.Value = 3;
                var changes = new List<string>();
                slider.OnValueChanged.AddListener(v => changes.Add($"slider {v}"));
                // 3.2 rounds to the 3 already held, so the comparison has to be made after
                // rounding.
                return (() => slider.Value = 3.2f, changes);
            }
        },
        { "toggle in a group", ui =>
            {
                var group = new SceneObject("Tabs").AddComponent<ToggleGroup>();
                var changes = new List<string>();
                Toggle NewTab(string name)
                {
                    var toggle = ui.Box(name).Owner.AddComponent<Toggle>();
                    toggle.Group = group;
                    toggle.OnValueChanged.AddListener(v => changes.Add($"{name} {v}"));
                    return toggle;
                }
                var a = NewTab("A");
                var b = NewTab("B");
                a.IsOn = true;
                // The listeners were attached before A was switched on, so that report is dropped
                // here.
                changes.Clear();
                return (() => { a.IsOn = true; b.IsOn = false; }, changes);
            }
        },
        { "scroll position", ui =>
            {
                var (view, _) = NewList(ui, 1000);
                view.VerticalNormalizedPosition = 0.37f;
                ui.Frames(1);
                var changes = new List<string>();
                view.OnValueChanged.AddListener(p => changes.Add($"scroll {p}"));
                // 0.37 corresponds to an offset of 0.63 × 700 = 441. Setting the same number
                // again, and then the number read back from the view, must both count as no move.
                return (() => { view.VerticalNormalizedPosition = 0.37f; view.VerticalNormalizedPosition = view.VerticalNormalizedPosition; }, changes);
            }
        },
        { "scroll at the top", ui =>
            {
                var (view, _) = NewList(ui, 1000);
                ui.Frames(1);
                var changes = new List<string>();
                view.OnValueChanged.AddListener(p => changes.Add($"scroll {p}"));
                // A new list already rests at the top, which is 1 on the vertical axis.
                return (() => view.NormalizedPosition = new Vector2(0f, 1f), changes);
            }
        },
    };

    [Theory]
    [MemberData(nameof(SetsToTheCurrentValue))]
    public void Setting_a_control_to_the_value_it_has_fires_no_change(string control, Func<UiSession, (Action Again, List<string> Changes)> make)
    {
        var (again, changes) = make(_ui);
        again();
        // The frames give a control that reports during its update the chance to do so, so a late
        // notification fails the test as well.
        _ui.Frames(2);
        Assert.True(changes.Count == 0, $"{control}: {string.Join(", ", changes)}");
    }

    [Fact]
    public void Fill_amounts_are_kept_within_zero_and_one()
    {
        var image = _ui.Box("Bar").Owner.GetComponent<Image>()!;
        // In float arithmetic 3 / 0 is positive infinity, which clamps to 1, and 0 / 0 is NaN,
        // which must end as 0 because ordinary comparisons would let it through.
        image.FillAmount = 3f / 0f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = 0f / 0f;
        Assert.Equal(0f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
    }
}
