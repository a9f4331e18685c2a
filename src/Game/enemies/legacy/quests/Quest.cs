namespace Grimhold;

/// <summary>An older level quest: a kind, a completion flag and the text it shows.</summary>
public class Quest
{
    public const string CompleteText = "Mission Complete";

    public bool questCompleted;
    public QuestType questType;
    public GameScene? gameScene;

    public QuestType GetQuestType() => questType;

    public bool QuestCompleted => questCompleted;

    public virtual void Init()
    {
        questCompleted = false;
        gameScene = GameApp.GetInstance().GetGameScene();
    }

    public virtual void DoLogic()
    {
    }

    public virtual string GetQuestInfo() => "";
}
