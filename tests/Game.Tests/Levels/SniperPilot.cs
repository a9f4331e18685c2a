using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Plays a sniper level as a player does, in place of the devices, so that a run can be recorded: taps through the
/// level's intro, zooms the scope, then drags the view until the zombie nearest the crosshair sits under it and taps
/// fire, one shot at a time; an empty magazine is reloaded. The aim is closed on what the camera shows (the target's
/// point on the screen against the crosshair in the middle), so it needs no knowledge of the scope's turn rates.
/// </summary>
public sealed class SniperPilot : IInputDevice
{
    /// <summary>Zoom notches turned once the intro is gone.</summary>
    public int ZoomNotches = 1;

    /// <summary>A shot is taken once the target is within this share of the screen of the crosshair.</summary>
    public float FireWithin = 0.004f;

    /// <summary>Frames between shots (the bolt and the bullet's flight).</summary>
    public int ShotGap = 75;

    /// <summary>Drag pixels per share of the screen the target is off the crosshair.</summary>
    public float Gain = 300f;

    /// <summary>Receives a line of what the pilot sees every half second (for working on the pilot).</summary>
    public Action<string>? Trace;

    private static readonly Vector2 IntroButton = new(640f, 214f);
    private static readonly Vector2 DragHome = new(640f, 360f);
    private const float MaxDragPerFrame = 40f;
    private const float DragReach = 220f;
    private static readonly Vector2 PickConfirm = new(640f, 232f);

    private bool _dragging;
    private bool _zoomed;
    private int _introFrames;
    private int _pauseFrames;
    private long _shotAt = -1000;
    private string? _target;

    public void Read(DeviceState state, long frame, double seconds)
    {
        state.MouseWheel = 0f;
        state.CanceledFingers.Clear();
        state.KeysDown.Remove(Key.Space);
        state.KeysDown.Remove(Key.R);
        var scene = GameApp.GetInstance().GetGameScene();
        if (scene?.GetCamera() is not BaseCameraScript rig || rig.cameraComponent is not { } camera)
        {
            Release(state);
            return;
        }
        if (scene.PlayingState == PlayingState.GamePause || GameTime.Scale == 0f)
        {
            Release(state);
            _pauseFrames++;
            if (_pauseFrames == 40) state.MousePosition = PickConfirm;
            if (_pauseFrames == 41) state.MouseButtonsDown.Add(MouseButton.Left);
            if (_pauseFrames == 44) state.MouseButtonsDown.Remove(MouseButton.Left);
            if (_pauseFrames > 120) _pauseFrames = 0;
            return;
        }
        _pauseFrames = 0;
        var snipe = Scenes.FindFirst<SnipeUI>();
        if (snipe is { IntroShowing: true })
        {
            Release(state);
            _introFrames++;
            if (_introFrames % 40 == 1) state.MousePosition = IntroButton;
            if (_introFrames % 40 == 2) state.MouseButtonsDown.Add(MouseButton.Left);
            if (_introFrames % 40 == 4) state.MouseButtonsDown.Remove(MouseButton.Left);
            return;
        }
        if (scene.PlayingState != PlayingState.GamePlaying || snipe is null || scene.GetPlayer() is not Grimhold.Player player)
        {
            Release(state);
            return;
        }
        if (!_zoomed)
        {
            state.MouseWheel = ZoomNotches;
            _zoomed = true;
            return;
        }

        var (name, error) = Aim(scene, camera);
        if (Trace is not null && frame % 30 == 0)
            Trace($"{frame} target={name} err={error.X:0.0000},{error.Y:0.0000} ammo={player.GetWeapon()?.sbulletCount} load={player.GetWeapon()?.MaxGunLoad} fov={camera.FieldOfView:0.0} state={player.playerState?.GetType().Name}");
        if (player.GetWeapon() is { sbulletCount: 0 } gun && gun.MaxGunLoad > 0 && frame - _shotAt > ShotGap)
        {
            state.KeysDown.Add(Key.R);
            _shotAt = frame;
            return;
        }
        if (name is null)
        {
            Release(state);
            return;
        }
        if (error.Length() < FireWithin && frame - _shotAt > ShotGap)
        {
            state.KeysDown.Add(Key.Space);
            _shotAt = frame;
            return;
        }
        Drag(state, error);
    }

    /// <summary>The zombie to shoot (the one already aimed at while it lives, else the one nearest the crosshair) and
    /// how far its chest is from the crosshair, as shares of the screen (x to the right, y up).</summary>
    private (string? Name, Vector2 Error) Aim(GameScene scene, Camera camera)
    {
        string? bestName = null;
        var best = Vector2.Zero;
        var bestScore = float.MaxValue;
        foreach (var enemy in scene.GetEnemies().Values)
        {
            if (enemy.hp <= 0f || enemy is not Enemy body) continue;
            var chest = body.GetBoneTransform(Bone.MiddleSpine)?.Position ?? body.GetTransform().Position + Vector3.UnitY * 1.2f;
            var v = camera.WorldToViewportPoint(chest);
            if (v.Z <= 0f) continue;
            var error = new Vector2(v.X - 0.5f, v.Y - 0.5f);
            var score = enemy.name == _target ? -1f : error.Length();
            if (score >= bestScore) continue;
            (bestName, best, bestScore) = (enemy.name, error, score);
        }
        _target = bestName;
        return (bestName, best);
    }

    /// <summary>A finger held on the screen and moved by the aim error, lifted and put down again in the middle when
    /// it has travelled far.</summary>
    private void Drag(DeviceState state, Vector2 error)
    {
        var move = new Vector2(Mathx.Clamp(error.X * Gain, -MaxDragPerFrame, MaxDragPerFrame), Mathx.Clamp(error.Y * Gain, -MaxDragPerFrame, MaxDragPerFrame));
        move = new Vector2(MathF.Round(move.X), MathF.Round(move.Y));
        if (!_dragging)
        {
            if (move == Vector2.Zero) return;
            state.MousePosition = DragHome;
            state.MouseButtonsDown.Add(MouseButton.Left);
            _dragging = true;
            return;
        }
        var next = state.MousePosition + move;
        if (Vector2.Distance(next, DragHome) > DragReach)
        {
            state.MouseButtonsDown.Remove(MouseButton.Left);
            _dragging = false;
            return;
        }
        state.MousePosition = next;
    }

    private void Release(DeviceState state)
    {
        if (_dragging) state.MouseButtonsDown.Remove(MouseButton.Left);
        _dragging = false;
    }
}
