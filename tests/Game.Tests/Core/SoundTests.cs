/*
 * Checks sound playback: the game's audio manager with its switches and reusable sources, the
 * players attached to characters and animations, and the older sound manager. The constructor
 * fetches the manager from a fresh registry, and Dispose resets that registry after ending the
 * session. Time moves only when a test runs frames of 0.125 s, so a clip of 0.25 s ends after two
 * of them. Both switches are stored through Preferences, which one test points at a real file.
 */
using Engine;

namespace Grimhold.Tests.Core;

public sealed class SoundTests : IDisposable
{
    private readonly HeadlessSession _session;
    private readonly GameAudioManager _audio;

    public SoundTests()
    {
        SingletonRegistry.ResetAll();
        _session = new HeadlessSession(frameSeconds: 0.125f, modules: [new GameModule()]);
        _audio = GameAudioManager.GetInstance()!;
    }

    public void Dispose()
    {
        _session.Dispose();
        SingletonRegistry.ResetAll();
    }

    /// <summary>
    /// The clip is silent, because these tests look only at its length and identity.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "c") => AudioClip.Generated(name, seconds, rate => new float[(int)(seconds * rate)]);

    [Fact]
    public void The_template_wires_sources_and_clips_and_the_switches_start_on()
    {
        Assert.NotNull(_audio.MusicSource);
        Assert.True(_audio.MusicSource!.Loop);
        Assert.Equal(9, _audio.globalAudios.Length);
        Assert.All(_audio.globalAudios, Assert.NotNull);
        Assert.Equal((true, true), (_audio.GameMusic, _audio.GameSound));
        Assert.Same(AudioClips.Get(SoundNames.ButtonConfirm), _audio.ConfirmClip);
    }

    [Fact]
    public void In_level_sources_are_named_in_creation_order_and_a_finished_one_is_reused()
    {
        var first = _audio.PlaySoundInGame(Clip(0.25f))!;
        var second = _audio.PlaySoundInGame(Clip(1f))!;
        var third = _audio.PlaySoundInGame(Clip(1f))!;
        Assert.Equal(["AudioSource_01", "AudioSource_02", "AudioSource_03"], _audio.AudioList.Select(s => s.Owner.Name));
        Assert.All(_audio.AudioList, s => Assert.Same(_audio.Transform, s.Transform.Parent));

        // Two frames end the clip of 0.25 s, while the two of 1 s go on. The fourth sound
        // therefore takes over the first source and the list stays at three.
        _session.Frames(2);
        var fourth = _audio.PlaySoundInGame(Clip(1f));
        Assert.Same(first, fourth);
        Assert.Equal(3, _audio.AudioList.Count);
        Assert.True(second.IsPlaying && third.IsPlaying);
    }

    [Fact]
    public void The_hundredth_source_has_three_digits()
    {
        // The clips loop and no frame is run, so no source becomes idle and each call has to add
        // one. Numbers are padded to two digits, which turns the ninth into "09" and leaves "100"
        // as it is.
        for (var i = 0; i < 100; i++) _audio.PlaySoundInGame(Clip(5f), loop: true);
        Assert.Equal("AudioSource_09", _audio.AudioList[8].Owner.Name);
        Assert.Equal("AudioSource_100", _audio.AudioList[99].Owner.Name);
    }

    [Fact]
    public void A_paused_source_is_not_taken_over_and_resumes_with_its_own_sound()
    {
        var levelLoop = Clip(4f, "loop");
        var held = _audio.PlaySoundInGame(levelLoop, loop: true)!;
        // Four frames bring the loop to 0.5 s. The same position is expected after resuming, so
        // the pause neither rewinds the sound nor lets it run on.
        _session.Frames(4);
        _audio.PauseSoundInGame();
        // A paused source must count as taken in the search for an idle one. Otherwise the pick-up
        // sound would replace the loop's clip and the loop could not resume.
        var pickUp = _audio.PlaySoundInGame(Clip(0.5f, "pickup"))!;

        Assert.NotSame(held, pickUp);
        Assert.Equal("AudioSource_02", pickUp.Owner.Name);
        _audio.UnpauseSoundInGame();
        Assert.True(held.IsPlaying);
        Assert.Same(levelLoop, held.Clip);
        Assert.Equal(0.5f, held.Time, 3);
    }

    [Fact]
    public void With_sound_off_nothing_plays_or_pauses_but_stop_all_still_stops()
    {
        var running = _audio.PlaySoundInGame(Clip(2f))!;
        // Switching the sound off leaves a running source playing. After that, new sounds and the
        // pause are ignored, and only StopAllSound still acts.
        _audio.GameSound = false;

        Assert.Null(_audio.PlaySoundInGame(Clip(1f)));
        Assert.Single(_audio.AudioList);
        _audio.PlaySound(Clip(1f), false);
        Assert.False(_audio.SoundSource!.IsPlaying);
        _audio.PauseSoundInGame();
        Assert.True(running.IsPlaying);
        _audio.StopAllSound();
        Assert.False(running.IsPlaying);
    }

    [Fact]
    public void The_switches_are_written_through_to_the_preference_file_at_once()
    {
        var file = Path.Combine(Path.GetTempPath(), $"grimhold-prefs-{Guid.NewGuid():N}.json");
        try
        {
            Preferences.Open(file);
            _audio.GameSound = false;
            Assert.Contains("\"SAVE_KEY_SOUND\"", File.ReadAllText(file));
            _audio.GameMusic = false;
            // Opening the file again makes the values come from disk. Both reads use a default of
            // 1, so a 0 proves that the switch was stored and is not just missing.
            Preferences.Open(file);
            Assert.Equal((0, 0), (Preferences.GetInt(GameAudioManager.SoundKey, 1), Preferences.GetInt(GameAudioManager.MusicKey, 1)));
        }
        finally
        {
            // Preferences go back to memory before the file is deleted, so that later tests do not
            // write to it.
            Preferences.OpenInMemory();
            File.Delete(file);
        }
    }

