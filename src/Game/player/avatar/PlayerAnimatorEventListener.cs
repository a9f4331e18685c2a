/*
 * Passes key-frame events from the avatar's animation clips to the Player given through SetPlayer.
 * Most handlers are plain forwards, but the four magazine handlers act only while the player is in
 * the reload state, so a late event from an interrupted reload does nothing.
 */
using Engine;

namespace Grimhold;

/// <summary>Receives the avatar's animation events by name and forwards them to the player; nothing without a player.</summary>
public sealed class PlayerAnimatorEventListener : Component
{
    [Transient] Player? player;

    public void SetPlayer(Player owner) => player = owner;

    /// <summary>
    /// Without a player the left side is null and the comparison is false, which is why the guarded
    /// handlers may use player! after testing this.
    /// </summary>
    bool Reloading => player?.GetState() == Player.CHARGER_STATE;

    public void OnPlayerFireKeyFrame() => player?.Fire(0f);

    public void OnPlayerChargeOver()
    {
        // Returning here also holds back the global message, which goes out only after the player
        // has finished its own reload handling.
        if (player is null) return;
        player.OnChargeOver();
        GlobalMessage.Instance?.SendGlobalMessage(MessageType.PlayerChargeOver);
    }

    public void OnPlayerChargeOnce() => player?.DoReloadOnce();

    public void OnPlayerChangeGunKeyFrame() => player?.DoChangeGun();

    public void OnPlayerSkillSpecialKeyFrame() => player?.OnSpecialSkillKeyFrame();

    public void ChangeGunHoldPoint(int holdPoint)
    {
    }

    public void OnGunOffCallback() => player?.OnGunOffOver();

    public void OnGunOnCallback() => player?.OnGunOnOver();

    public void OnFullbodyActionOver() => player?.OnFullbodyActionOver();

    public void OnPickOutCharger()
    {
        if (Reloading) player!.PickOutCharger();
    }

    public void OnPickOnCharger()
    {
        if (Reloading) player!.PickOnCharger();
    }

    public void DropCharger()
    {
        if (Reloading) player!.DropCharger();
    }

    public void ShowCharger()
    {
        if (Reloading) player!.ShowCharger();
    }

    public void PlayGunAnimation(int id) => player?.PlayGunAnimation(id);

    public void ShowAttackBox() => player?.ShowAttackBox();
}
