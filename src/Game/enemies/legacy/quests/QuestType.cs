namespace Grimhold;

/// <summary>The older quests' kinds.</summary>
public enum QuestType
{
    Bomb = 0,
    KillAll = 1,
    Survival = 2,
}
