/*
 * Checks how the enemy, download and dialogue managers look up the rows of their tables. One test
 * reads the shipped enemy table; the others hand a small table to the DataScope, so that
 * duplicates, short lists and row order can be chosen. The managers are static, so each test opens
 * its own scope before it calls them, and the scope also gathers the log lines that some tests
 * inspect.
 */
using DataCenter;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class EnemyAndContentManagerTests
{
    [Fact]
    public void Enemy_stats_read_the_chosen_column_and_bosses_log_one_line()
    {
        using var scope = new DataScope();
        // Parsed separately from the manager, so the expected values follow the table when it is
        // rebalanced; Single also fails if the table has no NORMAL row or two.
        var normal = DataManager.ParseXmlData<EnemyData>("EnemyData").Single(r => r.Type == EnemyDataType.NORMAL);

        Assert.Equal(0, EnemyDataManager.DataID);
        Assert.Equal(normal.HP![0], EnemyDataManager.GetEnemyHp(EnemyDataType.NORMAL));

        EnemyDataManager.InitEnemyDataByLevel(12);
        // The level is used as the index itself, without subtracting one: level 12 reads HP[12],
        // the thirteenth entry.
        Assert.Equal(normal.HP[12], EnemyDataManager.GetEnemyHp(EnemyDataType.NORMAL));
        Assert.Equal(normal.Damage![12], EnemyDataManager.GetEnemyDamage(EnemyDataType.NORMAL));

        // Drops earlier lines, so that Single below counts just those of the two boss reads, which
        // together may leave only one.
        scope.Logs.Clear();
        float hp = EnemyDataManager.GetEnemyHp(EnemyDataType.BOSS_BUTCHER);
        EnemyDataManager.GetEnemyDamage(EnemyDataType.BOSS_BUTCHER);
        var line = Assert.Single(scope.Logs);
        Assert.Equal(Engine.LogLevel.Debug, line.Level);
        Assert.Equal("BOSS 血量:" + hp + "等级 ： 12", line.Text);

        EnemyDataManager.InitEnemyDataByMaxLevel();
        // Replaces the 12 chosen above; on this scope's untouched profile the result is column 1.
        Assert.Equal(1, EnemyDataManager.DataID);
    }

    [Fact]
    public void A_duplicate_type_or_a_column_out_of_range_is_logged_not_fatal()
    {
        var tables = new Dictionary<string, string>
        {
            ["EnemyData"] = FixtureTables.Table("EnemyData",
                "ID=\"1\" Type=\"1\" HP=\"10,20\" Damage=\"1,2\"",
                "ID=\"2\" Type=\"1\" HP=\"99,99\" Damage=\"9,9\""),
        };
        using var scope = new DataScope(extraTables: tables);

        // The first row of a type wins: 10 comes from row 1, while the 99 of row 2 is ignored.
        Assert.Equal(10, EnemyDataManager.GetEnemyHp(EnemyDataType.NORMAL));
        Assert.True(scope.Logged("second row for NORMAL"));

        EnemyDataManager.InitEnemyDataByLevel(5);
        // The list has two entries, so column 5 falls back to the last of them, 20, and the miss
        // is logged.
        Assert.Equal(20, EnemyDataManager.GetEnemyHp(EnemyDataType.NORMAL));
        Assert.True(scope.Logged("no column 5"));
        Assert.Equal(0, EnemyDataManager.GetEnemyHp(EnemyDataType.SPITTER));
    }

    [Fact]
    public void Chapters_share_download_state_by_scene_and_paths_keep_empty_names()
    {
        var tables = new Dictionary<string, string>
        {
            ["AssetData"] = FixtureTables.Table("AssetData",
                "ID=\"1\" Chapter=\"4\" Scene=\"YiYuan\" Path=\"common,yiyuan_scene_2\"",
                "ID=\"2\" Chapter=\"5\" Scene=\"YiYuan\" Path=\"a,\"",
                "ID=\"3\" Chapter=\"6\" Scene=\"Other\" Path=\"b\""),
        };
        using var scope = new DataScope(extraTables: tables);

        Assert.Null(AssetDownloadManager.GetDownloadData(1));
        Assert.Equal(new[] { "common", "yiyuan_scene_2" }, AssetDownloadManager.GetAssetPath(AssetDownloadManager.GetDownloadData(4)!));
        // The trailing comma in "a," must yield a second, empty name; a split that removes empty
        // entries would fail here.
        Assert.Equal(new[] { "a", "" }, AssetDownloadManager.GetAssetPath(AssetDownloadManager.GetDownloadData(5)!));

        // Set through chapter 4, the flag also shows on chapter 5 because both rows name the scene
        // YiYuan; chapter 6 has another scene and keeps its own.
        AssetDownloadManager.SetDownloadingState(4, true);
        Assert.True(AssetDownloadManager.GetDownloadData(5)!.Downloading);
        Assert.False(AssetDownloadManager.GetDownloadData(6)!.Downloading);
        // Chapter 1 has no row, so this call must neither throw nor clear the flag of another
        // scene.
        AssetDownloadManager.SetDownloadingState(1, false);
        Assert.True(AssetDownloadManager.GetDownloadData(4)!.Downloading);
    }

    [Fact]
    public void A_dialogue_is_its_own_type_and_tag_ordered_by_index_in_a_new_list_each_time()
    {
        var tables = new Dictionary<string, string>
        {
            ["DialogueData"] = FixtureTables.Table("DialogueData",
                "ID=\"1\" Type=\"2\" Tag=\"10\" Index=\"3\" Content=\"C\"",
                "ID=\"2\" Type=\"2\" Tag=\"10\" Index=\"1\" Content=\"A\"",
                "ID=\"3\" Type=\"1\" Tag=\"10\" Index=\"0\" Content=\"X\"",
                "ID=\"4\" Type=\"2\" Tag=\"10\" Index=\"2\" Content=\"B\""),
        };
        using var scope = new DataScope(extraTables: tables);

        var first = DialogueDataManager.GetDialogue(2, 10);
        var second = DialogueDataManager.GetDialogue(2, 10);

        // In table order the lines of type 2 would read CAB, so ABC proves the sort by Index; X
        // shares the tag and is kept out by its type.
        Assert.Equal("ABC", string.Concat(first.Select(l => l.Content)));
        Assert.Equal("X", DialogueDataManager.GetDialogue(1, 10).Single().Content);
        Assert.NotSame(first, second);
        // Callers get separate lists but the same line objects, so reordering a list stays private
        // while editing a line does not.
        Assert.Same(first[0], second[0]);
        Assert.Empty(DialogueDataManager.GetDialogue(2, 999));
    }
}
