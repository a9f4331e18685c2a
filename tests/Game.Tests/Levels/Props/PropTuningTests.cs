/*
 * Checks PropTuning.For, which combines a prop's record, the campaign number and a talent lookup
 * into the values for one use. The lookup is passed in as a function, so no player profile is
 * needed.
 */
using DataCenter;

namespace Grimhold.Tests.Levels;

/// <summary>A prop's values for one use: the table's record, campaign growth for the explosives, and talents.</summary>
public sealed class PropTuningTests
{
    /// <summary>
    /// Its type stays GRENADE for all kinds tested: the kind argument alone picks the rules, while
    /// the record's type is passed through unchanged.
    /// </summary>
    private static readonly PropData Record = new() { Type = PropType.GRENADE, Value = 100, Range = 5f, Delay = 1.5f, Duration = 10f, Rate = 0.2f };

    /// <summary>
    /// Inside this class the bare name means this method, so the enum's values need their
    /// namespace.
    /// </summary>
    private static float Talent(Talent t) => t switch
    {
        DataCenter.Talent.BOMB_DAMAGE => 0.5f,
        DataCenter.Talent.BOMB_RANGE => 0.2f,
        DataCenter.Talent.TURRET_DETECT_RANGE => 0.4f,
        DataCenter.Talent.ADRENALINE_TIME => 0.3f,
        _ => 0f,
    };

    /// <summary>
    /// Growth is 1.132 per campaign step. A grenade at campaign 1 gives 100 × 1.132 × 1.5 = 169.8
    /// with range 5 × 1.2 = 6; the medkit ignores the campaign.
    /// </summary>
    [Theory]
    [InlineData(PropType.LANDMINE, 10, 345.51f, 5f, 10f)]
    [InlineData(PropType.SNEER_BOMB, 1, 113.2f, 5f, 10f)]
    [InlineData(PropType.GRENADE, 1, 169.8f, 6f, 10f)]
    [InlineData(PropType.MEDKIT, 10, 100f, 5f, 10f)]
    [InlineData(PropType.ADRENALINE, 10, 100f, 5f, 13f)]
    public void Values_scale_by_kind(PropType kind, int campaign, float value, float range, float duration)
    {
        var tuning = PropTuning.For(kind, Record, campaign, Talent);

        Assert.Equal(value, tuning.Value!.Value, 0.01f);
        Assert.Equal(range, tuning.Range, 1e-4f);
        Assert.Equal(duration, tuning.Duration, 1e-4f);
        Assert.Equal((Record.Delay, Record.Rate, Record.Type), (tuning.Delay, tuning.Rate, tuning.Type));
    }

    [Fact]
    public void The_turret_keeps_its_own_damage_and_widens_its_search()
    {
        var tuning = PropTuning.For(PropType.TURRET, Record, 10, Talent);

        Assert.Null(tuning.Value);
        Assert.Equal(7f, tuning.Range, 1e-4f);
    }

    [Fact]
    public void Growth_is_multiplied_out_in_single_precision()
    {
        // Compared without tolerance, so the product must be built by repeated float
        // multiplication; a power function could differ in the last digits.
        var expected = 1f;
        for (var i = 0; i < 25; i++) expected *= 1.132f;

        Assert.Equal(expected, PropTuning.Growth(25));
        Assert.Equal(1f, PropTuning.Growth(0));
    }
}
