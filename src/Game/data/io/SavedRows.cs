namespace DataCenter;

/// <summary>
/// The persistence of a manager whose table rows carry saved state: one save row per table row under one
/// preference key, a first-run flag, and the rule that gives saved rows back to table rows (by ID, by
/// position with skips, strictly by position: see <see cref="SavedRowMatching"/>).
/// </summary>
public sealed class SavedRows<TRow, TSave>(string key, string firstRunFlag, Func<TRow, TSave> toSave, Action<List<TRow>, List<TSave>> restore)
    where TSave : ISaveRow, new()
{
    public string Key { get; } = key;
    public string FirstRunFlag { get; } = firstRunFlag;

    public void Save(List<TRow> rows) => DataManager.SaveToJson(Key, rows.ConvertAll(row => toSave(row)));

    /// <summary>
    /// Gives the saved rows back to <paramref name="rows"/> and answers true. On a first run, or when the
    /// saved list is unreadable (kept aside and logged), the flag is ended, <paramref name="firstRun"/> grants
    /// the starting state, the rows are saved, and the answer is false.
    /// </summary>
    public bool Load(List<TRow> rows, Action<List<TRow>>? firstRun = null)
    {
        var saved = ReadUnlessFirstRun();
        if (saved != null)
        {
            restore(rows, saved);
            return true;
        }

        firstRun?.Invoke(rows);
        Save(rows);
        return false;
    }

    /// <summary>The saved rows; null (the flag then ended) on a first run or when they cannot be read.</summary>
    public List<TSave>? ReadUnlessFirstRun()
    {
        if (DataManager.IsFirstRun(FirstRunFlag))
        {
            DataManager.EndFirstRun(FirstRunFlag);
            return null;
        }

        return DataManager.ReadSavedList<TSave>(Key);
    }
}
