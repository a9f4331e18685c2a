/*
 * Creates a fixed group of enemies and ties their fates together through callbacks. DoActive
 * creates them at once or switches the object off, in which case OnEnabled creates them later.
 * BeforeInit gives each member its patrol data, and OnCreated connects its death, escape, wake-up
 * and hit to the group. enemyNum holds the members still to be accounted for, and SceneEnemyDie
 * lowers it.
 */
using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>
/// A group of enemies placed when the level's elements are switched on: sleepers, patrollers and sniper
/// patrollers. The group wakes together, when its volume is entered or any member wakes by itself, and calls
/// its all-dead callback after its last member's death. The spawn manager neither steps nor counts it.
/// </summary>
public sealed class SceneEnemySpawnTrigger : BaseEnemySpawn, IEnemySpawnTrigger
{
    public const float LateWakeDelay = 0.1f;

    public List<SceneEnemySpawnInfo> infos = [];
    public bool spawnWhenActive = true;

    /// <summary>
    /// Members are added on creation and not removed on death here, so loops over the list check
    /// each one's state first.
    /// </summary>
    [Transient] public readonly List<Enemy> allEnemys = [];
    [Transient] public bool isActived;
    [Transient] public bool callToSpawn;
    [Transient] private bool refused;

    protected override void OnCreate()
    {
        refused = !SpawnContentCheck.Accept(this, SpawnContentCheck.CheckEntries(nameof(infos), infos));
        _colliderScript = Owner.GetComponent<EnemySpawnCollider>();
        _colliderScript?.SetEnemySpawnScript(this);
    }

    public override void DoActive(int index)
    {
        var on = CanUse(index) && !refused;
        _colliderScript?.SetVolumeEnabled(on);
        if (!on) return;
        callToSpawn = true;
        if (spawnWhenActive) CreateAllEnemy();
        else Owner.SetActive(false);
    }

    protected override void OnEnabled()
    {
        // callToSpawn keeps an enabling that comes before DoActive from creating the group.
        if (callToSpawn && !spawnWhenActive) CreateAllEnemy();
    }

    public override EnemyState BornAction2EnemyState(EnemyBornAction action) => action switch
    {
        EnemyBornAction.PATROL => Enemy.PATROL_STATE,
        EnemyBornAction.SNIPE_PATROL => Enemy.SNIPE_PATROL,
        _ => Enemy.WAIT_STATE,
    };

    public void CreateAllEnemy()
    {
        // A second group switched on while the first lives adds its members to the count.
        enemyNum += infos.Count;
        // The whole group is counted before the loop because a member without a place is written
        // off at once. With three members and the first one failing, the count goes from 3 to 2;
        // counted one by one it would go from 1 to 0 and report the group dead too early.
        foreach (var info in infos)
        {
            var state = BornAction2EnemyState(info.bornAction);
            var place = PlaceOf(info, state);
            if (place is null)
            {
                Log.Error($"{Owner.Name}: a member of kind {info.type} has no place");
                SceneEnemyDie("");
                continue;
            }
            CreateEnemyPrefab(place, info.type, state, info.startAniID, enemy => OnCreated(enemy, info), BeforeInit, info, () => SceneEnemyDie(""));
        }
    }

    private static Transform? PlaceOf(SceneEnemySpawnInfo info, EnemyState state)
    {
        // A path patroller starts at its first point, not at its own place; a null from any branch
        // makes the caller log an error and skip the member.
        if (ReferenceEquals(state, Enemy.PATROL_STATE) && info.patrolInfo.WalksPath) return info.patrolInfo.patrolPath[0].trans;
        if (ReferenceEquals(state, Enemy.SNIPE_PATROL)) return info.SnipePatrolPlace();
        return info.trans;
    }

    private void BeforeInit(Enemy enemy, BaseEnemySpawnInfo? spawnInfo)
    {
        if (spawnInfo is not SceneEnemySpawnInfo info) return;
        var state = BornAction2EnemyState(info.bornAction);
        if (ReferenceEquals(state, Enemy.PATROL_STATE)) enemy.SetPatrolInfo(info.patrolInfo);
        else if (ReferenceEquals(state, Enemy.SNIPE_PATROL)) enemy.SetSnipePatrolInfo(info);
        enemy.SetIsKeyEnemy(info.keyEnemy);
    }

    private void OnCreated(Enemy enemy, SceneEnemySpawnInfo info)
    {
        GameApp.GetInstance().GetGameScene()?.CreateSceneSpawnedEnemy(enemy);
        enemy.SetDieCallBack(SceneEnemyDie);
        // An escaped member counts as gone just like a dead one, or the all-dead callback would
        // never come.
        enemy.SetEscapeCallBack(SceneEnemyDie);
        enemy.SetWakeupCallback(DoTrigger);
        enemy.SetSnipePatrolOnHitCallback(DoAmazeSpawnGroup);
        allEnemys.Add(enemy);
        enemy.WakeUpRange = info.wakeupRadius;
        StartRoutine(CheckNeedWakeUp(enemy));
    }

    /// <summary>
    /// Catches a member created after the group woke: DoTrigger had already looped over the list
    /// without it, so it is checked once, 0.1 s after creation.
    /// </summary>
    public IEnumerator CheckNeedWakeUp(Enemy enemy)
    {
        yield return Wait.Seconds(LateWakeDelay);
        if (isActived) enemy.WakeUp();
    }

    public void DoTrigger()
    {
        if (isActived) return;
        // Set before the loop because a waking member can call DoTrigger again through its wake-up
        // callback; the flag ends that nested call.
        isActived = true;
        _colliderScript?.SetVolumeEnabled(false);
        foreach (var enemy in allEnemys.ToArray())
        {
            var state = enemy.GetState();
            if (ReferenceEquals(state, Enemy.WAIT_STATE) || ReferenceEquals(state, Enemy.PATROL_STATE)) enemy.WakeUp();
        }
    }

    /// <summary>A hit sniper patroller sends the group's other sniper patrollers running.</summary>
    public void DoAmazeSpawnGroup(Enemy hit)
    {
        foreach (var enemy in allEnemys.ToArray())
        {
            // The member that was hit is left out, as are members in any state other than
            // SNIPE_PATROL.
            if (ReferenceEquals(enemy, hit) || !ReferenceEquals(enemy.GetState(), Enemy.SNIPE_PATROL)) continue;
            enemy.DoChangeToEscapeAction();
            enemy.DoChangeSnipePatrolAction();
        }
    }

    public void SceneEnemyDie(string enemyName)
    {
        var scene = GameApp.GetInstance().GetGameScene();
        if (scene?.GetEnemyByID(enemyName) is { } enemy) scene.DeleteSceneSpawnedEnemy(enemy);
        // Lowered whether or not the name finds an enemy, since members that were never placed are
        // written off here too.
        enemyNum--;
        if (enemyNum == 0) OnAllEnemyDie?.Invoke();
    }

    public void DoLogic(float dt)
    {
    }

    /// <summary>
    /// Does nothing, so a stop leaves the group's enemies and its volume as they are.
    /// </summary>
    public void DoStop()
    {
    }
}
