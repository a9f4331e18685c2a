/*
 * Sets off a boomer 1.5 m from the player, with dodge probability at 1 and invincible time at 0,
 * then compares the health left with a figure worked out from the boomer's attack damage.
 */
using System.Numerics;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>A boomer's blast reaches the player as an explosion.</summary>
public sealed class BoomerBlastTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_blast_is_cut_by_explosive_defence_and_never_dodged(float defence)
    {
        var player = (Grimhold.Player)_level.Game.GetPlayer()!;
        var boomer = Assert.IsType<Boomer>(_level.SpawnOne(EnemyType.E_BOMBER, player.playerTransform!.Position + new Vector3(0f, 0f, 1.5f)));
        _level.Game.PlayingState = PlayingState.GamePlaying;
        (player.bombDefense, player.dodgeProbability, player.invincibleTime) = (defence, 1f, 0f);
        player.hp = player.maxHp;

        boomer.DoExplod();

        // Half the attack damage applies, scaled by what defence leaves: at 0.5 a quarter gets
        // through. The remaining health is truncated.
        var expected = MathF.Truncate(player.maxHp - boomer.AttackDamage * 0.5f * (1f - defence));
        Assert.True(expected < player.maxHp, "the blast must hurt for the case to mean anything");
        Assert.Equal(expected, player.hp);
    }
}
