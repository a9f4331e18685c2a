using Engine;

namespace DataCenter;

/// <summary>
/// The common items and currencies, the one lookup of any item by ID, and the one entry that
/// grants an item of any kind (routed by ID range to its owner).
/// </summary>
public static class ItemDataManager
{
    public const string SaveKey = "CommonItemDatas";
    public const string FirstRunFlag = "InitItemData";
    public const int StartingReviveCoins = 3;

    static readonly CommonDataType[] flagItems =
    {
        CommonDataType.VIP, CommonDataType.MONTHLY_CARD, CommonDataType.EACH_LEVEL_AWARD_GIFT, CommonDataType.DOUBLE,
        CommonDataType.ADDITIONAL_GOLD, CommonDataType.ADDITIONAL_DIAMOND, CommonDataType.ADDITIONAL_DNA,
    };

    static readonly SavedRows<ItemData, ItemSaveData> Saved = new(SaveKey, FirstRunFlag,
        item => new ItemSaveData { ID = item.ID, Count = item.Count },
        (rows, saved) => SavedRowMatching.ById(rows, item => item.ID, saved, row => row.ID, (item, row) => item.Count = row.Count));

    static Tables? tables;

    public static List<ItemData> CommonDatas => Data.CommonDatas;

    public static List<BossExtraAward> BossExtraAwardList => Data.BossExtraAwardList;

    public static List<DebrisDropWeight> DebrisDropWeightList => Data.DebrisDropWeightList;

    static Tables Data => tables ?? Load();

    /// <summary>The owner of an item ID; the range alone decides.</summary>
    public static ItemType? OwnerOf(int id) => id switch
    {
        < 1000 => ItemType.Common,
        < 2000 => ItemType.Role,
        < 3000 => ItemType.Weapon,
        < 4000 => ItemType.Equipment,
        < 5000 => ItemType.Prop,
        >= 8000 and < 9000 => ItemType.Debris,
        >= 9000 and < 10000 => ItemType.Gift,
        _ => null,
    };

    public static ItemData? GetCommonItem(CommonDataType type) => GetCommonItem((int)type);

    public static ItemData? GetCommonItem(int id) => Data.CommonDatas.Find(item => item.ID == id);

    public static int GetCurrency(CommonDataType type) => GetCommonItem(type)?.Count ?? 0;

    /// <summary>
    /// Adds <paramref name="num"/> to a counted item (negative spends) or sets a flag item to it, feeds
    /// the spending achievements and earning statistics, and saves. A spend larger than the balance
    /// is refused and changes nothing; the result says whether the change was made.
    /// </summary>
    public static bool SetCurrency(CommonDataType type, int num)
    {
        var item = GetCommonItem(type);
        if (item == null)
        {
            return false;
        }

        if (Array.IndexOf(flagItems, type) >= 0)
        {
            item.Count = num;
        }
        else
        {
            if (num < 0 && (long)item.Count + num < 0)
            {
                Log.Warning($"Spending {-num} of {type} refused: the balance is {item.Count}.");
                return false;
            }

            item.Count = (int)Math.Clamp((long)item.Count + num, int.MinValue, int.MaxValue);
            ReportChange(type, num);
        }

        Save();
        return true;
    }

    /// <summary>
    /// Gives back currency the player spent (a talent reset): the balance grows, but nothing counts
    /// it as earned, so a refund never feeds GAIN_DNA or the earning statistics.
    /// </summary>
    public static void Refund(CommonDataType type, int num)
    {
        if (num <= 0 || GetCommonItem(type) is not { } item)
        {
            return;
        }

        item.Count = (int)Math.Min((long)item.Count + num, int.MaxValue);
        Save();
    }

    static void ReportChange(CommonDataType type, int num)
    {
        switch (type)
        {
            case CommonDataType.GOLD when num < 0:
                AchievementDataManager.SetAchievementValue(AchievementType.USE_GOLD, -num);
                break;
            case CommonDataType.GOLD:
                PlayerDataManager.SetStatisticsDatas(PlayerStatistics.EarnGoldCoins, num);
                break;
            case CommonDataType.DIAMOND when num < 0:
                AchievementDataManager.SetAchievementValue(AchievementType.USE_DIAMOND, -num);
                break;
            case CommonDataType.DIAMOND:
                PlayerDataManager.SetStatisticsDatas(PlayerStatistics.EarnDiamonds, num);
                break;
            case CommonDataType.DNA when num >= 1:
                AchievementDataManager.SetAchievementValue(AchievementType.GAIN_DNA, num);
                break;
        }
    }

    /// <summary>The live record of any item, found through its owner; null outside every range or without a row.</summary>
    public static ItemData? GetItemData(int id) => OwnerOf(id) switch
    {
        ItemType.Common => GetCommonItem(id),
        ItemType.Role => RoleDataManager.GetRoleData(id),
        ItemType.Weapon => WeaponDataManager.GetWeaponData(id),
        ItemType.Equipment => EquipmentDataManager.GetEquipmentData(id),
        ItemType.Prop => PropDataManager.GetPropData(id),
        ItemType.Debris => DebrisDataManager.GetDebrisData(id),
        ItemType.Gift => StoreDataManager.GetStoreData(id),
        _ => null,
    };

