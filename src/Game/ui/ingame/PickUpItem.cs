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

    // The tweens' reads, writes and end, made once per display: the page shows the same few displays again and
    // again, and new ones each time would be allocated at every pick-up.
    [Transient] private Func<float>? alpha;
    [Transient] private Action<float>? setAlpha;
    [Transient] private Func<Vector2>? rise;
    [Transient] private Action<Vector2>? setRise;
    [Transient] private Action? switchOff;

    protected override void OnEnabled()
    {
        Tweens.Kill(this);
        if (Transform is RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
        else Transform.LocalPosition = Vector3.Zero;
        if (canvas is not null) canvas.Alpha = 1f;
        switchOff ??= () => Owner.SetActive(false);
        if (canvas is not null)
        {
            if (alpha is null) BindAlpha(canvas);
            Tweens.To(alpha!, setAlpha!, 0f, RiseSeconds * 0.5f, this).After(RiseSeconds * 0.5f);
        }
        // A display counts as free for the page once it has switched itself off.
        if (Transform is RectTransform moving)
        {
            if (rise is null) BindRise(moving);
            Tweens.To(rise!, setRise!, new Vector2(0f, RisePixels), RiseSeconds, this).Then(switchOff);
        }
        else
        {
            Tweens.Delay(RiseSeconds, switchOff, this);
        }
    }

    // Their own methods: the closures would otherwise be made at every entry to OnEnabled.
    private void BindAlpha(CanvasGroup group)
    {
        alpha = () => group.Alpha;
        setAlpha = a => group.Alpha = a;
    }

    private void BindRise(RectTransform moving)
    {
        rise = () => moving.AnchoredPosition;
        setRise = p => moving.AnchoredPosition = p;
    }
}
