using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The level's spawn coordinator. It keeps enemies coming at the active points of the automatic trigger the
/// player last walked into, steps the triggered wave spawners, and counts the living enemies both create
/// against a cap that only triggers raise. Its object carries a volume that follows the player: a registered
/// point whose collider lies inside it is an active point.
/// </summary>
public sealed class EnemySpawnManager : BaseEnemySpawn, ITriggerHandler
{
    public const float FirstWaveDelay = 0.1f;
    public const string DrawError = "Find AutoSpawn By Wi Error!";

    // Insertion-ordered maps: candidates are taken in key order, so seeded runs are repeatable.
    [Transient] private readonly OrderedDictionary<string, SpawnPointInfo> activePoints = new(StringComparer.Ordinal);
    [Transient] private readonly OrderedDictionary<string, SpawnPointInfo> allPoints = new(StringComparer.Ordinal);
    [Transient] private readonly List<AutoEnemySpawnTrigger> activeTriggers = [];
    [Transient] private readonly List<IEnemySpawnTrigger> waveTriggers = [];
    [Transient] private readonly List<SpawnPointInfo> candidates = [];
    [Transient] private readonly List<SpawnPointInfo> firstWavePoints = [];
    [Transient] private List<BaseEnemySpawnData> enemySpawnData = [];
    [Transient] private readonly List<float> enemySpawnWi = [];
    [Transient] private int maxEnemyInScene;
    [Transient] private int maxCreateEnemy = int.MaxValue;
    [Transient] private int spawnedEnemy;
    [Transient] private GameScene? gameScene;

    /// <summary>Where the camera test comes from; tests replace it. True means the point is seen.</summary>
    [Transient] public Func<Vector3, bool>? isSeen;

    public int MaxEnemyInScene => maxEnemyInScene;
    public int MaxCreateEnemy => maxCreateEnemy;
    public int SpawnedEnemy => spawnedEnemy;
    public IReadOnlyList<AutoEnemySpawnTrigger> ActiveTriggers => activeTriggers;
    public IReadOnlyList<IEnemySpawnTrigger> WaveTriggers => waveTriggers;
    public IEnumerable<string> ActivePointNames => activePoints.Keys;
    public IEnumerable<string> RegisteredPointNames => allPoints.Keys;

    protected override void OnStart() => StartRoutine(TakeLevel());

    private IEnumerator TakeLevel()
    {
        yield return null;
        maxEnemyInScene = 0;
        gameScene = GameApp.GetInstance().GetGameScene();
    }

    public void DoLogic(float dt)
    {
        var scene = gameScene ?? GameApp.GetInstance().GetGameScene();
        if (scene is not null && scene.PlayingState != PlayingState.GamePlaying) return;
        if (scene is not null) DeveloperSpawnList.Step(scene);
        // An index loop over the live list: a spawner leaving during its step makes the next one wait a frame.
        for (var i = 0; i < waveTriggers.Count; i++) waveTriggers[i].DoLogic(dt);
        if (activeTriggers.Count > 0) activeTriggers[0].DoLogic(dt);
    }

    public void EnablePoint(SpawnPointInfo point) => allPoints[point.pt_name] = point;

    public void DisablePoint(string pointName)
    {
        if (allPoints.Remove(pointName, out var point)) point.SetColliderEnabled(false);
        activePoints.Remove(pointName);
    }

    public void ActiveSpwanTrigger(AutoEnemySpawnTrigger trigger)
    {
        if (trigger.closeOtherTriggers)
        {
            foreach (var other in activeTriggers.ToArray()) other.DoInactive(false);
            activeTriggers.Clear();
        }
        activeTriggers.Add(trigger);
        SetMaxEnemyInScene(trigger.maxEnemyInScene);
        maxCreateEnemy = trigger.totalCreateNum;
        enemySpawnData = trigger.allEnemyInfos;
        enemySpawnWi.Clear();
        for (var i = 0; i < enemySpawnData.Count; i++) enemySpawnWi.Add((i > 0 ? enemySpawnWi[i - 1] : 0f) + enemySpawnData[i].wi);
        if (trigger.firstWaveNum > 0) StartRoutine(CreateFirstWaveDelay(FirstWaveDelay, trigger.firstWaveNum, trigger));
    }

    public void InactiveAutoSpawnTrigger(AutoEnemySpawnTrigger trigger) => activeTriggers.Remove(trigger);

    public void EnableWaveTrigger(IEnemySpawnTrigger trigger)
    {
        if (!waveTriggers.Contains(trigger)) waveTriggers.Add(trigger);
    }

    public void DisableWaveTrigger(IEnemySpawnTrigger trigger) => waveTriggers.Remove(trigger);

    /// <summary>Raises the cap; it never goes down.</summary>
    public void SetMaxEnemyInScene(int num)
    {
        if (num > maxEnemyInScene) maxEnemyInScene = num;
    }

    public void SetMaxCreateEnemy(int num)
    {
    }

