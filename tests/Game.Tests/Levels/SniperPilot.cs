using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Plays a sniper level as a patient player does, in place of the devices, so that a run can be recorded: taps the
/// start card's button, zooms in a few notches, drags the scope onto the head of the zombie nearest the sights and
/// taps fire (Space) once the sights have settled on it, then waits for the rifle to come back before the next.
/// </summary>
public sealed class SniperPilot : IInputDevice
{
    /// <summary>Wheel notches of zoom taken once play starts.</summary>
    public int ZoomNotches = 10;

    /// <summary>How close the sights must sit on the head (degrees) before the shot.</summary>
    public float FireWithin = 0.08f;

    /// <summary>How far above the head bone the sights go (metres).</summary>
    public const float AimAbove = 0.08f;

    /// <summary>Frames between shots: the bolt, the scope's kick settling.</summary>
    public int FramesBetweenShots = 45;

    /// <summary>Receives a line of what the pilot sees every half second (for working on the pilot).</summary>
    public Action<string>? Trace;

    private const float DragHome = 960f;
    private const float DragYHome = 380f;
    private const float DragMin = 680f;
    private const float DragMax = 1260f;
    private const float DragYMin = 120f;
    private const float DragYMax = 640f;
    private const float MaxDragPerFrame = 30f;

    private const int SolidMask = (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.FLOOR);

    private bool _dragging;
    private int _tapFrames;
    private int _zoomed;
    private int _sinceShot = int.MaxValue / 2;
    private int _settled;

    public void Read(DeviceState state, long frame, double seconds)
    {
        state.MouseWheel = 0f;
        state.KeysDown.Remove(Key.Space);
        var scene = GameApp.GetInstance().GetGameScene();
        if (scene?.GetCamera() is not BaseCameraScript rig || rig.Transform is not { } cam)
        {
            Release(state);
            return;
        }
        if (Scenes.FindFirst<SnipeUI>() is { IntroShowing: true, introButton: { } start })
        {
            Release(state);
            TapAt(state, ((RectTransform)start.Owner.Transform).ScreenRect.Center);
            return;
        }
        _tapFrames = 0;
        if (scene.PlayingState != PlayingState.GamePlaying)
        {
            Release(state);
            return;
        }
        if (_zoomed < ZoomNotches && frame % 6 == 0)
        {
            state.MouseWheel = 1f;
            _zoomed++;
        }
        _sinceShot++;
        var target = Target(scene, cam);
        if (target is not { } head)
        {
            Release(state);
            return;
        }
        var way = head - cam.Position;
        var flat = MathF.Sqrt(way.X * way.X + way.Z * way.Z);
        var wantH = MathF.Atan2(way.X, way.Z) * Mathx.Rad2Deg;
        var wantV = MathF.Atan2(way.Y, flat) * Mathx.Rad2Deg;
        var errH = Normalise(wantH - rig.angelH);
        var errV = wantV - rig.angelV;
        // The view itself trails the angles a little: the shot goes along the camera, so wait for it too.
        var lag = AngleBetween(cam.Forward, way);
        if (Trace is not null && frame % 30 == 0)
            Trace($"{frame} errH={errH:0.00} errV={errV:0.00} lag={lag:0.00} fov={rig.FieldOfView:0.0} mission={scene.GetSceneMissionMgr()?.CurMission?.curAmount}");
        if (MathF.Abs(errH) < FireWithin && MathF.Abs(errV) < FireWithin && lag < FireWithin * 2f)
        {
            _settled++;
            if (_settled >= 6 && _sinceShot > FramesBetweenShots)
            {
                state.KeysDown.Add(Key.Space);
                _sinceShot = 0;
                _settled = 0;
            }
            return;
        }
        _settled = 0;
        Drag(state, rig, errH, errV);
    }

    /// <summary>The living zombie whose head lies closest to where the sights point, within the post's view.</summary>
    private static Vector3? Target(GameScene scene, Transform cam)
    {
        Vector3? best = null;
        var bestAngle = 60f;
        foreach (var enemy in scene.GetEnemies().Values)
        {
            if (enemy.hp <= 0f || enemy is not Enemy e || e.GetBoneTransform(Bone.Head) is not { } head) continue;
            var way = head.Position - cam.Position;
            var angle = AngleBetween(cam.Forward, way);
            if (angle >= bestAngle || Blocked(cam.Position, head.Position)) continue;
            bestAngle = angle;
            // The head bone sits at the skull's base: seen from the post above, a line to it meets the chest first.
            best = head.Position + new Vector3(0f, AimAbove, 0f);
        }
        return best;
    }

    /// <summary>Something solid (a wall, the parapet) stands between the sights and the head.</summary>
    private static bool Blocked(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.Length();
        if (length < 1e-3f) return false;
        return Engine.Physics.PhysicsWorld.Current.Raycast(from, way / length, out _, length - 0.3f, SolidMask);
    }

    private void Drag(DeviceState state, BaseCameraScript rig, float errH, float errV)
    {
        if (!_dragging)
        {
            state.MousePosition = new Vector2(DragHome, DragYHome);
            state.MouseButtonsDown.Add(MouseButton.Left);
            _dragging = true;
            return;
        }
        var k = (rig.cameraComponent?.FieldOfView ?? 60f) / 60f;
        var perPixel = k * TPSSimpleCameraScript.DragScale * rig.cameraSwingSpeed;
        var move = new Vector2(
            Step(errH / (0.3f * perPixel * rig.swingSpeedHorizontal)),
            Step(errV / (0.16f * perPixel * rig.swingSpeedVertical)));
        if (move == Vector2.Zero) return;
        var next = state.MousePosition + move;
        if (next.X < DragMin || next.X > DragMax || next.Y < DragYMin || next.Y > DragYMax)
        {
            // Lift the finger and put it down near the middle again.
            state.MouseButtonsDown.Remove(MouseButton.Left);
            _dragging = false;
            return;
        }
        state.MousePosition = next;
    }

    // Half the way each frame: the view settles without overshooting.
    private static float Step(float pixels) => MathF.Round(Mathx.Clamp(pixels * 0.5f, -MaxDragPerFrame, MaxDragPerFrame));

    private void TapAt(DeviceState state, Vector2 at)
    {
        _tapFrames++;
        if (_tapFrames == 30) state.MousePosition = at;
        if (_tapFrames == 31) state.MouseButtonsDown.Add(MouseButton.Left);
        if (_tapFrames == 34) state.MouseButtonsDown.Remove(MouseButton.Left);
        if (_tapFrames > 90) _tapFrames = 0;
    }

    private void Release(DeviceState state)
    {
        if (_dragging) state.MouseButtonsDown.Remove(MouseButton.Left);
        _dragging = false;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return 180f;
        return MathF.Acos(Mathx.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * Mathx.Rad2Deg;
    }

    private static float Normalise(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }
}
