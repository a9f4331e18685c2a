namespace DataCenter;

/// <summary>
/// Every configuration table the game ships, with the record type its manager reads it into, so the
/// start-up can read them all once, before any manager depends on one.
/// </summary>
public static class ShippedTables
{
    /// <summary>One table: its name (resource "DataConfig/" + name) and its record type.</summary>
    public sealed record Entry(string Name, Type Record, Action Read);

    public static IReadOnlyList<Entry> All { get; } =
    [
        Table<ItemData>("CommonItemData"),
        Table<BossExtraAward>("BossExtraAward"),
        Table<CheckpointData>("CheckpointData"),
        Table<CheckpointScene>("CheckpointScene"),
        Table<WeaponData>("WeaponData"),
        Table<WeaponPartData>("WeaponPartData"),
        Table<EquipmentData>("EquipmentData"),
        Table<EquipmentSetData>("EquipmentSetData"),
        Table<PropData>("PropData"),
        Table<DebrisData>("DebrisData"),
        Table<RoleData>("RoleData"),
        Table<RoleAttribute>("RoleAttribute"),
        Table<TalentData>("TalentData"),
        Table<TalentCost>("TalentCost"),
        Table<StoreData>("StoreData"),
        Table<ChargePoint>("ChargePoint"),
        Table<BoxData>("BoxData"),
        Table<AchievementData>("AchievementData"),
        Table<DailyMission>("DailyMission"),
        Table<LogonAward>("LogonAward"),
        Table<EachLevelGiftData>("EachLevelGift"),
        Table<LevelPassGiftData>("LevelPassGiftData"),
        Table<EnemyData>("EnemyData"),
        Table<EnemyProbability>("EnemyWeight"),
        Table<AssetDownloadData>("AssetData"),
        Table<DialogueData>("DialogueData"),
        Table<LanguageData>("LanguageData"),
    ];

    /// <summary>Reads every table; the first fault is thrown as a <see cref="DataTableException"/>.</summary>
    public static void ReadAll()
    {
        foreach (var entry in All)
        {
            entry.Read();
        }
    }

    static Entry Table<T>(string name)
        where T : new()
        => new(name, typeof(T), () => DataManager.ParseXmlData<T>(name));
}
