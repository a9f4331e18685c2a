using System.Globalization;
using Engine;

namespace Grimhold.Tests.Ui;

/// <summary>
/// What a player would see wrong in a laid-out interface: controls (buttons, toggles, sliders) and texts off the
/// screen or over each other, texts that do not fit their box even at their smallest size, and lists that scroll
/// with nothing to say so. A node marked <see cref="Stacked"/> (a badge, an icon on a button) may lie over others;
/// a control and what lies inside it never clash; whatever a mask clips away is not seen.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Screen pixels two rectangles may share, or stick out, before it counts (rounding, anti-aliasing).</summary>
    private const float Slack = 1.5f;

    private sealed record Item(string Path, Transform Node, Rect Rect, bool Stacked);

    /// <summary>Every fault of the active interface under <paramref name="roots"/> on a screen of this size.</summary>
    public static List<string> Faults(int width, int height, params Transform?[] roots)
    {
        var items = new List<Item>();
        var scrolls = new List<ScrollView>();
        var faults = new List<string>();
        foreach (var root in roots)
        {
            if (root is not null && root.Owner.ActiveInHierarchy) Collect(root, root, null, stacked: false, items, scrolls, faults);
        }
        foreach (var item in items)
        {
            var r = item.Rect;
            if (r.X < -Slack || r.Y < -Slack || r.XMax > width + Slack || r.YMax > height + Slack)
                faults.Add($"{item.Path} at {Format(r)} leaves the {width}x{height} screen");
        }
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var (a, b) = (items[i], items[j]);
                if (a.Stacked || b.Stacked || Contains(a.Node, b.Node) || Contains(b.Node, a.Node)) continue;
                var shared = Rect.Intersect(a.Rect, b.Rect);
                if (shared.Width > Slack && shared.Height > Slack) faults.Add($"{a.Path} {Format(a.Rect)} runs into {b.Path} {Format(b.Rect)}");
            }
        }
        foreach (var scroll in scrolls) CheckScroll(scroll, faults);
        return faults;
    }

    private static void Collect(Transform root, Transform node, Rect? clip, bool stacked, List<Item> items, List<ScrollView> scrolls, List<string> faults)
    {
        if (!node.Owner.ActiveInHierarchy || node is not RectTransform rect) return;
        if (node.Owner.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f }) return;
        stacked |= node.Owner.GetComponent<Stacked>() is not null;
        var screen = rect.ScreenRect;
        var seen = clip is { } c ? Rect.Intersect(screen, c) : screen;
        var visible = seen.Width > 0.5f && seen.Height > 0.5f;
        if (visible && IsItem(node, out var text))
        {
            var path = PathOf(root, node);
            items.Add(new Item(path, node, seen, stacked));
            if (text is not null && clip is null) CheckFit(path, text, rect, faults);
        }
        if (node.Owner.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll) scrolls.Add(scroll);
        if (node.Owner.GetComponent<Mask>() is { IsActiveAndEnabled: true }) clip = clip is { } outer ? Rect.Intersect(outer, screen) : screen;
        foreach (var child in node.Children) Collect(root, child, clip, stacked, items, scrolls, faults);
    }

    private static bool IsItem(Transform node, out Text? text)
    {
        text = node.Owner.GetComponent<Text>();
        if (text is { IsActiveAndEnabled: true } t && t.Color.A > 0.05f && !string.IsNullOrWhiteSpace(Plain(t.Value))) return true;
        text = null;
        return node.Owner.GetComponent<Selectable>() is { IsActiveAndEnabled: true } selectable;
    }

    private static void CheckFit(string path, Text text, RectTransform rect, List<string> faults)
    {
        _ = text.Runs;
        var size = rect.Rect.Size;
        var settings = new TextLayout.Settings(text.EffectiveFont, text.FittedSize, text.Alignment, text.RichText, text.Wrap, text.LineSpacing, size);
        TextLayout.Layout(text.Value, settings, Fonts.Metrics, out var extent);
        if (extent.X > size.X + 1f || extent.Y > size.Y + 1f)
            faults.Add($"{path} \"{Plain(text.Value)}\" needs {extent.X:0}x{extent.Y:0} in a {size.X:0}x{size.Y:0} box");
    }

    private static void CheckScroll(ScrollView scroll, List<string> faults)
    {
        if (scroll.Content is not { } content || scroll.ViewRect is not { } view) return;
        var c = content.ScreenRect;
        var v = view.ScreenRect;
        var across = scroll.Horizontal && (c.X < v.X - 2f || c.XMax > v.XMax + 2f);
        var down = scroll.Vertical && (c.Y < v.Y - 2f || c.YMax > v.YMax + 2f);
        if (!across && !down) return;
        var area = scroll.Transform.Parent ?? scroll.Transform;
        if (area.Owner.GetComponentsInChildren<ScrollHint>().Any(h => h.Showing)) return;
        faults.Add($"{scroll.Owner.Name} scrolls ({Format(c)} in {Format(v)}) with no mark that says so");
    }

    private static bool Contains(Transform outer, Transform inner)
    {
        for (var t = inner.Parent; t is not null; t = t.Parent)
        {
            if (t == outer) return true;
        }
        return false;
    }

    private static string PathOf(Transform root, Transform node)
    {
        var names = new List<string>();
        for (var t = node; t is not null && t != root.Parent; t = t.Parent) names.Add(t.Owner.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Plain(string value) => System.Text.RegularExpressions.Regex.Replace(value, "<[^>]+>", "");

    private static string Format(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})");

    /// <summary>Measures a little wider than the headless half-em, closer to the window's font, so a near miss counts.</summary>
    public sealed class WindowLikeMetrics : ITextMetrics
    {
        public float Advance(UiFont font, int codepoint, float size) => FallbackTextMetrics.IsWide(codepoint) ? size : size * 0.55f;

        public float LineHeight(UiFont font, float size) => size * 1.2f;
    }
}
