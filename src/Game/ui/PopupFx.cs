using Engine;

namespace Grimhold;

/// <summary>The entrance of a popup's panel: a fade from clear with a slight grow, on the unscaled clock.</summary>
public static class PopupFx
{
    public const float FadeSeconds = 0.4f;
    private const float StartScale = 0.9f;

    public static void FadeIn(CanvasGroup? group, float seconds = FadeSeconds)
    {
        if (group is null) return;
        Tweens.Kill(group);
        group.Alpha = 0f;
        group.FadeTo(1f, seconds).IgnoreTimeScale();
        var panel = group.Transform;
        Tweens.Kill(panel);
        panel.LocalScale = new System.Numerics.Vector3(StartScale);
        panel.ScaleTo(1f, seconds).Easing(Ease.OutCubic).IgnoreTimeScale();
    }

    /// <summary>A page's content fading in from clear, on the unscaled clock (menus open over a paused level too).</summary>
    public static void FadeAlpha(CanvasGroup? group, float seconds)
    {
        if (group is null) return;
        Tweens.Kill(group);
        group.Alpha = 0f;
        group.FadeTo(1f, seconds).IgnoreTimeScale();
    }
}
