namespace Engine;

/// <summary>The mixer on the backend's sound device (silent headless) and the generated sound library.</summary>
internal sealed class AudioModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        AudioSource.ResetAll();
        AudioListener.ResetAll();
        var audio = new AudioSystem(loop.Options.Headless ? new SilentAudioOutput() : loop.Backend.OpenAudio());
        loop.AddSystem(audio);
        Assets.RegisterLoader(new WavClipLoader());
        SoundLibrary.RegisterAll();
        if (audio.Output.IsAudible) AudioClips.PrepareAllInBackground();
        loop.Quitting += audio.Dispose;
    }
}
