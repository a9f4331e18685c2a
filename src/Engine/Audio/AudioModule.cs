namespace Engine;

/// <summary>
/// The mixer on the backend's sound device (silent headless). The engine names no sounds: the game
/// registers its own (<see cref="AudioClips.Register(SoundRecipe)"/>) from a module of its own.
/// </summary>
internal sealed class AudioModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        AudioSource.ResetAll();
        AudioListener.ResetAll();
        var audio = new AudioSystem(loop.Options.Headless ? new SilentAudioOutput() : loop.Backend.OpenAudio());
        loop.AddSystem(audio);
        Assets.RegisterLoader(new WavClipLoader());
        loop.Quitting += audio.Dispose;
    }
}
