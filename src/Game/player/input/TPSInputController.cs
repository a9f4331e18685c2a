using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The third-person scheme: a floating joystick where a finger goes down on the left half, camera turning by
/// dragging other fingers, and firing while the crosshair rests on an enemy (AUTOFIRE) or while a finger holds
/// the page's fire button (MANUALFIRE). On a desktop the movement keys, the mouse and the fire key arrive as
/// fingers, so they take this same path.
/// </summary>
public sealed class TPSInputController : InputController
{
    public readonly TouchInfo lastMoveTouch = new();
    public readonly TouchInfo lastMoveTouch2 = new();

    public override void ProcessInput(float deltaTime, InputInfo inputInfo)
    {
        if (gameScene is null || player is null) return;
        if (gameScene.PlayingState is not (PlayingState.GamePlaying or PlayingState.WaitForEnd))
        {
            // Nothing is read now: let go of every finger and of the last drag, so neither the drag nor a
            // stale sample turns the camera during the plot or pause, nor when play resumes.
            ReleaseFingers();
            return;
        }
        var snipe = gameScene.PlayingMode == GamePlayingMode.SnipeMode;
        var manual = gameScene.ControlMode == GameControlMode.MANUALFIRE;
        if (snipe) inputInfo.fire = false;
        else if (!manual) inputInfo.fire = player.GetWeaponAimed() == AimState.Aimed;

        touchX = touchY = 0f;
        cameraRotation = Vector2.Zero;
        var touches = Input.Touches;
        if (touches.Count == 0)
        {
            thumbTouchFingerId = shootingTouchFingerId = -1;
            lastShootTouch = shootThumbCenterToScreen;
        }
        // Every finger is looked at: the joystick thumb, the fire finger and the camera fingers may come in any order.
        for (var i = 0; i < touches.Count; i++)
        {
            if (!ProcessTouch(touches[i], snipe, manual, inputInfo)) return;
        }
        touchX = Mathx.Clamp(touchX, -1f, 1f);
        touchY = Mathx.Clamp(touchY, -1f, 1f);
        HandOver(deltaTime, inputInfo);
    }

