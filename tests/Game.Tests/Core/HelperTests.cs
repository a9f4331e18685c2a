/*
 * Checks the small helpers for number text, chance, curves, shuffling and rectangles, and the
 * choice of quality settings. The random tests seed GameRandom first, so their outcome can be
 * repeated.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Core;

public sealed class HelperTests
{
    /// <summary>
    /// The digit count covers the decimal point and the minus sign: 4 characters of 3.14159 are
    /// "3.14", and 3 characters of -2.5 are "-2.", read as -2. The integer part is kept whole even
    /// when it is longer, as 123 is with 2 digits.
    /// </summary>
    [Theory]
    [InlineData(123.456f, 2, 123f)]
    [InlineData(3.14159f, 4, 3.14f)]
    [InlineData(3.14159f, 1, 3f)]
    [InlineData(0.98765f, 5, 0.987f)]
    [InlineData(-2.5f, 3, -2f)]
    public void SignificantFigures_cuts_characters_of_the_ten_decimal_text(float value, int digits, float expected) =>
        Assert.Equal(expected, Math.SignificantFigures(value, digits), 4);

    [Fact]
    public void RandomRate_is_a_percentage_of_the_integers_0_to_99()
    {
        GameRandom.Seed(3);
        Assert.All(Enumerable.Range(0, 500), _ => Assert.False(Math.RandomRate(0)));
        Assert.All(Enumerable.Range(0, 500), _ => Assert.True(Math.RandomRate(100)));
        var hits = Enumerable.Range(0, 10000).Count(_ => Math.RandomRate(50.5f));
        // A rate of 50.5 is met by the integers 0 to 50, which is 51 of 100, so about 5100 hits
        // are expected and the range allows 400 either way.
        Assert.InRange(hits, 4700, 5500);
    }

    [Fact]
    public void The_bezier_starts_and_ends_on_its_end_points_and_is_unclamped()
    {
        var curve = new ThreePointBezier(new Vector3(0, 0, 0), new Vector3(2, 4, 0), new Vector3(4, 0, 0));
        Assert.Equal(new Vector3(0, 0, 0), curve.GetPointAtTime(0));
        Assert.Equal(new Vector3(4, 0, 0), curve.GetPointAtTime(1));
        Assert.Equal((curve.p1 + 2 * curve.p2 + curve.p3) / 4, curve.GetPointAtTime(0.5f));
        // Past the end the curve goes on: at 1.5 the height is 2 * (1 - 1.5) * 1.5 * 4 = -6.
        Assert.True(curve.GetPointAtTime(1.5f).Y < 0);
    }

    [Fact]
    public void RandomSort_keeps_every_element_and_leaves_tiny_arrays_alone()
    {
        GameRandom.Seed(5);
        var items = Enumerable.Range(0, 20).ToArray();
        Algorithem<int>.RandomSort(items);
        // Sorting the result again shows that no element was lost or doubled. It does not check
        // that the order changed.
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
        var one = new[] { 7 };
        Algorithem<int>.RandomSort(one);
        Algorithem<int>.RandomSort([]);
        Assert.Equal([7], one);
    }

    [Fact]
    public void AddRect_sums_each_component() =>
        Assert.Equal(new Rect(3, 5, 7, 9), Math.AddRect(new Rect(1, 2, 3, 4), new Rect(2, 3, 4, 5)));

    /// <summary>
    /// A memory size of -1 makes the screen width decide instead. The widths 480, 1000 and 1280
    /// then give levels 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1024, 1280, true, 0, 40)]
    [InlineData(2048, 1280, true, 1, 50)]
    [InlineData(4096, 1280, false, 2, 60)]
    [InlineData(-1, 480, true, 0, 60)]
    [InlineData(-1, 1000, true, 1, 60)]
    [InlineData(-1, 1280, false, 2, 60)]
    public void Quality_follows_memory_or_else_screen_width(int memory, int width, bool low, int level, int fps)
    {
        // Process-wide settings: a later test's level run (head-shot particles draw from the seeded random
        // source) must not inherit them.
        var before = (QualityManager.isLow, Device.QualityLevel, GameTime.TargetFrameRate);
        // The finally block puts the settings back even when the assertion throws.
        try
        {
            // A known starting rate, so the rows that expect 60 do not depend on what ran before.
            GameTime.TargetFrameRate = 60;
            QualityManager.Apply(memory, width);
            Assert.Equal((low, level, fps), (QualityManager.isLow, Device.QualityLevel, GameTime.TargetFrameRate));
        }
        finally
        {
            (QualityManager.isLow, Device.QualityLevel, GameTime.TargetFrameRate) = before;
        }
    }
}
