namespace DataCenter;

/// <summary>
/// Material fragments: each kind builds one weapon or prop, unlocking it once enough are owned.
/// This holds what the item registry needs; drops and progress sums join it later.
/// </summary>
public static class DebrisDataManager
{
    public const string SaveKey = "DebrisDatas";
    public const string FirstRunFlag = "InitDebrisData";

    static List<DebrisData>? debris;

    public static List<DebrisData> Debris => debris ?? Load();

    /// <summary>Raised when collected fragments unlock a weapon, so the pages can present it.</summary>
    public static event Action<WeaponData>? WeaponUnlocked;

    public static DebrisData? GetDebrisData(int id) => Debris.Find(row => row.ID == id);

    public static bool IsDebrisEffective(int id)
    {
        var row = GetDebrisData(id);
        return row != null && ItemDataManager.OwnerOf(row.ItemID) switch
        {
            ItemType.Weapon => WeaponDataManager.GetWeaponData(row.ItemID)?.State == WeaponState.Locked,
            ItemType.Prop => PropDataManager.GetPropData(row.ItemID)?.State == PropState.Locked,
            _ => false,
        };
    }

    /// <summary>Adds fragments and unlocks their target once the count reaches its requirement; fragments are not consumed.</summary>
    public static void CollcetDebris(int id, int num)
    {
        var row = GetDebrisData(id);
        if (row == null)
        {
            return;
        }

        row.Count += num;
        switch (ItemDataManager.OwnerOf(row.ItemID))
        {
            case ItemType.Weapon when WeaponDataManager.GetWeaponData(row.ItemID) is { State: WeaponState.Locked } weapon
                                      && row.Count >= weapon.RequiredDebris:
                WeaponDataManager.Unlock(weapon);
                WeaponUnlocked?.Invoke(weapon);
                break;
            case ItemType.Prop when PropDataManager.GetPropData(row.ItemID) is { } prop && row.Count >= prop.RequiredDebris:
                PropDataManager.Unlock(prop);
                break;
        }

        Save();
    }

    static void Save()
    {
        var rows = Debris.ConvertAll(row => new DebrisSaveData { ID = row.ID, Count = row.Count });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static List<DebrisData> Load()
    {
        var loaded = DataManager.ParseOptionalXmlData<DebrisData>("DebrisData");
        debris = loaded;
        var saved = DataManager.ReadSavedRowsUnlessFirstRun<DebrisSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            Save();
            return loaded;
        }

        SavedRowMatching.ByPositionWithSkips(loaded, row => row.ID, saved, row => row.ID, (row, savedRow) => row.Count = savedRow.Count, row => row.Count = 0);

        return loaded;
    }

    internal static void Unload() => debris = null;
}
