namespace Grimhold;

/// <summary>
/// How one gun's shot differs from its kind's: <paramref name="Weight"/> runs from 0 (a light, snappy gun) to 1
/// (a heavy one), lowering the pitch and lengthening the report and its tail.
/// </summary>
public sealed record GunVoice(string GunName, GunKind Kind, float Weight)
{
    /// <summary>Multiplies every frequency of the kind's shot: 1.25 for the lightest gun, 0.75 for the heaviest.</summary>
    public float Pitch => 1.25f - 0.5f * Weight;

    /// <summary>Multiplies the decays and the tail: heavier guns ring on.</summary>
    public float Length => 0.8f + 0.4f * Weight;
}
