using Engine;

namespace Grimhold;

/// <summary>What the item panels' card strips share: the highlight sliding between two cards and the scroll hints.</summary>
public static class ItemStrip
{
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
