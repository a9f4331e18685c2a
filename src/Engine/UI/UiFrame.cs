using System.Numerics;

namespace Engine;

/// <summary>
/// The layout pass and the draw list of every canvas. Each pass fits the canvases to the screen, brings
/// rectangles up to date, runs the layout groups (deepest first), puts the controls' state looks on their
/// graphics and lists every visible graphic in draw order with its group alpha and clip. Raycasts walk the
/// same list backwards, so the topmost graphic wins.
/// </summary>
internal static class UiFrame
{
    private static readonly List<UiDrawItem> Items = [];
    private static readonly List<UiDrawItem> Building = [];
    private static readonly List<UiCanvas> Canvases = [];
    private static UiDrawContext? _context;

    public static IReadOnlyList<UiDrawItem> DrawList => Items;

    public static void Layout()
    {
        Building.Clear();
        var width = Camera.ScreenWidth;
        var height = Camera.ScreenHeight;
        // The canvases are copied into a kept list: a layout group may add or remove one while it runs.
        Canvases.Clear();
        Canvases.AddRange(UiCanvas.All);
        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.Transform is not RectTransform root) continue;
            canvas.Fit(width, height);
            root.SyncTree();
            Arrange(canvas.Owner);
            Visit(canvas.Owner, 1f, null, false, Matrix3x2.Identity, i);
        }
        Items.Clear();
        Items.AddRange(Building);
    }

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public static SceneObject? Raycast(Vector2 screen)
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            if (Hits(Items[i], screen)) return Items[i].Graphic.Owner;
        }
        return null;
    }

    /// <summary>Every raycast target under a screen point, topmost first.</summary>
    public static void RaycastAll(Vector2 screen, List<SceneObject> hits)
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            if (Hits(Items[i], screen)) hits.Add(Items[i].Graphic.Owner);
        }
    }

    public static void Draw(IUiPainter painter)
    {
        if (_context?.Painter != painter) _context = new UiDrawContext(painter);
        var context = _context;
        Sprites.Build();
        painter.Begin(Camera.ScreenWidth, Camera.ScreenHeight);
        Rect? clip = null;
        var clipped = false;
        foreach (var item in Items)
        {
            if (item.Hidden || !item.Graphic.IsAlive()) continue;
            if (item.Clip != clip)
            {
                if (clipped) painter.PopClip();
                clipped = item.Clip is not null;
                if (item.Clip is { } rect) painter.PushClip(rect);
                clip = item.Clip;
            }
            context.Alpha = item.Alpha;
            context.Visual = item.Visual;
            context.Override = null;
            if (item.Shadow is { } shadow)
            {
                var scale = item.Graphic.Transform.LossyScale;
                var offset = new Vector2(shadow.Distance.X * scale.X, shadow.Distance.Y * scale.Y);
                context.Visual = Matrix3x2.CreateTranslation(offset) * item.Visual;
                context.Override = shadow.Color;
            }
            try
            {
                item.Graphic.OnDraw(context);
            }
            catch (Exception e)
            {
                World.ReportError(item.Graphic, e);
            }
        }
        if (clipped) painter.PopClip();
        context.Override = null;
        painter.End();
    }

    internal static void Clear() => Items.Clear();

    private static bool Hits(in UiDrawItem item, Vector2 screen)
    {
        if (item.Shadow is not null || item.Blocked) return false;
        var graphic = item.Graphic;
        if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled) return false;
        if (item.Clip is { } clip && !clip.Contains(screen)) return false;
        return graphic.HitTest(screen);
    }

    /// <summary>Layout groups of the subtree, children before parents, so nested groups have their size first.</summary>
    private static void Arrange(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        // Indexed loops throughout the pass: the lists are interfaces, whose enumerators would be allocated
        // for every node of every frame.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsNestedCanvas(children[i].Owner)) Arrange(children[i].Owner);
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                try
                {
                    group.Arrange();
                }
                catch (Exception e)
                {
                    World.ReportError(group, e);
                }
            }
        }
    }

    private static void Visit(SceneObject obj, float alpha, Rect? clip, bool blocked, Matrix3x2 visual, int canvas)
    {
        if (!obj.ActiveInHierarchy) return;
        var childClip = clip;
        var hideOwnGraphic = false;
        Shadow? shadow = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case CanvasGroup group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocked |= !group.BlocksRaycasts;
                    break;
                case Mask mask when obj.Transform is RectTransform rect:
                    var own = rect.ScreenRect;
                    childClip = clip is { } outer ? Rect.Intersect(outer, own) : own;
                    hideOwnGraphic = !mask.ShowGraphic;
                    break;
                case Selectable selectable:
                    if (selectable is Slider slider) slider.UpdateVisuals();
                    selectable.ApplyState();
                    if (selectable.PressedLook() is { } look) visual = look * visual;
                    break;
                case Shadow s:
                    shadow = s;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic graphic || !graphic.IsActiveAndEnabled) continue;
            if (shadow is not null && !hideOwnGraphic) Building.Add(new UiDrawItem(graphic, alpha, clip, blocked, false, visual, shadow, canvas));
            Building.Add(new UiDrawItem(graphic, alpha, clip, blocked, hideOwnGraphic, visual, null, canvas));
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsNestedCanvas(children[i].Owner)) Visit(children[i].Owner, alpha, childClip, blocked, visual, canvas);
        }
    }

    /// <summary>A canvas inside another canvas is laid out and drawn in its own pass, in its own sort order.</summary>
    private static bool IsNestedCanvas(SceneObject obj) => obj.GetComponent<UiCanvas>() is { IsActiveAndEnabled: true };

}
