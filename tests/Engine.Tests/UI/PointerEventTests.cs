/*
 * Tests how pointer input finds its target and which handlers it calls. Tests build boxes in a UI
 * session, move a scripted pointer, run frames so that the input is processed, and then read click
 * counters or Recorder logs. They cover hit order, masks, bubbling to parents, drags, buttons,
 * named calls and the back key. UiInput is static, so a test that switches it off or blocks the
 * back key undoes that before it ends.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private readonly UiSession _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_topmost_target_in_reverse_draw_order_is_hit()
    {
        var back = _ui.Box("Back", size: new Vector2(300, 300));
        var front = _ui.Box("Front");
        var child = _ui.Box("Child", back, new Vector2(50, 50));
        var high = UiCanvas.Create("High", sortOrder: 10);
        var overlay = _ui.Box("Overlay", high.RectTransform, at: new Vector2(120, 0));
        var centre = _ui.Centre(front);

        // Front is a later sibling than Back (and Back's child), so it is drawn later and hit first.
        Assert.Same(front.Owner, UiInput.Raycast(centre));
        // Back is 300 wide and reaches 150 from the centre, so it lies under this point too.
        // Overlay wins because its canvas has the higher sort order.
        Assert.Same(overlay.Owner, UiInput.Raycast(centre + new Vector2(120, 0)));

        // From here the top target is taken away step by step, each time by another means, and the
        // next one below must be hit.
        front.Owner.SetActive(false);
        Ui.Layout();
        Assert.Same(child.Owner, UiInput.Raycast(centre));

        child.Owner.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(back.Owner, UiInput.Raycast(centre));

        // The group switches off hits for its whole branch, so with Front inactive nothing is left
        // at the centre.
        back.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Ui.Layout();
        Assert.Null(UiInput.Raycast(centre));
    }

    [Fact]
    public void A_mask_keeps_points_outside_it_from_its_children()
    {
        // The viewport takes no hits itself, so a hit at its centre must come from the item
        // inside.
        var viewport = _ui.Box("Viewport", size: new Vector2(100, 100), raycast: false);
        viewport.Owner.AddComponent<Mask>();
        var item = _ui.Box("Item", viewport, new Vector2(100, 300));
        var centre = _ui.Centre(viewport);

        Assert.Same(item.Owner, UiInput.Raycast(centre));
        // The item is 300 high and reaches 150 from the centre, but the mask ends at 50, so a
        // point at 100 is on the item and still misses.
        Assert.Null(UiInput.Raycast(centre + new Vector2(0, 100)));
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_a_click_needs_the_release_over_it()
    {
        var panel = _ui.Box("Panel", size: new Vector2(400, 400));
        var panelLog = panel.Owner.AddComponent<Recorder>();
        var button = _ui.Box("Button", panel, new Vector2(100, 60), new Vector2(0, 100));
        var buttonLog = button.Owner.AddComponent<Recorder>();
        // The icon is the topmost graphic under the pointer but has no handlers, so the events
        // have to climb to the button.
        var icon = _ui.Box("Icon", button, new Vector2(30, 30));
        _ = icon;

        _ui.Tap(button);
        // The two logs are separate lists with no common order, so they are joined and sorted by
        // rank before the comparison. The missing "click Panel" shows that bubbling stops at the
        // nearest handler.
        Assert.Equal(["enter Panel", "enter Button", "down Button", "up Button", "click Button", "exit Button", "exit Panel"],
            panelLog.Events.Concat(buttonLog.Events).OrderBy(e => Order(e)).ToList());

        panelLog.Events.Clear();
        buttonLog.Events.Clear();
        // Ends 150 below the panel's centre. The button's lower edge is at 70 above it, so the
        // release is on the panel but off the button.
        _ui.Drag(_ui.Centre(button), _ui.Centre(panel) + new Vector2(0, -150), steps: 1);
        Assert.Contains("exit Button", buttonLog.Events);
        Assert.DoesNotContain("click Button", buttonLog.Events);
        Assert.DoesNotContain(panelLog.Events, e => e.StartsWith("click", StringComparison.Ordinal));
    }

    /// <summary>
    /// Ranks the events of one tap in the order they are expected; other text shares the last place
    /// with "exit Panel".
    /// </summary>
    private static int Order(string e) => e switch
    {
        "enter Panel" => 0, "enter Button" => 1, "down Button" => 2, "up Button" => 3, "click Button" => 4, "exit Button" => 5, _ => 6,
    };

    [Fact]
    public void A_drag_that_a_parent_takes_releases_the_pressed_button_without_a_click()
    {
        var list = _ui.Box("List", size: new Vector2(400, 400));
        var listLog = list.Owner.AddComponent<Recorder>();
        var cell = _ui.Box("Cell", list, new Vector2(300, 80));
        var clicks = 0;
        var button = cell.Owner.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);

        var start = _ui.Centre(cell);
        // The cell is 80 high, so a move of 30 from its centre stays over it. The click is lost
        // because the list takes the drag, not because the pointer left the button.
        _ui.Drag(start, start + new Vector2(0, 30), steps: 3);

        Assert.Equal(0, clicks);
        Assert.Equal(["begin List", "drag List", "drag List", "drag List", "end List"], listLog.Events.Where(e => e is not ("enter List" or "exit List")).ToList());

        // A plain tap must work afterwards, so the drag leaves no half-finished press behind.
        _ui.Tap(cell);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Buttons_click_only_while_interactable_and_keep_the_click_from_their_parents()
    {
        var panel = _ui.Box("Panel", size: new Vector2(400, 400));
        var panelLog = panel.Owner.AddComponent<Recorder>();
        var node = _ui.Box("Button", panel, new Vector2(100, 60));
        var button = node.Owner.AddComponent<Button>();
        var clicks = 0;
        // A named local function, because RemoveListener needs a delegate equal to the one that
        // was added; a second lambda with the same body would not match.
        void Count() => clicks++;
        button.OnClick.AddListener(Count);

        button.Interactable = false;
        _ui.Tap(node);
        var group = panel.Owner.AddComponent<CanvasGroup>();
        button.Interactable = true;
        // The button itself is enabled again, so this tap tests that a parent group alone can
        // block it.
        group.Interactable = false;
        _ui.Tap(node);
        Assert.Equal(0, clicks);
        // A disabled button still keeps the click to itself; the panel behind must not get it in
        // its place.
        Assert.DoesNotContain(panelLog.Events, e => e.StartsWith("click", StringComparison.Ordinal));

        group.Interactable = true;
        _ui.Tap(node);
        button.OnClick.RemoveListener(Count);
        // With the listener removed this tap adds nothing, so the count stays at the one click
        // before.
        _ui.Tap(node);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Content_calls_run_by_name_with_their_argument()
    {
        var target = new SceneObject("Target").AddComponent<Recorder>();
        var node = _ui.Box("Button");
        var button = node.Owner.AddComponent<Button>();
        button.OnClick.Calls.Add(new UiCall(target, "Clicked"));
        // The argument is stored as text and converted to the method's int parameter when the call
        // runs.
        button.OnClick.Calls.Add(new UiCall(target, "Chosen", "3"));

        _ui.Tap(node);

        Assert.Equal(["Clicked", "Chosen 3"], target.Events);
        // "three" is no int, so no call is resolved, and the problem text names the method.
        Assert.Null(UiCall.Resolve(typeof(Recorder), "Chosen", "three", null, out var problem));
        Assert.Contains("Chosen", problem);
    }

    [Fact]
    public void Press_release_and_exit_handlers_follow_the_finger()
    {
        var node = _ui.Box("Fire");
        var events = node.Owner.AddComponent<PointerEvents>();
        var log = new List<string>();
        events.OnDown.AddListener(e => log.Add($"down {e.Position.X}"));
        events.OnUp.AddListener(_ => log.Add("up"));
        events.OnExit.AddListener(_ => log.Add("exit"));

        var centre = _ui.Centre(node);
        _ui.Pointer.Press(3, centre);
        _ui.Frames();
        // Moves well off the box while still pressed. The exit comes at once, and the later
        // release still goes to the node where the press began.
        _ui.Pointer.Move(3, centre + new Vector2(300, 0));
        _ui.Frames();
        _ui.Pointer.Release(3);
        _ui.Frames();

        Assert.Equal(["down 640", "exit", "up"], log);
    }

    [Fact]
    public void The_global_switch_stops_every_event_and_releases_held_presses()
    {
        var node = _ui.Box("Button");
        var log = node.Owner.AddComponent<Recorder>();
        var centre = _ui.Centre(node);
        _ui.Pointer.Press(1, centre);
        _ui.Frames();

        UiInput.Enabled = false;
        // Read without running a frame: switching input off sends the release to the held node
        // straight away.
        Assert.Contains("up Button", log.Events);
        _ui.Pointer.Release(1);
        _ui.Frames();
        _ui.Tap(centre);
        UiInput.Enabled = true;

        Assert.DoesNotContain("click Button", log.Events);
        // The tap made while input was off left no second press.
        Assert.Equal(1, log.Events.Count(e => e == "down Button"));
        // The over-the-interface test is a raycast and works with input switched off.
        UiInput.Enabled = false;
        _ui.Pointer.Hover(centre);
        _ui.Frames();
        UiInput.Enabled = true;
        _ui.Frames();
        Assert.True(UiInput.IsPointerOverUi());
        Assert.True(UiInput.IsOverUi(centre));
        Assert.False(UiInput.IsOverUi(new Vector2(5, 5)));
    }

    [Fact]
    public void The_back_key_reaches_the_game_unless_an_overlay_holds_it()
    {
        _ui.Pointer.PressBack();
        _ui.Frames();
        Assert.True(UiInput.BackPressed);
        // The back press holds for a single frame, so it is gone after the next one.
        _ui.Frames();
        Assert.False(UiInput.BackPressed);

        var owner = new object();
        // The owner is a key for the block; the same object must be passed to release it.
        UiInput.BlockBackKey(owner);
        _ui.Pointer.PressBack();
        _ui.Frames();
        Assert.False(UiInput.BackPressed);
        UiInput.UnblockBackKey(owner);
    }
}
