/*
 * Checks the shipped XML tables against the content plan, the enums, the text keys used in code
 * and one another. A test opens a DataScope, parses the tables it needs through Table and gathers
 * what it finds in the shared problems list by way of Problem, Expect and Check. Report then fails
 * the test once with the whole list, so a new test that leaves out that last call would pass
 * whatever it had found. The reading test is the exception: it asserts on the spot, because a
 * table that cannot be read leaves nothing to collect.
 */
using System.Text.RegularExpressions;
using DataCenter;

namespace Game.Tests.Data;

/// <summary>
/// Loads every shipped table through the real readers and checks what the system relies on. Each
/// problem is reported with its file, row and attribute, all at once.
/// </summary>
[Collection(DataCollection.Name)]
public sealed partial class ShippedTableTests
{
    /// <summary>
    /// Maps a table's file name, without extension, to the record type it is parsed into. The two
    /// need not agree: AssetData is read as AssetDownloadData. A new shipped table must be entered
    /// here or in laterTables, or the reading test fails on it.
    /// </summary>
    static readonly Dictionary<string, Type> tableRecords = new()
    {
        ["CommonItemData"] = typeof(ItemData), ["BossExtraAward"] = typeof(BossExtraAward),
        ["CheckpointData"] = typeof(CheckpointData), ["CheckpointScene"] = typeof(CheckpointScene),
        ["WeaponData"] = typeof(WeaponData), ["EquipmentData"] = typeof(EquipmentData), ["EquipmentSetData"] = typeof(EquipmentSetData),
        ["PropData"] = typeof(PropData), ["DebrisData"] = typeof(DebrisData), ["RoleData"] = typeof(RoleData),
        ["StoreData"] = typeof(StoreData), ["AchievementData"] = typeof(AchievementData), ["DailyMission"] = typeof(DailyMission),
        ["LogonAward"] = typeof(LogonAward), ["EnemyData"] = typeof(EnemyData), ["EnemyWeight"] = typeof(EnemyProbability),
        ["AssetData"] = typeof(AssetDownloadData), ["DialogueData"] = typeof(DialogueData), ["LanguageData"] = typeof(LanguageData),
    };

    /// <summary>
    /// Tables the reading test passes over. Moving a name from here to tableRecords, with its
    /// record type, is what puts the file under test.
    /// </summary>
    static readonly string[] laterTables =
    {
        "WeaponPartData", "RoleAttribute", "TalentData", "TalentCost", "ChargePoint", "BoxData", "EachLevelGift", "LevelPassGiftData",
    };

    /// <summary>
    /// The bundle names that paths in AssetData may resolve to. They are compared exactly, case
    /// included, so a new bundle has to be added here before a table row may use it.
    /// </summary>
    static readonly string[] bundleNames = { "common", "yiyuan_scene_1_3", "yiyuan_scene_2", "yiyuan_scene_4", "yiyuan_scene_5", "yiyuan_scene_6", "yiyuan_scene_7" };

    /// <summary>
    /// xUnit builds a new instance of the class for each test method, so the list starts empty and
    /// findings do not leak from one test to another.
    /// </summary>
    readonly List<string> problems = new();

    /// <summary>
    /// Called directly by the tests and also found by reflection as a private static method. Making
    /// it public or an instance method would make that lookup return null.
    /// </summary>
    static List<T> Table<T>(string name)
        where T : new()
        => DataManager.ParseXmlData<T>(name);

    /// <summary>
    /// Takes the zero-based list index and prints it counted from one, so index 0 is reported as
    /// row 1.
    /// </summary>
    void Problem(string table, int row, string attribute, string what)
        => problems.Add($"{table}.xml row {row + 1}, attribute {attribute}: {what}");

