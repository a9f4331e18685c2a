using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A rising "+n" display; each activation starts it again from the page's pick-up point.</summary>
public sealed class PickUpItem : Component
{
    public const float RiseSeconds = 1.1f;
    public const float RisePixels = 70f;

    public Text? Num;
    public Image? Icon;
    public CanvasGroup? canvas;
    public PickUpData? pickData;

    protected override void OnEnabled()
    {
        Tweens.Kill(this);
        if (Transform is RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
        else Transform.LocalPosition = Vector3.Zero;
        if (canvas is not null) canvas.Alpha = 1f;
        if (canvas is not null)
        {
            var group = canvas;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, RiseSeconds * 0.5f, this).After(RiseSeconds * 0.5f);
        }
        // A display counts as free for the page once it has switched itself off.
        if (Transform is RectTransform moving)
        {
            Tweens.To(() => moving.AnchoredPosition, p => moving.AnchoredPosition = p, new Vector2(0f, RisePixels), RiseSeconds, this)
                .Then(() => Owner.SetActive(false));
        }
        else
        {
            Tweens.Delay(RiseSeconds, () => Owner.SetActive(false), this);
        }
    }
}
