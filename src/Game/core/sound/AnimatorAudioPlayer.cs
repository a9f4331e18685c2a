using Engine;

namespace Grimhold;

/// <summary>Plays clips when the animation's events ask for them by index.</summary>
public sealed class AnimatorAudioPlayer : Component
{
    public AudioClip?[] allAudios = [];

    /// <summary>Called by animation events of the content.</summary>
    public void OnPlayAudioClip(int _index)
    {
        if (_index >= 0 && _index < allAudios.Length)
        {
            GameAudioManager.Instance?.PlaySoundInGame(allAudios[_index], false);
            return;
        }
        Log.Error(Owner.Name + "OnPlayAudioClip : _index = " + _index);
    }
}
