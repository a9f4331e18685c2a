using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The older top-down scheme: a fixed joystick and fire button, firing through the player directly, and the
/// raw drag of other fingers. Nothing creates it in the current levels; it fills no <see cref="InputInfo"/>
/// and leaves its move direction in <see cref="InputController.moveDirection"/>.
/// </summary>
public sealed class TopWatchingInputController : InputController
{
    public const float DragRatio = 0.2f;

    public override void ProcessInput(float deltaTime, InputInfo inputInfo)
    {
        if (player is null) return;
        touchX = touchY = 0f;
        cameraRotation = Vector2.Zero;
        lastShootTouch = shootThumbCenterToScreen;
        var fired = false;
        foreach (var touch in Input.Touches)
        {
            phaseStr = $"{touch.Phase}{touch.FingerId} p:{touch.Position.X},{touch.Position.Y}";
            var offset = touch.Position - thumbCenterToScreen;
            var joystick = offset.LengthSquared() < thumbRadius * thumbRadius || touch.FingerId == thumbTouchFingerId;
            var onFire = Vector2.DistanceSquared(touch.Position, shootThumbCenterToScreen) < thumbRadius * thumbRadius;
            switch (touch.Phase)
            {
                case TouchPhase.Stationary or TouchPhase.Moved when joystick:
                    (var deflection, _) = Deflect(offset, thumbRadius);
                    (touchX, touchY) = (deflection.X, deflection.Y);
                    thumbTouchFingerId = touch.FingerId;
                    break;
                case TouchPhase.Stationary when onFire:
                case TouchPhase.Moved when onFire || touch.FingerId == shootingTouchFingerId:
                    if (touch.Phase == TouchPhase.Moved) cameraRotation = touch.DeltaPosition * DragRatio;
                    player.Fire(deltaTime);
                    shootingTouchFingerId = touch.FingerId;
                    if (onFire) lastShootTouch = touch.Position;
                    fired = true;
                    break;
                case TouchPhase.Moved:
                    cameraRotation = touch.DeltaPosition * DragRatio;
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (touch.FingerId == thumbTouchFingerId) thumbTouchFingerId = -1;
                    if (touch.FingerId == shootingTouchFingerId) shootingTouchFingerId = -1;
                    break;
            }
        }
        if (!fired) player.StopFire();
        touchX = Mathx.Clamp(touchX, -1f, 1f);
        touchY = Mathx.Clamp(touchY, -1f, 1f);
        // Only the older scene set-up picks a respawn point; without one the stick is taken in world axes.
        var stick = new Vector3(touchX, 0f, touchY);
        moveDirection = (player.GetRespawnTransform()?.TransformDirection(stick) ?? stick) + PhysicsWorld.Current.Gravity * deltaTime;
    }
}
