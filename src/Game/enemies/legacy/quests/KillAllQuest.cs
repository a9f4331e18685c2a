using System.Globalization;

namespace Grimhold;

/// <summary>The older kill-everything quest; the count shows only once fewer than ten are left.</summary>
public sealed class KillAllQuest : Quest
{
    public int enemyLeft;

    public override void Init()
    {
        base.Init();
        questType = QuestType.KillAll;
    }

    public override string GetQuestInfo() =>
        questCompleted ? CompleteText : "Mission: Kill Them All  " + (enemyLeft < 10 ? enemyLeft.ToString(CultureInfo.InvariantCulture) : "???");
}