    public bool IsEnemyFull() => spawnedEnemy >= maxEnemyInScene;

    public void DoWaveTriggerSpawnEnemy() => spawnedEnemy++;

    public void DoWaveTriggerEnemyDie() => spawnedEnemy--;

    public static bool CheckEnemyTypeElite(EnemyType type) => type is >= EnemyType.E_SPITTER and <= EnemyType.E_BOSS_BUTCHER;

    /// <summary>One automatic creation at a random active point the camera does not see.</summary>
    public void CreateEnemy()
    {
        if (spawnedEnemy >= maxEnemyInScene) return;
        CollectCandidates();
        if (candidates.Count == 0 || enemySpawnData.Count == 0) return;
        var point = candidates[GameRandom.Range(0, candidates.Count)];
        SpawnAt(point);
        if (--maxCreateEnemy <= 0) EndFirstActiveTrigger();
    }

    /// <summary>
    /// The first wave: every candidate point once before any is used again. Its first enemy comes even at the
    /// cap; the rest stop there.
    /// </summary>
    public void CreateEnemy(int num)
    {
        CollectCandidates();
        if (candidates.Count == 0 || enemySpawnData.Count == 0) return;
        if (num <= 0)
        {
            if (maxCreateEnemy <= 0) EndFirstActiveTrigger();
            return;
        }
        firstWavePoints.Clear();
        do
        {
            if (firstWavePoints.Count == 0) firstWavePoints.AddRange(candidates);
            var index = GameRandom.Range(0, firstWavePoints.Count);
            SpawnAt(firstWavePoints[index]);
            firstWavePoints.RemoveAt(index);
            if (--maxCreateEnemy <= 0)
            {
                EndFirstActiveTrigger();
                return;
            }
            if (spawnedEnemy >= maxEnemyInScene) return;
        }
        while (--num > 0);
    }

    public IEnumerator CreateFirstWaveDelay(float delay, int num) => CreateFirstWaveDelay(delay, num, null);

    private IEnumerator CreateFirstWaveDelay(float delay, int num, AutoEnemySpawnTrigger? trigger)
    {
        yield return Wait.Seconds(delay);
        // A trigger ended in the meantime has no wave left to give.
        if (trigger is not null && !trigger.isActived) yield break;
        CreateEnemy(num);
    }

    /// <summary>The weighted draw: r from 0 to the total, both ends included; the first running sum above r wins.</summary>
    public BaseEnemySpawnData GetSpawnEnemyData()
    {
        var total = enemySpawnWi.Count > 0 ? enemySpawnWi[^1] : 0f;
        var r = GameRandom.Range(0f, total);
        for (var i = 0; i < enemySpawnWi.Count; i++)
        {
            if (enemySpawnWi[i] > r) return enemySpawnData[i];
        }
        Log.Error(DrawError);
        return enemySpawnData[0];
    }

    public void OnEnemyDie(string enemyName) => spawnedEnemy--;

    /// <summary>Stops every wave spawner, then the active automatic triggers from the last to the first.</summary>
    public void RemoveAllEnemySpawnInScene()
    {
        foreach (var wave in waveTriggers.ToArray()) wave.DoStop();
        for (var i = activeTriggers.Count - 1; i >= 0; i--)
        {
            if (i < activeTriggers.Count) activeTriggers[i].DoStop();
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        var name = other.Owner.Name;
        if (!activePoints.ContainsKey(name) && allPoints.TryGetValue(name, out var point)) activePoints[name] = point;
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other) => activePoints.Remove(other.Owner.Name);

    private void CollectCandidates()
    {
        candidates.Clear();
        foreach (var point in activePoints.Values)
        {
            if (point.trans is null) continue;
            if (point.alwaysSpawn || !IsSeen(point.trans.Position)) candidates.Add(point);
        }
    }

    private bool IsSeen(Vector3 position)
    {
        if (isSeen is not null) return isSeen(position);
        return (gameScene ?? GameApp.GetInstance().GetGameScene())?.GetCamera() is BaseCameraScript camera && camera.IsInViewport(position);
    }

    private void SpawnAt(SpawnPointInfo point)
    {
        var data = GetSpawnEnemyData();
        if (!point.enableElite && CheckEnemyTypeElite(data.type))
        {
            // Written into the entry itself: that entry stays ordinary for the rest of the level.
            data.type = GameRandom.Value < 0.5f ? EnemyType.E_MAN1 : EnemyType.E_WOMAN1;
        }
        spawnedEnemy++;
        CreateEnemyPrefab(point.trans!, data.type, Enemy.CATCHING_STATE, 0, enemy =>
        {
            enemy.SetDieCallBack(OnEnemyDie);
            enemy.SetEscapeCallBack(OnEnemyDie);
        }, null, null, () => spawnedEnemy--);
    }

    private void EndFirstActiveTrigger()
    {
        if (activeTriggers.Count > 0) activeTriggers[0].DoInactive(false);
    }
}
