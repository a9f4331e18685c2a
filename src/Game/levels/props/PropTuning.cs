using DataCenter;

namespace Grimhold;

/// <summary>
/// A prop's working values for one deployment: the table's record scaled by campaign progress and talents.
/// A null <see cref="Value"/> keeps the template's own (the turret's bonus damage is authored on the model).
/// </summary>
public readonly record struct PropTuning(PropType Type, float? Value, float Range, float Delay, float Duration, float Rate)
{
    /// <summary>Growth per main-line level of the explosive props, as a single-precision factor.</summary>
    public const float CampaignGrowth = 1.132f;

    /// <summary>
    /// Tuning of <paramref name="kind"/> from <paramref name="record"/>; <paramref name="campaign"/> is the 1-based
    /// position of the first unpassed main-line level, <paramref name="talent"/> a talent's summed effect.
    /// </summary>
    public static PropTuning For(PropType kind, PropData record, int campaign, Func<Talent, float> talent)
    {
        var value = (float)record.Value;
        var growth = Growth(campaign);
        float? tunedValue = kind switch
        {
            PropType.LANDMINE or PropType.SNEER_BOMB => value * growth,
            PropType.GRENADE => value * growth * (1f + talent(Talent.BOMB_DAMAGE)),
            PropType.TURRET => null,
            _ => value,
        };
        var range = kind switch
        {
            PropType.GRENADE => record.Range * (1f + talent(Talent.BOMB_RANGE)),
            PropType.TURRET => record.Range * (1f + talent(Talent.TURRET_DETECT_RANGE)),
            _ => record.Range,
        };
        var duration = kind == PropType.ADRENALINE ? record.Duration * (1f + talent(Talent.ADRENALINE_TIME)) : record.Duration;
        return new PropTuning(record.Type, tunedValue, range, record.Delay, duration, record.Rate);
    }

    /// <summary>1.132 raised to the whole power <paramref name="n"/>, multiplied out in single precision.</summary>
    public static float Growth(int n)
    {
        var factor = 1f;
        for (var i = 0; i < n; i++) factor *= CampaignGrowth;
        return factor;
    }
}
