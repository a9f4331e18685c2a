/*
 * Runs the DropTables methods against scripted numbers in place of random ones and compares the
 * resulting drops. Script supplies the Range delegate and hands out its values in order, so a test
 * fixes both the outcome and the sequence of rolls. A script that is empty proves that a method
 * decided without rolling at all, since a draw from it throws.
 */
using DataCenter;

namespace Grimhold.Tests.Levels;

/// <summary>The roll tables with scripted draws: what each rank yields, the fragment chance and the boss caps.</summary>
public sealed class DropTableTests
{
    /// <summary>Draws handed out in order; a draw past the script fails the test.</summary>
    private sealed class Script(params int[] values)
    {
        private readonly Queue<int> _values = new(values);
        public int Drawn { get; private set; }

        public int Range(int min, int max)
        {
            var v = _values.Dequeue();
            // The upper bound is exclusive, as in Random.Next, so the highest value allowed is max
            // - 1. A table that asks for a narrower range than the script expects fails here.
            Assert.InRange(v, min, max - 1);
            Drawn++;
            return v;
        }
    }

    /// <summary>
    /// The first two rows sit on both sides of each normal threshold: 14, 4, 4 and 9 drop, while
    /// 15, 5, 5 and 10 miss. In the boss row the second draw, 4, is the gold count and the last, 3,
    /// is the blood count.
    /// </summary>
    [Theory]
    // r: gold, DNA, blood, bullet
    [InlineData(EnemyProbability.NORMAL, false, new[] { 14, 4, 4, 9 }, new[] { DropItemType.GOLD, DropItemType.DNA, DropItemType.BLOOD, DropItemType.BULLET })]
    [InlineData(EnemyProbability.NORMAL, false, new[] { 15, 5, 5, 10 }, new DropItemType[0])]
    // cannon mode: health and ammunition are neither drawn nor dropped
    [InlineData(EnemyProbability.NORMAL, true, new[] { 0, 0 }, new[] { DropItemType.GOLD, DropItemType.DNA })]
    // always-true roll, 3 gold, DNA miss, always-true bullet, blood miss
    [InlineData(EnemyProbability.ELITE, false, new[] { 99, 3, 50, 99, 50 }, new[] { DropItemType.GOLD, DropItemType.GOLD, DropItemType.GOLD, DropItemType.BULLET })]
    [InlineData(EnemyProbability.BOSS, false, new[] { 0, 4, 0, 30, 4, 3 }, new[] { DropItemType.GOLD, DropItemType.GOLD, DropItemType.GOLD, DropItemType.GOLD, DropItemType.DNA, DropItemType.BLOOD, DropItemType.BLOOD, DropItemType.BLOOD })]
    public void The_ordinary_table(EnemyProbability rank, bool cannon, int[] draws, DropItemType[] expected)
    {
        var script = new Script(draws);
        var result = new List<DropItemType>();

        new DropTables(script.Range).Ordinary(rank, cannon, result);

        Assert.Equal(expected, result);
        // A leftover value would mean that a roll was skipped. In cannon mode this shows that just
        // two rolls are made.
        Assert.Equal(draws.Length, script.Drawn);
    }

    /// <summary>
    /// The boss row has an empty script, so a single roll would throw: that rank drops nothing here
    /// and does not draw.
    /// </summary>
    [Theory]
    [InlineData(EnemyProbability.NORMAL, new[] { 1, 14, 4, 9, 3 }, 1 + 1 + 1 + 3)]
    [InlineData(EnemyProbability.ELITE, new[] { 15, 10, 5, 5 }, 15)]
    [InlineData(EnemyProbability.BOSS, new int[0], 0)]
    public void The_gold_levels_table(EnemyProbability rank, int[] draws, int count)
    {
        var result = new List<DropItemType>();

        new DropTables(new Script(draws).Range).GoldLevel(rank, result);

        Assert.Equal(count, result.Count);
    }

    /// <summary>
    /// The chance falls as more fragments are held, from 1.138 with none to 0.0133 with all 100. A
    /// total of zero gives 0. The last argument of the assertion is the tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 1.138f)]
    [InlineData(10f, 100f, 0.293f)]
    [InlineData(100f, 100f, 0.0133f)]
    [InlineData(5f, 0f, 0f)]
    public void The_fragment_chance(float have, float total, float p) =>
        Assert.Equal(p, DropTables.FragmentChance(have, total), 0.001f);

    /// <summary>
    /// Two in the level or four in the day are each enough to refuse, and the refusal comes before
    /// any roll.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 4)]
    public void No_third_fragment_in_a_level_and_no_fifth_in_a_day(int level, int day) =>
        Assert.False(new DropTables(new Script().Range).FragmentTest(false, level, day));

    [Fact]
    public void Boss_hits_stop_paying_gold_and_dna_at_forty_each()
    {
        var result = new List<DropItemType>();
        var tables = new DropTables(new Script(0, 0, 0, 39, 39, 19).Range);

        // Starting from 39, one gold and one DNA bring both counts to 40. The second call starts
        // at the cap, leaves the counts alone and adds just a bullet; both calls append to the
        // same list.
        Assert.Equal((40, 40), tables.BossHit(39, 39, result));
        Assert.Equal((40, 40), tables.BossHit(40, 40, result));

        Assert.Equal([DropItemType.BULLET, DropItemType.GOLD, DropItemType.DNA, DropItemType.BULLET], result);
    }
}
