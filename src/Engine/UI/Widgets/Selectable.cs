using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the controls a finger works: interactability (its own flag and the canvas groups above it), and
/// the look of its states on its target graphic: a tint for normal, pressed and disabled, and a slight
/// shrink of the whole control while pressed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _down;
    private bool _inside;

    public bool Interactable = true;

    /// <summary>The graphic that shows the state; the graphic on the control's own node when unset.</summary>
    public UiGraphic? TargetGraphic;

    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.55f, 0.55f, 0.55f, 0.75f);

    /// <summary>Scale of the control's drawing while pressed (1 for none).</summary>
    public float PressedScale = 0.95f;

    /// <summary>A finger is down on the control and still over it.</summary>
    public bool IsPressed => _down && _inside && IsInteractable();

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    public UiGraphic? StateGraphic => TargetGraphic.IsAlive() ? TargetGraphic : Owner.GetComponent<UiGraphic>();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _down = true;
        _inside = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _down = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _inside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _inside = false;

    /// <summary>The tint for the current state; the layout pass puts it on the target graphic.</summary>
    internal Color StateColor => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    internal void ApplyState()
    {
        if (StateGraphic is { } graphic) graphic.StateTint = StateColor;
    }

    /// <summary>The pressed look in screen space: a scale about the control's centre.</summary>
    internal Matrix3x2? PressedLook()
    {
        if (!IsPressed || MathF.Abs(PressedScale - 1f) < 1e-4f || Transform is not RectTransform rect) return null;
        var centre = rect.ScreenRect.Center;
        return Matrix3x2.CreateScale(PressedScale, centre);
    }

    protected override void OnDisabled()
    {
        _down = false;
        _inside = false;
        // A switched-off control leaves its graphic in the normal look.
        if (StateGraphic is { } graphic) graphic.StateTint = NormalColor;
    }
}
