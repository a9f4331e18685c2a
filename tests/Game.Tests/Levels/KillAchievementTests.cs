/*
 * Kills one enemy of a given kind with the player's rifle and compares the three elite counters
 * before and after. Comparing all three catches a kill credited to the wrong kind as well as one
 * not credited at all.
 */
using DataCenter;

namespace Grimhold.Tests.Levels;

/// <summary>A kill by the player advances the achievement of the kind killed, and only that one.</summary>
public sealed class KillAchievementTests : IDisposable
{
    /// <summary>
    /// The test rows hold indexes into this array: 0 spitter, 1 butcher, 2 bomber. Reordering it
    /// means renumbering the rows; -1 matches no index, so no counter may move.
    /// </summary>
    private static readonly AchievementType[] EliteAchievements =
        [AchievementType.KILL_INFERNALMOBS_SPITTER, AchievementType.KILL_INFERNALMOBS_BUTCHER, AchievementType.KILL_INFERNALMOBS_BOMBER];

    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static int[] Counts() => [.. EliteAchievements.Select(a => AchievementDataManager.GetAchievementData(a)!.CurrentValue)];

    [Theory]
    [InlineData(EnemyType.E_BUTCHER, 1)]
    [InlineData(EnemyType.E_SPITTER, 0)]
    [InlineData(EnemyType.E_BOMBER, 2)]
    [InlineData(EnemyType.E_TSHIRT, -1)]
    [InlineData(EnemyType.E_DESPOT, -1)]
    public void Each_elite_kill_counts_toward_its_own_kinds_achievement(EnemyType kind, int advanced)
    {
        _world.StartSimple();
        var before = Counts();

        _world.Scene.DoKillEnemy(kind, WeaponType.AssaultRifle, false, false);

        var expected = before.Select((count, i) => i == advanced ? count + 1 : count);
        Assert.Equal(expected, Counts());
    }
}
