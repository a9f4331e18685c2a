using Engine;

namespace Grimhold;

/// <summary>
/// A button's sound holder. Its click handler does nothing: buttons play their sounds through
/// <see cref="GameAudioManager.PlaySound"/> in their own handlers.
/// </summary>
public sealed class PlaySound : Component
{
    public AudioClip? clip;

    /// <summary>The handler the interface's button calls on a click.</summary>
    public void OnClick()
    {
    }
}
