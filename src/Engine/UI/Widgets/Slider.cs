using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always clamped; changing a bound clamps the
/// value again. It shows as a fill rectangle and a handle; a finger sets it by pressing and dragging unless the
/// slider is display-only (not <see cref="Selectable.Interactable"/>). Setting <see cref="Value"/> from code
/// fires <see cref="OnValueChanged"/> when the value changes, as a drag does.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public SliderDirection Direction;
    public bool WholeNumbers;
    public UiEvent<float> OnValueChanged = new();

    public Slider()
    {
        PressedScale = 1f;
    }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Reclamp();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Reclamp();
        }
    }

    public float Value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get
        {
            var range = _max - _min;
            return MathF.Abs(range) < 1e-9f ? 0f : Mathx.Clamp01((Value - _min) / range);
        }
        set => Value = Mathx.Lerp(_min, _max, Mathx.Clamp01(value));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    protected override void OnEnabled() => UpdateVisuals();

    /// <summary>Puts the fill and the handle where the value says (also run by each layout pass).</summary>
    internal void UpdateVisuals()
    {
        var n = NormalizedValue;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect is { } fill && fill.Owner.IsAlive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reverse) SetAxis(ref min, axis, 1f - n); else SetAxis(ref max, axis, n);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle && handle.Owner.IsAlive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = reverse ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = (HandleRect?.Parent ?? FillRect?.Parent ?? Transform) as RectTransform;
        if (area is null || !area.ScreenPointToLocal(screen, out var local)) return;
        var rect = area.Rect;
        var axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        var t = axis == 0 ? (local.X - rect.X) / MathF.Max(rect.Width, 1e-6f) : (local.Y - rect.Y) / MathF.Max(rect.Height, 1e-6f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) value = _min;
        // Content sets fields in file order before the slider is attached: keep the raw value until the bounds are known.
        if (Owner is null)
        {
            _value = value;
            return;
        }
        var before = Value;
        _value = Clamp(value);
        UpdateVisuals();
        if (notify && _value != before) OnValueChanged.Invoke(this, _value);
    }

    private void Reclamp()
    {
        if (Owner is null) return;
        var before = _value;
        _value = Clamp(_value);
        UpdateVisuals();
        if (_value != before) OnValueChanged.Invoke(this, _value);
    }

    private float Clamp(float value)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
