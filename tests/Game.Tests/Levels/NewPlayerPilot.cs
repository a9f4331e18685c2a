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

    /// <summary>When above 0, a heavy (butcher, despot, boss) closer than this is backed away from while the player
    /// fires and steps to one side and the other, so its charges and throws meet where the player was.</summary>
    public float KeepAway;

    /// <summary>Seconds of stepping to one side before turning to the other while a heavy is near.</summary>
    public float StrafeSeconds = 1.5f;

    /// <summary>While keeping away, the player circles within this distance of <see cref="Home"/> (0: anywhere).</summary>
    public float HomeRadius;

    public Vector3 Home;

    /// <summary>With a heavy in reach, the crosshair stays on it unless another zombie is this close.</summary>
    public float HeavyFirstUnless;

    /// <summary>Below this share of its hit points the player uses its second prop (the medical kit), at most every few seconds.</summary>
    public float HealBelow;

    /// <summary>When above 0 and no zombie is within <see cref="EngageRange"/>, a pick-up (ammunition, blood) this
    /// close is walked to first.</summary>
    public float CollectRange;

    private long _healedAt = -1000;
    private Vector3 _lastAt;
    private int _stuckFrames;
    private float _side = 1f;

    /// <summary>Takes the second gun in hand (Q) once play starts.</summary>
    public bool SwitchGun;

    /// <summary>Takes the other gun in hand (Q) when the one in hand has no bullets left, magazine nor reserve.</summary>
    public bool SwitchWhenDry;

    /// <summary>When every gun is out of bullets, walks to the nearest open ammunition crate and stands facing it
    /// until the guns are full or the crate is spent (a long level outlasts what the guns carry).</summary>
    public bool RefillWhenDry;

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
        // The fragment pick-up page stops the game's time without pausing the level.
        if (scene.PlayingState == PlayingState.GamePause || GameTime.Scale == 0f)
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
        if (SwitchWhenDry) SwitchIfDry(state, player);
        if (RefillWhenDry && Refilling(scene, player, body) is { } crate)
        {
            var toCrate = YawError(rig.angelH, body.Position, crate);
            var close = Flat(crate - body.Position).Length() < 0.9f;
            Turn(state, rig, NormaliseAngle(toCrate), rig.fixedAngelV - rig.angelV);
            SetKey(state, Key.W, !close && MathF.Abs(toCrate) < 25f);
            SetKey(state, Key.S, false);
            return;
        }
        // A zombie still lying in wait comes for nobody: walk on (it wakes as the player nears it).
        var threat = Nearest(scene, body.Position, EngageRange, awakeOnly: true);
        if (HeavyFirstUnless > 0f && Heavy(scene, body.Position) is { } big && Flat(big - body.Position).Length() < EngageRange
            && Nearest(scene, body.Position, HeavyFirstUnless) is null)
            threat = big;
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
        else if (CollectRange > 0f && Pickup(body.Position) is { } item)
        {
            aimAt = item;
            forward = true;
            yawError = YawError(rig.angelH, body.Position, item);
            if (scene.GetPlayerMissionPath(item) is { Length: > 1 } way)
                foreach (var corner in way)
                    if (Flat(corner - body.Position).Length() > 0.6f)
                    {
                        yawError = YawError(rig.angelH, body.Position, corner);
                        break;
                    }
        }
        else
        {
            aimAt = Objective(scene, body.Position, out forward);
            yawError = aimAt is { } at ? YawError(rig.angelH, body.Position, at) : 0f;
        }
        var error = NormaliseAngle(yawError);
        if (Trace is not null && frame % 30 == 0)
            Trace($"{frame} hp={player.hp:0} load={player.GetWeapon()?.MaxGunLoad} at={body.Position:0.0} yaw={rig.angelH:0} err={error:0} pitch={rig.angelV:0.0}/{pitch:0.0} threat={(threat is { } t ? Flat(t - body.Position).Length() : -1):0.0} aim={player.GetWeaponAimed()} state={player.playerState?.GetType().Name} ammo={player.GetWeapon()?.sbulletCount} mission={scene.GetSceneMissionMgr()?.GetMissionType()} z={Describe(scene, body.Position)}");
        var left = false;
        var right = false;
        var kiting = false;
        if (HealBelow > 0f && player.hp < player.GetMaxHp() * HealBelow && frame - _healedAt > 240)
        {
            _healedAt = frame;
            state.KeysDown.Add(Key.Digit2);
        }
        else if (frame - _healedAt == 4) state.KeysDown.Remove(Key.Digit2);
        if (KeepAway > 0f && Heavy(scene, body.Position) is { } heavy && Flat(heavy - body.Position).Length() < KeepAway + 6f)
        {
            // Near a heavy: never walk on to it; circle it, backing off inside the keep-away distance, kept near home;
            // a side that runs into something is given up for the other.
            var away = Flat(body.Position - heavy);
            var d = MathF.Max(away.Length(), 0.1f);
            away /= d;
            var moved = Flat(body.Position - _lastAt).Length();
            _lastAt = body.Position;
            _stuckFrames = moved < 0.01f ? _stuckFrames + 1 : 0;
            if (_stuckFrames > 20 || frame % (int)(60 * StrafeSeconds * 4) == 0)
            {
                _side = -_side;
                _stuckFrames = 0;
            }
            var want = new Vector3(-away.Z, 0f, away.X) * _side + (d < KeepAway ? away : Vector3.Zero);
            // A drum coming down near the player: out of its blast first.
            foreach (var drum in scene.AllBossOilDrums)
            {
                if (drum is not BossOilDrum { Exploded: false } falling) continue;
                var off = Flat(body.Position - falling.endPos);
                if (off.Length() > falling.bombRadius + 1.5f) continue;
                want = off.LengthSquared() < 1e-4f ? away : Vector3.Normalize(off) * 2f;
            }
            if (HomeRadius > 0f && Flat(Home - body.Position).Length() > HomeRadius) want += Vector3.Normalize(Flat(Home - body.Position)) * 1.5f;
            var yaw = rig.angelH * Mathx.Deg2Rad;
            var ahead = want.X * MathF.Sin(yaw) + want.Z * MathF.Cos(yaw);
            var aside = want.X * MathF.Cos(yaw) - want.Z * MathF.Sin(yaw);
            forward = ahead > 0.35f;
            back = ahead < -0.35f || back;
            right = aside > 0.35f;
            left = aside < -0.35f;
            kiting = true;
        }
        Turn(state, rig, error, pitch - rig.angelV);
        SetKey(state, Key.W, forward && (kiting || MathF.Abs(error) < 25f));
        SetKey(state, Key.S, back && !forward);
        SetKey(state, Key.A, left);
        SetKey(state, Key.D, right);
    }

    private Vector3? Pickup(Vector3 from)
    {
        Vector3? best = null;
        var bestDistance = CollectRange;
        foreach (var item in DropItemManager.Instance?.Pool ?? [])
        {
            if (!item.IsAlive() || !item.Owner.ActiveInHierarchy || !item.isActive || item.Type is not (DropItemType.BULLET or DropItemType.BLOOD or DropItemType.GRENADE)) continue;
            var d = Flat(item.Transform.Position - from).Length();
            if (d >= bestDistance) continue;
            (best, bestDistance) = (item.Transform.Position, d);
        }
        return best;
    }

    private static Vector3? Heavy(GameScene scene, Vector3 from)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in scene.GetEnemies().Values)
        {
            // A toxic boomer on its last run is fled from like the heavies.
            var heavy = enemy.enemyType is EnemyType.E_BUTCHER or EnemyType.E_DESPOT or EnemyType.E_BOSS_FAT or EnemyType.E_BOSS_BUTCHER
                || enemy is Boomer2 { IsExploded: true };
            if (enemy.hp <= 0f || !heavy) continue;
            var at = enemy.GetTransform().Position;
            var d = Flat(at - from).Length();
            if (d >= bestDistance) continue;
            (best, bestDistance) = (at, d);
        }
        return best;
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
            if (hunt is { } prey && scene.GetPlayerMissionPath(prey) is { Length: > 1 } way)
                foreach (var corner in way)
                    if (Flat(corner - from).Length() > 1f) return corner;
            return hunt;
        }
        var target = missions.GetMissionTarget();
        var far = Flat(target - from).Length();
        if (missions.GetMissionType() == EMission.PROTECT_NPC && far < FollowDistance) return target;
        walk = true;
        var path = scene.GetPlayerMissionPath();
        if (path is null || path.Length == 0) return target;
        foreach (var corner in path)
            if (Flat(corner - from).Length() > 1f) return corner;
        return target;
    }

    private ArmorBox? _crate;

    /// <summary>The crate being walked to or stood at while the guns refill; null when they need none.</summary>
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

    private Vector3? Refilling(GameScene scene, Grimhold.Player player, Transform body)
    {
        if (_crate is not null)
        {
            var full = player.WeaponList.TrueForAll(g => g.IsBulletFull);
            if (full || _crate.capacity <= 0f) _crate = null;
        }
        if (_crate is null && player.BulletEmpty())
        {
            _crate = Scenes.Active?.Roots.SelectMany(r => r.GetComponentsInChildren<ArmorBox>(includeInactive: false))
                .Where(b => b.capacity > 0f)
                .OrderBy(b => Flat(b.Transform.Position - body.Position).Length())
                .FirstOrDefault();
        }
        return _crate?.Transform.Position;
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

    private static Vector3? Nearest(GameScene scene, Vector3 from, float range, bool awakeOnly = false)
    {
        Vector3? best = null;
        var bestDistance = range;
        foreach (var enemy in scene.GetEnemies().Values)
        {
            if (enemy.hp <= 0f || (awakeOnly && enemy is Enemy { } e && e.GetState() is WaitState)) continue;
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
        state.KeysDown.Remove(Key.A);
        state.KeysDown.Remove(Key.D);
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
