namespace Engine;

/// <summary>
/// Advances every playing source by the frame's unscaled time and, when a sound device is open, mixes that
/// span into the device. Runs right after input, so a sound started in a frame's step sounds from the next.
/// </summary>
public sealed class AudioSystem(IAudioOutput output) : ILoopSystem, IDisposable
{
    private readonly AudioMixer _mixer = new();
    private double _sampleClock;
    private long _samplesMixed;
    private bool _prepared;

    public LoopPhase Phase => LoopPhase.Input;
    public int Order => -900;

    public IAudioOutput Output { get; } = output;

    public void Run()
    {
        var delta = (double)GameTime.UnscaledDelta;
        var sources = AudioSource.Live;
        if (Output.IsAudible)
        {
            // At the first frame every module has registered its sounds: make them all before they are played.
            if (!_prepared) AudioClips.PrepareAllInBackground();
            _prepared = true;
            _sampleClock += delta * Output.SampleRate;
            var count = (int)((long)_sampleClock - _samplesMixed);
            _samplesMixed += count;
            if (count > 0) Output.Submit(_mixer.Mix(sources, count, Output.SampleRate));
        }
        for (var i = 0; i < sources.Count; i++) sources[i].Advance(delta);
    }

    public void Dispose() => Output.Dispose();
}
