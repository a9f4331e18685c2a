/*
 * Places drums and enemies along the x axis, hits one drum and checks who is caught by the blast.
 * In normal play a blast sets off further drums within the radius; in sniper mode the damage comes
 * from a prediction made beforehand with SimulateKillEnemy. Frames are run after placing so that
 * the scene knows the objects before the hit.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>Drums: any hit sets one off once, blasts chain to drums in range, and sniper levels deal the predicted hits.</summary>
public sealed class OilDrumTests : IDisposable
{
    private readonly PropArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private OilDrum Drum(float x)
    {
        var drum = new SceneObject("OilDrum") { Layer = PhysicsLayer.WOODBOX }.AddComponent<OilDrum>();
        drum.Transform.Position = new Vector3(x, 0, 0);
        drum.radius = 3f;
        drum.dmg2Normal = 0.5f;
        return drum;
    }

    /// <summary>
    /// The hit carries zero damage, so the explosion cannot depend on how strong the shot was.
    /// </summary>
    private static void Hit(OilDrum drum) => drum.OnHit(new DamageProperty(0f), WeaponType.AssaultRifle, Vector3.Zero, Bone.None);

    [Fact]
    public void One_hit_sets_off_the_chain_of_drums_in_range_and_each_explodes_once()
    {
        var first = Drum(0);
        var second = Drum(2.5f);
        // With a radius of 3, the second drum is 2.5 from the first and goes off, while the third
        // is 3.5 from the second and stays. The enemy at 3.5 is out of the first drum's reach but
        // 1 from the second, hence a single hit.
        var third = Drum(6f);
        var enemy = _arena.Enemy("E_1", new Vector3(3.5f, 0, 0));
        _arena.World.Session.Frames(3);
        Assert.Equal(3, _arena.Scene.AllBreakAbleDrums.Count);

        Hit(first);
        Hit(first);

        Assert.True(first.isExplod && second.isExplod);
        Assert.False(third.isExplod);
        Assert.Equal(50f, enemy.Hits.Single().Damage.damage, 0.01f);
        _arena.World.Session.Frames(1);
        Assert.Equal([third], _arena.Scene.AllBreakAbleDrums);
    }

    [Fact]
    public void In_sniper_levels_the_predicted_hits_land_even_on_enemies_that_moved_and_no_drum_follows()
    {
        var drum = Drum(0);
        var next = Drum(1f);
        var enemy = _arena.Enemy("E_1", new Vector3(2, 0, 0));
        _arena.World.Session.Frames(3);
        _arena.Scene.PlayingMode = GamePlayingMode.SnipeMode;

        var predicted = drum.SimulateKillEnemy();
        // Moved far outside the radius after the prediction, so the hit can land only if the
        // predicted result is used.
        enemy.GetTransform().Position = new Vector3(30, 0, 0);
        Hit(drum);

        Assert.Equal(50f, predicted.Single().damage, 0.01f);
        Assert.Equal((50f, WeaponType.Sniper, Bone.MiddleSpine), (enemy.Hits.Single().Damage.damage, enemy.Hits[0].Weapon, enemy.Hits[0].Bone));
        Assert.False(next.isExplod);
    }
}
