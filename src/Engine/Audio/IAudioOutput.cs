namespace Engine;

/// <summary>Where the mixed sound of each frame goes: a sound device, or nowhere.</summary>
public interface IAudioOutput : IDisposable
{
    string Name { get; }

    /// <summary>False for the silent output: the mixer then skips the mixing, but playback time still advances.</summary>
    bool IsAudible { get; }

    /// <summary>Sample frames per second of the mono stream passed to <see cref="Submit"/>.</summary>
    int SampleRate { get; }

    /// <summary>Queues the frame's mixed samples (mono, -1..1) and feeds the device.</summary>
    void Submit(ReadOnlySpan<float> samples);
}
