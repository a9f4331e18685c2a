/*
 * Holds completed achievements on a stack and times the display of one. AchievementSystem pushes
 * groups through the static instance, JudgeStackIsEmpty takes one and starts showing it, and
 * OnStep ends the display. The next group waits until JudgeStackIsEmpty is called again.
 */
using Engine;

namespace Grimhold.Legacy;

/// <summary>Queues older achievements whose completion should be announced, one at a time for five seconds.</summary>
public sealed class AchievementUIPop : Component
{
    public const float ShowSeconds = 5;

    public static AchievementUIPop? instance;

    [Transient]
    public Stack<AchievementGroup> achieveUIPool = new();

    public bool showAchieve;
    public float showDuration = ShowSeconds;

    /// <summary>
    /// Starts as a group without stages, so it can be read before anything is popped.
    /// </summary>
    [Transient]
    public AchievementGroup achieveItem = new(new AchievementInfo());

    protected override void OnCreate() => instance = this;

    protected override void OnStep()
    {
        if (!showAchieve)
        {
            return;
        }

        showDuration -= GameTime.Delta;
        if (showDuration <= 0)
        {
            showDuration = ShowSeconds;
            showAchieve = false;
        }
    }

    public void AddItemToStack(AchievementGroup group) => achieveUIPool.Push(group);

    public bool IsStackEmpty() => achieveUIPool.Count == 0;

    public void JudgeStackIsEmpty()
    {
        if (!IsStackEmpty())
        {
            showAchieve = true;
            // The newest group comes first. The remaining time is not restarted, so a call during
            // a display swaps the item and keeps its countdown.
            achieveItem = achieveUIPool.Pop();
        }
    }

    public void PopStack()
    {
    }

    protected override void OnDestroyed()
    {
        // A newer component may have taken the place already, and its registration must survive.
        if (instance == this)
        {
            instance = null;
        }
    }
}
