namespace DataCenter;

/// <summary>
/// The levels: the level and scene tables, which levels are unlocked and passed, the current level
/// (the first main-line level not yet passed) and the level selected for the next start.
/// </summary>
public static class CheckpointDataManager
{
    public const string SaveKey = "CheckpointDatas";
    public const string FirstRunFlag = "InitCheckponitData";

    // The chapter map shows a special level once the current level's ID exceeds its threshold.
    public const int OpenGoleLevel = 3;
    public const int OpenSniperLevel = 4;
    public const int OpenBossLevel = 5;
    public const int OpenWeaponLevel = 7;
    public const int OpenRandomLevel = 10;

    static readonly SavedRows<CheckpointData, CheckpointSaveData> Saved = new(SaveKey, FirstRunFlag,
        level => new CheckpointSaveData { ID = level.ID, Unlock = level.Unlock, Passed = level.Passed },
        (rows, saved) => SavedRowMatching.ById(rows, level => level.ID, saved, row => row.ID, (level, row) =>
        {
            level.Unlock = row.Unlock;
            level.Passed = row.Passed;
        }, lastWins: true));

    static Tables? tables;

    /// <summary>The level chosen for the next start; in memory only. Starts as a placeholder with ID and SceneID -1.</summary>
    public static CheckpointData SelectCheckpoint
    {
        get => Data.Selected;
        set => Data.Selected = value;
    }

    /// <summary>Wins counted by the result page this run; never saved.</summary>
    public static int SuccessTimes
    {
        get => Data.SuccessTimes;
        set => Data.SuccessTimes = value;
    }

    static Tables Data => tables ?? Load();

    public static List<CheckpointData> GetCheckpoints() => Data.Checkpoints;

    public static List<CheckpointScene> GetCheckpointScene() => Data.Scenes;

    public static CheckpointScene? GetCheckpointScene(int id) => Data.Scenes.Find(scene => scene.ID == id);

    public static CheckpointData? GetCheckpointData(int id) => Data.Checkpoints.Find(level => level.ID == id);

    public static CheckpointData? GetCheckpointData(ChapterEnum chapter, int index)
        => Data.Checkpoints.Find(level => level.Chapters == chapter && level.Index == index);

    public static CheckpointData? GetCheckPointDataBySceneID(int sceneID) => Data.Checkpoints.Find(level => level.SceneID == sceneID);

    public static List<CheckpointData> GetChaptersLine(ChapterEnum chapter) => Data.Checkpoints.FindAll(level => level.Chapters == chapter);

    /// <summary>The main line (MAINLINE, RACING, MAINLINE_SNIPE) ordered by chapter, then index; a new list each call.</summary>
    public static List<CheckpointData> GetMainLineList()
    {
        var line = Data.Checkpoints.FindAll(level => level.IsMainLine);
        return line.OrderBy(level => level.Chapters).ThenBy(level => level.Index).ToList();
    }

    /// <summary>The first main-line level not passed; the last one when all are; null only without a main line.</summary>
    public static CheckpointData? GetCurrentCheckpoint()
    {
        var line = GetMainLineList();
        return line.Find(level => !level.Passed) ?? line.LastOrDefault();
    }

    public static int GetCurrentCheckpointIndex()
    {
        var line = GetMainLineList();
        int index = line.FindIndex(level => !level.Passed);
        return index < 0 ? line.Count : index + 1;
    }

    /// <summary>The last passed main-line level; the first main-line level when none is passed.</summary>
    public static CheckpointData? GetMaxPassedCheckpoint()
    {
        var line = GetMainLineList();
        return line.FindLast(level => level.Passed) ?? line.FirstOrDefault();
    }

    public static CheckpointData? GetRandomCheckpoint() => DrawRandomCheckpoint(Random.Shared);

    internal static CheckpointData? DrawRandomCheckpoint(Random random)
    {
        var furthest = GetMaxPassedCheckpoint();
        if (furthest == null)
        {
            return null;
        }

        return Draw(Data.Checkpoints.FindAll(level => level.IsRandom && level.Chapters <= furthest.Chapters), random);
    }

    public static CheckpointData? GetGoldCheckpoint() => Draw(Data.Checkpoints.FindAll(level => level.Type == CheckpointType.GOLD), Random.Shared);

    public static CheckpointData? GetWeaponCheckpoint() => Draw(Data.Checkpoints.FindAll(level => level.Type == CheckpointType.WEAPON), Random.Shared);

