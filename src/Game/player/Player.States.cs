/*
 * Switches the player between static state objects, which are handed the player on each call.
 * Other player code tells the current state by comparing playerState with these fields.
 */
namespace Grimhold;

/// <summary>The twelve shared states and the state switch.</summary>
public sealed partial class Player
{
    public static readonly PlayerState IDLE_STATE = new PlayerIdleState();
    public static readonly PlayerState RUN_STATE = new PlayerRunState();
    public static readonly PlayerState SHOOT_STATE = new PlayerShootState();
    public static readonly PlayerState RUNSHOOT_STATE = new PlayerRunAndShootState();
    public static readonly PlayerState GOTHIT_STATE = new PlayerGotHitState();
    public static readonly PlayerState DEAD_STATE = new PlayerDeadState();
    public static readonly PlayerState CHARGER_STATE = new PlayerChargerState();
    public static readonly PlayerState CHANGEGUN_STATE = new PlayerChangeGunState();
    public static readonly PlayerState AIM_STATE = new PlayerAimState();
    public static readonly PlayerState CANNON_STATE = new PlayerCannonState();
    public static readonly PlayerState FULLBODY_ACTION = new PlayerFullbodyActionState();
    public static readonly PlayerState SNIPE_STATE = new PlayerSnipeState();

    /// <summary>Leaves the current state and enters <paramref name="state"/>; setting the same state again re-runs both steps.</summary>
    public void SetState(PlayerState state)
    {
        // Null until Init, which assigns the first state directly, without running its OnEnter.
        playerState?.OnExit(this);
        // Assigned between the two calls, so OnExit still finds the old state in playerState and
        // OnEnter the new one.
        playerState = state;
        state.OnEnter(this);
        // Refills the countdown that CanChangeToIdle drains; coming after OnEnter, this value
        // wins.
        if (state == AIM_STATE) aimCount = aimDuration;
    }

    public PlayerState? GetState() => playerState;
}