    /// <summary>False when the rest of the frame's input is skipped (a second finger at a sniper post).</summary>
    bool ProcessTouch(Touch touch, bool snipe, bool manual, InputInfo info)
    {
        var offset = touch.Position - thumbCenterToScreen;
        var inside = offset.LengthSquared() < thumbRadius * thumbRadius;
        var joystickFinger = touch.FingerId == thumbTouchFingerId;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (snipe)
                {
                    if (moveTouchFingerId != -1) return false;
                    if (!UiInput.IsOverUi(touch.Position)) moveTouchFingerId = touch.FingerId;
                }
                else if (touch.Position.X < Device.ScreenWidth / 2 && touch.Source != TouchSource.Mouse)
                {
                    // The mouse is the desktop's camera finger; the movement keys are its thumb.
                    moveTouchStartPosition = thumbCenter = thumbCenterToScreen = touch.Position;
                    thumbTouchFingerId = touch.FingerId;
                }
                if (manual && gameScene!.IsInShootThumb(touch.Position))
                {
                    info.fire = true;
                    shootingTouchFingerId = touch.FingerId;
                    gameScene.SetTouchShootThumb(true);
                }
                break;
            case TouchPhase.Stationary:
            case TouchPhase.Moved:
                if (manual && touch.FingerId == shootingTouchFingerId) info.fire = true;
                if (touch.FingerId == shootingTouchFingerId) break;
                if (inside || joystickFinger) UpdateJoystick(offset, touch.FingerId);
                else if (touch.Phase == TouchPhase.Moved && EnableTurningAround) Drag(touch, snipe);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (joystickFinger)
                {
                    thumbTouchFingerId = -1;
                    moveTouchStartPosition = Nowhere;
                    moveThumbPos = Vector2.Zero;
                }
                if (touch.FingerId == shootingTouchFingerId)
                {
                    shootingTouchFingerId = -1;
                    lastShootTouch = shootThumbCenterToScreen;
                    shootThunmPos = Vector2.Zero;
                    info.fire = false;
                    gameScene!.SetTouchShootThumb(false);
                }
                if (touch.FingerId == moveTouchFingerId)
                {
                    moveTouchFingerId = -1;
                    lastMoveTouch.phase = TouchPhase.Ended;
                }
                if (touch.FingerId == moveTouchFingerId2)
                {
                    moveTouchFingerId2 = -1;
                    lastMoveTouch2.phase = TouchPhase.Ended;
                }
                break;
        }
        return true;
    }

    void UpdateJoystick(Vector2 offset, int fingerId)
    {
        var (deflection, knob) = Deflect(offset, thumbRadius);
        touchX = deflection.X;
        touchY = deflection.Y;
        moveThumbPos = knob;
        thumbTouchFingerId = fingerId;
    }

    /// <summary>A camera drag turns from the finger's second moved frame on, by the distance since the last one.</summary>
    void Drag(Touch touch, bool snipe)
    {
        if (touch.FingerId == moveTouchFingerId && lastMoveTouch.phase == TouchPhase.Moved)
            cameraRotation = DragToRotation(touch.Position - lastMoveTouch.position, cameraRotationXRatio, cameraRotationYRatio, limitDegree);
        else if (touch.FingerId == moveTouchFingerId2 && lastMoveTouch2.phase == TouchPhase.Moved)
            cameraRotation = DragToRotation(touch.Position - lastMoveTouch2.position, cameraRotationXRatio, cameraRotationYRatio, -1f);
        if (!snipe)
        {
            if (moveTouchFingerId == -1) moveTouchFingerId = touch.FingerId;
            else if (touch.FingerId != moveTouchFingerId) moveTouchFingerId2 = touch.FingerId;
        }
        if (touch.FingerId == moveTouchFingerId)
        {
            lastMoveTouch.position = touch.Position;
            lastMoveTouch.phase = TouchPhase.Moved;
        }
        else if (touch.FingerId == moveTouchFingerId2)
        {
            lastMoveTouch2.position = touch.Position;
            lastMoveTouch2.phase = TouchPhase.Moved;
        }
    }

    void HandOver(float deltaTime, InputInfo info)
    {
        var owner = player!;
        if (owner.GetState() == Player.CANNON_STATE)
        {
            owner.SetPlayerAnimatorParameter(false, false, false);
            owner.targetDirection = Vector2.Zero;
            return;
        }
        var stick = new Vector3(touchX, 0f, touchY);
        owner.targetDirection = new Vector2(stick.X, stick.Z).SafeNormalize();
        // The square deflection reaches (1, 1) on a slant; the walk is held to one stick length so it is not faster.
        var move = owner.playerTransform is { } root ? root.TransformDirection(Vectors.ClampLength(stick, 1f)) : Vector3.Zero;
        if (!EnableMoveInput) move = Vector3.Zero;
        if (!EnableShootingInput || owner.weapon is not { sbulletCount: > 0 }) info.fire = false;
        move += PhysicsWorld.Current.Gravity * (deltaTime * 10f);
        info.moveDirection = moveDirection = move;
    }

    void ReleaseFingers()
    {
        cameraRotation = Vector2.Zero;
        touchX = touchY = 0f;
        if (shootingTouchFingerId != -1) gameScene?.SetTouchShootThumb(false);
        thumbTouchFingerId = shootingTouchFingerId = moveTouchFingerId = moveTouchFingerId2 = -1;
        moveTouchStartPosition = Nowhere;
        moveThumbPos = shootThunmPos = Vector2.Zero;
        lastShootTouch = shootThumbCenterToScreen;
        lastMoveTouch.phase = lastMoveTouch2.phase = TouchPhase.Ended;
    }
}
