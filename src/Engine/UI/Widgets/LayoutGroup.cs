using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the groups that place their children. Children that are inactive, or marked with a
/// <see cref="LayoutElement"/> that ignores layout, are skipped; a disabled group places nothing. Placed
/// children are anchored at the group's top-left corner. With <see cref="FitContent"/> the group also sizes
/// itself to what it holds (a scroll view's content). Groups run in every layout pass, deepest first.
/// </summary>
public abstract class LayoutGroup : Component
{
    public UiPadding Padding = new();
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;
    public bool FitContent;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Places the children now (the layout pass calls it; code may too after adding cells).</summary>
    public abstract void Arrange();

    [Transient] private List<RectTransform>? _laidOut;

    /// <summary>
    /// The children a group places, in sibling order. The list is the group's own and is refilled by the next
    /// call, so the layout pass allocates nothing in a steady frame.
    /// </summary>
    public List<RectTransform> LaidOutChildren()
    {
        var result = _laidOut ??= [];
        result.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is not RectTransform rect || !child.Owner.ActiveSelf || child.Owner.IsDestroyed) continue;
            if (child.Owner.GetComponent<LayoutElement>() is { IgnoreLayout: true, Enabled: true }) continue;
            result.Add(rect);
        }
        return result;
    }

    /// <summary>Alignment as fractions: x 0 left .. 1 right, y 0 top .. 1 bottom.</summary>
    protected Vector2 AlignmentFactors() => new((int)ChildAlignment % 3 / 2f, (int)ChildAlignment / 3 / 2f);

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left corner (y downwards).</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + size.X * child.Pivot.X, -(y + size.Y * (1f - child.Pivot.Y)));
    }

    /// <summary>Sets the group's size along an axis, keeping its anchors.</summary>
    protected static void Resize(RectTransform rect, int axis, float size) => rect.SetSizeWithCurrentAnchors(axis, size);
}
