/*
 * Exercises CheckpointDataManager against a small table of hand-made levels, covering main-line
 * order, unlocking, saving, the special-level pickers, enemy stat columns, daily missions and
 * scenes. Each test opens a DataScope, which puts its tables behind the static managers, then
 * plays levels through SetCheckpointPassed and reads the outcome back from the manager or from
 * Preferences. The order of wins matters, because the current level moves on as main-line levels
 * are passed and several answers depend on it. Restart is called where a test has to tell saved
 * state from state held only in memory.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

/// <summary>
/// The managers are static, so two tests using them at once would see each other's levels. xUnit
/// runs classes that share a collection name one after another.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class CheckpointDataManagerTests
{
    /// <summary>A main line out of table order across two chapters, plus special levels.</summary>
    static Dictionary<string, string> Levels() => new()
    {
        ["CheckpointData"] = FixtureTables.Table("CheckpointData",
            "ID=\"4\" Type=\"1\" Chapters=\"2\" Index=\"1\" DataID=\"40\"",
            "ID=\"1\" Type=\"1\" Chapters=\"1\" Index=\"1\" DataID=\"10\"",
            "ID=\"3\" Type=\"7\" Chapters=\"1\" Index=\"3\" DataID=\"30\"",
            "ID=\"2\" Type=\"9\" Chapters=\"1\" Index=\"2\" DataID=\"20\"",
            "ID=\"102\" Type=\"2\" Chapters=\"2\" Index=\"101\" DataID=\"99\"",
            "ID=\"101\" Type=\"2\" Chapters=\"1\" Index=\"101\" DataID=\"98\"",
            "ID=\"103\" Type=\"3\" Chapters=\"1\" Index=\"102\" DataID=\"97\"",
            "ID=\"106\" Type=\"5\" Chapters=\"1\" Index=\"104\" DataID=\"96\"",
            "ID=\"105\" Type=\"5\" Chapters=\"1\" Index=\"103\" DataID=\"95\"",
            "ID=\"107\" Type=\"11\" Chapters=\"1\" Index=\"105\" DataID=\"94\"",
            "ID=\"108\" Type=\"12\" Chapters=\"2\" Index=\"106\" DataID=\"93\"",
            "ID=\"109\" Type=\"6\" Chapters=\"1\" Index=\"107\" DataID=\"92\"",
            "ID=\"110\" Type=\"4\" Chapters=\"1\" Index=\"108\" DataID=\"91\""),
        ["CheckpointScene"] = FixtureTables.Table("CheckpointScene", "ID=\"1\" Scene=\"Town_Street\""),
    };

    /// <summary>
    /// Looks the level up again on each call, so a test can read its state after a win or a restart
    /// without holding an older object. An ID missing from the table gives null despite the "!".
    /// </summary>
    static CheckpointData Level(int id) => CheckpointDataManager.GetCheckpointData(id)!;

    [Fact]
    public void The_main_line_is_ordered_by_chapter_then_index_and_a_fresh_profile_starts_at_its_first_level()
    {
        using var scope = new DataScope(extraTables: Levels());

        // Types 1, 7 and 9 all belong to the main line. Level 4 is the first row of the table but
        // sorts last, because chapter 2 comes after all three indexes of chapter 1.
        Assert.Equal(new[] { 1, 2, 3, 4 }, CheckpointDataManager.GetMainLineList().Select(l => l.ID));
        Assert.Equal(new[] { 1 }, CheckpointDataManager.GetCheckpoints().Where(l => l.Unlock).Select(l => l.ID));
        Assert.Equal(1, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
        Assert.Equal(1, CheckpointDataManager.GetCurrentCheckpointIndex());
        // Nothing has been passed yet, and the answer is still the first level rather than null.
        Assert.Equal(1, CheckpointDataManager.GetMaxPassedCheckpoint()!.ID);
        Assert.Equal("false", Preferences.GetString("InitCheckponitData"));
        // No selection is shown by an object whose IDs are -1, not by null, so callers can read
        // its fields.
        Assert.Equal(-1, CheckpointDataManager.SelectCheckpoint.ID);
        Assert.Equal(-1, CheckpointDataManager.SelectCheckpoint.SceneID);
    }

    [Fact]
    public void A_first_main_line_win_unlocks_the_next_level_across_chapters_and_survives_a_restart()
    {
        // ToDictionary throws on a repeated key, so the level tables and the item tables must not
        // share a table name.
        using var scope = new DataScope(extraTables: Levels().Concat(FixtureTables.Items()).ToDictionary(p => p.Key, p => p.Value));

        // Winning level 3 is the step that crosses chapters: the next main-line level is chapter
        // 2, index 1, which is level 4.
        foreach (int id in new[] { 1, 2, 3 })
        {
            CheckpointDataManager.SetCheckpointPassed(Level(id));
        }

        Assert.True(Level(4).Unlock);
        Assert.Equal(4, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
        Assert.Equal(3, CheckpointDataManager.GetMaxPassedCheckpoint()!.ID);
        Assert.Equal(3, FixtureTables.Achievement(AchievementType.PASS_CHECKPOINT));

        // A repeated win must change nothing. The saved text is compared whole, and the
        // achievement count stays at 3 instead of rising to 4.
        string saved = Preferences.GetString(CheckpointDataManager.SaveKey);
        CheckpointDataManager.SetCheckpointPassed(Level(1));
        Assert.Equal(saved, Preferences.GetString(CheckpointDataManager.SaveKey));
        Assert.Equal(3, FixtureTables.Achievement(AchievementType.PASS_CHECKPOINT));

        scope.Restart();
        Assert.Equal(4, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
        Assert.True(Level(3).Passed);
    }

    [Fact]
    public void Special_wins_are_stored_but_unlock_nothing_and_count_for_nothing()
    {
        using var scope = new DataScope(extraTables: Levels().Concat(FixtureTables.Items()).ToDictionary(p => p.Key, p => p.Value));

        // Level 101 is a boss and 103 a gold level. If either counted as main-line progress, level
        // 2 would open and the achievement would leave 0.
        CheckpointDataManager.SetCheckpointPassed(Level(101));
        CheckpointDataManager.SetCheckpointPassed(Level(103));

        Assert.True(Level(101).Passed);
        Assert.False(Level(2).Unlock);
        Assert.Equal(0, FixtureTables.Achievement(AchievementType.PASS_CHECKPOINT));
    }

    [Fact]
    public void With_every_main_line_level_passed_the_current_level_is_the_last()
    {
        using var scope = new DataScope(extraTables: Levels());

        foreach (var level in CheckpointDataManager.GetMainLineList())
        {
            CheckpointDataManager.SetCheckpointPassed(level);
        }

        Assert.Equal(4, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
        // The 4 is the level's place in the main line counted from 1. It cannot be the level's own
        // Index column, which holds 1 for level 4.
        Assert.Equal(4, CheckpointDataManager.GetCurrentCheckpointIndex());
    }

    [Fact]
    public void Special_pickers_respect_kind_order_and_chapter_and_never_crash_past_the_end()
    {
        using var scope = new DataScope(extraTables: Levels());

        Assert.Equal(2, CheckpointDataManager.GetBossCheckpointCount());
        // Both boss rows have Index 101 and the table lists 102 first, so Index alone could not
        // put 101 ahead.
        Assert.Equal(101, CheckpointDataManager.GetBossCheckpoint(0)!.ID);
        Assert.Equal(102, CheckpointDataManager.GetBossCheckpoint(1)!.ID);
        Assert.Null(CheckpointDataManager.GetBossCheckpoint(2));
        Assert.Null(CheckpointDataManager.GetBossCheckpoint(-1));

        // The picker gives the first sniper level not yet passed, by Index: 105 (103) before 106
        // (104). Once both are passed it stays on the last one.
        Assert.Equal(105, CheckpointDataManager.GetSnipeCheckpoint()!.ID);
        CheckpointDataManager.SetCheckpointPassed(Level(105));
        Assert.Equal(106, CheckpointDataManager.GetSnipeCheckpoint()!.ID);
        CheckpointDataManager.SetCheckpointPassed(Level(106));
        Assert.Equal(106, CheckpointDataManager.GetSnipeCheckpoint()!.ID);

        Assert.Equal(103, CheckpointDataManager.GetGoldCheckpoint()!.ID);
        Assert.Equal(109, CheckpointDataManager.GetWeaponCheckpoint()!.ID);

        // A fixed seed makes the draws the same on each run. While level 1 is current only chapter
        // 1 is open, so 107 is the sole candidate and 108 must not appear.
        var random = new Random(3);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(107, CheckpointDataManager.DrawRandomCheckpoint(random)!.ID));
        foreach (int id in new[] { 1, 2, 3, 4 })
        {
            CheckpointDataManager.SetCheckpointPassed(Level(id));
        }

        // Level 4 is now current, which brings in chapter 2. Fifty draws are enough for both
        // candidates to turn up.
        var drawn = Enumerable.Range(0, 50).Select(_ => CheckpointDataManager.DrawRandomCheckpoint(random)!.ID).ToHashSet();
        Assert.Equal(new HashSet<int> { 107, 108 }, drawn);
    }

    [Fact]
    public void A_table_without_sniper_or_main_line_levels_answers_null()
    {
        var tables = new Dictionary<string, string> { ["CheckpointData"] = FixtureTables.Table("CheckpointData", "ID=\"101\" Type=\"2\" Chapters=\"1\"") };
        using var scope = new DataScope(extraTables: tables);

        Assert.Null(CheckpointDataManager.GetSnipeCheckpoint());
        Assert.Null(CheckpointDataManager.GetCurrentCheckpoint());
        Assert.Null(CheckpointDataManager.GetRandomCheckpoint());
    }

    /// <summary>
    /// Each row holds the level asked about, the current level and the expected DataID. Gold levels
    /// use the main-line level one before the current one (3 gives level 2, column 20), random
    /// levels two before (4 gives level 2), and neither goes below level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]   // MAINLINE: own column
    [InlineData(2, 1, 20)]   // MAINLINE_SNIPE: own column
    [InlineData(101, 1, 98)] // BOSS: own column
    [InlineData(105, 1, 95)] // SNIPE: own column
    [InlineData(109, 1, 92)] // WEAPON: own column
    [InlineData(103, 1, 10)] // GOLD with current 1: clamp(0, 1, 1) = level 1
    [InlineData(103, 3, 20)] // GOLD with current 3: level 2
    [InlineData(107, 2, 10)] // random with current 2: clamp(0, 1, 2) = level 1
    [InlineData(107, 4, 20)] // random with current 4: level 2
    [InlineData(3, 2, 20)]   // RACING: the current level's column
    [InlineData(110, 4, 40)] // ENDLESS: the current level's column
    public void The_enemy_stat_column_follows_the_level_kind(int levelId, int currentId, int column)
    {
        using var scope = new DataScope(extraTables: Levels());
        // Passes each main-line level before the wanted one: for 4 that is 1, 2 and 3, for 1 none.
        // The assertion on the current level below proves the setup before the column is judged.
        foreach (var level in CheckpointDataManager.GetMainLineList().TakeWhile(l => l.ID != currentId))
        {
            CheckpointDataManager.SetCheckpointPassed(level);
        }

        Assert.Equal(currentId, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
        Assert.Equal(column, CheckpointDataManager.GetEnemyDataColumn(Level(levelId)));
    }

    [Fact]
    public void Passing_chapter_one_level_five_rebuilds_the_daily_missions_for_the_new_current_level()
    {
        var tables = FixtureTables.Items();
        using var scope = new DataScope(extraTables: tables);
        DailyMissionSystem.ResetDailyMission();
        // The 30 is a marker. It must survive the wins at indexes 1 to 4 and be gone after index
        // 5, which shows exactly when the missions are rebuilt. It has to be set after the reset,
        // which would replace it.
        DailyMissionSystem.CurrentMissions[0].CurrentValue = 30;

        foreach (int index in new[] { 1, 2, 3, 4 })
        {
            CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, index)!);
        }

        Assert.Equal(30, DailyMissionSystem.CurrentMissions[0].CurrentValue);
        CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, 5)!);

        Assert.Equal(new[] { 1, 2 }, DailyMissionSystem.CurrentMissions.Select(m => m.ID));
        Assert.All(DailyMissionSystem.CurrentMissions, m => Assert.Equal(0, m.CurrentValue));
    }

    [Fact]
    public void Scenes_are_found_by_scene_id_and_the_selection_is_memory_only()
    {
        using var scope = new DataScope();

        Assert.Equal("Town_Street", CheckpointDataManager.GetScene(1));
        Assert.Null(CheckpointDataManager.GetScene(0));
        Assert.Equal(12, CheckpointDataManager.GetCheckPointDataBySceneID(12)!.ID);

        CheckpointDataManager.SelectCheckpoint = Level(5);
        // The quote before ID keeps a key such as DataID from matching, and the comma after 5
        // keeps out IDs such as 50. The level save is exempt because it may rightly hold level 5.
        Assert.DoesNotContain(Preferences.Keys, key => Preferences.GetString(key).Contains("\"ID\":5,") && key != CheckpointDataManager.SaveKey);
        scope.Restart();
        Assert.Equal(-1, CheckpointDataManager.SelectCheckpoint.ID);
    }
}
