namespace Grimhold;

/// <summary>A spawner with a trigger volume, stepped by the spawn manager once triggered.</summary>
public interface IEnemySpawnTrigger
{
    void DoTrigger();

    void DoLogic(float dt);

    void DoStop();
}
