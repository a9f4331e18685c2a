namespace Grimhold.Tests.Menus.Lottery;

public sealed class LotteryDrawTests
{
    public static TheoryData<int[], bool[], int, int> Picks => new()
    {
        // weights, eligible, roll, picked index
        { [10, 20, 30], [true, true, true], 0, 0 },
        { [10, 20, 30], [true, true, true], 9, 0 },
        { [10, 20, 30], [true, true, true], 10, 1 },
        { [10, 20, 30], [true, true, true], 59, 2 },
        // An ineligible entry neither counts toward the total nor wins.
        { [10, 20, 30], [true, false, true], 10, 2 },
        { [10, 20, 30], [false, true, true], 0, 1 },
        // Nothing to win by weight: the first eligible entry, never an ineligible one.
        { [0, 0, 0], [false, true, true], 0, 1 },
        { [5, 0, 0], [false, true, true], 0, 1 },
        // Nothing eligible at all.
        { [10, 20], [false, false], 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_roll_walks_the_eligible_weights_and_falls_back_to_the_first_eligible(int[] weights, bool[] eligible, int roll, int picked)
    {
        var indices = Enumerable.Range(0, weights.Length).ToList();
        var total = -1;

        var index = LotteryDraw.Pick(indices, i => eligible[i], i => weights[i], t => { total = t; return roll; });

        Assert.Equal(picked, index);
        var expectedTotal = indices.Where(i => eligible[i]).Sum(i => weights[i]);
        Assert.Equal(expectedTotal, LotteryDraw.TotalWeight(indices, i => eligible[i], i => weights[i]));
        // A zero total is never rolled (a roll over nothing has no range).
        Assert.Equal(expectedTotal > 0 ? expectedTotal : -1, total);
    }
}
