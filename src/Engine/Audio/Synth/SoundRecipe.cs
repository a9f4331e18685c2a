namespace Engine;

/// <summary>How to make one named sound: its length, its seed and what to draw into the buffer.</summary>
public sealed record SoundRecipe(string Name, float Seconds, int Seed, Action<SoundBuilder> Render)
{
    /// <summary>The buffer wraps round, for sounds that loop.</summary>
    public bool Loop { get; init; }

    /// <summary>Loudest sample after normalising.</summary>
    public float Peak { get; init; } = 0.9f;

    public AudioClip ToClip() => AudioClip.Generated(Name, Seconds, rate =>
    {
        var builder = new SoundBuilder(Seconds, rate, Seed, Loop);
        Render(builder);
        return builder.Finish(Peak);
    });
}
