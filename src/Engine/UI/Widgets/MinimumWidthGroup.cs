using System.Numerics;

namespace Engine;

/// <summary>
/// Stretches each child across the group's width, but never narrower than <see cref="MinWidth"/>: in a
/// narrower group (a window of another shape) the child keeps that width and is scaled down to fit, so a row
/// laid out for the reference width shrinks as a whole instead of running into itself. Children keep their
/// height and hang from the group's top edge.
/// </summary>
public sealed class MinimumWidthGroup : LayoutGroup
{
    public float MinWidth = 1200f;

    public override void Arrange()
    {
        if (RectTransform is not { } rect) return;
        var available = rect.Size.X;
        var scale = available >= MinWidth || available <= 0f ? 1f : available / MinWidth;
        foreach (var child in LaidOutChildren())
        {
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.Pivot = new Vector2(0f, 1f);
            child.SizeDelta = new Vector2(available / scale, child.SizeDelta.Y);
            child.AnchoredPosition = Vector2.Zero;
            var scaled = new Vector3(scale, scale, 1f);
            if (child.LocalScale != scaled) child.LocalScale = scaled;
        }
    }
}
