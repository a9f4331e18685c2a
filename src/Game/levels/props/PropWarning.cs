using Engine;

namespace Grimhold;

/// <summary>An armed prop's looping warning sound, stopped when the prop explodes or is switched off.</summary>
public struct PropWarning
{
    AudioSource? source;

    public void Start(AudioClip? clip)
    {
        Stop();
        source = GameAudioManager.Instance?.PlaySoundInGame(clip, true);
    }

    public void Stop()
    {
        if (source.IsAlive())
        {
            source!.Loop = false;
            source.Stop();
        }
        source = null;
    }
}
