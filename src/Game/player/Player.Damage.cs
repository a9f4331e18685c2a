using Engine;

namespace Grimhold;

/// <summary>Damage intake, death, revive and healing.</summary>
public sealed partial class Player
{
    /// <summary>Enemies, enemy bullets, exploding drums and the subway train hit the player here.</summary>
    public void OnHit(float damage, bool isCritical, AttackType type)
    {
        if (gameScene?.PlayingState != PlayingState.GamePlaying || !IsVisible() || invincibleTime > 0f) return;
        switch (type)
        {
            case AttackType.BOMB:
                damage *= 1f - bombDefense;
                break;
            case AttackType.REMOTE:
                damage *= 1f - remoteDefense;
                break;
            case AttackType.NORMAL:
                if (GameRandom.Value < dodgeProbability)
                {
                    gameScene.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_DODDGE, []);
                    return;
                }
                break;
        }
        hp = Mathx.Clamp(MathF.Truncate(hp - damage), 0f, maxHp);
        playerState?.OnHit(this, damage, isCritical);
        gameScene.ShakeMainCamera(HitShakeSeconds, HitShakeRange);
        audioPlayer?.PlayAudio(isCritical ? "Critical" : "Hurt");
        SendHp();
        gameScene.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_ONHIT, []);
    }

    /// <summary>A hurt may interrupt: not during a reload nor another full-body action.</summary>
    public bool CouldGetAnotherHit() => playerState != CHARGER_STATE && isFullBodyActionOver;

    public void DoHurt()
    {
        playerIK?.OnHurt();
        DoFullBodyState(true);
    }

    public void OnDead()
    {
        audioPlayer?.PlayAudio("Dead");
        weapon?.StopFire();
        SetDeathOverlay(true);
        if (gameScene is not null) gameScene.PlayingState = PlayingState.GameLose;
        DoDead();
        gameScene?.DoGameResult(false);
    }

    public void DoDead()
    {
        playerIK?.OnDead();
        DoFullBodyState(true);
    }

    /// <summary>
    /// After the level's revive has set it playing again. A player in <c>DEAD_STATE</c> plays the rebirth
    /// (its end returns it to idle or aim); one that lost by other means (a timer) is free at once.
    /// </summary>
    public void DoRevive()
    {
        // The state, not the hit points, tells a dead player: a pick-up may have healed the body.
        if (playerState != DEAD_STATE)
        {
            isFullBodyActionOver = true;
        }
        else
        {
            playerIK?.OnRebirth();
            isFullBodyActionOver = false;
        }
        hp = maxHp;
        invincibleTime = ReviveInvincibleSeconds;
        SetDeathOverlay(false);
        SendHp();
        audioPlayer?.PlayAudio("Revive");
        if (weapon is { } gun)
        {
            gun.maxGunLoad = gun.maxBulletNum;
            gun.sbulletCount = gun.maxCapacity;
            gun.SetBullet2UI();
        }
    }

    /// <summary>Medkits, drops and collected items. A dead player is not healed: only a revive brings it back.</summary>
    public void AddHp(float add)
    {
        if (playerState == DEAD_STATE) return;
        hp = Mathx.Clamp(hp + add, 0f, maxHp);
        SendHp();
        playerIK?.PlayHealEffect();
        audioPlayer?.PlayAudio("Medkit");
    }

    public void GetHealed(int point)
    {
        SetDeathOverlay(false);
        hp = Mathx.Clamp(hp + point, 0f, maxHp);
    }

    public void GetFullyHealed() => hp = maxHp;

    void SetDeathOverlay(bool show)
    {
        if (gameCamera?.Owner is { } rig && rig.IsAlive() && rig.Transform.FindDeep(BaseCameraScript.DeathOverlayName) is { } overlay)
            overlay.Owner.SetActive(show);
    }
}
