/*
 * Runs a timed spawner as a cycle that can repeat. DoActive opens the volumes; DoTrigger closes
 * them, registers the points and hands this object to the spawn manager. DoLogic then counts the
 * timers down and asks the manager for enemies. DoInactive undoes the activation and may open the
 * volumes again, with isActived marking the time in between.
 */
using Engine;

namespace Grimhold;

/// <summary>
/// An automatic spawner: entering one of its volumes registers its points with the spawn manager, which then
/// creates an enemy every <see cref="spawnInterval"/> seconds of a spawning phase, until the total is used up.
/// </summary>
public sealed class AutoEnemySpawnTrigger : BaseEnemySpawn, IEnemySpawnTrigger
{
    public List<SpawnPointInfo> allPoints = [];
    public List<EnemySpawnCollider> allColliders = [];
    public bool closeOtherTriggers = true;
    public List<BaseEnemySpawnData> allEnemyInfos = [];
    public int maxEnemyInScene = 15;
    public int totalCreateNum = 100;
    public int firstWaveNum;
    public float spawnInterval = 3f;
    public float spawnLastTime = 9999f;
    public float spawnColdDown;
    public bool alwaysCanTrigger = true;

    [Transient] public bool isActived;
    [Transient] private readonly List<string> activePoints = [];
    [Transient] private EnemySpawnManager? enemyManager;
    [Transient] private float spawnIntervalCount;
    [Transient] private float spawnLastTimeCount;
    [Transient] private float spawnColdDownCount;
    /// <summary>
    /// Set when the content check fails; it keeps the volumes off and makes DoTrigger return at
    /// once.
    /// </summary>
    [Transient] private bool refused;

    public EnemySpawnManager? EnemyManager => enemyManager;

    protected override void OnCreate()
    {
        refused = !SpawnContentCheck.Accept(this, SpawnContentCheck.CheckEntries(nameof(allEnemyInfos), allEnemyInfos));
        foreach (var volume in allColliders)
        {
            volume.SetEnemySpawnScript(this);
            // Volumes stay off until DoActive decides, so entering one earlier cannot start the
            // spawner.
            volume.SetVolumeEnabled(false);
        }
    }

    public override void DoActive(int index)
    {
        var on = CanUse(index) && enableWhenStart && !refused;
        foreach (var volume in allColliders) volume.SetVolumeEnabled(on);
        enemyManager = GameApp.GetInstance().GetGameScene()?.GetEnemyManager();
    }

    public void DoTrigger()
    {
        if (isActived || refused) return;
        isActived = true;
        enemyManager = GameApp.GetInstance().GetGameScene()?.GetEnemyManager() ?? enemyManager;
        foreach (var volume in allColliders) volume.SetVolumeEnabled(false);
        if (enemyManager is null) return;
        foreach (var point in allPoints)
        {
            enemyManager.EnablePoint(point);
            // Names stay in this list after DoInactive, so a later activation must not add them
            // twice.
            if (!activePoints.Contains(point.pt_name)) activePoints.Add(point.pt_name);
            point.SetColliderEnabled(true);
        }
        spawnLastTimeCount = spawnLastTime;
        spawnColdDownCount = 0f;
        // A full interval is loaded, so with the default the first enemy is asked for about 3 s
        // after the trigger, not at once.
        spawnIntervalCount = spawnInterval;
        enemyManager.ActiveSpwanTrigger(this);
    }

    /// <summary>Spawning phases of <see cref="spawnLastTime"/> seconds with pauses of <see cref="spawnColdDown"/> between.</summary>
    public void DoLogic(float deltaTime)
    {
        spawnColdDownCount -= deltaTime;
        // With spawnLastTime 10 and spawnColdDown 5, the timers run for about 10 s, then this
        // returns early for about 5 s, and the next step reloads the phase. The interval timer
        // stands still during the pause and continues from where it was.
        if (spawnColdDownCount > 0f) return;
        if (spawnLastTimeCount < 0f) spawnLastTimeCount = spawnLastTime;
        spawnLastTimeCount -= deltaTime;
        if (spawnLastTimeCount < 0f) spawnColdDownCount = spawnColdDown;
        spawnIntervalCount -= deltaTime;
        if (spawnIntervalCount > 0f) return;
        spawnIntervalCount = spawnInterval;
        enemyManager?.CreateEnemy();
    }

    /// <summary>Ends the activation: points unregistered, volumes back on unless closed for good.</summary>
    public void DoInactive(bool ignorAlwaysCanTrigger)
    {
        if (enemyManager is not null)
        {
            foreach (var name in activePoints) enemyManager.DisablePoint(name);
        }
        isActived = false;
        // DoStop passes true for the argument, so its volumes stay shut even when alwaysCanTrigger
        // is set.
        var reopen = !ignorAlwaysCanTrigger && alwaysCanTrigger && !refused;
        foreach (var volume in allColliders) volume.SetVolumeEnabled(reopen);
        enemyManager?.InactiveAutoSpawnTrigger(this);
    }

    public void DoStop() => DoInactive(true);
}
