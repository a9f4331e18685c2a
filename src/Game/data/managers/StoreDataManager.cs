using Engine;

namespace DataCenter;

/// <summary>
/// The store packs (IDs 9000 to 9999) and their price points: buying grants a pack's contents
/// through the item registry and records the purchase on the pack; what is recorded is saved.
/// </summary>
public static class StoreDataManager
{
    public const string SaveKey = "StoreDatas";
    public const string FirstRunFlag = "InitStoreData";
    public const int VipPack = 9010;
    public const int ShortagePack = 9011;
    public const int MonthlyCardPack = 9013;
    public const int ReviveCoinPack = 9022;
    public const int TrialWeaponPack = 9030;
    public const int Mp5Pack = 9040;
    public const int FestivalPack = 9041;

    /// <summary>The weapon packs the hub may advertise, in this order.</summary>
    public static readonly int[] PushGifts = { 9030, 9036, 9037, 9038, 9039 };

    static readonly SavedRows<StoreData, StoreSaveData> Saved = new(SaveKey, FirstRunFlag,
        pack => new StoreSaveData { ID = pack.ID, Purchased = pack.Purchased, Display = pack.Display, Count = pack.Count },
        (rows, saved) => SavedRowMatching.ById(rows, pack => pack.ID, saved, row => row.ID, (pack, row) =>
        {
            pack.Purchased = row.Purchased;
            pack.Display = row.Display;
            pack.Count = row.Count;
        }));

    static Tables? tables;

    // Packs being granted right now: a pack that (directly or not) holds itself is granted once.
    static readonly HashSet<int> buying = new();

    public static List<StoreData> StoreDatas => Data.Packs;

    public static List<ChargePoint> Charges => Data.Charges;

    static Tables Data => tables ?? Load();

    public static StoreData? GetStoreData(int id) => Data.Packs.Find(pack => pack.ID == id);

    public static StoreData? GetStoreData(ChargePoint charge) => Data.Packs.Find(pack => pack.ChargePoint == charge.ID);

    public static ChargePoint? GetChargePoint(int id) => Data.Charges.Find(charge => charge.ID == id);

    /// <summary>A once-only pack: a gift pack with Tag 1, or an offer (Type 5) that is not a daily-limited gift.</summary>
    public static bool IsOnceOnly(StoreData pack) => (pack.Type == 4 && pack.Tag == 1) || (pack.Type == 5 && pack.Tag != 1);

    public static bool IsDailyLimited(StoreData pack) => pack.Type == 5 && pack.Tag == 1;

    /// <summary>Whether <see cref="Buy"/> would grant the pack now; the pages offer a pack only while this holds.</summary>
    public static bool CanBuy(int id) => Refusal(id, new HashSet<int>()) == null;

    /// <summary>
    /// Grants the pack's contents through the item registry and records the purchase by its kind;
    /// saves. A pack that is unknown, malformed, spent (once-only and bought, or taken as often as
    /// today allows) or that would grant nothing is refused: nothing is granted, marked or saved.
    /// </summary>
    public static bool Buy(int id)
    {
        if (buying.Contains(id))
        {
            return false;
        }

        if (Refusal(id, new HashSet<int>()) is { } reason)
        {
            Log.Warning($"Store pack {id} refused: {reason}.");
            return false;
        }

        var pack = GetStoreData(id)!;
        buying.Add(id);
        try
        {
            for (int i = 0; i < pack.ItemID!.Length; i++)
            {
                ItemDataManager.CollectItem(pack.ItemID[i], pack.ItemCount![i]);
            }

            if (IsDailyLimited(pack))
            {
                pack.Count += 1;
            }
            else if (IsOnceOnly(pack))
            {
                pack.Purchased = true;
            }

            Save();
            return true;
        }
        finally
        {
            buying.Remove(id);
        }
    }

    /// <summary>Why the pack cannot be bought now, or null when it can.</summary>
    static string? Refusal(int id, HashSet<int> visiting)
    {
        var pack = GetStoreData(id);
        if (pack == null)
        {
            return "there is no such pack";
        }

        if (pack.ItemID is not { Length: > 0 } items || pack.ItemCount == null || pack.ItemCount.Length != items.Length)
        {
            return "its ItemID and ItemCount lists are empty or of different lengths";
        }

        if (IsOnceOnly(pack) && pack.Purchased)
        {
            return "it has been bought already";
        }

        if (IsDailyLimited(pack) && pack.Count >= pack.LimitCount)
        {
            return $"it was taken {pack.Count} of {pack.LimitCount} times today";
        }

        visiting.Add(id);
        for (int i = 0; i < items.Length; i++)
        {
            if (WouldGrant(items[i], pack.ItemCount[i], visiting))
            {
                return null;
            }
        }

        return "it would grant nothing";
    }

