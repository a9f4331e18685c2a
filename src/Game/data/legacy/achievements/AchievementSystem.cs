/*
 * Moves an achievement through its stages: CalculateAchievement marks the current one complete,
 * and OnReceive advances to the next once it is claimed. Groups come from AchievementInfoManager
 * and store their own state, so this object holds just isShow.
 */
namespace Grimhold.Legacy;

/// <summary>Decides completion, announcement and claiming of the older staged achievements.</summary>
public sealed class AchievementSystem
{
    static AchievementSystem? instance;

    public static AchievementSystem Instance => instance ??= new AchievementSystem();

    public bool isShow;

    static AchievementGroup? Group(AchievementType kind) => Singleton<AchievementInfoManager>.Instance?.GetAchieveGroup(kind);

    public void CalculateAchievement(AchievementType kind, double number)
    {
        // A stage index outside the list has an infinite target, so it cannot complete.
        if (Group(kind) is { isComplete: false } group && number >= group.TargetAt(group.currentIndex))
        {
            group.isComplete = true;
            isShow = true;
        }
    }

    public void AchievementPopUI(AchievementType kind, double number)
    {
        // Announcements follow showIndex, apart from claiming, and one call announces at most one
        // stage.
        if (Group(kind) is { } group && group.showIndex <= group.totalProcess && number >= group.TargetAt(group.showIndex))
        {
            AchievementUIPop.instance?.AddItemToStack(group);
            group.showIndex += 1;
        }
    }

    public void OnReceive(AchievementGroup group)
    {
        // Also stops an achievement without stages, whose totalProcess is -1, before AchiItems[^1]
        // could throw.
        if (group.currentIndex > group.totalProcess)
        {
            return;
        }

        group.currentIndex += 1;
        if (group.currentIndex > group.totalProcess)
        {
            // With 3 stages, claiming at index 2 gives 3, which is set back to 2; isReceive then
            // marks the whole achievement as claimed.
            group.currentIndex = group.totalProcess;
            group.nextItem = group.achievementInfo.AchiItems[^1];
            group.isReceive = true;
            group.isComplete = true;
        }
        else
        {
            group.nextItem = group.achievementInfo.AchiItems[group.currentIndex];
            group.isReceive = false;
            group.isComplete = false;
            isShow = false;
        }
    }

    internal static void Reset() => instance = null;
}
