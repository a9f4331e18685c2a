namespace Engine;

/// <summary>
/// Base of everything the interface draws on a node's rectangle. <see cref="RaycastTarget"/> graphics catch
/// pointer events for their node and its handlers above it. <see cref="Alpha"/> is a plain property so fades
/// and tweens can drive it.
/// </summary>
public abstract class UiGraphic : Component, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget = true;

    /// <summary>Set by a selectable that uses this graphic: its normal, pressed or disabled tint.</summary>
    internal Color StateTint = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The tint a selectable applies (white when none).</summary>
    public Color Tint => StateTint;

    /// <summary>Draws the graphic; called in draw order with the node's transform current.</summary>
    protected internal abstract void OnDraw(UiDrawContext context);

    /// <summary>Whether a screen point hits the graphic; the node's rectangle by default.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 screen) => RectTransform?.ContainsScreenPoint(screen) ?? false;
}
