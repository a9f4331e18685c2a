using Engine;

namespace Grimhold;

/// <summary>The older survival quest: shows the time survived as minutes and seconds.</summary>
public sealed class SurvivalQuest : Quest
{
    public int enemyKilled;
    public float survivalTime;
    public float startedTime;
    public int timeSurvive;

    public override void Init()
    {
        base.Init();
        questType = QuestType.Survival;
        startedTime = GameTime.Now;
    }

    public override string GetQuestInfo() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", timeSurvive / 60, timeSurvive % 60);
}
