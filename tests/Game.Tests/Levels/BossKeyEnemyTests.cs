namespace Grimhold.Tests.Levels;

/// <summary>A boss level's mission counts only key enemies, so its bosses must come marked as such: a spawner that
/// drops the mark leaves the boss dead and the level running.</summary>
public sealed class BossKeyEnemyTests
{
    [Theory]
    [InlineData("Town_Square", 101, new[] { "E_BOSS_FAT" })]
    [InlineData("Harbor_Ship", 109, new[] { "E_BOSS_BUTCHER" })]
    [InlineData("Base_Hangar", 117, new[] { "E_DESPOT", "E_BOSS_FAT" })]
    public void The_bosses_and_only_they_are_sent_as_key_enemies(string scene, int id, string[] bosses)
    {
        Assert.Equal(bosses.Order(), SpawnerKinds.Key(scene, id).Order());
    }
}
