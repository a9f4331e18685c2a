namespace Grimhold.Legacy;

/// <summary>What the older achievements read of the older game state; nothing provides one, so they read zeros.</summary>
public interface ILegacyProgress
{
    int Cash { get; }

    int Diamond { get; }

    int GetCompleteLevelNum();

    int GetOwnedWeaponNum();

    /// <summary>The accuracy, damage, reload and charger levels summed over the owned weapons.</summary>
    int GetOwnedWeaponUpgradeLevels();

    bool Alert_cash(int delta);

    bool Alert_diamond(int delta);
}
