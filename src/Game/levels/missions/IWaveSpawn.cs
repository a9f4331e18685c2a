namespace Grimhold;

/// <summary>A spawner a wave mission waits on: it calls back once every enemy of its wave has died.</summary>
public interface IWaveSpawn
{
    void SetOnAllEnemyDie(Action? callback);
}
