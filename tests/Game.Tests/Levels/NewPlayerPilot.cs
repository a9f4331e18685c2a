using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Plays a level as a new player does, in place of the devices, so that a run can be recorded: walks the
/// mission's path (W) while nothing threatens, turns the view with mouse drags toward the nearest zombie that
/// comes close and stands while the automatic fire works, steps back from one at biting distance, and
/// answers the pages that pause the level (a tutorial step's control, the fragment pick-up page's Confirm). Kill missions have no path: the player walks toward the nearest zombie;
/// a level that waits for the player at a survivor is walked to the survivor.
/// </summary>
public sealed class NewPlayerPilot : IInputDevice
{
    /// <summary>A zombie this close is turned to and fought.</summary>
    public float EngageRange = 11f;

    /// <summary>Closer than this the player backs off while it fires.</summary>
    public float BackOffRange = 1.6f;

    /// <summary>An escort is followed no closer than this.</summary>
    public float FollowDistance = 4f;

    private const float DragYHome = 420f;
    private const float DragYMin = 220f;
    private const float DragYMax = 620f;
    private const float ChestHeight = 1.25f;
    private const float DragHome = 960f;
    private const float DragMin = 700f;
    private const float DragMax = 1260f;
    private const float MaxDragPerFrame = 45f;

    // The fragment pick-up page's Confirm, in bottom-left screen pixels of a 1280 x 720 run.
    private static readonly Vector2 PickConfirm = new(640f, 232f);

    /// <summary>Takes the second gun in hand (Q) once play starts.</summary>
    public bool SwitchGun;

    /// <summary>Takes the other gun in hand (Q) when the one in hand has no bullets left, magazine nor reserve.</summary>
    public bool SwitchWhenDry;

    /// <summary>With every gun dry, walks to the nearest ammunition crate not yet spent and stands facing it until
    /// the guns are full or the crate is spent.</summary>
    public bool RestockWhenDry;

    /// <summary>Taps the medkit's control (2) when hit below two thirds of its health, as a player does who carries one.</summary>
    public bool UseMedkit;

    /// <summary>Receives a line of what the pilot sees every half second (for working on the pilot).</summary>
    public Action<string>? Trace;

    private bool _dragging;
    private int _pauseFrames;
    private int _playFrames;

    public void Read(DeviceState state, long frame, double seconds)
    {
        state.MouseWheel = 0f;
        state.CanceledFingers.Clear();
        var scene = GameApp.GetInstance().GetGameScene();
        if (scene is null || scene.GetPlayer() is not Grimhold.Player { playerTransform: { } body } player || scene.GetCamera() is not BaseCameraScript rig)
        {
            Release(state);
            return;
        }
        // The fragment page stops the game's time without pausing the level.
        if (scene.PlayingState == PlayingState.GamePause
            || UiManager.Instance?.GetPage<PickInGamePage>(PageName.PickInGamePage) is { Owner.ActiveInHierarchy: true })
        {
            Release(state);
            AnswerPause(state);
            return;
        }
        _pauseFrames = 0;
        if (scene.PlayingState != PlayingState.GamePlaying)
        {
            Release(state);
            return;
        }

        if (SwitchGun)
        {
            _playFrames++;
            if (_playFrames == 30) state.KeysDown.Add(Key.Q);
            if (_playFrames == 34) state.KeysDown.Remove(Key.Q);
        }
        if (UseMedkit) Heal(state, player);
        if (SwitchWhenDry) SwitchIfDry(state, player);
        var crate = RestockWhenDry ? Restock(player) : null;
        var threat = crate is null ? Nearest(scene, body.Position, EngageRange) : null;
        Vector3? aimAt;
        var forward = false;
        var back = false;
        var pitch = rig.fixedAngelV;
        var shoulder = rig.cameraDistanceFromPlayer;
        float yawError;
        if (threat is { } zombie)
        {
            // The crosshair, not the body, goes onto the zombie: the line of sight runs a shoulder's width to the
            // right of the player and falls from the pivot's height to the zombie's chest.
            var d = MathF.Max(Flat(zombie - body.Position).Length(), 0.5f);
            back = d < BackOffRange;
            yawError = YawError(rig.angelH, body.Position, zombie) - MathF.Asin(Mathx.Clamp(shoulder.X / d, -1f, 1f)) * Mathx.Rad2Deg;
            var drop = body.Position.Y + shoulder.Y - (zombie.Y + ChestHeight);
            pitch = Mathx.Clamp(-MathF.Atan2(drop, d) * Mathx.Rad2Deg, rig.minAngelV, rig.maxAngelV);
            aimAt = zombie;
        }
        else if (crate is { } box)
        {
            // Into the crate and facing it: its fill runs while the facing ray finds it.
            forward = _crate is not { hasFocus: true };
            aimAt = player.TriggeredArmorBox is null ? NextCorner(scene.GetPlayerMissionPath(box), body.Position) ?? box : box;
            yawError = YawError(rig.angelH, body.Position, aimAt.Value);
        }
        else
        {
            aimAt = Objective(scene, body.Position, out forward);
            yawError = aimAt is { } at ? YawError(rig.angelH, body.Position, at) : 0f;
        }
        var error = NormaliseAngle(yawError);
        if (Trace is not null && frame % 30 == 0)
            Trace($"{frame} hp={player.hp:0} at={body.Position:0.0} yaw={rig.angelH:0} err={error:0} pitch={rig.angelV:0.0}/{pitch:0.0} threat={(threat is { } t ? Flat(t - body.Position).Length() : -1):0.0} aim={player.GetWeaponAimed()} state={player.playerState?.GetType().Name} ammo={player.GetWeapon()?.sbulletCount}/{player.GetWeapon()?.maxGunLoad} mission={scene.GetSceneMissionMgr()?.GetMissionType()} z={Describe(scene, body.Position)}");
        Turn(state, rig, error, pitch - rig.angelV);
        SetKey(state, Key.W, forward && MathF.Abs(error) < 25f);
        SetKey(state, Key.S, back);
    }

