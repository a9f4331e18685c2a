using Engine;

namespace Grimhold;

/// <summary>
/// Horizontal slides of the map's parts by their anchored position, the stored truth of an interface node (its
/// local position is only known once a layout pass has run, which a page's first opening precedes).
/// </summary>
public static class MapSlide
{
    public static void SetX(Transform node, float x)
    {
        if (node is RectTransform rect) rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        else node.LocalPosition = node.LocalPosition with { X = x };
    }

    public static float X(Transform node) => node is RectTransform rect ? rect.AnchoredPosition.X : node.LocalPosition.X;

    /// <summary>Puts <paramref name="node"/> at <paramref name="from"/> and slides it to <paramref name="to"/>.</summary>
    public static Tween Slide(Transform node, float from, float to, float seconds)
    {
        Tweens.Kill(node);
        SetX(node, from);
        return Tweens.To(() => X(node), x => SetX(node, x), to, seconds, node);
    }
}
