using Engine;

namespace Grimhold;

/// <summary>
/// Base of the level's spawners: a level-bound component with its own level switch that turns a spawn request
/// into a live, registered enemy. Spawners never own their enemies: the game scene's table does, and a spawner
/// hears of a death only through the die callback it gives.
/// </summary>
public class BaseEnemySpawn : SceneBindAble
{
    public const string ResourceConfig = "ResourceConfig";

    public bool enableWhenStart = true;

    /// <summary>Called once the last of this spawner's enemies has died (wave and scene spawners).</summary>
    [Transient] public Action? OnAllEnemyDie;

    [Transient] protected EnemySpawnCollider? _colliderScript;

    /// <summary>Enemies of this spawner not yet dead (wave and scene spawners).</summary>
    [Transient] public int enemyNum;

    /// <summary>The spawner's own switch in the level-enable pass: its object is active exactly in its levels.</summary>
    public new virtual void DoActive(int index) => Owner.SetActive(CanUse(index));

    public void SetOnAllEnemyDie(Action? action) => OnAllEnemyDie = action;

    public virtual EnemyState BornAction2EnemyState(EnemyBornAction action) => action switch
    {
        EnemyBornAction.WALK => Enemy.CATCHING_STATE,
        EnemyBornAction.APPEAR => Enemy.COMEOUT_STATE,
        EnemyBornAction.WAIT => Enemy.WAIT_STATE,
        EnemyBornAction.PATROL => Enemy.PATROL_STATE,
        _ => Enemy.CATCHING_STATE,
    };

    public static Enemy? GetEnemy(EnemyType type) => EnemyKinds.Create(type);

    /// <summary>
    /// Asks the pool of the resolved kind for a body at <paramref name="trans"/>; the enemy is complete when
    /// the body arrives, at once or frames later on a kind's first use. <paramref name="lost"/> runs instead
    /// when no enemy will come of the request (no body, no class for the kind, the level gone), so counters
    /// raised at the request can be given back.
    /// </summary>
    public void CreateEnemyPrefab(Transform trans, EnemyType type, EnemyState state, int startAniID, Action<Enemy>? afterCreate,
        Action<Enemy, BaseEnemySpawnInfo?>? beforeInit, BaseEnemySpawnInfo? _info, Action? lost = null)
    {
        var scene = GameApp.GetInstance().GetGameScene();
        var spawnType = Enemy.GetSpawnType(type);
        if (scene is null || spawnType is null || scene.GetEnemyPool(spawnType.eType) is not { } pool)
        {
            Log.Error($"{Owner.Name}: cannot spawn {type} (no level running, an unknown kind or no pool of the kind)");
            lost?.Invoke();
            return;
        }
        var position = trans.Position;
        var rotation = trans.Rotation;
        pool.CreateObject(position, rotation, body =>
        {
            if (scene.IsDisposed || OnEnemyCreated(scene, body, spawnType, position, state, startAniID, afterCreate, beforeInit, _info) is null)
            {
                body.SetActive(false);
                lost?.Invoke();
            }
        }, lost);
    }

    /// <summary>The completion step, in the order the rest of the level relies on.</summary>
    public static Enemy? OnEnemyCreated(GameScene scene, SceneObject body, EnemySpawnType spawnType, System.Numerics.Vector3 position,
        EnemyState state, int startAniID, Action<Enemy>? afterCreate, Action<Enemy, BaseEnemySpawnInfo?>? beforeInit, BaseEnemySpawnInfo? _info)
    {
        if (GetEnemy(spawnType.eType) is not { } enemy) return null;
        body.Name = "E_" + scene.GetNextEnemyID();
        beforeInit?.Invoke(enemy, _info);
        enemy.enemyType = spawnType.eType;
        enemy.Init(body, state, startAniID, spawnType.isArmored, spawnType.isArmed, spawnType.isRedEye);
        enemy.Name = body.Name;
        enemy.SetTarget(scene.CheckTarget(position, enemy.AttackRange));
        afterCreate?.Invoke(enemy);
        scene.GetEnemies()[enemy.Name] = enemy;
        return enemy;
    }
}