    static CheckpointData? Draw(List<CheckpointData> candidates, Random random)
        => candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];

    public static int GetBossCheckpointCount() => Data.Checkpoints.Count(level => level.Type == CheckpointType.BOSS);

    /// <summary>Boss level <paramref name="index"/> in ID order (one per chapter); null beyond the boss list.</summary>
    public static CheckpointData? GetBossCheckpoint(int index)
    {
        var bosses = Data.Checkpoints.Where(level => level.Type == CheckpointType.BOSS).OrderBy(level => level.ID).ToList();
        return index >= 0 && index < bosses.Count ? bosses[index] : null;
    }

    /// <summary>The first sniper level in ID order not yet passed, else the last; null when the table has none.</summary>
    public static CheckpointData? GetSnipeCheckpoint()
    {
        var snipes = Data.Checkpoints.Where(level => level.Type == CheckpointType.SNIPE).OrderBy(level => level.ID).ToList();
        return snipes.Find(level => !level.Passed) ?? snipes.LastOrDefault();
    }

    public static string? GetScene(int id) => GetCheckpointScene(id)?.Scene;

    /// <summary>
    /// The enemy stat column of a level about to be played: its own DataID for main-line, boss,
    /// sniper and weapon-trial levels; for gold and random levels the DataID of the level one or two
    /// before the current main-line level (clamped to 1 .. current ID); else the current level's.
    /// </summary>
    public static int GetEnemyDataColumn(CheckpointData level)
    {
        switch (level.Type)
        {
            case CheckpointType.MAINLINE:
            case CheckpointType.BOSS:
            case CheckpointType.SNIPE:
            case CheckpointType.WEAPON:
            case CheckpointType.MAINLINE_SNIPE:
                return level.DataID;
        }

        var current = GetCurrentCheckpoint();
        int steps = level.Type == CheckpointType.GOLD ? 1 : level.IsRandom ? 2 : 0;
        if (current == null || steps == 0)
        {
            return current?.DataID ?? 0;
        }

        int id = Math.Clamp(current.ID - steps, 1, Math.Max(current.ID, 1));
        return (GetCheckpointData(id) ?? current).DataID;
    }

    /// <summary>Marks a won level; a first main-line win unlocks the next main-line level. Saves.</summary>
    public static void SetCheckpointPassed(CheckpointData data)
    {
        if (data.Passed)
        {
            return;
        }

        data.Passed = true;
        if (data.IsMainLine)
        {
            UnlockNext(data);
            if (data.Chapters == ChapterEnum.CHAPTERNAME_01 && data.Index == 5)
            {
                // The day's missions follow the new level without losing what was earned today.
                DailyMissionSystem.ResetDailyMission(keepDone: true);
            }

            AchievementDataManager.SetAchievementValue(AchievementType.PASS_CHECKPOINT, 1);
        }

        Save();
    }

    /// <summary>The older form by chapter and index: counts the achievement whatever the kind and does not rebuild the missions.</summary>
    public static void SetCheckpointPassed(ChapterEnum chapter, int index)
    {
        var data = GetCheckpointData(chapter, index);
        if (data == null || data.Passed)
        {
            return;
        }

        data.Passed = true;
        AchievementDataManager.SetAchievementValue(AchievementType.PASS_CHECKPOINT, 1);
        UnlockNext(data);
        Save();
    }

    static void UnlockNext(CheckpointData data)
    {
        var line = GetMainLineList();
        int position = line.IndexOf(data);
        if (position >= 0 && position + 1 < line.Count)
        {
            line[position + 1].Unlock = true;
        }
    }

    static void Save() => Saved.Save(Data.Checkpoints);

    static Tables Load()
    {
        var loaded = new Tables(
            DataManager.ParseXmlData<CheckpointData>("CheckpointData"),
            DataManager.ParseXmlData<CheckpointScene>("CheckpointScene"));
        tables = loaded;

        Saved.Load(loaded.Checkpoints, levels =>
        {
            foreach (var level in levels)
            {
                level.Passed = false;
                level.Unlock = level.Chapters == ChapterEnum.CHAPTERNAME_01 && level.Index == 1;
            }
        });

        return loaded;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(List<CheckpointData> checkpoints, List<CheckpointScene> scenes)
        {
            Checkpoints = checkpoints;
            Scenes = scenes;
        }

        public List<CheckpointData> Checkpoints { get; }

        public List<CheckpointScene> Scenes { get; }

        public CheckpointData Selected { get; set; } = new() { ID = -1, SceneID = -1 };

        public int SuccessTimes { get; set; }
    }
}