    [Fact]
    public void Every_shipped_table_reads_through_its_record()
    {
        using var scope = new DataScope();
        // This is the open generic method; it is closed with the record type of each file inside
        // the loop, since that type is known only at run time.
        var read = typeof(ShippedTableTests).GetMethod(nameof(Table), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;

        // The walk goes from files to record types, so a file nobody registered is what fails. An
        // entry of tableRecords whose file is absent is not visited.
        foreach (var file in Directory.GetFiles(DataScope.ShippedTables, "*.xml"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (name.Contains("_MissionDescription_", StringComparison.Ordinal) || laterTables.Contains(name))
            {
                continue;
            }

            Assert.True(tableRecords.TryGetValue(name, out var record), $"{name}.xml is no table of the system");
            // The parsed list is dropped, as reading without an exception is the point here. An
            // exception from the reader arrives wrapped in a TargetInvocationException, so look at
            // its inner exception for the cause.
            read.MakeGenericMethod(record!).Invoke(null, new object[] { name });
        }

        // Malformed booleans are looked for in the scope's log once all files are read, so a
        // failure here does not say which table caused it.
        Assert.False(scope.Logged(XmlTableReaderFormatLine), "a boolean attribute is not lower-case true or false");
    }

    /// <summary>
    /// Has to agree with the message the reader logs: the assertion that uses it checks for
    /// absence, and would go on passing if the wording differed.
    /// </summary>
    const string XmlTableReaderFormatLine = "Error: xml data format error";

    [Fact]
    public void Levels_follow_the_plan_and_the_rules_the_menus_rely_on()
    {
        using var scope = new DataScope();
        var plan = ContentPlan.Load();
        var levels = Table<CheckpointData>("CheckpointData");
        var scenes = Table<CheckpointScene>("CheckpointScene");
        // Keyed by level ID, the first cell. ToDictionary throws on a repeated key, so a plan that
        // lists a level twice stops the test here.
        var planned = plan.Rows("Levels").ToDictionary(cells => int.Parse(cells[0]));
        var plannedScenes = plan.Rows("Scenes").Select(cells => cells[0]).ToHashSet();

        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // Remove hands over the plan row and strikes it off in one step. A second table row
            // with the same ID therefore finds nothing and is reported, and whatever is left after
            // the loop is missing from the table.
            if (!planned.Remove(level.ID, out var cells))
            {
                Problem("CheckpointData", i, "ID", $"level {level.ID} is not in the plan (or listed twice)");
                continue;
            }

            // Values are compared as text, so the plan must spell them as the code prints them:
            // chapter 2, index 3 has to read "2-3", and a type has to be the enum member's name.
            Expect("CheckpointData", i, "Chapters", cells[1], $"{(int)level.Chapters}-{level.Index}");
            Expect("CheckpointData", i, "Type", cells[2], level.Type.ToString());
            Expect("CheckpointData", i, "SceneID", cells[4], level.SceneID.ToString());
            Expect("CheckpointData", i, "DataID", cells[5], level.DataID.ToString());
            Expect("CheckpointData", i, "RequireFighting", cells[6], level.RequireFighting.ToString());
            if (level.SceneID is < 0 or > 255)
            {
                Problem("CheckpointData", i, "SceneID", $"{level.SceneID} is outside 0-255");
            }

            var scene = scenes.Find(s => s.ID == level.SceneID);
            if (scene == null)
            {
                Problem("CheckpointData", i, "SceneID", $"no CheckpointScene row {level.SceneID}");
            }
            else
            {
                // A row without a Scene is compared as empty text, so it shows up as a difference
                // from the plan's scene name instead of breaking the comparison.
                Expect("CheckpointScene", scenes.IndexOf(scene), "Scene", cells[3], scene.Scene ?? "");
                if (!plannedScenes.Contains(scene.Scene ?? ""))
                {
                    Problem("CheckpointScene", scenes.IndexOf(scene), "Scene", $"scene {scene.Scene} is not in the plan");
                }
            }

            // The two lists are parallel: AwardCount[i] is the quantity of AwardItem[i]. The null
            // tests come first so that the later conditions can read Count and the first entry.
            if (level.AwardItem == null || level.AwardCount == null || level.AwardItem.Count != level.AwardCount.Count || level.AwardItem[0] != (int)CommonDataType.GOLD)
            {
                Problem("CheckpointData", i, "AwardItem", "awards must start with gold and match AwardCount in length");
            }

            if (level.Type == CheckpointType.LIMIT_TIME && level.TimeLimit <= 0)
            {
                Problem("CheckpointData", i, "TimeLimit", "a limited-time level needs its window");
            }
        }

        // Only levels that no table row claimed are still in the dictionary.
        foreach (var missing in planned.Keys)
        {
            problems.Add($"CheckpointData.xml: planned level {missing} is missing");
        }

        // Sorted by play order, the IDs must be exactly 1 to n. If chapter 1 has ten main-line
        // levels, level 2-1 must have ID 11; a gap, a repeat or a swap breaks the sequence.
        var mainLine = levels.Where(l => l.IsMainLine).OrderBy(l => l.Chapters).ThenBy(l => l.Index).ToList();
        Check(mainLine.Select(l => l.ID).SequenceEqual(Enumerable.Range(1, mainLine.Count)), "CheckpointData.xml: main-line IDs must run 1, 2, 3 ... in (chapter, index) order");
        Check(levels.Select(l => l.ID).Distinct().Count() == levels.Count, "CheckpointData.xml: level IDs must be unique");
        Check(levels.Select(l => l.SceneID).Distinct().Count() == levels.Count, "CheckpointData.xml: scene IDs must be unique");
        Check(levels.GroupBy(l => (l.Chapters, l.Index)).All(g => g.Count() == 1), "CheckpointData.xml: (chapter, index) must be unique");
        // GroupBy keeps the order of its source, so the indexes inside a chapter are already
        // ascending and can be compared with 1 to n directly.
        foreach (var chapter in mainLine.GroupBy(l => l.Chapters))
        {
            Check(chapter.Select(l => l.Index).SequenceEqual(Enumerable.Range(1, chapter.Count())), $"CheckpointData.xml: {chapter.Key} indexes must run 1, 2, 3 ...");
        }

        // With three bosses the chapters must read 1, 2, 3. Two bosses in chapter 1 would give 1,
        // 1 and fail, as would a boss whose ID is out of step with its chapter.
        var bosses = levels.Where(l => l.Type == CheckpointType.BOSS).OrderBy(l => l.ID).ToList();
        Check(bosses.Select(l => (int)l.Chapters).SequenceEqual(Enumerable.Range(1, bosses.Count)), "CheckpointData.xml: one boss level per chapter, in ID order");
        Check(levels.Any(l => l.Type == CheckpointType.SNIPE), "CheckpointData.xml: at least one sniper level");
        Check(levels.Any(l => l.IsRandom && l.Chapters == ChapterEnum.CHAPTERNAME_01), "CheckpointData.xml: random levels in chapter 1");
        // Main-line IDs run from 1, so the count is also the highest ID. The comparison is strict
        // because the simulated player, too, treats a feature as open only when the current ID is
        // above its threshold.
        Check(mainLine.Count > CheckpointDataManager.OpenRandomLevel, "CheckpointData.xml: the main line must pass every feature threshold");
        foreach (var (chapter, index) in new[] { (1, 1), (1, 2), (1, 5), (1, 10), (4, 10) })
        {
            Check(mainLine.Any(l => (int)l.Chapters == chapter && l.Index == index), $"CheckpointData.xml: main-line level {chapter}-{index} is needed by the menus");
        }

        Report();
    }

    [Fact]
    public void Enemy_rows_cover_every_kind_with_a_column_for_every_level()
    {
        using var scope = new DataScope();
        var rows = Table<EnemyData>("EnemyData");
        // A level's DataID serves as the index into the HP and Damage arrays. If the highest is
        // 30, index 30 must exist, so 31 values are needed and a length of 30 is still too short.
        int maxColumn = Table<CheckpointData>("CheckpointData").Max(l => l.DataID);

        // DATATYPE_NUM is left out, so no row is asked for it; every other member needs exactly
        // one.
        foreach (var type in Enum.GetValues<EnemyDataType>().Where(t => t != EnemyDataType.DATATYPE_NUM))
        {
            Check(rows.Count(r => r.Type == type) == 1, $"EnemyData.xml: exactly one row of Type {(int)type} ({type})");
        }

        for (int i = 0; i < rows.Count; i++)
        {
            // A missing array counts as length 0 and is reported like one that is too short.
            if ((rows[i].HP?.Length ?? 0) <= maxColumn)
            {
                Problem("EnemyData", i, "HP", $"needs more than {maxColumn} values");
            }

            if ((rows[i].Damage?.Length ?? 0) <= maxColumn)
            {
                Problem("EnemyData", i, "Damage", $"needs more than {maxColumn} values");
            }
        }

        Report();
    }

    [Fact]
    public void Every_item_id_used_is_defined()
    {
        using var scope = new DataScope();
        var plan = ContentPlan.Load();
        // IDs the plan promises. Defined falls back on them for item kinds whose table is not
        // shipped.
        var planned = new HashSet<int>();
        foreach (var section in new[] { "Weapons", "Equipment", "Props", "Roles", "Common items", "Store packs" })
        {
            planned.UnionWith(plan.Ids(section));
        }

        // These plan columns hold a further item ID, or "-" for none, which has to be filtered out
        // before parsing.
        planned.UnionWith(plan.Rows("Weapons").Where(c => c[5] != "-").Select(c => int.Parse(c[5])));
        planned.UnionWith(plan.Rows("Props").Where(c => c[3] != "-").Select(c => int.Parse(c[3])));
        var common = Table<ItemData>("CommonItemData");
        // Compared as sets, so an item missing from the table and an item missing from the plan
        // both fail, whatever the row order.
        Check(common.Select(i => i.ID).ToHashSet().SetEquals(plan.Ids("Common items")), "CommonItemData.xml: the common items must be those of the plan");
        Check(common.All(i => i.ItemTag == ItemType.Common && i.ID < 1000), "CommonItemData.xml: only common items below 1000");

        // The ID decides which kind of item is meant. Common items must be in the table just read;
        // for the rest the manager must know the item, or its table is not shipped and the plan
        // lists it. So a planned prop passes while PropData.xml is absent, but needs its row once
        // that file ships.
        bool Defined(int id) => ItemDataManager.OwnerOf(id) switch
        {
            ItemType.Common => common.Exists(i => i.ID == id),
            null => false,
            _ => ItemDataManager.GetItemData(id) != null || (!OwnerTableShips(id) && planned.Contains(id)),
        };

        var levels = Table<CheckpointData>("CheckpointData");
        for (int i = 0; i < levels.Count; i++)
        {
            foreach (int id in levels[i].AwardItem ?? new List<int>())
            {
                if (!Defined(id))
                {
                    Problem("CheckpointData", i, "AwardItem", $"item {id} is not defined");
                }
            }
        }

        var awards = Table<BossExtraAward>("BossExtraAward");
        // The Index of an extra award holds the ID of a boss level, not a position, so it is
        // checked against these IDs.
        var bossIds = levels.Where(l => l.Type == CheckpointType.BOSS).Select(l => l.ID).ToHashSet();
        for (int i = 0; i < awards.Count; i++)
        {
            if (!Defined(awards[i].AwardID))
            {
                Problem("BossExtraAward", i, "AwardID", $"item {awards[i].AwardID} is not defined");
            }

            if (!bossIds.Contains(awards[i].Index))
            {
                Problem("BossExtraAward", i, "Index", $"{awards[i].Index} is no boss level");
            }

            // Both values are reported under AwardWeight, so look at AwardCount as well when this
            // appears.
            if (awards[i].AwardWeight <= 0 || awards[i].AwardCount <= 0)
            {
                Problem("BossExtraAward", i, "AwardWeight", "weights and counts must be positive");
            }
        }

        // Awards owned by Debris do not count here: a boss whose rows are all debris fails, just
        // like a boss without rows.
        Check(bossIds.All(id => awards.Exists(a => a.Index == id && ItemDataManager.OwnerOf(a.AwardID) != ItemType.Debris)),
            "BossExtraAward.xml: every boss needs an award that never drops out");
        Report();
    }

    static bool OwnerTableShips(int id)
    {
        // The names must match the shipped files. Common items and unknown IDs map to null, which
        // makes the result false, so the plan cannot vouch for them.
        string? table = ItemDataManager.OwnerOf(id) switch
        {
            ItemType.Role => "RoleData",
            ItemType.Weapon => "WeaponData",
            ItemType.Equipment => "EquipmentData",
            ItemType.Prop => "PropData",
            ItemType.Debris => "DebrisData",
            ItemType.Gift => "StoreData",
            _ => null,
        };
        return table != null && File.Exists(Path.Combine(DataScope.ShippedTables, table + ".xml"));
    }

    [Fact]
    public void Every_text_key_used_has_english_and_chinese_texts()
    {
        using var scope = new DataScope();
        var texts = Table<LanguageData>("LanguageData");
        var keys = new Dictionary<string, LanguageData>();
        // The branches exclude one another: a row without a keyword or with a repeated one is
        // reported for that alone, and the first row with a keyword is the one kept.
        for (int i = 0; i < texts.Count; i++)
        {
            if (texts[i].Keyword == null)
            {
                Problem("LanguageData", i, "Keyword", "missing");
            }
            else if (!keys.TryAdd(texts[i].Keyword!, texts[i]))
            {
                Problem("LanguageData", i, "Keyword", $"\"{texts[i].Keyword}\" is given twice");
            }
            else if (texts[i].English == "null" || texts[i].Chinese == "null")
            {
                // The test above compares with the word "null" as text. When both languages have
                // it, the row is reported under English.
                Problem("LanguageData", i, texts[i].English == "null" ? "English" : "Chinese", $"\"{texts[i].Keyword}\" needs the text");
            }
        }

        // A null key is accepted, which makes the attribute optional; only a key that is given
        // must exist.
        void Need(string table, int row, string attribute, string? key)
        {
            if (key != null && !keys.ContainsKey(key))
            {
                Problem(table, row, attribute, $"text key \"{key}\" is not in LanguageData");
            }
        }

        var levels = Table<CheckpointData>("CheckpointData");
        for (int i = 0; i < levels.Count; i++)
        {
            Need("CheckpointData", i, "Name", levels[i].Name);
            Need("CheckpointData", i, "Describe", levels[i].Describe);
            Need("CheckpointData", i, "Mission", levels[i].Mission);
            // Level 7 must use the key CHECKPOINT_MISSION_7. A missing Mission passes Need, but is
            // caught here because it is compared as empty text.
            Expect("CheckpointData", i, "Mission", "CHECKPOINT_MISSION_" + levels[i].ID, levels[i].Mission ?? "");
        }

        var common = Table<ItemData>("CommonItemData");
        for (int i = 0; i < common.Count; i++)
        {
            Need("CommonItemData", i, "Name", common[i].Name);
            Need("CommonItemData", i, "Describe", common[i].Describe);
        }

        var lines = Table<DialogueData>("DialogueData");
        for (int i = 0; i < lines.Count; i++)
        {
            Need("DialogueData", i, "RoleName", lines[i].RoleName);
            Need("DialogueData", i, "Content", lines[i].Content);
        }

        // The names of the enum members are text keys themselves, such as CHAPTERNAME_01. They
        // belong to no row, so the row after the last one is reported.
        foreach (var chapter in Enum.GetValues<ChapterEnum>().Where(c => c != ChapterEnum.None))
        {
            Need("LanguageData", texts.Count, "Keyword", chapter.ToString());
        }

        // Keys found in source files have no table row, so the file's relative path takes its
        // place in the message.
        foreach (var (file, key) in KeysInCode())
        {
            if (!keys.ContainsKey(key))
            {
                problems.Add($"{file}: text key \"{key}\" is not in LanguageData");
            }
        }

        Report();
    }

    [Fact]
    public void Dialogues_and_downloads_are_well_formed()
    {
        using var scope = new DataScope();
        var lines = Table<DialogueData>("DialogueData");
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Type is not (1 or 2))
            {
                Problem("DialogueData", i, "Type", "must be 1 or 2");
            }
        }

