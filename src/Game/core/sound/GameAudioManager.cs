using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>
/// All sound of the game: the music source, the interface-sound source, a growing pool of in-level sources
/// and the shared effect sounds, behind the music and sound switches kept in the preference store.
/// </summary>
public sealed class GameAudioManager : Singleton<GameAudioManager>
{
    public const string MusicKey = "SAVE_KEY_MUSIC";
    public const string SoundKey = "SAVE_KEY_SOUND";

    private readonly List<Action<bool>> _listeners = [];
    [Transient] private Action<Scene>? _onSceneLoaded;

    /// <summary>The sound-switch listeners (<see cref="AudioPlayer"/> and <see cref="MonoAudioPlayer"/> instances).</summary>
    public event Action<bool> setAudioVolum
    {
        add => RegistAudioPlayer(value);
        remove => RemoveAudioPlayer(value);
    }

    public AudioSource? MusicSource;
    public AudioSource? SoundSource;
    public AudioClip? ConfirmClip;
    public AudioClip? CancelClip;
    public AudioClip? EquipClip;
    public AudioClip? EquipMentEquipClip;
    public AudioClip? GameBgm;
    public AudioClip? UIBgm;
    public AudioClip? RacingBGM;
    public AudioClip? TalentUpClip;
    public AudioClip? EquipUpClip;
    public AudioClip? WeaponUpClip;
    public AudioClip? GameSoundClip;
    public AudioClip? SnipeBG;
    public AudioClip?[] globalAudios = [];
    public AudioClip? PickUpClip;
    public List<AudioSource> AudioList = [];
    [Transient] public bool music;
    [Transient] public bool sound;

    public static GameAudioManager? GetInstance() => Instance;

    public bool GameMusic
    {
        get => music;
        set
        {
            music = value;
            StoreSwitch(MusicKey, value);
        }
    }

    public bool GameSound
    {
        get => sound;
        set
        {
            sound = value;
            StoreSwitch(SoundKey, value);
            DropGoneListeners();
            foreach (var listener in _listeners.ToArray()) listener(value);
        }
    }

    public bool EffectOn => sound;

    /// <summary>Listeners registered now (for tests and diagnostics).</summary>
    public int ListenerCount => _listeners.Count;

    public void RegistAudioPlayer(Action<bool> listener)
    {
        DropGoneListeners();
        _listeners.Add(listener);
    }

    public void RemoveAudioPlayer(Action<bool> listener) => _listeners.Remove(listener);

    public void ClearAudio() => _listeners.Clear();

    public void PlayMusic(AudioClip? clip)
    {
        if (!music || clip is null || MusicSource is null) return;
        MusicSource.Clip = clip;
        MusicSource.Play();
    }

    public void PauseMusic()
    {
        if (MusicSource is { IsPlaying: true }) MusicSource.Pause();
    }

    public void UnPauseMusic() => MusicSource?.UnPause();

    public void StopMusic()
    {
        if (MusicSource is { IsPlaying: true }) MusicSource.Stop();
    }

    public void PlaySound(AudioClip? clip, bool isloop = false)
    {
        if (!sound || clip is null || SoundSource is null) return;
        SoundSource.Clip = clip;
        SoundSource.Play();
        SoundSource.Loop = isloop;
    }

    public void StopSound()
    {
        if (SoundSource is { IsPlaying: true }) SoundSource.Stop();
    }

    /// <summary>
    /// Plays a clip on the first free pooled source, making a new one when all are busy. A paused source is
    /// busy: its caller may still hold it to resume or stop it.
    /// </summary>
    public AudioSource? PlaySoundInGame(AudioClip? clip, bool loop = false)
    {
        if (!sound || clip is null) return null;
        var source = AudioList.Find(s => s.IsAlive() && !s.IsPlaying && !s.IsPaused);
        if (source is null)
        {
            var name = "AudioSource_" + (AudioList.Count + 1).ToString("00", CultureInfo.InvariantCulture);
            var obj = new SceneObject(name);
            obj.Transform.SetParent(Transform, keepWorldPose: false);
            source = obj.AddComponent<AudioSource>();
            AudioList.Add(source);
        }
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        return source;
    }

    public AudioSource? PlayGlobalEffect(GlobalEffect effect)
    {
        var index = (int)effect;
        if (index < 0 || index >= globalAudios.Length)
        {
            Log.Error($"PlayGlobalEffect: no sound for {effect} (globalAudios holds {globalAudios.Length}).");
            return null;
        }
        return PlaySoundInGame(globalAudios[index], false);
    }

    public void PauseSoundInGame()
    {
        if (!sound) return;
        foreach (var source in AudioList)
            if (source.IsAlive() && source.IsPlaying) source.Pause();
    }

    public void UnpauseSoundInGame()
    {
        if (!sound) return;
        foreach (var source in AudioList)
            if (source.IsAlive()) source.UnPause();
    }

    public void StopAllSound()
    {
        foreach (var source in AudioList)
            if (source.IsAlive() && source.IsPlaying) source.Stop();
    }

    protected override void OnCreate()
    {
        music = Preferences.GetInt(MusicKey, 1) == 1;
        sound = Preferences.GetInt(SoundKey, 1) == 1;
        _onSceneLoaded = _ => DropGoneListeners();
        Scenes.Loaded += _onSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded is not null) Scenes.Loaded -= _onSceneLoaded;
        base.OnDestroyed();
    }

    private static void StoreSwitch(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        // Written through at once: a switch the player just flipped must survive a crash or a kill.
        Preferences.Save();
    }

    /// <summary>
    /// Listeners of characters whose sounds are all gone do nothing any more; dropping them keeps the list from
    /// growing level after level when a level is left by a path that does not clear it.
    /// </summary>
    private void DropGoneListeners() => _listeners.RemoveAll(l => l.Target is AudioPlayer player && player.IsGone);
}