    [Fact]
    public void Music_off_keeps_play_music_silent_until_switched_back_on()
    {
        _audio.GameMusic = false;
        _audio.PlayMusic(_audio.UIBgm);
        Assert.False(_audio.MusicSource!.IsPlaying);
        // Music is asked for again after the switch, so this does not show whether the switch
        // alone would resume it.
        _audio.GameMusic = true;
        _audio.PlayMusic(_audio.UIBgm);
        Assert.True(_audio.MusicSource.IsPlaying);
        _audio.PauseMusic();
        Assert.True(_audio.MusicSource.IsPaused);
        _audio.UnPauseMusic();
        _audio.StopMusic();
        Assert.False(_audio.MusicSource.IsPlaying);
    }

    [Fact]
    public void A_character_sound_asked_for_every_frame_restarts_only_after_its_whole_length()
    {
        var model = new SceneObject("model");
        var voice = new SceneObject("Attack");
        voice.Transform.SetParent(model.Transform);
        voice.AddComponent<AudioSource>().Clip = Clip(2f);
        var player = new AudioPlayer();
        player.AddAudio(model.Transform, "Attack");

        var starts = new List<float>();
        // Forty frames are 5 s. The clip lasts 2 s, or 16 frames, and restarts only once more than
        // that has passed, at frame 17 or 2.125 s. Starts at 0, 2.125 and 4.25 s give the two gaps
        // checked below.
        for (var i = 0; i < 40; i++)
        {
            player.PlayAudio("Attack");
            var last = player.audioTable["Attack"].lastPlayingTime;
            // A changed start time is how a restart is recognised. Exact comparison is fine here,
            // because an unchanged field returns the same value.
            if (starts.Count == 0 || starts[^1] != last) starts.Add(last);
            _session.Frames(1);
        }
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(2, gaps.Length);
        Assert.All(gaps, gap => Assert.Equal(2.125f, gap, 3));
    }

    [Fact]
    public void The_sound_switch_reaches_every_character_and_gone_characters_are_dropped_on_a_scene_load()
    {
        var model = new SceneObject("zombie");
        var shout = new SceneObject("Shout");
        shout.Transform.SetParent(model.Transform);
        var source = shout.AddComponent<AudioSource>();
        var player = new AudioPlayer();
        player.AddAudio(model.Transform, "Shout");
        var speaker = new SceneObject("radio");
        var radio = speaker.AddComponent<AudioSource>();
        speaker.AddComponent<MonoAudioPlayer>();
        // Taken once both the player and the radio are listening, so losing those two gives
        // exactly two fewer.
        var before = _audio.ListenerCount;

        _audio.GameSound = false;
        // The switch mutes the characters by setting their volume to 0 and brings them back with
        // 1.
        Assert.Equal((0f, 0f), (source.Volume, radio.Volume));
        _audio.GameSound = true;
        Assert.Equal((1f, 1f), (source.Volume, radio.Volume));

        Scenes.CreateEmpty("next level");
        _session.Frames(1);
        // The first load and its frame have destroyed the zombie and the radio. The count is read
        // after this second load, by which time their listeners must have been dropped.
        Scenes.CreateEmpty("after");
        Assert.Equal(before - 2, _audio.ListenerCount);
        Assert.True(player.IsGone);
    }

    [Fact]
    public void An_animation_event_index_outside_the_clips_only_logs()
    {
        var obj = new SceneObject("Butcher");
        var events = obj.AddComponent<AnimatorAudioPlayer>();
        // With two clips the valid indexes are 0 and 1, so 2 is the first one outside. Index 1
        // plays through the audio manager and adds its only source, while index 2 plays nothing
        // and logs one error that starts with the object's name.
        events.allAudios = [Clip(1f), Clip(1f)];
        var logged = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Error) logged.Add(message);
        }
        Log.Written += Capture;
        try
        {
            events.OnPlayAudioClip(1);
            events.OnPlayAudioClip(2);
        }
        finally
        {
            Log.Written -= Capture;
        }
        Assert.Single(_audio.AudioList);
        Assert.Equal(["ButcherOnPlayAudioClip : _index = 2"], logged);
    }

    [Fact]
    public void The_older_sound_manager_names_its_sources_and_reuses_idle_ones()
    {
        // Unlike the game's audio manager, this one numbers its sources without padding.
        var manager = Singleton<SoundManager>.Instance!;
        manager.PlayEffect(Clip(0.25f));
        var looping = manager.PlayEffect(Clip(1f), true)!;
        Assert.Equal(["Audio_1", "Audio_2"], manager.allAudios.Select(s => s.Owner.Name));
        Assert.True(looping.Loop);
        // Three frames are 0.375 s, enough to end the clip of 0.25 s. The looping source stays
        // busy, so the next effect must reuse the first source for the count to stay at 2.
        _session.Frames(3);
        manager.PlayEffect(Clip(0.25f));
        Assert.Equal(2, manager.allAudios.Count);
        manager.EffectOn = false;
        Assert.Null(manager.PlayEffect(Clip(1f), true));
    }
}
