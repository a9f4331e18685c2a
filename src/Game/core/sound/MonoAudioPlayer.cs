/*
 * Gives the object's AudioSource the sound switch's current state on creation, then registers
 * SetVolum with GameAudioManager for later changes until the component is destroyed.
 */
using Engine;

namespace Grimhold;

/// <summary>Mutes its own object's audio source while the sound switch is off.</summary>
public sealed class MonoAudioPlayer : Component
{
    [Transient] public AudioSource? audioSource;

    public void SetVolum(bool enable)
    {
        if (audioSource.IsAlive()) audioSource!.Volume = enable ? 1f : 0f;
    }

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>();
        var manager = GameAudioManager.Instance;
        if (manager is null) return;
        // Set by hand first, so the volume is right before any later change.
        SetVolum(manager.GameSound);
        manager.RegistAudioPlayer(SetVolum);
    }

    protected override void OnDestroyed() => GameAudioManager.Instance?.RemoveAudioPlayer(SetVolum);
}
