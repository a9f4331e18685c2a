namespace Engine;

/// <summary>No sound device (headless, CI): nothing is heard, but sources play, time and end as usual.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public string Name => "silent";
    public bool IsAudible => false;
    public int SampleRate => AudioClip.DefaultSampleRate;

    public void Submit(ReadOnlySpan<float> samples)
    {
    }

    public void Dispose()
    {
    }
}
