using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>
/// Chapter 1's links lie on the zombies' way: on the night street (level 2) crates and a barricade close the west
/// half of the street, so a zombie coming down that side climbs over the crates or jumps the barricade; in the
/// town square (level 10) a zombie wades across the fountain and jumps the barricade south of it. The iron base's and
/// the hospital's obstacles follow, each crossed where going round is the longer way.
/// </summary>
public sealed class ChapterOneLinkTests
{
    [Theory]
    [InlineData(2, -2.5f, 12f, -2.5f, -4f, "JUMP")]
    [InlineData(2, -6.5f, 12f, -6.5f, -4f, "CLIMB UP, CLIMB DOWN")]
    [InlineData(10, 9f, 0f, -9f, 0f, "CLIMB UP, CLIMB DOWN")]
    [InlineData(10, 0f, -10f, 0f, -27f, "JUMP")]
    // The base: the gate approach's sandbag bank and barrier, the boom arm, the apron's pallets and barriers, the lab hall's crates and barrier.
    [InlineData(25, -20f, -20f, -20f, -32f, "CLIMB UP, CLIMB DOWN")]
    [InlineData(25, -10f, -20f, -10f, -32f, "JUMP")]
    [InlineData(25, 0f, 2.8f, 0f, -6f, "JUMP")]
    [InlineData(28, 11f, -8f, 11f, -22f, "CLIMB UP, CLIMB DOWN")]
    [InlineData(28, 24f, -8f, 24f, -22f, "JUMP")]
    [InlineData(29, -10f, -19f, -10f, -30f, "CLIMB UP, CLIMB DOWN")]
    [InlineData(29, -5.5f, -19f, -5.5f, -30f, "JUMP")]
    // The hospital: the ward's counter, the hall's seat rows, the stores' toppled shelf, the isolation wing's gurney and
    // the generator platform's drop towards the corridor, the lab's dais and benches, the arena's gantry.
    [InlineData(37, 0f, 34f, 0f, 24f, "JUMP")]
    [InlineData(126, -7f, -1f, -7f, -19f, "JUMP")]
    [InlineData(41, -1.5f, 12f, -1.5f, 0f, "CLIMB UP, CLIMB DOWN")]
    [InlineData(45, -2.5f, 8f, -2.5f, -3f, "JUMP")]
    [InlineData(45, 0f, 24f, 0f, 14f, "CLIMB DOWN", 1.5f)]
    [InlineData(48, 0f, 23f, 0f, 11f, "CLIMB UP, CLIMB DOWN")]
    [InlineData(46, -6f, 9f, -6f, -2f, "JUMP")]
    [InlineData(125, -70f, 14f, -70f, 4f, "CLIMB DOWN", 1.2f)]
    public void A_zombie_chasing_over_an_obstacle_takes_its_links(int level, float fromX, float fromZ, float toX, float toZ, string crossing,
        float fromY = 0f, float toY = 0f)
    {
        using var world = new SpawnLevel(level);
        var player = new Vector3(toX, toY, toZ);
        world.Game.GetPlayer()!.playerTransform!.Position = player;
        // The level's own zombies come for the player meanwhile: he must outlive the crossing.
        if (world.Game.GetPlayer() is Grimhold.Player body) body.hp = body.maxHp = 1e9f;
        var zombie = world.SpawnOne(EnemyType.E_TSHIRT, new Vector3(fromX, fromY, fromZ));

        var moves = new List<string>();
        for (var t = 0f; t < 15f && Flat(zombie.GetPosition() - player) > 3f; t += 0.1f)
        {
            world.Step(0.1f);
            var move = zombie.GetState() == Enemy.JUMP_STATE ? "JUMP"
                : zombie.GetState() == Enemy.CLIMB_STATE ? "CLIMB " + zombie.toClimb : null;
            if (move is not null && (moves.Count == 0 || moves[^1] != move)) moves.Add(move);
        }

        Assert.Equal(crossing, string.Join(", ", moves));
        // Over the obstacle and on towards the player (a level's opening plot may stand it idle near the end).
        Assert.True(Flat(zombie.GetPosition() - player) < 5f, $"never came near the player: at {zombie.GetPosition()}");
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
