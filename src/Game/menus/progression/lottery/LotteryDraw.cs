namespace Grimhold;

/// <summary>
/// The lottery's weighted picks over the eligible entries of a list. A roll below the eligible total walks the
/// list; with nothing to win by weight (all eligible weights 0) the first eligible entry is taken, never an
/// ineligible one.
/// </summary>
public static class LotteryDraw
{
    /// <summary>The sum of the weights of the entries <paramref name="eligible"/> accepts.</summary>
    public static int TotalWeight<T>(IReadOnlyList<T> entries, Func<T, bool> eligible, Func<T, int> weight)
    {
        var total = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            if (eligible(entries[i])) total += System.Math.Max(0, weight(entries[i]));
        }
        return total;
    }

    /// <summary>
    /// The index picked with <paramref name="roll"/> (given the total, returns 0 to total - 1); -1 when no entry is
    /// eligible.
    /// </summary>
    public static int Pick<T>(IReadOnlyList<T> entries, Func<T, bool> eligible, Func<T, int> weight, Func<int, int> roll)
    {
        var total = TotalWeight(entries, eligible, weight);
        var r = total > 0 ? roll(total) : 0;
        var sum = 0;
        var first = -1;
        for (var i = 0; i < entries.Count; i++)
        {
            if (!eligible(entries[i])) continue;
            if (first < 0) first = i;
            sum += System.Math.Max(0, weight(entries[i]));
            if (r < sum) return i;
        }
        return first;
    }
}