    static bool WouldGrant(int itemId, int count, HashSet<int> visiting) => ItemDataManager.OwnerOf(itemId) switch
    {
        ItemType.Common => count != 0 && ItemDataManager.GetCommonItem(itemId) != null,
        ItemType.Role => RoleDataManager.GetRoleData(itemId) is { Enable: false },
        ItemType.Weapon => WeaponDataManager.GetWeaponData(itemId) is { State: <= WeaponState.ReadyToCollect },
        ItemType.Equipment => EquipmentDataManager.GetEquipmentData(itemId) is { State: <= EquipmentState.ReadyToCollect },
        ItemType.Prop => count != 0 && PropDataManager.GetPropData(itemId) != null,
        ItemType.Debris => count != 0 && DebrisDataManager.GetDebrisData(itemId) != null,
        ItemType.Gift => !visiting.Contains(itemId) && Refusal(itemId, visiting) == null,
        _ => false,
    };

    /// <summary>Buys every pack sold at the price point, in table order.</summary>
    public static void BuyChargePoint(int id)
    {
        foreach (var pack in Data.Packs.FindAll(pack => pack.ChargePoint == id))
        {
            Buy(pack.ID);
        }
    }

    /// <summary>The packs of one kind, by Priority, then by ID.</summary>
    public static List<StoreData> GetStoreList(int type)
    {
        var list = Data.Packs.FindAll(pack => pack.Type == type);
        list.Sort((a, b) => a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : a.ID.CompareTo(b.ID));
        return list;
    }

    public static List<StoreData> GetCountLimitGifts() => Data.Packs.FindAll(IsDailyLimited);

    /// <summary>False while some daily-limited gift has not been taken today (the hub's notice mark).</summary>
    public static bool IsAllLimitGiftsBought() => !Data.Packs.Exists(pack => IsDailyLimited(pack) && pack.Count == 0);

    /// <summary>The daily refresh: every daily-limited gift may be taken again.</summary>
    public static void ResetCountLimitGifts()
    {
        foreach (var pack in Data.Packs)
        {
            if (IsDailyLimited(pack))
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

    /// <summary>Marks as bought every gift pack holding the item once everything in it is owned; saves.</summary>
    public static void SetGiftPurchased(int id)
    {
        foreach (var pack in Data.Packs)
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

    /// <summary>
    /// The weapon pack to advertise: the weakest unbought pack whose weapon, at its maximum, is
    /// stronger than the player's strongest gun at its maximum; half of the time the next stronger one
    /// (never instead of the trial pack or the strongest). Null when none qualifies.
    /// </summary>
    public static StoreData? GetPushGift() => GetPushGift(Random.Shared);

    internal static StoreData? GetPushGift(Random random)
    {
        var gifts = new List<WeaponGift>();
        foreach (int id in PushGifts)
        {
            if (GetStoreData(id) is not { Purchased: false } pack)
            {
                continue;
            }

            int fighting = 0;
            foreach (int item in pack.ItemID ?? Array.Empty<int>())
            {
                if (ItemDataManager.OwnerOf(item) == ItemType.Weapon && WeaponDataManager.GetWeaponData(item) is { } weapon)
                {
                    fighting = WeaponDataManager.GetMaxFightingStrength(weapon);
                }
            }

            gifts.Add(new WeaponGift(id, fighting));
        }

        if (gifts.Count == 0)
        {
            return null;
        }

        gifts.Sort((a, b) => a.Fighting.CompareTo(b.Fighting));
        var strongest = WeaponDataManager.GetMaxFightingWeapon();
        int own = strongest == null ? 0 : WeaponDataManager.GetMaxFightingStrength(strongest);
        int index = gifts.FindIndex(gift => gift.Fighting > own);
        if (index < 0)
        {
            return null;
        }

        if (index < gifts.Count - 1 && gifts[index].ID != TrialWeaponPack && random.Next(100) >= 50)
        {
            index++;
        }

        return GetStoreData(gifts[index].ID);
    }

    /// <summary>Fills the list with one display record per content of the pack (ID, count and the item's icon).</summary>
    public static void SetDisplayItemList(List<ItemData> list, int id)
    {
        list.Clear();
        if (GetStoreData(id) is not { ItemID: { } items } pack)
        {
            return;
        }

        for (int i = 0; i < items.Length; i++)
        {
            list.Add(new ItemData
            {
                ID = items[i],
                Count = pack.ItemCount != null && i < pack.ItemCount.Length ? pack.ItemCount[i] : 0,
                Icon = ItemDataManager.GetItemData(items[i])?.Icon,
            });
        }
    }

    static void Save() => Saved.Save(Data.Packs);

    static Tables Load()
    {
        var loaded = new Tables(
            DataManager.ParseXmlData<StoreData>("StoreData"),
            DataManager.ParseXmlData<ChargePoint>("ChargePoint"));
        tables = loaded;
        Saved.Load(loaded.Packs);
        return loaded;
    }

    internal static void Unload()
    {
        tables = null;
        buying.Clear();
    }

    sealed class Tables
    {
        public Tables(List<StoreData> packs, List<ChargePoint> charges)
        {
            Packs = packs;
            Charges = charges;
        }

        public List<StoreData> Packs { get; }

        public List<ChargePoint> Charges { get; }
    }
}
