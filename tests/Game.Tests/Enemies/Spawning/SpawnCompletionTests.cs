/*
 * Pins down when a spawner's two callbacks run: each logs the enemy's kind and name as they stand
 * at that moment, so the list shows both the order and what had been filled in by then.
 */
using System.Numerics;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>The order in which a spawned enemy is completed, as the spawners' callbacks see it.</summary>
public sealed class SpawnCompletionTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void Before_init_sees_the_enemy_before_its_kind_is_set_and_after_create_sees_it_named_and_kinded()
    {
        var spawner = _level.Spawner<WaveEnemySpawnTrigger>(_ => { });
        var seen = new List<string>();

        // The after-create callback is passed first yet runs last.
        spawner.CreateEnemyPrefab(_level.Marker(new Vector3(0f, 0f, 12f)), EnemyType.E_BUTCHER, Enemy.CATCHING_STATE, 0,
            enemy => seen.Add($"after {enemy.enemyType} {enemy.name}"),
            (enemy, _) => seen.Add($"before {enemy.enemyType} {enemy.name}"), null);
        _level.Step(0.5f);

        Assert.Equal(2, seen.Count);
        Assert.StartsWith($"before {EnemyType.E_NONE} ", seen[0]);
        Assert.Matches($"^after {EnemyType.E_BUTCHER} E_\\d+$", seen[1]);
    }
}
