using Engine;

namespace Grimhold;

/// <summary>
/// The older endless arena: waves walk its shuffled points one at a time, each point spawning when the wave suits it;
/// a wave ends when the level is clear (or nearly, after two minutes) and the next comes faster.
/// </summary>
public sealed class ArenaTriggerScript : Component
{
    public const float LongWaveSeconds = 120f;
    public const int NearlyClear = 4;
    public const float FastestSpawn = 0.5f;

    public EnemySpawnScript[] spawns = [];
    [Transient] public ILevelPlayer? player;
    [Transient] public int waveNum;
    [Transient] public GameScene? gameScene;
    [Transient] public float lastUpdateTime = -1000f;
    [Transient] public int currentSpawnIndex;
    [Transient] public float spawnSpeed;
    [Transient] public float timeBetweenWaves;
    [Transient] public float waveStartTime;
    [Transient] public float waveEndTime;
    [Transient] private bool started;

    /// <summary>Seconds between two steps in wave <paramref name="wave"/>: 2 less a tenth per wave, at least 0.5 after the first.</summary>
    public static float SpawnSpeedFor(int wave) => MathF.Max(FastestSpawn, 2f - 0.1f * wave);

    protected override void OnStep()
    {
        if (!started)
        {
            started = true;
            waveNum = 1;
            spawnSpeed = 2f - 0.1f * waveNum;
            timeBetweenWaves = 1f;
            gameScene = GameApp.GetInstance().GetGameScene();
            Algorithem<EnemySpawnScript>.RandomSort(spawns);
            waveStartTime = GameTime.Now;
            return;
        }
        if (GameTime.Now - lastUpdateTime < spawnSpeed) return;
        lastUpdateTime = GameTime.Now;
        if (currentSpawnIndex >= spawns.Length)
        {
            var alive = gameScene?.GetEnemies().Count ?? 0;
            if (alive != 0 && !(alive <= NearlyClear && GameTime.Now - waveStartTime > LongWaveSeconds)) return;
            currentSpawnIndex = 0;
            waveNum++;
            waveEndTime = GameTime.Now;
            Algorithem<EnemySpawnScript>.RandomSort(spawns);
            spawnSpeed = SpawnSpeedFor(waveNum);
            Log.Debug("Wave " + waveNum);
        }
        else if (GameTime.Now - waveEndTime > timeBetweenWaves)
        {
            if (currentSpawnIndex == 0) waveStartTime = GameTime.Now;
            var point = spawns[currentSpawnIndex];
            if (point.SpawnsInWave(waveNum)) point.Spawn(1);
            currentSpawnIndex++;
        }
    }
}
