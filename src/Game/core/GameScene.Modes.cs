using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The manned cannon, the level's result, revive and the loss checks.</summary>
public sealed partial class GameScene
{
    public const float CannonFadeSeconds = 1f;
    /// <summary>Walkable ground only: the path queries ignore the link areas.</summary>
    public const int WalkableMask = 1;

    private readonly NavPath playerMissionPath = new();

    /// <summary>The player mounts <paramref name="_cannon"/> behind a fade; play resumes after <paramref name="callback"/>.</summary>
    public void SetPlayer2Cannon(ILevelCannon _cannon, Action? callback)
    {
        PlayingState = PlayingState.GamePause;
        var fade = FadeAnimationScript.GetInstance();
        void Switch()
        {
            MountCannon(_cannon);
            if (fade is null) Done();
            else fade.FadeOutBlack(CannonFadeSeconds, Done);
            // A trace of the hand-over, not a fault: at error level it made every start of a cannon level look failed.
            Log.Debug("SetPlayer2Cannon");
        }
        void Done()
        {
            callback?.Invoke();
            PlayingState = PlayingState.GamePlaying;
        }
        if (fade is null) Switch();
        else fade.FadeInBlack(CannonFadeSeconds, Switch);
    }

    /// <summary>The same switch at once, for a plot that begins on the cannon.</summary>
    public void SetPlayer2CannonAfterPlotAction(ILevelCannon _cannon) => MountCannon(_cannon);

    /// <summary>The player leaves the cannon for <paramref name="pos"/> behind a fade.</summary>
    public void SetCannon2Player(Vector3 pos, Action? callback)
    {
        PlayingState = PlayingState.GamePause;
        var fade = FadeAnimationScript.GetInstance();
        void Switch()
        {
            camera?.SetFollowPlayer();
            player?.EnterIdleState();
            if (player?.playerTransform is { } body) body.Position = pos;
            player?.SetVisible(true);
            cannon = null;
            playingMode = GamePlayingMode.Normal;
            gameUI?.SetUIDisplayMode(GamePlayingMode.Normal);
            SetEnemyTarget(null, false);
            if (fade is null) Done();
            else fade.FadeOutBlack(CannonFadeSeconds, Done);
        }
        void Done()
        {
            callback?.Invoke();
            PlayingState = PlayingState.GamePlaying;
        }
        if (fade is null) Switch();
        else fade.FadeInBlack(CannonFadeSeconds, Switch);
    }

    private void MountCannon(ILevelCannon _cannon)
    {
        cannon = _cannon;
        camera?.SetFollowCannon(_cannon);
        player?.EnterCannonState();
        player?.SetVisible(false);
        playingMode = GamePlayingMode.Cannon;
        gameUI?.SetUIDisplayMode(GamePlayingMode.Cannon);
        SetEnemyTarget(_cannon.BindNPC, false);
        if (camera is not null)
        {
            camera.CameraTransform.SetPositionAndRotation(_cannon.cameraAnchor.Position, _cannon.cameraAnchor.Rotation);
        }
    }

    public void DoControlCannonShoot(bool isShooting) => cannon?.SetShootState(isShooting);

    /// <summary>
    /// The level is lost: the failure page. The player's death sets the lost state itself before it reports the
    /// loss, so the state alone cannot tell a repeat; a won level or a loss already reported (until a revive)
    /// changes nothing.
    /// </summary>
    public void LoseGame()
    {
        if (playingState is PlayingState.GameWin || lossReported) return;
        lossReported = true;
        PlayingState = PlayingState.GameLose;
        gameUI?.GameFalied();
    }

    public void DoGameResult(bool win)
    {
        if (win) GameWin();
        else LoseGame();
    }

    public void GameWin()
    {
        PlayingState = PlayingState.GameWin;
        StopAllEnemy();
    }

    public void Revive()
    {
        resultLogged = false;
        lossReported = false;
        PlayingState = PlayingState.GamePlaying;
        defaultTarget?.DoRevive();
        missions?.Revive();
        enemyTarget?.DoRevive();
    }

    /// <summary>Whether the kill mission <paramref name="ms"/> can no longer be completed with the enemies left.</summary>
    public bool CheckMissionFail(Mission ms)
    {
        var needed = ms.targetAmount - ms.curAmount;
        if (!ms.needKeyEnemy) return enemyList.Count < needed;
        var keyEnemies = 0;
        ForEachEnemy(e =>
        {
            if (e.keyEnemy) keyEnemies++;
        });
        return keyEnemies < needed;
    }

    public void DoCheckEnemyEnough2Mission()
    {
        if (missions?.CurMission is not { mType: EMission.KILL_ENEMY } mission || !CheckMissionFail(mission)) return;
        Log.Debug($"level lost: too few enemies left for the mission ({mission.curAmount} of {mission.targetAmount} killed)");
        LoseGame();
    }

    public void CheckEnemyEscapedOrReachPathEnd()
    {
        if (playingState == PlayingState.GamePlaying && playingMode == GamePlayingMode.SnipeMode) DoCheckEnemyEnough2Mission();
    }

    /// <summary>The sniper's empty-magazine rule: false while bullets remain; else reload, or lose without reserve.</summary>
    public bool DoCheckSniperBullet()
    {
        if (player is null || player.BulletCount != 0) return false;
        if (player.MaxGunload <= 0) LoseGame();
        else player.DoReload();
        return true;
    }

    /// <summary>
    /// Whether the hits of one shot would complete the current mission. Hits without an enemy (drums, walls)
    /// are passed over, and an enemy hit directly and also listed by a drum counts once.
    /// </summary>
    public bool SimulateKillEnemy2CheckMission(List<WeaponHitInfo> info)
    {
        if (missions?.CurMission is not { } mission) return false;
        var amount = mission.curAmount;
        var counted = new HashSet<ILevelEnemy>();
        foreach (var hit in info)
        {
            if (hit.enemy is not { } enemy || enemy.hp - hit.damage > 0f || !counted.Add(enemy)) continue;
            if (missions.SimulateKillEnemy(hit.hitBone == Bone.Head, enemy.keyEnemy, ref amount)) return true;
        }
        return false;
    }

    /// <summary>The corners of a path over walkable ground from the player to <paramref name="end"/>; partial paths count.</summary>
    public Vector3[]? GetPlayerMissionPath(Vector3 end) => FindPlayerPath(end) is { } corners ? [.. corners] : null;

    public Vector3[]? GetPlayerMissionPath() => missions is null ? null : GetPlayerMissionPath(missions.GetMissionTarget());

    public IReadOnlyList<Vector3>? FindPlayerMissionPath() => missions is null ? null : FindPlayerPath(missions.GetMissionTarget());

    /// <summary>The level's own path buffer, overwritten at the next call: callers that keep the corners copy them.</summary>
    private IReadOnlyList<Vector3>? FindPlayerPath(Vector3 end)
    {
        if (player?.playerTransform is not { } body) return null;
        var status = SceneNavigation.CalculatePath(body.Position, end, WalkableMask, playerMissionPath);
        return status == NavPathStatus.Invalid ? null : playerMissionPath.Corners;
    }

    public void SetPlayerAndCameraToTarget(Transform trans)
    {
        camera?.SetCameraRotation(trans);
        player?.WrapToPosition(trans);
        camera?.ResetCameraPosition();
    }

    /// <summary>Switches the player's move, shoot and turn input; off also stops its animation.</summary>
    public void EnablePlayer(bool canControl)
    {
        if (player is null) return;
        player.SetInputEnabled(canControl);
        if (!canControl) player.SetPlayerAnimatorParameter(false, false, false);
    }
}
