using Engine;

namespace Grimhold;

/// <summary>One entry of a wave: released <see cref="delay"/> seconds after the previous one.</summary>
public sealed class WaveEnemySpawnInfo : BaseEnemySpawnInfo
{
    public float delay;

    /// <summary>After this entry nothing more is released until the spawner's living enemies are all dead.</summary>
    public bool isBreak;

    public WaveEnemySpawnInfo()
    {
    }

    public WaveEnemySpawnInfo(Transform trans, string typeName, EnemyBornAction action, float delay)
    {
        this.delay = delay;
        this.trans = trans;
        bAction = action;
        type = Enemy.GetEnemyTypeByName(typeName);
    }
}
