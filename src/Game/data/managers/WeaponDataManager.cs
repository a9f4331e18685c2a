namespace DataCenter;

/// <summary>
/// The guns as configured items and their life from locked to owned. This holds what the item
/// registry and the profile need; production, parts and the trial weapon join it later.
/// </summary>
public static class WeaponDataManager
{
    public const string SaveKey = "WeaponDatas";
    public const string FirstRunFlag = "InitWeaponData";

    /// <summary>The guns every profile owns from its first run.</summary>
    public static readonly int[] StartingWeapons = { 2001, 2002 };

    static List<WeaponData>? weapons;

    public static List<WeaponData> Weapons => weapons ?? Load();

    public static WeaponData? GetWeaponData(int id) => Weapons.Find(weapon => weapon.ID == id);

    public static WeaponData? GetWeaponData(string name) => Weapons.Find(weapon => weapon.Prefab == name);

    /// <summary>Only from Locked: ready to produce and marked new; packs whose contents are now owned are marked bought.</summary>
    public static void Unlock(WeaponData weapon)
    {
        if (weapon.State != WeaponState.Locked)
        {
            return;
        }

        weapon.State = WeaponState.ReadyToProduce;
        weapon.isNew = true;
        StoreDataManager.SetGiftPurchased(weapon.ID);
        Save();
    }

    public static void Unlock(int id)
    {
        if (GetWeaponData(id) is { } weapon)
        {
            Unlock(weapon);
        }
    }

    /// <summary>A weapon not yet owned becomes owned and counts for GAIN_WEAPON; an owned one is left alone.</summary>
    public static void CollectWeapon(int id)
    {
        var weapon = GetWeaponData(id);
        if (weapon == null || weapon.State > WeaponState.ReadyToCollect)
        {
            return;
        }

        AchievementDataManager.SetAchievementValue(AchievementType.GAIN_WEAPON, 1);
        weapon.State = WeaponState.ReadyToUpgrade;
        StoreDataManager.SetGiftPurchased(id);
        Save();
    }

    /// <summary>The weapon's fighting strength now. Part levels add to it once the part manager exists.</summary>
    public static int GetCurrentFightingStrength(WeaponData weapon) => weapon.BasicPower;

    static void Save()
    {
        var rows = Weapons.ConvertAll(weapon => new WeaponSaveData { ID = weapon.ID, isNew = weapon.isNew, State = weapon.State, Level = weapon.Level });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static List<WeaponData> Load()
    {
        var loaded = DataManager.ParseOptionalXmlData<WeaponData>("WeaponData");

        // Assigned before the first-run step: collecting reaches back here through the store.
        weapons = loaded;
        var saved = DataManager.ReadSavedRowsUnlessFirstRun<WeaponSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            foreach (int id in StartingWeapons)
            {
                CollectWeapon(id);
            }

            Save();
            return loaded;
        }

        SavedRowMatching.ById(loaded, weapon => weapon.ID, saved, row => row.ID, (weapon, row) =>
        {
            weapon.isNew = row.isNew;
            weapon.Level = row.Level;
            weapon.State = row.State;

            // Weapons of the older per-weapon upgrade design now upgrade through their parts.
            if (row.State == WeaponState.Upgrading)
            {
                weapon.State = WeaponState.ReadyToUpgrade;
                weapon.Level = row.Level + 1;
            }
            else if (row.State == WeaponState.AtMaxLevel)
            {
                weapon.State = WeaponState.ReadyToUpgrade;
            }
        }, lastWins: true);

        return loaded;
    }

    internal static void Unload() => weapons = null;
}
