using Engine;

namespace Grimhold;

/// <summary>
/// A wave spawner: once its volume is entered it releases its entries one after another, each a set delay
/// after the previous one, waiting while the level is at its cap (unless the list holds an elite), and calls
/// its all-dead callback when the last of its enemies has died.
/// </summary>
public sealed class WaveEnemySpawnTrigger : BaseEnemySpawn, IEnemySpawnTrigger
{
    public List<WaveEnemySpawnInfo> infos = [];
    public int maxEnemyInScene = 15;

    [Transient] public bool allSpawned;
    [Transient] public int spawnIndex;
    [Transient] public float spawnDuration;
    [Transient] public bool isBreak;
    [Transient] public int spawnedNum;
    [Transient] public bool ignorMaxEnemy;
    [Transient] private bool triggered;
    [Transient] private bool refused;
    [Transient] private EnemySpawnManager? enemyManager;
    [Transient] private GameScene? gameScene;

    public bool Triggered => triggered;

    protected override void OnCreate()
    {
        refused = !SpawnContentCheck.Accept(this, SpawnContentCheck.CheckEntries(nameof(infos), infos));
        _colliderScript = Owner.GetComponent<EnemySpawnCollider>();
        _colliderScript?.SetEnemySpawnScript(this);
        ignorMaxEnemy = infos.Exists(info => EnemySpawnManager.CheckEnemyTypeElite(info.type));
    }

    public override void DoActive(int index)
    {
        _colliderScript?.SetVolumeEnabled(CanUse(index) && enableWhenStart && !refused);
        gameScene = GameApp.GetInstance().GetGameScene();
        enemyManager = gameScene?.GetEnemyManager();
        enemyNum = infos.Count;
    }

    public void DoTrigger()
    {
        // Two volumes (or one entered twice in a step) must not register the spawner twice.
        if (triggered || refused || enemyManager is null) return;
        triggered = true;
        enemyManager.EnableWaveTrigger(this);
        enemyManager.SetMaxEnemyInScene(maxEnemyInScene);
        spawnIndex = 0;
        spawnDuration = infos[0].delay;
        _colliderScript?.SetVolumeEnabled(false);
    }

    public void DoLogic(float dt)
    {
        if (allSpawned || isBreak || gameScene is { PlayingState: not PlayingState.GamePlaying }) return;
        spawnDuration -= dt;
        if (spawnDuration <= 0f && (ignorMaxEnemy || enemyManager is not { } manager || !manager.IsEnemyFull())) CreateEnemy();
    }

    public override EnemyState BornAction2EnemyState(EnemyBornAction action) => action switch
    {
        EnemyBornAction.APPEAR => Enemy.COMEOUT_STATE,
        EnemyBornAction.SNIPE_PATROL => Enemy.SNIPE_PATROL,
        _ => Enemy.CATCHING_STATE,
    };

    public void CreateEnemy()
    {
        var info = infos[spawnIndex];
        var state = BornAction2EnemyState(info.bAction);
        var place = info.bAction == EnemyBornAction.SNIPE_PATROL ? info.SnipePatrolPlace() : info.trans;
        // Set before the request: a request lost at once must be able to lift the break it would hold.
        isBreak = info.isBreak;
        if (place is not null)
        {
            CreateEnemyPrefab(place, info.type, state, info.startAniID, OnCreated, BeforeInit, info, OnLost);
        }
        else
        {
            Log.Error($"{Owner.Name}: infos[{spawnIndex}] has no place");
            OnLost();
        }
        spawnIndex++;
        if (spawnIndex >= infos.Count)
        {
            allSpawned = true;
            enemyManager?.DisableWaveTrigger(this);
        }
        else
        {
            spawnDuration = infos[spawnIndex].delay;
        }
    }

    private static void BeforeInit(Enemy enemy, BaseEnemySpawnInfo? info)
    {
        if (info is null || info.bAction != EnemyBornAction.SNIPE_PATROL) return;
        enemy.SetSnipePatrolInfo(info);
        enemy.SetIsKeyEnemy(info.keyEnemy);
    }

    private void OnCreated(Enemy enemy)
    {
        enemy.SetDieCallBack(SceneEnemyDie);
        // An escaped enemy is gone for the wave as much as a dead one, or a kill-wave mission never ends.
        enemy.SetEscapeCallBack(SceneEnemyDie);
        spawnedNum++;
        enemyManager?.DoWaveTriggerSpawnEnemy();
    }

    /// <summary>A request that yields no enemy counts as an enemy gone, so the wave can still end.</summary>
    private void OnLost()
    {
        spawnedNum++;
        enemyManager?.DoWaveTriggerSpawnEnemy();
        SceneEnemyDie("");
    }

    public void SceneEnemyDie(string enemyName)
    {
        enemyManager?.DoWaveTriggerEnemyDie();
        spawnedNum--;
        if (spawnedNum <= 0 && isBreak) isBreak = false;
        enemyNum--;
        if (enemyNum == 0) OnAllEnemyDie?.Invoke();
    }

    public void DoStop()
    {
        allSpawned = true;
        spawnIndex = infos.Count;
        // Entries never spawned will not die: the wave is over once the enemies out now have died.
        if (!triggered || enemyNum <= spawnedNum) return;
        enemyNum = System.Math.Max(spawnedNum, 0);
        if (enemyNum == 0) OnAllEnemyDie?.Invoke();
    }
}
