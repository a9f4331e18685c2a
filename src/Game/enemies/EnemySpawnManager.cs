using Engine;

namespace Grimhold;

/// <summary>
/// The level's spawn coordinator: steps the triggered wave spawners and the first active automatic trigger,
/// only while the level is being played.
/// </summary>
public sealed class EnemySpawnManager : Component
{
    [Transient] private readonly List<IEnemySpawnTrigger> waveTriggers = [];
    [Transient] private readonly List<IEnemySpawnTrigger> autoTriggers = [];

    public void AddWaveTrigger(IEnemySpawnTrigger trigger)
    {
        if (!waveTriggers.Contains(trigger)) waveTriggers.Add(trigger);
    }

    public void AddAutoTrigger(IEnemySpawnTrigger trigger)
    {
        if (!autoTriggers.Contains(trigger)) autoTriggers.Add(trigger);
    }

    public void DoLogic(float deltaTime)
    {
        if (GameApp.GetInstance().GetGameScene() is not { PlayingState: PlayingState.GamePlaying } scene) return;
        DeveloperSpawnList.Step(scene);
        foreach (var trigger in waveTriggers.ToArray()) trigger.DoLogic(deltaTime);
        if (autoTriggers.Count > 0) autoTriggers[0].DoLogic(deltaTime);
    }

    /// <summary>Stops every wave trigger and every active automatic trigger (last first).</summary>
    public void RemoveAllEnemySpawnInScene()
    {
        foreach (var trigger in waveTriggers.ToArray()) trigger.DoStop();
        waveTriggers.Clear();
        for (var i = autoTriggers.Count - 1; i >= 0; i--) autoTriggers[i].DoStop();
        autoTriggers.Clear();
    }
}
