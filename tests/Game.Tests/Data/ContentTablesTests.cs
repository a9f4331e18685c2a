/*
 * Checks the game's data tables against one another and against rules that the managers and pages
 * depend on. Each test opens a DataScope without extra tables, walks the rows through the static
 * managers and passes every finding to Check, which records a message instead of stopping. The
 * closing Assert.Empty then fails with the collected list, so one run shows many broken rows at
 * once. The first test covers references between tables, the second order, counts and coverage,
 * and the third the text keys.
 */
using DataCenter;

namespace Game.Tests.Data;

/// <summary>The shipped tables against each other: every ID a table names exists, and the rules the managers rely on hold.</summary>
[Collection(DataCollection.Name)]
public sealed class ContentTablesTests
{
    /// <summary>The gun names the weapon factory knows; a row naming any other gun builds nothing in a level.</summary>
    static readonly string[] GunNames =
    {
        "AK47", "BREN", "FAMAS", "G36", "HK416", "M4", "M10", "M60", "M249", "MP5", "P90", "QBZ95", "SCAL", "UMP", "VECTOR", "LEWIS",
        "FN", "HUDSON", "KSG", "SPAS12", "SPAS12L", "UTS15", "WINCHERSTER", "M1911", "DE", "M92F", "P99", "M629", "M32", "H30",
        "AWP", "LEEENFIELD", "LEEENFIELD2", "M21", "MSR", "SR02",
    };

    /// <summary>
    /// Store packs that must exist by ID, whatever the other tables name. The first test looks each
    /// one up.
    /// </summary>
    static readonly int[] SpecialPacks = { 9010, 9011, 9013, 9022, 9030, 9036, 9037, 9038, 9039, 9040, 9041 };

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with an empty list and
    /// reports only its own findings.
    /// </summary>
    readonly List<string> problems = new();

    /// <summary>
    /// The condition and the message are both worked out before the call, even when the rule holds,
    /// so neither may throw on a bad row. A test that uses this must end with Assert.Empty, or its
    /// findings are lost.
    /// </summary>
    void Check(bool ok, string problem)
    {
        if (!ok)
        {
            problems.Add(problem);
        }
    }

    void Exists(int id, string where) => Check(ItemDataManager.GetItemData(id) != null, $"{where} names item {id}, which no table has");

    /// <summary>
    /// Item i is paid with count i, so both lists must be present, filled and equally long. Three
    /// items with two counts give one length problem, and all three IDs are still looked up. A null
    /// item list is reported once and the loop is skipped.
    /// </summary>
    void Parallel(int[]? items, int[]? counts, string where)
    {
        Check(items is { Length: > 0 } && counts != null && counts.Length == items.Length, $"{where}: the item and count lists differ in length or are empty");
        foreach (int id in items ?? Array.Empty<int>())
        {
            Exists(id, where);
        }
    }

    /// <summary>
    /// Built anew from the manager on each read, so it is only meaningful while a DataScope is
    /// open.
    /// </summary>
    static List<int> MainLine => CheckpointDataManager.GetMainLineList().ConvertAll(l => l.ID);