    private ArmorBox? _crate;

    private Vector3? Restock(Grimhold.Player player)
    {
        if (_crate is not null && (_crate.capacity <= 0f || player.WeaponList.All(g => g.IsBulletFull))) _crate = null;
        if (_crate is null && player.BulletEmpty())
        {
            var from = player.playerTransform!.Position;
            _crate = (Scenes.Active?.Roots ?? []).SelectMany(r => r.GetComponentsInChildren<ArmorBox>())
                .Where(b => b.capacity > 0f)
                .OrderBy(b => Flat(b.Transform.Position - from).Length())
                .FirstOrDefault();
        }
        return _crate?.Transform.Position;
    }

    private int _switchFrames;

    private void SwitchIfDry(DeviceState state, Grimhold.Player player)
    {
        if (_switchFrames > 0)
        {
            _switchFrames++;
            if (_switchFrames == 4) state.KeysDown.Remove(Key.Q);
            if (_switchFrames > 90) _switchFrames = 0;
            return;
        }
        if (player.GetWeapon() is not { sbulletCount: <= 0, maxGunLoad: <= 0 } || player.BulletEmpty()) return;
        state.KeysDown.Add(Key.Q);
        _switchFrames = 1;
    }

    private int _healFrames;
    private int _medkitsBefore;

    /// <summary>Below two thirds of its health the pilot taps the medkit; a tap a hurt or reload swallowed is tried
    /// again a moment later, one that took waits out the cooldown.</summary>
    private void Heal(DeviceState state, Grimhold.Player player)
    {
        var hud = UiManager.Instance?.GetPage<InGamePage>(PageName.InGamePage);
        var medkits = hud is { CurProp2.ID: InGamePage.MedkitID } ? hud.CurMaxProp02 : 0;
        if (_healFrames > 0)
        {
            _healFrames++;
            if (_healFrames == 4) state.KeysDown.Remove(Key.Digit2);
            if (_healFrames == 20 && medkits == _medkitsBefore) _healFrames = 0;
            if (_healFrames > 320) _healFrames = 0;
            return;
        }
        if (player.hp >= player.maxHp * 0.66f || medkits <= 0) return;
        state.KeysDown.Add(Key.Digit2);
        _medkitsBefore = medkits;
        _healFrames = 1;
    }

    /// <summary>Where to walk while nothing threatens, and whether to walk there now.</summary>
    private Vector3? Objective(GameScene scene, Vector3 from, out bool walk)
    {
        walk = false;
        var missions = scene.GetSceneMissionMgr();
        if (missions is null) return null;
        if (missions.GetMissionType() == EMission.NONE)
        {
            // Before its mission starts a level may wait for the player at someone to reach (a survivor).
            if (Scenes.FindFirst<SceneNPC>() is not { } npc) return null;
            walk = Flat(npc.Transform.Position - from).Length() > 1.5f;
            return npc.Transform.Position;
        }
        if (!InGamePage.IsGuided(missions.GetMissionType()))
        {
            // Nothing to walk to but the zombies themselves.
            var hunt = Nearest(scene, from, float.MaxValue);
            walk = hunt is not null;
            return hunt;
        }
        var target = missions.GetMissionTarget();
        var far = Flat(target - from).Length();
        if (missions.GetMissionType() == EMission.PROTECT_NPC && far < FollowDistance) return target;
        walk = true;
        return NextCorner(scene.GetPlayerMissionPath(), from) ?? target;
    }

    /// <summary>The first corner of a navigation path more than a metre away; null without a path.</summary>
    private static Vector3? NextCorner(Vector3[]? path, Vector3 from)
    {
        if (path is null || path.Length == 0) return null;
        foreach (var corner in path)
            if (Flat(corner - from).Length() > 1f) return corner;
        return path[^1];
    }