    /// <summary>Grants <paramref name="num"/> of item <paramref name="id"/>; roles, weapons, equipment and packs ignore the count.</summary>
    public static void CollectItem(int id, int num)
    {
        switch (OwnerOf(id))
        {
            case ItemType.Common:
                SetCurrency((CommonDataType)id, num);
                break;
            case ItemType.Role:
                RoleDataManager.Unlcok(id);
                break;
            case ItemType.Weapon:
                WeaponDataManager.CollectWeapon(id);
                StoreDataManager.SetGiftPurchased(id);
                break;
            case ItemType.Equipment:
                EquipmentDataManager.Collect(id);
                StoreDataManager.SetGiftPurchased(id);
                break;
            case ItemType.Prop:
                PropDataManager.CollectProp(id, num);
                break;
            case ItemType.Debris:
                DebrisDataManager.CollcetDebris(id, num);
                break;
            case ItemType.Gift:
                StoreDataManager.Buy(id);
                break;
        }
    }

    public static List<BossExtraAward> GetBossExtraAwardList(int id)
        => Data.BossExtraAwardList.FindAll(award => award.Index == id);

    /// <summary>One extra award drawn by weight for a won boss level; fragments that can no longer help are left out.</summary>
    public static BossExtraAward? GetBossExtraAward(int id) => DrawBossExtraAward(id, Random.Shared);

    internal static BossExtraAward? DrawBossExtraAward(int id, Random random)
    {
        var candidates = Data.BossExtraAwardList.FindAll(award => award.Index == id && IsUsefulAward(award.AwardID));
        int total = 0;
        foreach (var award in candidates)
        {
            total += Math.Max(award.AwardWeight, 0);
        }

        int r = total > 0 ? random.Next(total) : 0;
        int sum = 0;
        foreach (var award in candidates)
        {
            sum += Math.Max(award.AwardWeight, 0);
            if (sum > r)
            {
                return award;
            }
        }

        return null;
    }

    static bool IsUsefulAward(int awardId)
    {
        if (OwnerOf(awardId) != ItemType.Debris)
        {
            return true;
        }

        var debris = DebrisDataManager.GetDebrisData(awardId);
        return debris != null && IsLockedTarget(debris.ItemID);
    }

    static bool IsLockedTarget(int itemId) => OwnerOf(itemId) switch
    {
        ItemType.Weapon => WeaponDataManager.GetWeaponData(itemId)?.State == WeaponState.Locked,
        ItemType.Prop => PropDataManager.GetPropData(itemId)?.State == PropState.Locked,
        _ => false,
    };

    public static int GetTotalDebris()
    {
        int total = 0;
        WeaponDataManager.Weapons.ForEach(weapon => total += weapon.RequiredDebris);
        PropDataManager.Props.ForEach(prop => total += prop.RequiredDebris);
        return total;
    }

    public static int GetCurrentDebris()
    {
        int total = 0;
        foreach (var weapon in WeaponDataManager.Weapons)
        {
            total += weapon.State != WeaponState.Locked ? weapon.RequiredDebris : DebrisDataManager.GetDebrisData(weapon.DebrisID)?.Count ?? 0;
        }

        foreach (var prop in PropDataManager.Props)
        {
            total += prop.State != PropState.Locked ? prop.RequiredDebris : DebrisDataManager.GetDebrisData(prop.DebrisID)?.Count ?? 0;
        }

        return total;
    }

    /// <summary>Draws one still-locked target from the drop weight list; that list is never filled, so this grants nothing.</summary>
    public static int CollectDropDebris()
    {
        var candidates = Data.DebrisDropWeightList.FindAll(drop => IsLockedTarget(drop.ID));
        if (candidates.Count == 0)
        {
            return 0;
        }

        int id = candidates[Random.Shared.Next(candidates.Count)].ID;
        var target = GetItemData(id);
        int debrisId = target is WeaponData weapon ? weapon.DebrisID : target is PropData prop ? prop.DebrisID : 0;
        DebrisDataManager.CollcetDebris(debrisId, 1);
        return id;
    }

    /// <summary>One fragment of a locked quality-3 or quality-4 weapon, or null when none qualifies.</summary>
    public static DebrisData? CollectDropDebrisInBossBarrier()
    {
        var candidates = WeaponDataManager.Weapons.FindAll(w => w.State == WeaponState.Locked && (w.Quality == 3 || w.Quality == 4));
        if (candidates.Count == 0)
        {
            return null;
        }

        var weapon = candidates[Random.Shared.Next(candidates.Count)];
        DebrisDataManager.CollcetDebris(weapon.DebrisID, 1);
        return DebrisDataManager.GetDebrisData(weapon.DebrisID);
    }

    static void Save() => Saved.Save(Data.CommonDatas);

    static Tables Load()
    {
        var loaded = new Tables(
            DataManager.ParseXmlData<ItemData>("CommonItemData"),
            DataManager.ParseXmlData<BossExtraAward>("BossExtraAward"));

        // Assigned before the first-run step: that step reaches back into this manager.
        tables = loaded;
        Saved.Load(loaded.CommonDatas, _ => SetCurrency(CommonDataType.REVIVE_COIN, StartingReviveCoins));

        return loaded;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(List<ItemData> commonDatas, List<BossExtraAward> bossExtraAwards)
        {
            CommonDatas = commonDatas;
            BossExtraAwardList = bossExtraAwards;
        }

        public List<ItemData> CommonDatas { get; }

        public List<BossExtraAward> BossExtraAwardList { get; }

        public List<DebrisDropWeight> DebrisDropWeightList { get; } = new();
    }
}
