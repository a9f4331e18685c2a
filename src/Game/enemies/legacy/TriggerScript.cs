using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The older radius trigger: the first time the player comes within its radius (of it or of its second centre) every
/// point spawns once; after that its secondary points top the living count up to its minimum, up to its total.
/// </summary>
public sealed class TriggerScript : Component
{
    public const float StepInterval = 1f;

    public Transform? SecondPosition;
    public int minEnemy;
    public int maxSpawn;
    public float radius;
    public EnemySpawnScript?[] spawns = new EnemySpawnScript?[5];
    public EnemySpawnScript?[] secondarySpawns = new EnemySpawnScript?[5];
    [Transient] public Transform? triggerTransform;
    [Transient] public ILevelPlayer? player;
    [Transient] public bool triggered;
    [Transient] public bool alreadyMaxSpawned;
    [Transient] public bool hasSecondarySpawns;
    [Transient] public int currentEnemyNum;
    [Transient] public int spawnedNum;
    [Transient] public GameScene? gameScene;
    [Transient] public float lastUpdateTime = -1000f;
    [Transient] private bool started;

    public bool AlreadyMaxSpawned => alreadyMaxSpawned;

    protected override void OnStep()
    {
        // Set up one frame after start, when the points have started too.
        if (!started)
        {
            started = true;
            SetUp();
            return;
        }
        if (triggerTransform is null || GameTime.Now - lastUpdateTime < StepInterval) return;
        lastUpdateTime = GameTime.Now;
        if (!triggered)
        {
            player = gameScene?.GetPlayer();
            if (player?.playerTransform is not { } p || !Near(p.Position)) return;
            SpawnFrom(spawns);
            triggered = true;
        }
        else if (spawnedNum < maxSpawn && hasSecondarySpawns)
        {
            if (currentEnemyNum <= minEnemy) SpawnFrom(secondarySpawns);
        }
        else
        {
            alreadyMaxSpawned = true;
        }
    }

    private void SetUp()
    {
        triggerTransform = Transform;
        triggered = false;
        foreach (var point in spawns)
        {
            if (point is not null) point.triggerBelongsto = this;
        }
        foreach (var point in secondarySpawns)
        {
            if (point is null) continue;
            point.triggerBelongsto = this;
            hasSecondarySpawns = true;
        }
        alreadyMaxSpawned = false;
        gameScene = GameApp.GetInstance().GetGameScene();
    }

    private bool Near(Vector3 at) =>
        Vector3.DistanceSquared(at, triggerTransform!.Position) <= radius * radius
        || SecondPosition is not null && Vector3.DistanceSquared(at, SecondPosition.Position) <= radius * radius;

    private void SpawnFrom(EnemySpawnScript?[] points)
    {
        foreach (var point in points)
        {
            if (point is null) continue;
            point.Spawn(1);
            currentEnemyNum++;
            spawnedNum++;
        }
    }

    public void EnemyKilled() => currentEnemyNum--;
}
