/*
 * Resets the input, sound, tween and overlay state, adds fresh systems to the loop and ties their
 * clean-up to its Quitting event. An InputSystem already in the loop marks this as done, so a
 * repeated Install returns before any reset.
 */
namespace Engine;

/// <summary>The engine modules every loop runs: input, sound, tweens and the screen overlay, wired to the backend's devices.</summary>
internal static class StandardSystems
{
    public static void Install(EngineLoop loop)
    {
        if (loop.GetSystem<InputSystem>() is not null) return;
        InterfaceInput.Reset();
        AudioSource.ResetAll();
        AudioListener.ResetAll();
        Tweens.Reset();

        var host = loop.Backend as IDeviceHost;
        var input = new InputSystem(host?.InputDevice ?? new NullInputDevice());
        loop.AddSystem(input);
        Input.Attach(input);

        // A headless run gets silent output even when the backend can open audio; without a device
        // host, input also falls back to a null device.
        var audio = new AudioSystem(host is null || loop.Options.Headless ? new SilentAudioOutput() : host.OpenAudio());
        loop.AddSystem(audio);
        Assets.RegisterLoader(new WavClipLoader());
        SoundLibrary.RegisterAll();
        if (audio.Output.IsAudible) AudioClips.PrepareAllInBackground();

        loop.AddSystem(new TweenSystem());
        AnimationSystems.Install(loop);

        ScreenOverlay.Reset();
        loop.RenderContext.Overlay.Add(ScreenOverlay.Draw);

        loop.Quitting += () =>
        {
            input.StopRecording();
            audio.Dispose();
        };
    }
}
