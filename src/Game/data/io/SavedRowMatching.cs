namespace DataCenter;

/// <summary>How managers copy saved rows back into their table rows.</summary>
public static class SavedRowMatching
{
    /// <summary>Each table row takes the saved row with its ID: the first one, or with <paramref name="lastWins"/> the last.</summary>
    public static void ById<TRow, TSave>(IEnumerable<TRow> rows, Func<TRow, int> rowId, IReadOnlyList<TSave> saved, Func<TSave, int> savedId, Action<TRow, TSave> apply, bool lastWins = false)
    {
        foreach (var row in rows)
        {
            int id = rowId(row);
            TSave? match = default;
            bool found = false;
            foreach (var candidate in saved)
            {
                if (savedId(candidate) == id && (lastWins || !found))
                {
                    match = candidate;
                    found = true;
                }
            }

            if (found)
            {
                apply(row, match!);
            }
        }
    }

    /// <summary>Table row i takes saved row i when their IDs agree; any other row is reset.</summary>
    public static void ByPosition<TRow, TSave>(IReadOnlyList<TRow> rows, Func<TRow, int> rowId, IReadOnlyList<TSave> saved, Func<TSave, int> savedId, Action<TRow, TSave> apply, Action<TRow> reset)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (i < saved.Count && savedId(saved[i]) == rowId(rows[i]))
            {
                apply(rows[i], saved[i]);
            }
            else
            {
                reset(rows[i]);
            }
        }
    }

    /// <summary>
    /// Table rows and saved rows walked together: a row whose ID equals the next saved row's takes it
    /// and the walk moves on; any other row is reset and the same saved row waits for the next one.
    /// </summary>
    public static void ByPositionWithSkips<TRow, TSave>(IEnumerable<TRow> rows, Func<TRow, int> rowId, IReadOnlyList<TSave> saved, Func<TSave, int> savedId, Action<TRow, TSave> apply, Action<TRow> reset)
    {
        int next = 0;
        foreach (var row in rows)
        {
            if (next < saved.Count && savedId(saved[next]) == rowId(row))
            {
                apply(row, saved[next]);
                next++;
            }
            else
            {
                reset(row);
            }
        }
    }
}
