/*
 * Checks the play head of an AudioSource without a sound device, where the session's frames alone
 * move it. A frame is set to 0.01 seconds, so a time in seconds is the frame count divided by 100.
 * Source makes a speaker with a generated clip, and the tests step the session between the calls
 * and read the state and the time.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessSession _session = new(frameSeconds: 0.01f);

    public void Dispose() => _session.Dispose();

    private static AudioSource Source(float seconds, bool loop = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        // The samples come from a callback that receives the rate, so the length is known without
        // running it. The first test relies on this.
        source.Clip = AudioClip.Generated("test", seconds, rate => new float[(int)(seconds * rate)]);
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_exactly_its_length_and_is_never_synthesised()
    {
        Assert.IsType<SilentAudioOutput>(_session.Loop.GetSystem<AudioSystem>()!.Output);
        var source = Source(0.5f);
        source.Play();
        Assert.True(source.IsPlaying);
        // One frame short of the 50 that fill 0.5 seconds: the source must still play at 0.49 and
        // stop with the next frame, its time back at 0.
        _session.Frames(49);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.49f, source.Time, 4);
        _session.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Playing silently needs only the length, so the callback has never run.
        Assert.False(source.Clip!.HasSamples);
    }

    [Fact]
    public void Pause_holds_the_play_head_a_loop_wraps_and_time_scale_0_does_not_stop_sound()
    {
        var source = Source(0.2f, loop: true);
        source.Play();
        _session.Frames(5);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        _session.Frames(50);
        // The 50 paused frames add nothing to the 0.05 seconds played before.
        Assert.Equal(0.05f, source.Time, 4);
        source.UnPause();
        GameTime.Scale = 0f;
        _session.Frames(25);
        Assert.True(source.IsPlaying);
        // 0.05 plus 25 frames is 0.30, and one wrap of the 0.2 second loop leaves 0.10. The time
        // scale is 0 all along, so the play head does not follow game time.
        Assert.Equal(0.1f, source.Time, 3);
    }

    [Fact]
    public void Play_restarts_stop_rewinds_and_a_disabled_source_stops_and_cannot_play()
    {
        var source = Source(1f);
        source.Play();
        _session.Frames(30);
        source.Play();
        // No frame has run since the second Play, so the rewind from 0.3 happens in the call
        // itself.
        Assert.Equal(0f, source.Time);
        _session.Frames(10);
        source.Stop();
        Assert.Equal((false, false, 0f), (source.IsPlaying, source.IsPaused, source.Time));

        source.Play();
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        // While its object is off, a source ignores Play and does not throw.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_on_enable_starts_each_time_its_object_is_switched_on()
    {
        var obj = new SceneObject("ambience");
        // Switched off before the component is added, so that the clip and PlayOnEnable are set
        // before the source is first enabled.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioClip.Generated("wind", 1f, rate => new float[rate]);
        source.PlayOnEnable = true;
        Assert.False(source.IsPlaying);
        obj.SetActive(true);
        Assert.True(source.IsPlaying);
    }
}
