namespace Engine;

/// <summary>
/// Plays one clip at a time. Playback time runs on unscaled time, with or without a sound device, so code
/// that waits for a clip's length sees the same on every machine. A disabled source stops.
/// </summary>
public sealed class AudioSource : Component
{
    private static readonly List<AudioSource> LiveSources = [];

    [Transient] private bool _playing;
    [Transient] private bool _paused;
    [Transient] private double _position;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Mathx.Clamp01(value);
    }

    private float _volume = 1f;

    public bool Mute { get; set; }

    /// <summary>Starts the clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _playing && _paused;

    /// <summary>Seconds into the clip; setting it seeks (clamped to the clip).</summary>
    public float Time
    {
        get => (float)_position;
        set => _position = Clip is null ? 0 : Math.Clamp(value, 0, Clip.Length);
    }

    internal static IReadOnlyList<AudioSource> Live => LiveSources;

    internal double Position => _position;

    /// <summary>Plays the clip from the start (also when it was playing or paused).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Owner?.Transform.HierarchyPath}' is disabled and cannot play.");
            return;
        }
        _position = 0;
        _playing = Clip is not null;
        _paused = false;
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void UnPause() => _paused = false;

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _position = 0;
    }

    protected override void OnEnabled()
    {
        LiveSources.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        LiveSources.Remove(this);
    }

    protected override void OnDestroyed() => LiveSources.Remove(this);

    /// <summary>Moves the play head; a clip that is not looping stops at its end.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying) return;
        var length = Clip?.Length ?? 0f;
        _position += seconds;
        // Frame times summed in floats fall a hair short of a whole length; that hair counts as the end.
        if (_position < length - 1e-5) return;
        if (Loop && length > 0) _position %= length;
        else Stop();
    }

    internal static void ResetAll() => LiveSources.Clear();
}
