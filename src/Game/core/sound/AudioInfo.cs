using Engine;

namespace Grimhold;

/// <summary>One named sound of a character: its source and the game time it was last started.</summary>
public sealed class AudioInfo
{
    public AudioSource? audio;

    /// <summary>Game time of the last start; 0 at first.</summary>
    public float lastPlayingTime;

    /// <summary>The sound has been started at least once (until then it may start at any time).</summary>
    public bool hasPlayed;
}
