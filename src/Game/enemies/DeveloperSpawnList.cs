using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A developer crowd (<c>--zombies N</c>, <c>--zombie-kind KIND</c>): keeps N zombies of a kind in the level,
/// each spawned on the navigation mesh 12 to 25 m from the player and sent to chase it. With <c>--elite-keys</c>
/// the keys 3 to 9 bring one of each special kind under the crosshair, ahead of the player. Stepped by the spawn manager.
/// </summary>
public static class DeveloperSpawnList
{
    public const float MinDistance = 12f;
    public const float MaxDistance = 25f;
    public const float Interval = 1.2f;
    private const int Attempts = 12;

    /// <summary>Where a kind called by its key appears: this far along the camera's view, on the mesh.</summary>
    public const float KeyedDistance = 15f;

    /// <summary>The kinds the keys 3 to 9 bring, in key order.</summary>
    public static readonly EnemyType[] KeyedKinds =
    [
        EnemyType.E_SPITTER, EnemyType.E_BUTCHER, EnemyType.E_BOMBER, EnemyType.E_DESPOT,
        EnemyType.E_BOSS_FAT, EnemyType.E_BOSS_BUTCHER, EnemyType.E_BOMBER2,
    ];

    /// <summary>Whether the keys 3 to 9 bring the special kinds (off by default: a player's keyboard has digits).</summary>
    public static bool EliteKeys { get; set; }

    /// <summary>How many zombies to keep; 0 spawns nothing.</summary>
    public static int Zombies { get; set; }

    /// <summary>The kind to bring; null brings ordinary zombies.</summary>
    public static EnemyType? Kind { get; set; }

    private static float nextSpawn;
    private static int pending;
    private static GameScene? lastScene;
    private static readonly HashSet<string> own = [];

    public static void Step(GameScene scene)
    {
        if (EliteKeys) StepKeys(scene);
        if (Zombies <= 0) return;
        if (!ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            own.Clear();
            pending = 0;
            nextSpawn = 0f;
        }
        // Only its own count: the level's spawners bring their zombies besides these.
        if (own.Count + pending >= Zombies || GameTime.Now < nextSpawn) return;
        if (scene.GetPlayer()?.playerTransform is not { } playerTransform) return;
        nextSpawn = GameTime.Now + Interval;
        if (!TryFindSpot(playerTransform.Position, out var spot)) return;
        // Every fourth is an armoured, armed or red-eyed variant.
        var spawn = Enemy.GetSpawnType(Kind ?? (scene.EnemyID % 4 == 3 ? EnemyType.REDEYE_RANDOM : EnemyType.NORMAL_RANDOM));
        if (spawn is null || scene.GetEnemyPool(spawn.eType) is not { } pool) return;
        var facing = Rotations.LookRotation(Vectors.SafeNormalize(new Vector3(playerTransform.Position.X - spot.X, 0f, playerTransform.Position.Z - spot.Z)));
        pending++;
        Request(scene, pool, spawn, spot, facing);
    }

    // Its own method: the callback's closure would otherwise be allocated at every frame's entry to Step.
    private static void Request(GameScene scene, AsyncPool pool, EnemySpawnType spawn, Vector3 spot, Quaternion facing) =>
        pool.CreateObject(spot, facing, body =>
        {
            pending--;
            if (scene.IsDisposed || Spawn(scene, body, spawn) is not { } enemy) return;
            own.Add(enemy.name);
            enemy.SetDieCallBack(name => own.Remove(name));
        });

    private static void StepKeys(GameScene scene)
    {
        for (var i = 0; i < KeyedKinds.Length; i++)
        {
            if (Input.WentDown(Key.Digit3 + i)) SpawnAhead(scene, KeyedKinds[i]);
        }
    }

    /// <summary>Brings one <paramref name="kind"/> onto the mesh ahead of the player, facing it; false when no spot or pool is found.</summary>
    public static bool SpawnAhead(GameScene scene, EnemyType kind)
    {
        if (!scene.StartLogic || scene.GetPlayer()?.playerTransform is not { } playerTransform) return false;
        // Along the camera's line of sight, so the newcomer stands under the crosshair.
        var view = scene.GetCamera()?.CameraTransform ?? playerTransform;
        var forward = Vectors.SafeNormalize(new Vector3(view.Forward.X, 0f, view.Forward.Z));
        var ahead = new Vector3(view.Position.X, playerTransform.Position.Y, view.Position.Z) + forward * KeyedDistance;
        if (!SceneNavigation.SamplePosition(ahead, 4f, NavArea.AllAreas, out var hit)) return false;
        if (Enemy.GetSpawnType(kind) is not { } spawn || scene.GetEnemyPool(spawn.eType) is not { } pool) return false;
        var facing = Rotations.LookRotation(-forward);
        pool.CreateObject(hit.Position, facing, body =>
        {
            if (!scene.IsDisposed) Spawn(scene, body, spawn);
        });
        return true;
    }

    /// <summary>Creates and registers one enemy on <paramref name="body"/>, in the order the spawners use.</summary>
    public static Enemy? Spawn(GameScene scene, SceneObject body, EnemySpawnType spawn) =>
        BaseEnemySpawn.OnEnemyCreated(scene, body, spawn, body.Transform.Position, Enemy.CATCHING_STATE, 0, null, null, null);

    private static bool TryFindSpot(Vector3 around, out Vector3 spot)
    {
        for (var i = 0; i < Attempts; i++)
        {
            var angle = GameRandom.Range(0f, MathF.Tau);
            var distance = GameRandom.Range(MinDistance, MaxDistance);
            var probe = around + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
            if (!SceneNavigation.SamplePosition(probe, 3f, NavArea.AllAreas, out var hit)) continue;
            if (MathF.Abs(hit.Position.Y - around.Y) > 4f) continue;
            spot = hit.Position;
            return true;
        }
        spot = default;
        return false;
    }
}