    [Fact]
    public void Every_id_any_table_names_exists()
    {
        using var scope = new DataScope();

        foreach (var level in CheckpointDataManager.GetCheckpoints())
        {
            // The "?." passes a missing list on as null, which Parallel reports. Every level
            // therefore needs at least one award.
            Parallel(level.AwardItem?.ToArray(), level.AwardCount?.ToArray(), $"CheckpointData {level.ID}");
        }

        foreach (var award in ItemDataManager.BossExtraAwardList)
        {
            Exists(award.AwardID, $"BossExtraAward {award.ID}");
            // Index is used here as a level ID. A level that does not exist yields a null type,
            // which also differs from BOSS, so one check covers both mistakes.
            Check(CheckpointDataManager.GetCheckpointData(award.Index)?.Type == CheckpointType.BOSS, $"BossExtraAward {award.ID} names {award.Index}, which is no boss level");
        }

        foreach (var weapon in WeaponDataManager.Weapons)
        {
            string where = $"WeaponData {weapon.ID}";
            // The match is exact, including case, so "ak47" would be reported.
            Check(Array.IndexOf(GunNames, weapon.Prefab) >= 0, $"{where}: gun name {weapon.Prefab} is unknown");
            Check(weapon.Parts is { Count: 7 }, $"{where}: Parts needs one entry per part kind");
            for (int kind = 0; kind < (weapon.Parts?.Count ?? 0); kind++)
            {
                // A 0 in Parts means the gun lacks that kind of part. The two sides must agree
                // both ways: a named part needs a row, and a row needs to be named.
                bool has = weapon.Parts![kind] != 0;
                var part = WeaponPartSystem.GetWaponPartData(weapon.ID, (WeaponPartEnum)kind);
                Check(has == (part != null), $"{where}: part kind {kind} is {(has ? "named but has no row" : "a row the gun does not name")}");
            }

            if (weapon.DebrisID != 0)
            {
                // The link has to close: the gun names a fragment and that fragment must build the
                // same gun. A missing fragment gives null, which differs from the gun's ID and is
                // reported too.
                Check(DebrisDataManager.GetDebrisData(weapon.DebrisID)?.ItemID == weapon.ID, $"{where}: fragment {weapon.DebrisID} does not build it");
            }

            Check(weapon.UnlockType != ItemUnlockType.RMB, $"{where}: unlock type 1 would hand the gun out free");
            // Both are millisecond counts the panel divides by.
            Check(weapon.Speed > 0 && weapon.ReloadingTime > 0, $"{where}: Speed and ReloadingTime must be above 0 ms");
        }

        foreach (var part in WeaponPartSystem.WeaponParts)
        {
            string where = $"WeaponPartData {part.ID}";
            Check(WeaponDataManager.GetWeaponData(part.WeaponID) != null, $"{where} names gun {part.WeaponID}, which does not exist");
            // A null table is allowed here and means the part has no values of that sort. One that
            // is present is indexed by level from 0 to MaxLevel, so a part with MaxLevel 5 needs
            // six entries.
            foreach (var table in new[] { part.Damage, part.ShootSpeed, part.Magazines, part.Bullets, part.ReloadingTime, part.Precise, part.ScopeTimes, part.RequiredPrice, part.RequiredTime })
            {
                Check(table == null || table.Count == part.MaxLevel + 1, $"{where}: a level table needs {part.MaxLevel + 1} entries");
            }

            // The shooting pass alone paces a gun: a part that shortened the interval would promise a rate the gun never fires.
            Check(part.ShootSpeed == null || part.ShootSpeed.TrueForAll(v => v == 0), $"{where}: ShootSpeed changes a fire rate no upgrade can deliver");
            // The loop above lets null through, so the two tables every upgrade needs are demanded
            // separately.
            Check(part.RequiredPrice != null && part.RequiredTime != null, $"{where}: the upgrade price and time tables are missing");
            Check(part.MaxLevel > 1 || part.State == WeaponAttributeState.MAX, $"{where}: a part that cannot rise must start at its maximum");
        }

        foreach (var prop in PropDataManager.Props)
        {
            if (prop.DebrisID != 0)
            {
                Check(DebrisDataManager.GetDebrisData(prop.DebrisID)?.ItemID == prop.ID, $"PropData {prop.ID}: fragment {prop.DebrisID} does not build it");
            }
        }

        foreach (var row in DebrisDataManager.Debris)
        {
            // The "or" belongs to the type pattern and binds before "&&", so this reads as: the
            // owner is a gun or a prop, and the item's row exists.
            Check(ItemDataManager.OwnerOf(row.ItemID) is ItemType.Weapon or ItemType.Prop && ItemDataManager.GetItemData(row.ItemID) != null, $"DebrisData {row.ID} builds {row.ItemID}, which is no gun or prop");
        }

        foreach (var piece in EquipmentDataManager.Equipments)
        {
            string where = $"EquipmentData {piece.ID}";
            Check(EquipmentDataManager.GetSetData(piece.SetID) != null, $"{where} names set {piece.SetID}, which does not exist");
            // A missing list makes the comparison false, so null is reported in the same way as a
            // wrong length.
            Check(piece.AttributeValue?.Count == 6 && piece.RequiredPrice?.Count == 6 && piece.RequiredTime?.Count == 6, $"{where}: the level tables need six entries");
            Check(piece.UnlockType != ItemUnlockType.RMB, $"{where}: unlock type 1 would hand the piece out free");
        }

        foreach (var role in RoleDataManager.Roles)
        {
            foreach (int id in role.Attributes ?? new List<int>())
            {
                Check(RoleDataManager.GetRoleAttribute(id) != null, $"RoleData {role.ID} names attribute {id}, which does not exist");
            }

            Check(TalentDataManager.GetTalentTree(role.TalentTree).Count > 0, $"RoleData {role.ID} names talent tree {role.TalentTree}, which has no talents");
        }

        foreach (var pack in StoreDataManager.StoreDatas)
        {
            Parallel(pack.ItemID, pack.ItemCount, $"StoreData {pack.ID}");
            // A ChargePoint of 0 means the pack has no price point, so only other values are
            // looked up.
            Check(pack.ChargePoint == 0 || StoreDataManager.GetChargePoint(pack.ChargePoint) != null, $"StoreData {pack.ID} names price point {pack.ChargePoint}, which does not exist");
            Check(pack.Type is >= 1 and <= 5, $"StoreData {pack.ID}: kind {pack.Type} is unknown");
            Check(!StoreDataManager.IsDailyLimited(pack) || pack.LimitCount > 0, $"StoreData {pack.ID}: a daily-limited gift needs a limit");
        }

        foreach (var card in BoxDataManager.BoxList)
        {
            Exists(card.ItemID, $"BoxData {card.ID}");
        }

        foreach (var achievement in AchievementDataManager.Achievements)
        {
            Parallel(achievement.AwardItem, achievement.AwardCount, $"AchievementData {achievement.ID}");
            // Two null lists would compare as equal here, but the Parallel call above has already
            // reported the missing awards.
            Check(achievement.TargetValue?.Length == achievement.AwardItem?.Length, $"AchievementData {achievement.ID}: one award per stage");
        }

        foreach (var mission in DailyMissionSystem.Missions)
        {
            Parallel(mission.AwardID, mission.AwardCount, $"DailyMission {mission.ID}");
        }

        foreach (var award in LogonAwardSystem.LogonAwards)
        {
            Exists(award.AwardItem, $"LogonAward {award.ID}");
        }

        foreach (var gift in EachLevelGiftSystem.GetEachLevelGiftDatas())
        {
            Check(MainLine.Contains(gift.RequireLevel), $"EachLevelGift {gift.ID} names level {gift.RequireLevel}, which is not on the main line");
            Check(gift.AwardCount?.Length == 2, $"EachLevelGift {gift.ID}: the page pays two counts, diamonds then DNA");
        }

        foreach (var gift in LevelPassGiftSystem.Gifts)
        {
            Parallel(gift.AwardID, gift.AwardCount, $"LevelPassGiftData {gift.ID}");
            Check(MainLine.Contains(gift.RequireLevel), $"LevelPassGiftData {gift.ID} names level {gift.RequireLevel}, which is not on the main line");
        }

        foreach (int id in WeaponDataManager.WeaponTryList)
        {
            // The pattern fails for null as well as for another state, so a trial gun with no row
            // and one owned from the start are both caught.
            Check(WeaponDataManager.GetWeaponData(id) is { State: WeaponState.Locked }, $"trial weapon {id} is missing or owned from the start");
        }

        foreach (int id in SpecialPacks)
        {
            Check(StoreDataManager.GetStoreData(id) != null, $"the special pack {id} is missing");
        }

        foreach (int id in StoreDataManager.PushGifts)
        {
            // One gun among the items is enough. Comparing with true turns a missing pack or item
            // list into a failure instead of an exception.
            Check(StoreDataManager.GetStoreData(id)?.ItemID?.Any(item => ItemDataManager.OwnerOf(item) == ItemType.Weapon) == true, $"push pack {id} holds no gun");
        }

        // These two IDs are written out here instead of being read from a table, so they need
        // checks of their own.
        Exists(2101, "the first sniper show");
        Exists(2103, "the festival pack check");
        Assert.Empty(problems);
    }

