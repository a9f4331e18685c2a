namespace Engine;

/// <summary>
/// How the local ad stand-in behaves. <see cref="InstantCompletion"/> completes every rewarded video at once
/// (no overlay); <see cref="NoFill"/> has no ad to show, so a rewarded video reports not completed and an
/// interstitial shows nothing.
/// </summary>
public sealed record AdSettings
{
    public bool InstantCompletion { get; init; }
    public bool NoFill { get; init; }

    /// <summary>Unscaled seconds a rewarded video runs before it completes by itself.</summary>
    public float RewardedSeconds { get; init; } = 3f;

    /// <summary>Unscaled seconds an interstitial card stays unless dismissed.</summary>
    public float InterstitialSeconds { get; init; } = 4f;
}
