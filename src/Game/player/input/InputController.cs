using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Base of the touch schemes: the joystick, fire-button and camera-finger bindings, the frame's camera drag
/// and the three switches the level and the page turn on and off. Screen pixels, origin bottom left.
/// </summary>
public abstract class InputController
{
    public static readonly Vector2 Nowhere = new(-9999f, -9999f);

    /// <summary>The knob's rim in <see cref="moveThumbPos"/> units.</summary>
    public const float KnobRim = 50f;

    public bool EnableMoveInput { get; set; }
    public bool EnableTurningAround { get; set; }
    public bool EnableShootingInput { get; set; }

    public Vector2 moveTouchStartPosition = Nowhere;
    public Vector2 moveThumbPos;
    public Vector2 shootThunmPos;
    public float cameraRotationXRatio = 0.3f;
    public float cameraRotationYRatio = 0.16f;

    /// <summary>Drags of the first camera finger flatter than this many degrees turn horizontally only.</summary>
    public float limitDegree = 40f;

    public Vector2 cameraRotation;
    public Vector2 thumbCenter = Nowhere;
    public Vector2 thumbCenterToScreen = Nowhere;
    public Vector2 shootThumbCenter;
    public Vector2 shootThumbCenterToScreen;
    public Vector2 lastShootTouch;
    public float touchX;
    public float touchY;
    public float thumbRadius;
    public int thumbTouchFingerId = -1;
    public int shootingTouchFingerId = -1;
    public int moveTouchFingerId = -1;
    public int moveTouchFingerId2 = -1;
    public string phaseStr = ".";
    public Vector3 moveDirection;
    public IPlayerLevel? gameScene;
    public Player? player;

    /// <summary>The frame's camera drag (x horizontal, y vertical); the camera reads it after the player's step.</summary>
    public Vector2 CameraRotation
    {
        get => cameraRotation;
        set => cameraRotation = value;
    }

    public int GetMoveTouchFingerID() => thumbTouchFingerId;

    public int GetShootingTouchFingerID() => shootingTouchFingerId;

    public string PhaseStr => phaseStr;

    /// <summary>The knob's screen point.</summary>
    public Vector2 LastTouchPos => thumbCenterToScreen + new Vector2(touchX, touchY) * thumbRadius;

    public Vector2 LastShootTouch => lastShootTouch;

    public Vector2 ThumbCenter => thumbCenter;

    public Vector2 ShootThumbCenter => shootThumbCenter;

    public float ThumbRadius => thumbRadius;

    public virtual void Init(IPlayerLevel? level, Player owner)
    {
        gameScene = level;
        player = owner;
        thumbRadius = JoystickRadius(Device.ScreenWidth);
        thumbCenter = thumbCenterToScreen = Nowhere;
        shootThumbCenter = shootThumbCenterToScreen = new Vector2(Device.ScreenWidth - thumbRadius, thumbRadius);
        lastShootTouch = shootThumbCenterToScreen;
        EnableMoveInput = EnableTurningAround = EnableShootingInput = true;
    }

    /// <summary>The joystick radius for a screen width: 100 pixels per 1280, in whole pixels.</summary>
    public static float JoystickRadius(int screenWidth) => screenWidth * 100 / 1280;

    public abstract void ProcessInput(float deltaTime, InputInfo inputInfo);

    /// <summary>
    /// The joystick deflection of a finger <paramref name="offset"/> from the centre: inside the circle as it
    /// is, outside pushed out to the edge of the enclosing square (so a finger beyond the rim at a slant gives
    /// a full stick on one axis). Also gives the knob's offset, rim 50.
    /// </summary>
    public static (Vector2 Deflection, Vector2 Knob) Deflect(Vector2 offset, float radius)
    {
        var x = offset.X / radius;
        var y = offset.Y / radius;
        if (offset.LengthSquared() < radius * radius) return (new Vector2(x, y), new Vector2(x, y) * KnobRim);
        var knob = offset.SafeNormalize() * KnobRim;
        if (MathF.Abs(x) > MathF.Abs(y))
        {
            y /= MathF.Abs(x);
            x = x > 0f ? 1f : -1f;
        }
        else if (y == 0f)
        {
            x = 0f;
        }
        else
        {
            x /= MathF.Abs(y);
            y = y > 0f ? 1f : -1f;
        }
        return (new Vector2(x, y), knob);
    }

    /// <summary>
    /// The drag of the first camera finger as a camera turn: pixels times the axis ratios, vertical dropped
    /// when the drag is flatter than <paramref name="limitDegrees"/> (no angle rule when it is negative).
    /// </summary>
    public static Vector2 DragToRotation(Vector2 drag, float xRatio, float yRatio, float limitDegrees)
    {
        var dy = drag.Y;
        if (limitDegrees >= 0f && drag.X != 0f && MathF.Atan(MathF.Abs(dy) / MathF.Abs(drag.X)) * Mathx.Rad2Deg < limitDegrees) dy = 0f;
        return new Vector2(drag.X * xRatio, dy * yRatio);
    }
}
