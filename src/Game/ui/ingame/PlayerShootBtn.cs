using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The fire button: a touch near its centre fires; pressed it turns grey.</summary>
public sealed class PlayerShootBtn : Component
{
    public Image? image;
    public RectTransform? rect;

    [Transient] private bool isPressed;

    public bool IsPressed => isPressed;

    /// <summary>
    /// Strictly less than the button's width from its centre: a thumb need not land on the drawn disc. Centre
    /// and width are read from the button's screen rectangle at each test, so a resized window still hits it.
    /// </summary>
    public bool IsInShootRadius(Vector2 touchPos)
    {
        var target = rect ?? Transform as RectTransform;
        if (target is null) return false;
        var screen = target.ScreenRect;
        var centre = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
        var radius = screen.Width;
        return Vector2.DistanceSquared(touchPos, centre) < radius * radius;
    }

    public void OnTouchEnter()
    {
        isPressed = true;
        if (image is not null) image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    public void OnTouchRelease()
    {
        isPressed = false;
        if (image is not null) image.Color = Color.White;
    }
}
