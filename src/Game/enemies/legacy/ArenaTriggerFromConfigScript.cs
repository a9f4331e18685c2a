using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The older arena driven by the older parameter file: it works out where an enemy would come from (a grave near the
/// player or the next door) and names it, but brings no enemy and no elite.
/// </summary>
public sealed class ArenaTriggerFromConfigScript : Component
{
    public const string GraveTag = "Grave";

    public SceneObject?[] doors = [];
    [Transient] public ILevelPlayer? player;
    [Transient] public int waveNum;
    [Transient] public GameScene? gameScene;
    [Transient] public float lastUpdateTime = -1000f;
    [Transient] public int currentSpawnIndex;
    [Transient] public float spawnSpeed;
    [Transient] public float timeBetweenWaves;
    [Transient] public float waveStartTime;
    [Transient] public float waveEndTime;
    [Transient] public int currentDoorIndex;
    [Transient] public int doorCount;
    [Transient] public bool levelClear;
    [Transient] public SpawnConfig? spawnConfigInfo;

    protected override void OnStep()
    {
        if (GameTime.Now - lastUpdateTime < spawnSpeed) return;
        lastUpdateTime = GameTime.Now;
    }

    public bool EliteSpawn(EnemyType eType, int spawnNum, int index) => false;

    /// <summary>The grave nearest to <paramref name="playerTransform"/>, or null when the scene has none.</summary>
    public static Transform? CalculateGravePosition(Transform playerTransform)
    {
        Transform? nearest = null;
        var best = 99999f;
        foreach (var grave in SceneObject.FindAllWithTag(GraveTag))
        {
            var d = Vector3.DistanceSquared(grave.Transform.Position, playerTransform.Position);
            if (d >= best) continue;
            best = d;
            nearest = grave.Transform;
        }
        return nearest;
    }

    /// <summary>Where the enemy would come from, and its name; no enemy is made.</summary>
    public (Vector3 Position, string Name) CreateEnemy(EnemyType enemyType, int spawnNum, int number, SceneObject? template, SpawnFromType from, Transform? grave)
    {
        var at = Vector3.Zero;
        if (from == SpawnFromType.Grave && grave is not null)
        {
            var half = grave.LocalScale / 2f;
            at = grave.Position + new Vector3(GameRandom.Range(-half.X, half.X), 0f, GameRandom.Range(-half.Z, half.Z));
        }
        else if (from == SpawnFromType.Door && doors.Length > 0)
        {
            doorCount = doors.Length;
            at = doors[currentDoorIndex % doorCount]?.Transform.Position ?? Vector3.Zero;
            currentDoorIndex = (currentDoorIndex + 1) % doorCount;
        }
        var id = gameScene?.GetNextEnemyID() ?? GameApp.GetInstance().GetGameScene()?.GetNextEnemyID() ?? number;
        return (at, "E_" + id);
    }
}
