/*
 * Arrange sums the children's sizes along Axis, resizes the group to that total plus padding when
 * FitContent is set, then moves a cursor from child to child, placing each at its own size.
 */
using System.Numerics;

namespace Engine;

/// <summary>Children in a row or a column, with spacing; optionally stretched across the other axis.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing;

    /// <summary>Stretch children across the group (their height in a row, their width in a column).</summary>
    public bool StretchAcross;

    /// <summary>
    /// Indexes a Vector2, 0 for X and 1 for Y; Arrange takes 1 - Axis as the other axis, so no
    /// other value works.
    /// </summary>
    protected abstract int Axis { get; }

    public override void Arrange()
    {
        if (RectTransform is not { } rect) return;
        var children = LaidOutChildren();
        var along = Axis;
        var across = 1 - along;
        var total = 0f;
        foreach (var child in children) total += child.Size[along];
        total += Spacing * Math.Max(0, children.Count - 1);

        var padStart = along == 0 ? Padding.Left : Padding.Top;
        var padAlong = along == 0 ? Padding.Horizontal : Padding.Vertical;
        if (FitContent) Resize(rect, along, total + padAlong);

        var size = rect.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var align = AlignmentFactors();
        // Only spare room shifts the start: inner 300, total 200 and centre alignment add 50;
        // overflowing children start at the padding.
        var cursor = padStart + MathF.Max(0f, inner[along] - total) * align[along];
        foreach (var child in children)
        {
            var childSize = child.Size;
            if (StretchAcross) childSize[across] = inner[across];
            // Not clamped as the cursor is: a centred child of 140 in 100 gets -20 and overhangs
            // both sides.
            var acrossOffset = (across == 0 ? Padding.Left : Padding.Top) + (inner[across] - childSize[across]) * align[across];
            if (along == 0) Place(child, cursor, acrossOffset, childSize);
            else Place(child, acrossOffset, cursor, childSize);
            cursor += childSize[along] + Spacing;
        }
    }
}
