using Engine;

namespace Grimhold;

/// <summary>The sniper overlay's side of the page: the rifle, the intro, the fire button and the kill-cam's hiding.</summary>
public sealed partial class InGamePage
{
    public void SetPlayerEquipedWeaponData(Weapon wp)
    {
        if (wp.GetWeaponType() == WeaponType.Sniper) snipeUI?.SetWeaponData(wp);
    }

    /// <summary>Sniper levels: the intro page holds the level, with the game's time stopped, until its button.</summary>
    public void SetLevelDescription(string intro, string description)
    {
        GameTime.Scale = 0f;
        if (snipeUI is null)
        {
            Log.Warning("The in-level page has no sniper overlay; the sniper level starts at once.");
            GameTime.Scale = 1f;
            SetGameState(PlayingState.GamePlaying);
            return;
        }
        snipeUI.SetLevelDescription(GameText.Get(intro), GameText.Get(description));
    }

    /// <summary>The sniper's fire button: one shot while the magazine holds a bullet, then the scope's kick.</summary>
    public void OnSnipeFirePressed()
    {
        if (GameApp.GetInstance().GetGameScene()?.GetPlayer() is not Player { } levelPlayer) return;
        if (levelPlayer.GetWeapon() is not { BulletCount: > 0 } gun) return;
        gun.Fire(0f);
        snipeUI?.DoShakeScope();
    }

    public void HideSnipeUIImmediatly() => snipeUI?.HideSnipeUI();

    /// <summary>The kill-cam hides the overlay; a level that goes on after it shows it again.</summary>
    public void SetSnipeOverlayVisible(bool visible)
    {
        if (visible) snipeUI?.Owner.SetActive(mode == GamePlayingMode.SnipeMode);
        else HideSnipeUIImmediatly();
    }
}
