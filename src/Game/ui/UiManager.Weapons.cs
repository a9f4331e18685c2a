using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The pages that present a weapon the player has just obtained.</summary>
public sealed partial class UiManager
{
    /// <summary>
    /// Shows the new-weapon page for <paramref name="weapon"/>; while the page already shows one, the weapon
    /// waits its turn there (two unlocks in one grant show one after the other).
    /// </summary>
    public void ShowNewWeapon(WeaponData weapon)
    {
        if (GetPage<NewWeaponPage>(PageName.NewWeaponPage) is { } open && open.Owner.ActiveInHierarchy)
        {
            open.Enqueue(weapon);
            return;
        }
        var page = ShowPage<NewWeaponPage>(PageName.NewWeaponPage, page =>
        {
            GameLogManager.SendPageLog(nameof(PageName.NewWeaponPage), "null");
            page.SetDisplayWeapon(weapon);
        });
        if (page is null) Log.Debug("NewWeaponPage null");
    }

    /// <summary>Congratulates on <paramref name="wd"/> and keeps it as the weapon the weapon tab scrolls to next.</summary>
    public void ShowUnLockWeapon(WeaponData wd)
    {
        if (Singleton<GlobalData>.Instance is { } global) global.UnlockShowWd = wd;
        ShowPage<UnlockWeaponPage>(PageName.UnlockWeaponPage, page => page.wd = wd);
    }

    [Transient] private List<WeaponData>? _heldWeapons;

    /// <summary>Weapons unlocked from now on wait for <see cref="ReleaseNewWeapons"/> (cards still face down hide them).</summary>
    public void HoldNewWeapons() => _heldWeapons ??= [];

    /// <summary>Shows the weapons held back, in the order they were unlocked.</summary>
    public void ReleaseNewWeapons()
    {
        var held = _heldWeapons;
        _heldWeapons = null;
        if (held is null) return;
        foreach (var weapon in held) ShowNewWeapon(weapon);
    }

    // Fragments also unlock weapons during a level; the page waits for the menus then.
    private void OnWeaponUnlocked(WeaponData weapon)
    {
        // Only the live manager answers: one left behind by an ended world must not build pages in the next.
        if (!this.IsAlive() || Singleton<UiManager>.Instance != this) return;
        if (CurrentPage.IsAlive() && CurrentPage!.Name == PageName.InGamePage) return;
        if (_heldWeapons is not null)
        {
            _heldWeapons.Add(weapon);
            return;
        }
        ShowNewWeapon(weapon);
    }
}
