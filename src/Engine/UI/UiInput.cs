using System.Numerics;

namespace Engine;

/// <summary>
/// The interface's input: each frame it reads the pointers, finds the topmost raycast target under each one
/// (reverse draw order) and sends pointer down, up, click, enter, exit, drag begin, drag, drag end and scroll
/// to the nearest handler at or above that target. <see cref="Enabled"/> is the global switch of interface
/// input; <see cref="IsPointerOverUi"/> tells the game's own controls to keep off; <see cref="BackPressed"/>
/// is the back key of this frame.
/// </summary>
public static class UiInput
{
    private static readonly Dictionary<int, PointerEventData> Tracked = [];

    /// <summary>Pointers that vanished this frame; kept so the steady frame allocates nothing.</summary>
    private static readonly List<PointerEventData> Gone = [];
    private static readonly List<PointerSample> Samples = [];
    private static readonly HashSet<object> BackBlockers = [];
    private static bool _wasEnabled = true;

    /// <summary>Where pointers come from; null reads none.</summary>
    public static IPointerSource? Source { get; set; }

    /// <summary>Screen pixels a pressed pointer must move before it drags.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// All interface input on or off (a level switches it off while it is set up): the input layer's
    /// <see cref="InterfaceInput.Enabled"/>. Switching off releases every press without a click.
    /// </summary>
    public static bool Enabled
    {
        get => InterfaceInput.Enabled;
        set
        {
            InterfaceInput.Enabled = value;
            NoticeSwitch();
        }
    }

    /// <summary>The back key went down this frame and no modal overlay holds it.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>The back key went down this frame, held or not: what the modal overlays themselves answer.</summary>
    internal static bool BackKeyDown { get; private set; }

    public static IReadOnlyCollection<PointerEventData> Pointers => Tracked.Values;

    /// <summary>The topmost raycast target at a screen point (pixels, bottom-left origin), or null.</summary>
    public static SceneObject? Raycast(Vector2 screen) => UiFrame.Raycast(screen);

    public static List<SceneObject> RaycastAll(Vector2 screen)
    {
        var hits = new List<SceneObject>();
        UiFrame.RaycastAll(screen, hits);
        return hits;
    }

    public static bool IsOverUi(Vector2 screen) => UiFrame.Raycast(screen) is not null;

    /// <summary>Whether the pointer <paramref name="pointerId"/> (any pointer for -1) is over a raycast target; works with input switched off too.</summary>
    public static bool IsPointerOverUi(int pointerId = -1)
    {
        foreach (var (id, data) in Tracked)
        {
            if ((pointerId < 0 || id == pointerId) && UiFrame.Raycast(data.Position) is not null) return true;
        }
        return false;
    }

    /// <summary>Holds the back key while <paramref name="owner"/> (a modal overlay) is up.</summary>
    public static void BlockBackKey(object owner) => BackBlockers.Add(owner);

    public static void UnblockBackKey(object owner) => BackBlockers.Remove(owner);

    /// <summary>Runs the layout pass and sends this frame's pointer events (the input system calls it).</summary>
    internal static void Process()
    {
        UiFrame.Layout();
        Samples.Clear();
        Source?.Poll(Samples);
        BackKeyDown = Source?.BackPressed == true;
        BackPressed = BackKeyDown && BackBlockers.Count == 0;
        NoticeSwitch();
        if (!Enabled)
        {
            Tracked.Clear();
            return;
        }
        foreach (var data in Tracked.Values) data.SeenThisFrame = false;
        foreach (var sample in Samples) Handle(sample);
        Gone.Clear();
        foreach (var data in Tracked.Values)
        {
            if (!data.SeenThisFrame) Gone.Add(data);
        }
        foreach (var data in Gone)
        {
            Release(data, UiFrame.Raycast(data.Position), click: false);
            Tracked.Remove(data.PointerId);
        }
        Gone.Clear();
        var wheel = Source?.ScrollDelta ?? Vector2.Zero;
        if (wheel != Vector2.Zero && Tracked.Values.FirstOrDefault() is { } pointer) Scroll(pointer, wheel);
    }

    // Its own method: the event's closure would otherwise be allocated at every frame's entry to Process.
    private static void Scroll(PointerEventData pointer, Vector2 wheel)
    {
        pointer.ScrollDelta = wheel;
        Bubble<IScrollHandler>(UiFrame.Raycast(pointer.Position), h => h.OnScroll(pointer));
        pointer.ScrollDelta = Vector2.Zero;
    }

    internal static void Reset()
    {
        Tracked.Clear();
        Samples.Clear();
        BackBlockers.Clear();
        BackPressed = false;
        BackKeyDown = false;
        InterfaceInput.Enabled = true;
        _wasEnabled = true;
        Source = null;
    }

    /// <summary>Releases held presses once after the switch goes off, whoever switched it.</summary>
    private static void NoticeSwitch()
    {
        var enabled = InterfaceInput.Enabled;
        if (_wasEnabled && !enabled) CancelAll();
        _wasEnabled = enabled;
    }

