/*
 * Plays one-shot and looping effects through a pool of AudioSource children that grows on demand.
 * Both PlayEffect overloads give up when effects are off or the clip is null, then take a source
 * from FindAudioSources, set it up and start it. The music flag is only stored here and does not
 * affect PlayEffect.
 */
using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>The older effect player; only the levels' wooden box uses it.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public AudioClip? uiMusic;
    public AudioClip? hitWall;
    public AudioClip? headShot;
    public bool isMusicOn = true;
    public bool isEffectOn = true;
    public int sourcesNum;
    public List<AudioSource> allAudios = [];

    public bool MusicOn
    {
        get => isMusicOn;
        set => isMusicOn = value;
    }

    public bool EffectOn
    {
        get => isEffectOn;
        set => isEffectOn = value;
    }

    public void PlayEffect(AudioClip? clip)
    {
        if (!isEffectOn || clip is null) return;
        var source = FindAudioSources();
        source.Clip = clip;
        // A pooled source may have been left looping by the other overload, so Loop is set again
        // on each use.
        source.Loop = false;
        source.Play();
    }

    public AudioSource? PlayEffect(AudioClip? clip, bool loop)
    {
        if (!isEffectOn || clip is null) return null;
        var source = FindAudioSources();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        return source;
    }

    /// <summary>The first idle source (neither playing nor paused), or a new one named "Audio_" + its number.</summary>
    public AudioSource FindAudioSources()
    {
        // A paused source counts as busy, so its sound can be resumed; destroyed sources stay in
        // the list but are skipped.
        var idle = allAudios.Find(s => s.IsAlive() && !s.IsPlaying && !s.IsPaused);
        if (idle is not null) return idle;
        var obj = new SceneObject("Audio_" + (sourcesNum + 1).ToString(CultureInfo.InvariantCulture));
        sourcesNum++;
        obj.Transform.SetParent(Transform, keepWorldPose: false);
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        source.Loop = false;
        allAudios.Add(source);
        return source;
    }

    public void SetMusic()
    {
    }
}
