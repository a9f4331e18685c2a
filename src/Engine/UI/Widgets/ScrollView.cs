using System.Numerics;

namespace Engine;

/// <summary>
/// A scrolled list: <see cref="Content"/> moves inside <see cref="Viewport"/> (this node when unset; give it a
/// <see cref="Mask"/> to clip) by drags, the wheel, inertia after a fling, or code. Movement is clamped so the
/// content never leaves a gap. Normalised positions run 0..1 (horizontal 0 = left end, vertical 0 = bottom end);
/// a content no larger than the viewport reads 0. <see cref="OnValueChanged"/> fires with the normalised
/// position whenever the content moves, also when code moves it. Drags may be forwarded from other elements
/// by calling <see cref="OnBeginDrag"/>, <see cref="OnDrag"/> and <see cref="OnEndDrag"/> (see <see cref="DragRelay"/>).
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _lastReported = new(float.NaN);
    private Vector2 _previousContent;

    public RectTransform? Content;
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>Fraction of the fling speed kept after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity = 40f;

    public UiEvent<Vector2> OnValueChanged = new();

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public RectTransform? ViewRect => Viewport ?? Transform as RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops a fling.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null || ViewRect is not { } view) return;
        // From the press, so the content follows the finger exactly (the drag threshold is not lost).
        if (!view.ScreenPointToLocal(eventData.PressPosition, out _dragStartPointer)) return;
        _dragStartContent = Content.AnchoredPosition;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || ViewRect is not { } view) return;
        if (!view.ScreenPointToLocal(eventData.Position, out var pointer)) return;
        var delta = pointer - _dragStartPointer;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        Content.AnchoredPosition = _dragStartContent + delta;
        ClampContent();
        Report();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        var delta = eventData.ScrollDelta * ScrollSensitivity;
        // A wheel turns a vertical list; a list that only scrolls sideways takes it sideways.
        if (Horizontal && !Vertical && delta.X == 0f) delta = new Vector2(-delta.Y, 0f);
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        // Wheel up shows what is above: the content moves down.
        Content.AnchoredPosition += new Vector2(delta.X, -delta.Y);
        _velocity = Vector2.Zero;
        ClampContent();
        Report();
    }

    protected override void OnEnabled()
    {
        _lastReported = NormalizedPosition;
        if (Content is not null) _previousContent = Content.AnchoredPosition;
    }

    protected override void OnLateStep()
    {
        if (Content is null) return;
        var dt = GameTime.UnscaledDelta;
        if (_dragging)
        {
            if (dt > 0f)
            {
                var speed = (Content.AnchoredPosition - _previousContent) / dt;
                _velocity = Vector2.Lerp(_velocity, speed, Mathx.Clamp01(dt * 10f));
            }
        }
        else if (Inertia && _velocity.LengthSquared() > 1f)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
            Content.AnchoredPosition += _velocity * dt;
            if (ClampContent()) _velocity = Vector2.Zero;
        }
        else
        {
            _velocity = Vector2.Zero;
            ClampContent();
        }
        _previousContent = Content.AnchoredPosition;
        Report();
    }

    /// <summary>The content's bounds in the viewport's local space.</summary>
    public Rect ContentBounds()
    {
        if (Content is null || ViewRect is not { } view) return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Moves the content back inside its limits; true when it had to.</summary>
    internal bool ClampContent()
    {
        if (Content is null || ViewRect is not { } view) return false;
        var offset = ClampOffset(ContentBounds(), view.Rect);
        if (offset == Vector2.Zero) return false;
        Content.AnchoredPosition += ToContentParent(offset);
        return true;
    }

    private Vector2 ClampOffset(Rect content, Rect viewport)
    {
        var offset = Vector2.Zero;
        // Larger than the view: no gap at either end. Smaller: it stays at the left, or the top.
        if (content.Width > viewport.Width)
        {
            if (content.X > viewport.X) offset.X = viewport.X - content.X;
            else if (content.XMax < viewport.XMax) offset.X = viewport.XMax - content.XMax;
        }
        else
        {
            offset.X = viewport.X - content.X;
        }
        if (content.Height > viewport.Height)
        {
            if (content.Y > viewport.Y) offset.Y = viewport.Y - content.Y;
            else if (content.YMax < viewport.YMax) offset.Y = viewport.YMax - content.YMax;
        }
        else
        {
            offset.Y = viewport.YMax - content.YMax;
        }
        if (!Horizontal) offset.X = 0f;
        if (!Vertical) offset.Y = 0f;
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null || ViewRect is not { } view) return 0f;
        var content = ContentBounds();
        var viewport = view.Rect;
        var spare = axis == 0 ? content.Width - viewport.Width : content.Height - viewport.Height;
        if (spare <= 1e-4f) return 0f;
        var moved = axis == 0 ? viewport.X - content.X : viewport.Y - content.Y;
        return moved / spare;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || ViewRect is not { } view) return;
        value = float.IsNaN(value) ? 0f : Mathx.Clamp01(value);
        var content = ContentBounds();
        var viewport = view.Rect;
        var spare = axis == 0 ? content.Width - viewport.Width : content.Height - viewport.Height;
        if (spare <= 1e-4f) return;
        var current = axis == 0 ? viewport.X - content.X : viewport.Y - content.Y;
        var shift = current - value * spare;
        var offset = axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
        Content.AnchoredPosition += ToContentParent(offset);
        _velocity = Vector2.Zero;
        Report();
    }

    /// <summary>A viewport-space offset in the units of the content's parent (the same when the content sits directly in the view).</summary>
    private Vector2 ToContentParent(Vector2 offset)
    {
        if (Content?.Parent is not { } parent || ViewRect is not { } view || parent == view) return offset;
        var world = view.TransformVector(new Vector3(offset, 0f));
        var local = parent.InverseTransformVector(world);
        return new Vector2(local.X, local.Y);
    }

    private void Report()
    {
        var position = NormalizedPosition;
        if (position == _lastReported) return;
        var first = float.IsNaN(_lastReported.X);
        _lastReported = position;
        if (!first) OnValueChanged.Invoke(this, position);
    }
}