        // A line is identified by the three values together; Index may repeat under another Type
        // or Tag.
        Check(lines.GroupBy(l => (l.Type, l.Tag, l.Index)).All(g => g.Count() == 1), "DialogueData.xml: (Type, Tag, Index) must be unique");
        Check(lines.Select(l => l.ID).Distinct().Count() == lines.Count, "DialogueData.xml: IDs must be unique");

        var assets = Table<AssetDownloadData>("AssetData");
        for (int i = 0; i < assets.Count; i++)
        {
            // One row can name several bundles, and each is checked by itself.
            foreach (var bundle in AssetDownloadManager.GetAssetPath(assets[i]))
            {
                if (!bundleNames.Contains(bundle))
                {
                    Problem("AssetData", i, "Path", $"\"{bundle}\" is no bundle");
                }
            }
        }

        Report();
    }

    /// <summary>Text keys passed to GetText as literals anywhere in the game's code.</summary>
    static IEnumerable<(string File, string Key)> KeysInCode()
    {
        string? root = null;
        // Climbs from the test's output folder to the first parent that holds the solution file.
        // If none does, root stays null and Path.Combine throws, so the test fails instead of
        // finding no keys.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null && root == null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grimhold.slnx")))
            {
                root = dir.FullName;
            }
        }

        foreach (var file in Directory.GetFiles(Path.Combine(root!, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in GetTextLiteral().Matches(File.ReadAllText(file)))
            {
                yield return (Path.GetRelativePath(root!, file), match.Groups[1].Value);
            }
        }
    }

    /// <summary>
    /// Matches a call whose sole argument is one non-empty string literal and captures its content:
    /// GetText("START") gives START. A variable or a concatenation such as GetText("A" + id) is not
    /// matched, so keys built at run time need a check of their own, like the one for missions.
    /// </summary>
    [GeneratedRegex("GetText\\(\\s*\"([^\"]+)\"\\s*\\)")]
    private static partial Regex GetTextLiteral();

    void Expect(string table, int row, string attribute, string planned, string actual)
    {
        if (planned != actual)
        {
            Problem(table, row, attribute, $"the plan says {planned}, the table {actual}");
        }
    }

    void Check(bool condition, string problem)
    {
        if (!condition)
        {
            problems.Add(problem);
        }
    }

    /// <summary>
    /// Joins all findings into one message, so it has to be the last call of a test.
    /// </summary>
    void Report() => Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
}