    private static void Handle(PointerSample sample)
    {
        var fresh = !Tracked.TryGetValue(sample.Id, out var data);
        if (fresh)
        {
            data = new PointerEventData(sample.Id) { Position = sample.Position };
            Tracked[sample.Id] = data;
        }
        data!.SeenThisFrame = true;
        data.Delta = fresh ? Vector2.Zero : sample.Position - data.Position;
        data.Position = sample.Position;
        var hit = UiFrame.Raycast(sample.Position);

        switch (sample.Phase)
        {
            case PointerPhase.Hover:
                if (data.IsPressed) Release(data, hit, click: false);
                Hover(data, hit);
                break;
            case PointerPhase.Began:
                if (data.IsPressed) Release(data, hit, click: false);
                Hover(data, hit);
                Press(data, hit);
                break;
            case PointerPhase.Moved:
            case PointerPhase.Stationary:
                Hover(data, hit);
                if (data.IsPressed) Drag(data);
                break;
            default:
                Hover(data, hit);
                Release(data, hit, click: sample.Phase == PointerPhase.Ended);
                Hover(data, null);
                Tracked.Remove(sample.Id);
                break;
        }
    }

    private static void Press(PointerEventData data, SceneObject? hit)
    {
        data.IsPressed = true;
        data.PressPosition = data.Position;
        data.PressTime = GameTime.UnscaledNow;
        data.PressRaycast = hit;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        var click = FindHandler<IPointerClickHandler>(hit);
        var press = Bubble<IPointerDownHandler>(hit, h => h.OnPointerDown(data)) ?? click;
        data.PointerPress = press;
        data.ClickHandler = click;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private static void Drag(PointerEventData data)
    {
        if (data.PointerDrag is { } drag && !drag.IsAlive()) data.PointerDrag = null;
        if (data.PointerDrag is not null && !data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            if (data.PointerPress != data.PointerDrag)
            {
                // The drag takes the press: the pressed control is released and will not click.
                if (data.PointerPress is { } press) Send<IPointerUpHandler>(press, h => h.OnPointerUp(data));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero && data.PointerDrag is { } target) Send<IDragHandler>(target, h => h.OnDrag(data));
    }

    private static void Release(PointerEventData data, SceneObject? hit, bool click)
    {
        if (!data.IsPressed) return;
        data.IsPressed = false;
        if (data.PointerPress is { } press && press.IsAlive()) Send<IPointerUpHandler>(press, h => h.OnPointerUp(data));
        if (click && data.EligibleForClick && data.PointerPress is not null && data.ClickHandler is { } handler &&
            FindHandler<IPointerClickHandler>(hit) == handler && handler.IsAlive())
        {
            Send<IPointerClickHandler>(handler, h => h.OnPointerClick(data));
        }
        if (data.Dragging && data.PointerDrag is { } drag && drag.IsAlive()) Send<IEndDragHandler>(drag, h => h.OnEndDrag(data));
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.ClickHandler = null;
        data.EligibleForClick = false;
    }

    /// <summary>Exit for the nodes the pointer left, enter for those it reached (a node and its ancestors count as under it).</summary>
    private static void Hover(PointerEventData data, SceneObject? hit)
    {
        // The steady case returns before the change below, whose event closures would be allocated on entry.
        if (data.Hovered == hit && (hit is not null || data.HoverChain.Count == 0)) return;
        ChangeHover(data, hit);
    }

    private static void ChangeHover(PointerEventData data, SceneObject? hit)
    {
        var chain = new List<SceneObject>();
        for (var t = hit?.Transform; t is not null; t = t.Parent) chain.Add(t.Owner);
        foreach (var old in data.HoverChain)
        {
            if (!chain.Contains(old) && old.IsAlive()) Send<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        }
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            if (!data.HoverChain.Contains(chain[i])) Send<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(data));
        }
        data.HoverChain.Clear();
        data.HoverChain.AddRange(chain);
        data.Hovered = hit;
    }

    private static void CancelAll()
    {
        foreach (var data in Tracked.Values.ToArray())
        {
            Release(data, null, click: false);
            Hover(data, null);
        }
        Tracked.Clear();
    }

    /// <summary>The nearest node at or above <paramref name="hit"/> with an enabled handler of kind T.</summary>
    internal static SceneObject? FindHandler<T>(SceneObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.Owner;
            }
        }
        return null;
    }

    private static SceneObject? Bubble<T>(SceneObject? hit, Action<T> send) where T : class
    {
        var target = FindHandler<T>(hit);
        if (target is not null) Send(target, send);
        return target;
    }

    /// <summary>Every enabled handler of kind T on <paramref name="target"/> gets the event.</summary>
    private static void Send<T>(SceneObject target, Action<T> send) where T : class
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                send(handler);
            }
            catch (Exception e)
            {
                World.ReportError(c, e);
            }
        }
    }
}
