using Engine;

namespace Grimhold;

/// <summary>
/// One spawn point of the older spawners: spawns a body of its kind named as a level enemy. The body is not brought to
/// life (the older kinds it made are not in the live roster).
/// </summary>
public sealed class EnemySpawnScript : Component
{
    public EnemyType enemyType;
    public int onlySpawnFromRound;
    /// <summary>Spawn only in waves that are a multiple of this; -1 or 1 every wave, 0 never.</summary>
    public int onlySpawnEvery = 1;
    /// <summary>The body to clone; without one, the kind's own body.</summary>
    public SceneObject? enemyTemplate;
    public bool disable;
    [Transient] public bool isKilled;
    [Transient] public float lastSpawnTime;
    [Transient] public TriggerScript? triggerBelongsto;
    public static SceneObject? enemyFolder;

    /// <summary>The older kind a point of <paramref name="kind"/> made: 0, 1 and 2 only.</summary>
    public static Enemy? CreateOlderEnemy(EnemyType kind) => (int)kind switch
    {
        0 => new Zombie(),
        1 => new Nurse(),
        2 => new Tank(),
        _ => null,
    };

    /// <summary>Whether the point spawns in arena wave <paramref name="waveNum"/>.</summary>
    public bool SpawnsInWave(int waveNum) =>
        waveNum >= onlySpawnFromRound && onlySpawnEvery != 0 && waveNum % onlySpawnEvery == 0;

    public void Spawn(int spawnNum)
    {
        if (disable || GameApp.GetInstance().GetGameScene() is not { StartLogic: true } scene) return;
        var template = enemyTemplate ?? EnemyFactory.GetInstance().GetEnemyPrefab(enemyType);
        for (var i = 0; i < spawnNum && template is not null; i++)
        {
            var body = SceneObject.Clone(template, Transform.Position, System.Numerics.Quaternion.Identity);
            body.Name = "E_" + scene.GetNextEnemyID();
            CreateOlderEnemy(enemyType);
        }
        lastSpawnTime = GameTime.Now;
    }

    /// <summary>The point's enemy died: its trigger counts one fewer alive.</summary>
    public void OnEnemyKilled()
    {
        triggerBelongsto?.EnemyKilled();
        isKilled = true;
    }
}
