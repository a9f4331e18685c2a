using Engine;

namespace Grimhold;

/// <summary>The named sounds of one character (player, enemy, mission NPC), whose sources live on its model.</summary>
public sealed class AudioPlayer
{
    public readonly Dictionary<string, AudioInfo> audioTable = [];

    public AudioPlayer()
    {
        GameAudioManager.Instance?.RegistAudioPlayer(SetAudioVolum);
    }

    /// <summary>Every registered source is gone (the character's model was destroyed): nothing left to switch.</summary>
    public bool IsGone => audioTable.Count > 0 && audioTable.Values.All(info => !info.audio.IsAlive());

    /// <summary>Registers the audio source of <paramref name="folderTrans"/>'s child <paramref name="name"/>, once.</summary>
    public void AddAudio(Transform? folderTrans, string name)
    {
        if (folderTrans is null || audioTable.ContainsKey(name)) return;
        var child = folderTrans.Find(name);
        var source = child?.Owner.GetComponent<AudioSource>();
        if (child is null) return;
        audioTable[name] = new AudioInfo { audio = source };
        if (source is not null) source.Volume = GameAudioManager.Instance is { sound: true } ? 1f : 0f;
    }

    public AudioClip? GetAudio(string name) =>
        audioTable.TryGetValue(name, out var info) && info.audio.IsAlive() ? info.audio!.Clip : null;

    /// <summary>
    /// Plays the named sound unless it was started no more than its length of game time ago, so it is never
    /// cut off by its own restart. A sound not yet played may start at once, even in the first seconds of a run.
    /// </summary>
    public void PlayAudio(string name)
    {
        if (!audioTable.TryGetValue(name, out var info) || !info.audio.IsAlive() || info.audio!.Clip is not { } clip) return;
        var now = GameTime.Now;
        if (info.hasPlayed && now - info.lastPlayingTime <= clip.Length) return;
        info.audio.Play();
        info.lastPlayingTime = now;
        info.hasPlayed = true;
    }

    public static void PlayAudio(AudioSource? source)
    {
        if (GameAudioManager.Instance is { sound: true } && source.IsAlive()) source!.Play();
    }

    public void StopAudio(string name)
    {
        if (audioTable.TryGetValue(name, out var info) && info.audio.IsAlive()) info.audio!.Stop();
    }

    public void PauseAllAudios()
    {
        foreach (var info in audioTable.Values)
            if (info.audio.IsAlive() && info.audio!.IsPlaying && info.audio.Loop) info.audio.Pause();
    }

    public void ResumeAllAudios()
    {
        foreach (var info in audioTable.Values)
            if (info.audio.IsAlive() && info.audio!.Loop) info.audio.UnPause();
    }

    public void SetAudioVolum(bool enable)
    {
        foreach (var info in audioTable.Values)
            if (info.audio.IsAlive()) info.audio!.Volume = enable ? 1f : 0f;
    }
}
