using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A developer stand-in for the level's spawners (<c>--zombies N</c>): keeps N ordinary zombies in the level,
/// each spawned on the navigation mesh 12 to 25 m from the player and sent to chase it. Stepped by the spawn manager.
/// </summary>
public static class DeveloperSpawnList
{
    public const float MinDistance = 12f;
    public const float MaxDistance = 25f;
    public const float Interval = 1.2f;
    private const int Attempts = 12;

    /// <summary>How many zombies to keep; 0 spawns nothing.</summary>
    public static int Zombies { get; set; }

    private static float nextSpawn;
    private static int pending;
    private static GameScene? lastScene;

    public static void Step(GameScene scene)
    {
        if (Zombies <= 0) return;
        if (!ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            pending = 0;
            nextSpawn = 0f;
        }
        if (scene.GetAllEnemiesCount() + pending >= Zombies || GameTime.Now < nextSpawn) return;
        if (scene.GetPlayer()?.playerTransform is not { } playerTransform) return;
        nextSpawn = GameTime.Now + Interval;
        if (!TryFindSpot(playerTransform.Position, out var spot)) return;
        // Every fourth is an armoured, armed or red-eyed variant.
        var spawn = Enemy.GetSpawnType(scene.EnemyID % 4 == 3 ? EnemyType.REDEYE_RANDOM : EnemyType.NORMAL_RANDOM);
        if (spawn is null || scene.GetEnemyPool(spawn.eType) is not { } pool) return;
        var facing = Rotations.LookRotation(Vectors.SafeNormalize(new Vector3(playerTransform.Position.X - spot.X, 0f, playerTransform.Position.Z - spot.Z)));
        pending++;
        pool.CreateObject(spot, facing, body =>
        {
            pending--;
            if (scene.IsDisposed) return;
            Spawn(scene, body, spawn);
        });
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
