/*
 * Checks how lists of rows are stored as JSON text in Preferences and matched to table rows again
 * on load. DataManager.SaveToJson wraps the rows in an object whose single member is named after
 * the key, and ParseJson reads that shape back or throws. ReadSavedList is the tolerant way in: it
 * sets unreadable text aside and returns null. SavedRows builds on this with a first-run flag and
 * a grant for new players, and SavedRowMatching decides which saved row belongs to which table
 * row.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class SavedRowListTests
{
    [Fact]
    public void Rows_are_written_byte_for_byte_in_declared_order_without_blanks()
    {
        using var scope = new DataScope();
        var rows = new List<WeaponSaveData>
        {
            new() { ID = 2001, isNew = true, State = WeaponState.ReadyToUpgrade, Level = 1 },
            new() { ID = 2002, isNew = false, State = WeaponState.Locked, Level = 0 },
        };

        DataManager.SaveToJson("WeaponDatas", rows);

        // Enums are written as numbers, so ReadyToUpgrade appears as 4, and fields left at their
        // defaults are written as well. Existing saves depend on this exact text.
        Assert.Equal(
            "{\"WeaponDatas\":[{\"ID\":2001,\"isNew\":true,\"isEquip\":false,\"DebrisCount\":0,\"State\":4,\"Level\":1},"
            + "{\"ID\":2002,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":0,\"Level\":0}]}",
            Preferences.GetString("WeaponDatas"));
    }

    [Fact]
    public void An_empty_list_and_the_empty_key_keep_the_wrapper()
    {
        using var scope = new DataScope();

        DataManager.SaveToJson("GameLogDatas", new List<LogData>());
        DataManager.SaveToJson("", new List<ItemSaveData> { new() { ID = 1, Count = 2 } });

        Assert.Equal("{\"GameLogDatas\":[]}", Preferences.GetString("GameLogDatas"));
        // A stored empty list reads back as no rows and is not treated as malformed.
        Assert.Empty(DataManager.ParseJson<LogData>("GameLogDatas"));
        Assert.Equal("{\"\":[{\"ID\":1,\"Count\":2}]}", Preferences.GetString(""));
        Assert.Equal(2, DataManager.ParseJson<ItemSaveData>("").Single().Count);
    }

    [Fact]
    public void Strings_use_the_standard_escapes_and_read_back_equal()
    {
        using var scope = new DataScope();
        // The name mixes a quote, a backslash, a line break, a control character and a non-ASCII
        // letter. The first four must be escaped, while the letter is written as it is.
        var rows = new List<LogData> { new() { Name = "a\"b\\c\n\u0001中", Count = 3 } };

        DataManager.SaveToJson("GameLogDatas", rows);
        var back = DataManager.ParseJson<LogData>("GameLogDatas").Single();

        Assert.Equal("{\"GameLogDatas\":[{\"Name\":\"a\\\"b\\\\c\\n\\u0001中\",\"Count\":3}]}", Preferences.GetString("GameLogDatas"));
        Assert.Equal(rows[0].Name, back.Name);
        Assert.Equal(3, back.Count);
    }

    [Fact]
    public void Reading_converts_through_text_ignores_extra_members_and_keeps_absent_fields()
    {
        using var scope = new DataScope();
        // Numbers, enums and booleans may arrive as strings, in any letter case for "TRUE". The
        // unknown member Extra is passed over, and the second row leaves State out.
        Preferences.SetString("K", "{\"K\":[{\"ID\":\"5\",\"isNew\":\"TRUE\",\"State\":\"3\",\"Extra\":[1]},{\"ID\":6}]}");

        var rows = DataManager.ParseJson<WeaponSaveData>("K");

        Assert.Equal(5, rows[0].ID);
        Assert.True(rows[0].isNew);
        Assert.Equal(WeaponState.ReadyToCollect, rows[0].State);
        Assert.Equal(6, rows[1].ID);
        // The missing State keeps the value a new row starts with, which is Locked.
        Assert.Equal(WeaponState.Locked, rows[1].State);
    }

    [Fact]
    public void A_key_never_written_reads_as_an_empty_list_without_touching_the_store()
    {
        using var scope = new DataScope();

        Assert.Empty(DataManager.ParseJson<ItemSaveData>("Absent"));
        // Reading must not create the key, since its absence carries meaning for later loads.
        Assert.False(Preferences.HasKey("Absent"));
    }

    /// <summary>
    /// The cases go from the outside inwards: text that is no JSON, a root that is no object, a
    /// missing member, a member that is no array, a row that is no object, and an ID that is
    /// fractional, boolean or null. A numeric string would be accepted, so these mark the limit of
    /// the conversion.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"Other\":[]}")]
    [InlineData("{\"K\":{}}")]
    [InlineData("{\"K\":[1]}")]
    [InlineData("{\"K\":[{\"ID\":1.5}]}")]
    [InlineData("{\"K\":[{\"ID\":true}]}")]
    [InlineData("{\"K\":[{\"ID\":null}]}")]
    public void Malformed_lists_are_errors(string text)
    {
        using var scope = new DataScope();
        Preferences.SetString("K", text);

        var error = Assert.Throws<SavedDataException>(() => DataManager.ParseJson<ItemSaveData>("K"));

        Assert.Equal("K", error.Key);
    }

    [Fact]
    public void An_unreadable_list_is_kept_under_a_timestamped_key_with_one_log_line()
    {
        using var scope = new DataScope();
        Preferences.SetString("K", "{broken");

        Assert.Null(DataManager.ReadSavedList<ItemSaveData>("K"));

        // The suffix is the scope's clock, 10 March 2026 at 09:30:00. The broken text moves to
        // this key and the old key is removed, so the player's data is kept while the next load
        // starts without it.
        string backup = "K" + DataManager.UnreadableMarker + "20260310T093000";
        Assert.Equal("{broken", Preferences.GetString(backup));
        Assert.False(Preferences.HasKey("K"));
        Assert.Single(scope.Logs, line => line.Level == LogLevel.Error && line.Text.Contains("\"K\"") && line.Text.Contains(backup));
    }

    [Fact]
    public void The_first_run_flag_reads_true_when_absent_without_writing_and_is_false_once_ended()
    {
        using var scope = new DataScope();

        Assert.True(DataManager.IsFirstRun("InitSomething"));
        // Asked twice on purpose: asking must not end the first run, which only EndFirstRun does.
        Assert.True(DataManager.IsFirstRun("InitSomething"));
        Assert.False(Preferences.HasKey("InitSomething"));

        DataManager.EndFirstRun("InitSomething");
        Assert.Equal("false", Preferences.GetString("InitSomething"));
        Assert.False(DataManager.IsFirstRun("InitSomething"));

        Preferences.SetString("InitOther", "no");
        // The stored text need not be "false": "no" also counts as a first run that has ended.
        Assert.False(DataManager.IsFirstRun("InitOther"));
    }

    /// <summary>
    /// Stands for a table row in memory, kept apart from ItemSaveData so that the two conversions
    /// in Stocks are really used.
    /// </summary>
    sealed class Stock
    {
        public int ID;
        public int Count;
    }

    /// <summary>
    /// The arguments are the list's key, the first-run flag's key, the conversion from row to saved
    /// form, and the step that puts saved values back onto the rows, here matched by ID.
    /// </summary>
    static readonly SavedRows<Stock, ItemSaveData> Stocks = new("Stocks", "InitStocks",
        stock => new ItemSaveData { ID = stock.ID, Count = stock.Count },
        (rows, saved) => SavedRowMatching.ById(rows, r => r.ID, saved, s => s.ID, (r, s) => r.Count = s.Count));

    /// <summary>
    /// Builds new rows with counts of 0 on each call, so any other count after a load came from the
    /// grant or the store.
    /// </summary>
    static List<Stock> Table() => [new() { ID = 1 }, new() { ID = 2 }];

    [Fact]
    public void Saved_rows_grant_the_first_run_once_then_restore_and_grant_again_after_an_unreadable_list()
    {
        using var scope = new DataScope();
        var grants = 0;
        // Counts its own calls, so the test can tell a fresh grant from a restored 5.
        void Grant(List<Stock> rows)
        {
            grants++;
            rows[0].Count = 5;
        }

        var first = Table();
        // Load returns false when it granted and true when it restored. The granted rows are saved
        // at once and the flag is ended, as the next two assertions show.
        Assert.False(Stocks.Load(first, Grant));
        Assert.Equal("{\"Stocks\":[{\"ID\":1,\"Count\":5},{\"ID\":2,\"Count\":0}]}", Preferences.GetString("Stocks"));
        Assert.Equal("false", Preferences.GetString("InitStocks"));

        first[1].Count = 7;
        Stocks.Save(first);
        var again = Table();
        Assert.True(Stocks.Load(again, Grant));
        // The grant count is still 1, so the 5 was restored, and the 7 can only come from the
        // later save.
        Assert.Equal((1, 5, 7), (grants, again[0].Count, again[1].Count));

        Preferences.SetString("Stocks", "{broken");
        var afterFault = Table();
        // The flag already says the first run is over, but with the list unreadable there is
        // nothing to restore, so the grant runs a second time instead of leaving the player with
        // nothing.
        Assert.False(Stocks.Load(afterFault, Grant));
        Assert.Equal((2, 5), (grants, afterFault[0].Count));
        Assert.Single(scope.Logs, line => line.Level == LogLevel.Error && line.Text.Contains("\"Stocks\""));
    }

    [Fact]
    public void Position_matching_skips_rows_whose_ids_differ_and_id_matching_picks_first_or_last()
    {
        var rows = new[] { new ItemSaveData { ID = 1 }, new ItemSaveData { ID = 2 }, new ItemSaveData { ID = 3 }, new ItemSaveData { ID = 4 } };
        var saved = new List<ItemSaveData> { new() { ID = 1, Count = 10 }, new() { ID = 3, Count = 30 }, new() { ID = 2, Count = 20 } };

        // Walks both lists with one cursor each, and the saved cursor moves only on a match. Row 1
        // takes 10, row 2 meets saved ID 3 and is skipped with -1, row 3 takes 30, and row 4 meets
        // saved ID 2 and is skipped. The saved row for ID 2 is thus not used, because it comes out
        // of order.
        SavedRowMatching.ByPositionWithSkips(rows, r => r.ID, saved, s => s.ID, (r, s) => r.Count = s.Count, r => r.Count = -1);

        Assert.Equal(new[] { 10, -1, 30, -1 }, rows.Select(r => r.Count));

        var duplicates = new List<ItemSaveData> { new() { ID = 2, Count = 5 }, new() { ID = 2, Count = 6 } };
        // Both saved rows carry ID 2. By default the first one counts and gives 5, and with
        // lastWins the later one gives 6.
        SavedRowMatching.ById(rows, r => r.ID, duplicates, s => s.ID, (r, s) => r.Count = s.Count);
        Assert.Equal(5, rows[1].Count);
        SavedRowMatching.ById(rows, r => r.ID, duplicates, s => s.ID, (r, s) => r.Count = s.Count, lastWins: true);
        Assert.Equal(6, rows[1].Count);
    }
}
