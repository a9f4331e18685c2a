using Engine;

namespace Grimhold;

/// <summary>An animator a scripted animation plays, and the state it plays on it.</summary>
public sealed class AnimatorInfo
{
    public int id;
    public Animator? animator;
    public string aniName = "";
}
