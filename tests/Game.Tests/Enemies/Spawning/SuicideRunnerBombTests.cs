/*
 * Spawns a runner, finds the bomb on its body and compares the bomb's active flag before and after
 * the attack begins.
 */
using System.Numerics;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>The suicide runner carries its bomb hidden until its bomb run.</summary>
public sealed class SuicideRunnerBombTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void The_bomb_on_the_runners_body_is_hidden_while_it_chases_and_shown_for_the_bomb_run()
    {
        var player = _level.Game.GetPlayer()!.playerTransform!.Position;
        var runner = Assert.IsType<Boomer2>(_level.SpawnOne(EnemyType.E_BOMBER2, player + new Vector3(0f, 0f, 25f)));
        var bomb = runner.EnemyObject!.Transform.FindDeep(Boomer2.MESH_OBJECT)?.Owner;
        Assert.NotNull(bomb);
        Assert.False(bomb.ActiveSelf);

        // Called directly, so the runner need not first cover the 25 m to the player.
        runner.DoAttack();

        Assert.True(bomb.ActiveSelf);
    }
}
