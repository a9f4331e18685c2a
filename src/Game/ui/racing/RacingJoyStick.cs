using System.Numerics;
using Engine;
using RacingMode;

namespace Grimhold;

/// <summary>The racing page's steering stick: dragging sideways from where the finger went down steers that way.</summary>
public sealed class RacingJoyStick : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Transform? Stick;
    public float BackSpeed = 8f;
    public float MaxDistance = 80f;
    public Vector2 TouchPosition;
    public bool isTouch;

    private static RacingCarInfo? Car => RacingSceneManager.Instance?.Car;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, not from where the drag was recognised, so a quick flick steers at once.
        TouchPosition = eventData.PressPosition;
        if (Stick is not null) Stick.LocalPosition = Vector3.Zero;
        isTouch = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isTouch || Stick is null) return;
        var scale = Transform.LossyScale.X is > 0f and var s ? s : 1f;
        var d = (eventData.Position.X - TouchPosition.X) / scale;
        d = d > 0f ? MathF.Min(d, MaxDistance) : MathF.Max(d, -MaxDistance);
        Stick.LocalPosition = new Vector3(d, 0, 0);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isTouch = false;
        Car?.StopTurning();
    }

    protected override void OnFixedStep()
    {
        if (Stick is null) return;
        if (isTouch)
        {
            // A finger that has not moved steers neither way.
            var x = Stick.LocalPosition.X;
            if (x > 0f) Car?.TurningRight();
            else if (x < 0f) Car?.TurningLeft();
            return;
        }
        Stick.LocalPosition = Vector3.Lerp(Stick.LocalPosition, Vector3.Zero, Mathx.Clamp01(BackSpeed * GameTime.FixedDelta));
    }
}