    private static string Describe(GameScene scene, Vector3 from)
    {
        ILevelEnemy? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in scene.GetEnemies().Values)
        {
            if (enemy.hp <= 0f) continue;
            var d = Flat(enemy.GetTransform().Position - from).Length();
            if (d >= bestDistance) continue;
            (best, bestDistance) = (enemy, d);
        }
        if (best is not Enemy e) return "-";
        return $"{e.name} {e.enemyType} {e.GetState()?.GetType().Name} hp={e.hp:0} spine={e.GetBoneTransform(Bone.MiddleSpine)?.Position:0.00} root={e.GetTransform().Position:0.00}";
    }

    private static Vector3? Nearest(GameScene scene, Vector3 from, float range)
    {
        Vector3? best = null;
        var bestDistance = range;
        foreach (var enemy in scene.GetEnemies().Values)
        {
            if (enemy.hp <= 0f) continue;
            var at = enemy.GetTransform().Position;
            var d = Flat(at - from).Length();
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = at;
        }
        return best;
    }

    private static float YawError(float yaw, Vector3 from, Vector3 to)
    {
        var way = Flat(to - from);
        if (way.LengthSquared() < 1e-4f) return 0f;
        return NormaliseAngle(MathF.Atan2(way.X, way.Z) * Mathx.Rad2Deg - yaw);
    }

    private static float NormaliseAngle(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }

    /// <summary>Drags the view by the yaw error, then by the pitch error: a finger held on the right half, moved
    /// flat or straight up and down (a slanted drag turns flat only), lifted and put down again near the middle
    /// when it nears the window's edge.</summary>
    private void Turn(DeviceState state, BaseCameraScript rig, float yawError, float pitchError)
    {
        var turnYaw = MathF.Abs(yawError) >= 1f;
        var turnPitch = !turnYaw && MathF.Abs(pitchError) >= 1f;
        if (!_dragging)
        {
            if (!turnYaw && !turnPitch) return;
            state.MousePosition = new Vector2(DragHome, DragYHome);
            state.MouseButtonsDown.Add(MouseButton.Left);
            _dragging = true;
            return;
        }
        var swing = TPSSimpleCameraScript.DragScale * rig.cameraSwingSpeed;
        var move = Vector2.Zero;
        if (turnYaw) move.X = MathF.Round(Mathx.Clamp(yawError / (0.3f * swing * rig.swingSpeedHorizontal), -MaxDragPerFrame, MaxDragPerFrame));
        else if (turnPitch) move.Y = MathF.Round(Mathx.Clamp(pitchError / (0.16f * swing * rig.swingSpeedVertical), -MaxDragPerFrame, MaxDragPerFrame));
        if (move == Vector2.Zero) return;
        var next = state.MousePosition + move;
        if (next.X < DragMin || next.X > DragMax || next.Y < DragYMin || next.Y > DragYMax)
        {
            state.MouseButtonsDown.Remove(MouseButton.Left);
            _dragging = false;
            return;
        }
        state.MousePosition = next;
    }

    /// <summary>A paused level waits for a page: a tutorial step wants its control pressed (the key that taps it),
    /// the fragment pick-up page its Confirm.</summary>
    private void AnswerPause(DeviceState state)
    {
        _pauseFrames++;
        var teach = UiManager.Instance?.GetPage<TeachPage>(PageName.TeachPage);
        var key = teach is { Owner.ActiveInHierarchy: true } page ? page.teach switch
        {
            TeachType.WEAPON => Key.Q,
            TeachType.MEDIC => Key.Digit2,
            TeachType.SHOULEI => Key.Digit1,
            _ => (Key?)null,
        } : null;
        if (key is { } press)
        {
            if (_pauseFrames == 40) state.KeysDown.Add(press);
            if (_pauseFrames == 44) state.KeysDown.Remove(press);
            if (_pauseFrames > 120) _pauseFrames = 0;
            return;
        }
        // Give the page a moment to open, then tap its Confirm.
        if (_pauseFrames == 40) state.MousePosition = PickConfirm;
        if (_pauseFrames == 41) state.MouseButtonsDown.Add(MouseButton.Left);
        if (_pauseFrames == 44) state.MouseButtonsDown.Remove(MouseButton.Left);
        if (_pauseFrames > 120) _pauseFrames = 0;
    }

    private void Release(DeviceState state)
    {
        state.KeysDown.Remove(Key.W);
        state.KeysDown.Remove(Key.S);
        if (_dragging) state.MouseButtonsDown.Remove(MouseButton.Left);
        _dragging = false;
    }

    private static void SetKey(DeviceState state, Key key, bool down)
    {
        if (down) state.KeysDown.Add(key);
        else state.KeysDown.Remove(key);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