    [Fact]
    public void The_tables_follow_the_rules_the_managers_and_pages_rely_on()
    {
        using var scope = new DataScope();

        // Every gun and prop that stays locked after the first run can be built from fragments.
        foreach (var weapon in WeaponDataManager.Weapons.Where(w => w.State == WeaponState.Locked))
        {
            Check(weapon.DebrisID != 0 && weapon.RequiredDebris > 0, $"locked gun {weapon.ID} has no fragment");
        }

        foreach (var prop in PropDataManager.Props.Where(p => p.State == PropState.Locked))
        {
            Check(prop.DebrisID != 0 && prop.RequiredDebris > 0, $"locked prop {prop.ID} has no fragment");
        }

        // Comparing the sorted kinds with 1 to 6 catches a missing kind, a repeated one and one
        // out of range in a single step.
        Check(PropDataManager.Props.Select(p => (int)p.Type).OrderBy(t => t).SequenceEqual(Enumerable.Range(1, 6)), "one prop per prop kind 1 to 6");
        // Position counts as well as ID: index 2 is the third row, so reordering the prop table
        // breaks this even if prop 4003 is still there.
        Check(PropDataManager.Props[2].ID == 4003, "the grenade tutorial expects prop 4003 third");

        var pieces = EquipmentDataManager.Equipments;
        // Rows must already stand in order of quality, then set, then part, then ID. Together with
        // the next check, this means new equipment may not sort ahead of 3001, 3002 and 3003.
        Check(pieces.SequenceEqual(pieces.OrderBy(p => p.Quality).ThenBy(p => p.SetID).ThenBy(p => p.Part).ThenBy(p => p.ID)), "equipment rows out of order");
        Check(pieces.Take(3).Select(p => p.ID).SequenceEqual(new[] { 3001, 3002, 3003 }), "the equipment tutorial expects 3001, 3002, 3003 first");
        foreach (var set in EquipmentDataManager.Sets)
        {
            // The exact sequence 1, 2, 3 rules out a missing part, a second piece of the same part
            // and a wrong order.
            Check(EquipmentDataManager.GetSets(set.ID).Select(p => p.Part).SequenceEqual(new[] { 1, 2, 3 }), $"set {set.ID} needs one cap, one coat and one pair of shoes");
        }

        Check(RoleDataManager.Roles.Select(r => r.ID).SequenceEqual(new[] { 1001, 1002, 1003 }), "the role page expects roles 1001, 1002, 1003");
        Check(RoleDataManager.Roles.All(r => RoleDataManager.GetAttribute(r, true).Count > 0), "every role needs a finisher skill");
        foreach (int root in RoleDataManager.Roles.Select(r => r.TalentTree))
        {
            for (int tier = 1; tier <= TalentDataManager.TierCount; tier++)
            {
                Check(TalentDataManager.GetTalentData(root, tier, 1) != null, $"talent tree {root} tier {tier} has no talent at index 1");
            }

            // There must be at least as many costs as the tree takes points, or the last points
            // would have no cost to look up.
            Check(TalentDataManager.Costs.Count >= TalentDataManager.GetTotalPoints(root, 0), $"talent costs stop before tree {root} is full");
            Check(TalentDataManager.GetTalentTree(root).All(t => t.Value?.Count == t.MaxLevel + 1), $"talent tree {root}: values need an entry per level");
        }

        for (int kind = 0; kind < BoxDataManager.KindCount; kind++)
        {
            foreach (bool special in new[] { true, false })
            {
                // Counts only common items and props, since cards of other kinds may be filtered
                // out of a draw. For special draws the "||" stops before Weight is read, so the
                // weight matters only in the ordinary pool. At least CardCount cards must remain,
                // or a box could not be filled.
                int safe = BoxDataManager.GetBoxDatasByType(kind, special).Count(card =>
                    ItemDataManager.OwnerOf(card.ItemID) is ItemType.Common or ItemType.Prop && (special || card.Weight![kind] > 0));
                Check(safe >= BoxDataManager.CardCount, $"box kind {kind} ({(special ? "special" : "weighted")}) has only {safe} cards no filter removes");
            }
        }

        Check(BoxDataManager.BoxList.Any(c => c.LibraryTag![2] == 1 && c.Quality == 4 && ItemDataManager.OwnerOf(c.ItemID) == ItemType.Common),
            "the golden guarantee needs a quality-4 card that never runs out");

        var reported = Enum.GetValues<AchievementType>().Where(t => t != AchievementType.NONE && t != AchievementType.PLAY_AD_TIMES);
        // Exactly one row is required, so a kind with no row fails just as one with two rows does.
        // NONE and PLAY_AD_TIMES are left out above.
        foreach (var kind in reported)
        {
            Check(AchievementDataManager.Achievements.Count(a => a.Type == kind) == 1, $"achievement kind {kind} needs exactly one row");
        }

        foreach (int id in MainLine)
        {
            // Both ends of the range count: a range of 5 to 10 covers levels 5 and 10 but not 11.
            // The numbers are level IDs, not the Index within a chapter.
            Check(DailyMissionSystem.Missions.Any(m => m.LevelRange![0] <= id && id <= m.LevelRange[1]), $"no daily mission covers level {id}");
        }

        // Nothing reports video missions, and the share never runs its callback: such a mission would hold back COMPLETE_ALL for ever.
        Check(!DailyMissionSystem.Missions.Any(m => m.Type is DailyMissionType.WATCH_VIDEO or DailyMissionType.FACEBOOK_SHARE or DailyMissionType.NONE), "a daily mission nothing can complete");

        var calendar = LogonAwardSystem.LogonAwards;
        Check(calendar.Select(a => a.ID).SequenceEqual(Enumerable.Range(1, LogonAwardSystem.CalendarDays)), "the log-on calendar needs days 1 to 30 in order");
        // The calendar is read by position. As the days must run from 1 without gaps, the entry at
        // index i is day i + 1, and this check leans on the order confirmed just above.
        Check(ItemDataManager.OwnerOf(calendar[LogonAwardSystem.FinalAwardIndex].AwardItem) == ItemType.Weapon, "the twentieth log-on award must be a gun");
        Assert.Empty(problems);
    }
    [Fact]
    public void Every_text_key_of_these_tables_has_an_english_and_a_chinese_text()
    {
        using var scope = new DataScope();
        // Keeps only keywords that have both languages. An empty text and the literal word "null"
        // count as missing, so a key with just one usable translation is reported like an unknown
        // key.
        var texts = DataManager.ParseXmlData<LanguageData>("LanguageData")
            .Where(t => t.Keyword != null && t.English is { Length: > 0 } and not "null" && t.Chinese is { Length: > 0 } and not "null")
            .Select(t => t.Keyword!).ToHashSet();
        // Pairs each key with the row it came from, so that the message can name the row. Only
        // columns added below are checked: a new table or text column needs its own line here.
        var keys = new List<(string Where, string? Key)>();
        keys.AddRange(WeaponDataManager.Weapons.SelectMany(w => new[] { ($"WeaponData {w.ID}", w.Name), ($"WeaponData {w.ID}", w.Describe) }));
        keys.AddRange(EquipmentDataManager.Equipments.SelectMany(e => new[] { ($"EquipmentData {e.ID}", e.Name), ($"EquipmentData {e.ID}", e.Describe) }));
        keys.AddRange(EquipmentDataManager.Sets.Select(e => ($"EquipmentSetData {e.ID}", e.Name)));
        keys.AddRange(PropDataManager.Props.SelectMany(p => new[] { ($"PropData {p.ID}", p.Name), ($"PropData {p.ID}", p.Describe) }));
        keys.AddRange(DebrisDataManager.Debris.SelectMany(d => new[] { ($"DebrisData {d.ID}", d.Name), ($"DebrisData {d.ID}", d.Describe) }));
        keys.AddRange(RoleDataManager.Roles.SelectMany(r => new[] { ($"RoleData {r.ID}", r.Name), ($"RoleData {r.ID}", r.Describe) }));
        keys.AddRange(RoleDataManager.Attributes.SelectMany(a => new[] { ($"RoleAttribute {a.ID}", a.Name), ($"RoleAttribute {a.ID}", a.Describe) }));
        keys.AddRange(TalentDataManager.Talents.SelectMany(t => new[] { ($"TalentData {t.ID}", t.Name), ($"TalentData {t.ID}", t.Describe) }));
        keys.AddRange(StoreDataManager.StoreDatas.SelectMany(p => new[] { ($"StoreData {p.ID}", p.Name), ($"StoreData {p.ID}", p.Describe) }));
        keys.AddRange(StoreDataManager.Charges.Select(c => ($"ChargePoint {c.ID}", c.Name)));
        keys.AddRange(AchievementDataManager.Achievements.SelectMany(a => new[] { ($"AchievementData {a.ID}", a.Name), ($"AchievementData {a.ID}", a.Describe) }));
        keys.AddRange(DailyMissionSystem.Missions.Select(m => ($"DailyMission {m.ID}", m.Describe)));
        keys.AddRange(LogonAwardSystem.LogonAwards.Select(a => ($"LogonAward {a.ID}", a.Name)));
        keys.AddRange(LevelPassGiftSystem.Gifts.Select(g => ($"LevelPassGiftData {g.ID}", g.Describe)));

        foreach (var (where, key) in keys)
        {
            // A row without a key is reported too. The lookup is case-sensitive, and a bad key
            // shared by several rows is listed once for each use.
            Check(key != null && texts.Contains(key), $"{where}: text key \"{key}\" has no English and Chinese text");
        }

        Assert.Empty(problems);
    }
}
