using Engine;

namespace Grimhold;

/// <summary>What the item panels' card strips share: the opening slide, the highlight sliding between two cards and the scroll hints.</summary>
public static class ItemStrip
{
    /// <summary>
    /// The panel's opening: the info area slides to its anchor from <paramref name="infoFrom"/> away and the card
    /// strip to its own from <paramref name="stripFrom"/> away; <paramref name="done"/> runs when the strip arrives
    /// (at once without a strip).
    /// </summary>
    public static void SlideIn(Transform? info, Transform? infoAnchor, System.Numerics.Vector3 infoFrom,
        Transform? strip, Transform? stripAnchor, System.Numerics.Vector3 stripFrom, float seconds, Action done)
    {
        if (info is not null && infoAnchor is not null)
        {
            Tweens.Kill(info);
            info.LocalPosition = infoAnchor.LocalPosition + infoFrom;
            info.MoveLocalTo(infoAnchor.LocalPosition, seconds).Easing(Ease.OutExpo);
        }
        if (strip is null || stripAnchor is null)
        {
            done();
            return;
        }
        Tweens.Kill(strip);
        strip.LocalPosition = stripAnchor.LocalPosition + stripFrom;
        strip.MoveLocalTo(stripAnchor.LocalPosition, seconds).Easing(Ease.OutExpo).Then(done);
    }

    /// <summary>
    /// Puts <paramref name="highlight"/> on <paramref name="from"/>, hides that card's own frame and slides the highlight
    /// to <paramref name="to"/>'s x in <paramref name="seconds"/>; <paramref name="done"/> runs on arrival (at once without
    /// a highlight).
    /// </summary>
    public static void SlideHighlight(Transform? highlight, Transform from, SceneObject? fromFrame, Transform to, float seconds, Action done)
    {
        fromFrame?.SetActive(false);
        if (highlight is null)
        {
            done();
            return;
        }
        highlight.Position = from.Position;
        highlight.Owner.SetActive(true);
        Tweens.Kill(highlight);
        highlight.MoveXTo(to.Position.X, seconds).Then(done);
    }

    /// <summary>The scroll hints: each shown while cards lie beyond that edge of the strip's view.</summary>
    public static void ShowScrollMarks(RectTransform? content, ScrollView? scroll, Transform? left, Transform? right)
    {
        if (content is null) return;
        var viewWidth = scroll?.ViewRect?.Rect.Width ?? 0f;
        var x = content.AnchoredPosition.X;
        var fits = content.SizeDelta.X <= viewWidth;
        left?.Owner.SetActive(!fits && x < -1f);
        right?.Owner.SetActive(!fits && content.SizeDelta.X + x > viewWidth + 1f);
    }
}
