using Engine;

namespace Grimhold;

/// <summary>Lets a scripted animation play other animators: its clip event "DoControlAnimator" names an entry.</summary>
public sealed class StoryAnimatorKeyFrameListener : Component
{
    public List<AnimatorInfo> aniInfo = [];

    /// <summary>Plays entry <paramref name="index"/>'s state on its animator; an index with no entry does nothing.</summary>
    public void DoControlAnimator(int index)
    {
        if (index < 0 || index >= aniInfo.Count) return;
        var entry = aniInfo[index];
        if (entry.animator.IsAlive()) entry.animator!.Play(entry.aniName);
    }
}
