namespace DataCenter;

/// <summary>
/// The store packs (IDs 9000 to 9999) and what buying them records. This holds what the item
/// registry and the daily refresh need; price points, lists and offers join it later.
/// </summary>
public static class StoreDataManager
{
    public const string SaveKey = "StoreDatas";
    public const string FirstRunFlag = "InitStoreData";
    public const int VipPack = 9010;

    static List<StoreData>? storeDatas;

    // Packs being granted right now: a pack that (directly or not) holds itself is granted once.
    static readonly HashSet<int> buying = new();

    public static List<StoreData> StoreDatas => storeDatas ?? Load();

    public static StoreData? GetStoreData(int id) => StoreDatas.Find(pack => pack.ID == id);

    /// <summary>Grants the pack's contents through the item registry and records the purchase by its kind; saves.</summary>
    public static void Buy(int id)
    {
        var pack = GetStoreData(id);
        if (pack == null || !buying.Add(id))
        {
            return;
        }

        try
        {
            int count = Math.Min(pack.ItemID?.Length ?? 0, pack.ItemCount?.Length ?? 0);
            for (int i = 0; i < count; i++)
            {
                ItemDataManager.CollectItem(pack.ItemID![i], pack.ItemCount![i]);
            }

            if (pack.Type == 4 && pack.Tag == 1)
            {
                pack.Purchased = true;
            }
            else if (pack.Type == 5 && pack.Tag == 1)
            {
                pack.Count += 1;
            }
            else if (pack.Type == 5)
            {
                pack.Purchased = true;
            }

            Save();
        }
        finally
        {
            buying.Remove(id);
        }
    }

    /// <summary>Marks as bought every gift pack holding the item once everything in it is owned; saves.</summary>
    public static void SetGiftPurchased(int id)
    {
        foreach (var pack in StoreDatas)
        {
            if ((pack.Type == 4 || pack.Type == 5) && pack.ItemID != null && Array.IndexOf(pack.ItemID, id) >= 0 && isContentBought(pack))
            {
                pack.Purchased = true;
            }
        }

        Save();
    }

    /// <summary>False while the pack holds a character, weapon or equipment piece that is not yet the player's.</summary>
    public static bool isContentBought(StoreData data)
    {
        foreach (int id in data.ItemID ?? Array.Empty<int>())
        {
            bool missing = ItemDataManager.OwnerOf(id) switch
            {
                ItemType.Role => RoleDataManager.GetRoleData(id) is { Enable: false },
                ItemType.Weapon => WeaponDataManager.GetWeaponData(id) is { State: WeaponState.Locked },
                ItemType.Equipment => EquipmentDataManager.GetEquipmentData(id) is { State: EquipmentState.Locked },
                _ => false,
            };
            if (missing)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The daily refresh: every daily-limited gift may be bought again.</summary>
    public static void ResetCountLimitGifts()
    {
        foreach (var pack in StoreDatas)
        {
            if (pack.Type == 5 && pack.Tag == 1)
            {
                pack.Count = 0;
            }
        }

        Save();
    }

    /// <summary>Makes a once-only pack buyable again (the VIP pack when its period ends); saves in any case.</summary>
    public static void ResetFunctionGift(int id)
    {
        if (GetStoreData(id) is { } pack)
        {
            pack.Purchased = false;
        }

        Save();
    }

    static void Save()
    {
        var rows = StoreDatas.ConvertAll(pack => new StoreSaveData { ID = pack.ID, Purchased = pack.Purchased, Display = pack.Display, Count = pack.Count });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static List<StoreData> Load()
    {
        var loaded = DataManager.ParseOptionalXmlData<StoreData>("StoreData");
        storeDatas = loaded;
        var saved = DataManager.ReadSavedRowsUnlessFirstRun<StoreSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            Save();
            return loaded;
        }

        SavedRowMatching.ById(loaded, pack => pack.ID, saved, row => row.ID, (pack, row) =>
        {
            pack.Purchased = row.Purchased;
            pack.Display = row.Display;
            pack.Count = row.Count;
        });

        return loaded;
    }

    internal static void Unload()
    {
        storeDatas = null;
        buying.Clear();
    }
}
