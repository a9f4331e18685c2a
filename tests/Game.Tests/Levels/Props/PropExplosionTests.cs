/*
 * Sets off a grenade among enemies placed by hand and reads the hits each of them recorded. Blast
 * only places and tunes the prop, so a test first lays out its enemies and walls around the point
 * (0, 1, 0) and then calls Explode. What reaches an enemy depends on distance, on solid cover and
 * on rank.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>The shared blast of grenades, mines and lure bombs: who it reaches and what each rank takes.</summary>
public sealed class PropExplosionTests : IDisposable
{
    private readonly PropArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private GrenadeProp Blast(float value = 50f, float range = 6f)
    {
        var prop = _arena.Prop<GrenadeProp>(new Vector3(0, 1, 0));
        prop.Value = value;
        prop.Range = range;
        return prop;
    }

    [Fact]
    public void Damage_follows_rank_and_the_push_never_points_down()
    {
        var boss = _arena.Enemy("E_1", new Vector3(3, 1, 0), EnemyType.E_DESPOT, 10000f);
        var elite = _arena.Enemy("E_2", new Vector3(-3, 1, 0), EnemyType.E_BUTCHER, 200f);
        // This enemy stands 0.8 m lower than the blast, so a straight push would point down; its Y
        // must come out as exactly 0. The next one stands 2 m higher and keeps its upward push.
        var below = _arena.Enemy("E_3", new Vector3(0, 0.2f, 3), maxHp: 100f);
        var above = _arena.Enemy("E_4", new Vector3(0, 3, -3), maxHp: 100f);

        Blast().Explode();

        Assert.Equal(550f, boss.Hits.Single().Damage.damage, 0.01f);
        Assert.Equal(90f, elite.Hits.Single().Damage.damage, 0.01f);
        var pushDown = below.Hits.Single();
        Assert.Equal((100f, WeaponType.PLAYER_BOMBER, Bone.MiddleSpine), (pushDown.Damage.damage, pushDown.Weapon, pushDown.Bone));
        Assert.Equal(0f, pushDown.Damage.hitDir.Y);
        Assert.True(above.Hits.Single().Damage.hitDir.Y > 0f);
        Assert.Equal(GameProp.DefaultForceToEnemy, pushDown.Damage.force);
    }

    [Fact]
    public void A_wall_shields_a_trigger_volume_does_not_and_another_enemy_in_front_still_counts()
    {
        // The range is 6 m. A wall and a trigger box stand halfway to enemies 4 m away on opposite
        // sides, and two more enemies share one line at 2 and 4 m. The last is 7 m off, so even
        // the near side of its 0.4 m sphere, at 6.6 m, is out of reach.
        var shielded = _arena.Enemy("E_1", new Vector3(4, 1, 0));
        _arena.Box(new Vector3(2, 1, 0), new Vector3(0.3f, 3, 3), PhysicsLayer.WALL);
        var behindTrigger = _arena.Enemy("E_2", new Vector3(-4, 1, 0));
        _arena.Box(new Vector3(-2, 1, 0), new Vector3(0.3f, 3, 3), PhysicsLayer.SPAWNPOINT, trigger: true);
        var front = _arena.Enemy("E_3", new Vector3(0, 1, 2));
        var back = _arena.Enemy("E_4", new Vector3(0, 1, 4));
        var outside = _arena.Enemy("E_5", new Vector3(0, 1, -7));

        Blast().Explode();

        Assert.Empty(shielded.Hits);
        Assert.Single(behindTrigger.Hits);
        Assert.Single(front.Hits);
        Assert.Single(back.Hits);
        Assert.Empty(outside.Hits);
    }
}
