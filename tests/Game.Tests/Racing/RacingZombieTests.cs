/*
 * Follows roadside zombies of level 18 through waiting, chasing, leaping, clinging and dying. The
 * constructor drives off and then stops the car, so an offset given to the Zombie helper still
 * holds while the zombie acts. The helper takes a zombie of the race, sets its type and chance,
 * arms it and places it, and the tests step the session until the expected state comes. Zombie and
 * car share the AttachZombies slots, 0 to 2 on the left and 3 to 5 on the right.
 */
using System.Numerics;
using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>Roadside zombies on the coast road: the wait-or-watch decision, boarding the car, clawing, dying.</summary>
public sealed class RacingZombieTests : IDisposable
{
    private readonly RacingWorld _world = new();

    public RacingZombieTests()
    {
        _world.LoadShipped(18);
        _world.DriveOff();
        Car.Speed = Vector3.Zero;
        Car.Acceleration = 0f;
    }

    public void Dispose() => _world.Dispose();

    private RacingCarInfo Car => _world.Car;

    /// <summary>A zombie of the race, armed and placed relative to the car, with <paramref name="type"/>.</summary>
    private RacingZombieInfo Zombie(RacingZombieType type, Vector3 fromCar, int chance = 100, int index = 0)
    {
        // Reclining zombies are skipped by the type they have now, before the requested type
        // replaces it. The parent is cleared later so that the zombie moves freely in the world.
        var zombie = _world.Race.Zombies.Where(z => z.Type is not RacingZombieType.Recline).Skip(index).First();
        zombie.Type = type;
        zombie.ChaseProbability = chance;
        zombie.SetActivate();
        zombie.Transform.SetParent(null);
        zombie.Transform.Position = Car.Transform.Position + fromCar;
        return zombie;
    }

    [Fact]
    public void Every_zombie_of_the_race_draws_its_own_merged_body()
    {
        Assert.Equal(4, _world.Race.ZombiePrefab.Count);
        Assert.NotEmpty(_world.Race.Zombies);
        foreach (var zombie in _world.Race.Zombies.Take(6))
        {
            var merged = Assert.Single(zombie.Transform.Children, c => c.Name == BoneInfo.CombineMeshName).Owner;
            Assert.Same(merged, zombie.Attr!.combineMesh);
            var renderer = merged.GetComponent<SkinnedMeshRenderer>()!;
            Assert.NotEmpty(renderer.Bones);
            // A renderer bound to another zombie's bones would move with that one's skeleton, so
            // every bone must lie under this zombie.
            Assert.All(renderer.Bones, b => Assert.True(b!.IsChildOf(zombie.Transform), $"{b!.HierarchyPath} is not {zombie.Owner.Name}'s"));
            Assert.All(zombie.Attr.Pieces(Bone.Head), p => Assert.False(p.Enabled));
            Assert.All(zombie.Attr.Pieces(Bone.MiddleSpine), p => Assert.True(p.Enabled));
        }
    }

    /// <summary>
    /// A chance of 100 keeps a zombie waiting for the car, and 0 sends an idle one to watching.
    /// Reclining and biting zombies stay in WANDERING even at 0.
    /// </summary>
    [Theory]
    [InlineData(RacingZombieType.Idle, 100, RacingZombieState.WANDERING)]
    [InlineData(RacingZombieType.Walk, 100, RacingZombieState.WANDERING)]
    [InlineData(RacingZombieType.Idle, 0, RacingZombieState.WATCHING)]
    [InlineData(RacingZombieType.Recline, 0, RacingZombieState.WANDERING)]
    [InlineData(RacingZombieType.Biting, 0, RacingZombieState.WANDERING)]
    public void Before_the_car_passes_a_zombie_waits_unless_its_chance_sends_it_watching(RacingZombieType type, int chance, RacingZombieState expected)
    {
        // 20 m ahead of a standing car, so the car does not pass it during the 20 frames.
        var zombie = Zombie(type, new Vector3(-8, 0, 20), chance);
        _world.Session.Frames(20);
        Assert.Equal(expected, zombie.State);
    }

    [Fact]
    public void A_passed_zombie_chases_leaps_onto_a_free_point_on_its_side_and_claws_at_the_car()
    {
        var zombie = Zombie(RacingZombieType.Idle, new Vector3(-6, 0, -5));
        zombie.HurtRate = 0.5f;
        zombie.HurtValue = 5f;
        // Another zombie takes slot 0, so the first free place on the left is 1.
        Car.AttachZombies[0] = _world.Race.Zombies[^1];
        Assert.True(_world.Pages.StepUntil(() => zombie.State == RacingZombieState.SHAKING, 3f));
        Assert.Equal(1, zombie.point);
        Assert.Same(zombie, Car.AttachZombies[1]);
        var hp = Car.hp;
        _world.Session.Seconds(1.05f);
        // HurtRate is the time between claws: at 0.5 s two of them, 5 each, fall within 1.05 s and
        // cost 10.
        Assert.Equal(hp - 10f, Car.hp, 3);
    }

    [Fact]
    public void A_chaser_whose_side_is_full_turns_to_watching_for_good()
    {
        var zombie = Zombie(RacingZombieType.Idle, new Vector3(6, 0, -5));
        // Fills the whole right side, where the chaser comes from. The left slots stay free, and
        // it must not switch to them.
        for (var i = 3; i < 6; i++) Car.AttachZombies[i] = _world.Race.Zombies[^1];
        Assert.True(_world.Pages.StepUntil(() => zombie.State == RacingZombieState.WATCHING, 3f));
        // Watching, it trails the car and never tries to board again (it may still be run over).
        _world.Session.Seconds(1f);
        Assert.DoesNotContain(zombie.State, new[] { RacingZombieState.CHASING, RacingZombieState.JUMPING, RacingZombieState.SHAKING });
        // -1 means that the zombie holds no slot.
        Assert.Equal(-1, zombie.point);
    }

    [Fact]
    public void A_zombie_thrown_off_in_mid_leap_stays_dead()
    {
        var zombie = Zombie(RacingZombieType.Idle, new Vector3(-6, 0, -5));
        Assert.True(_world.Pages.StepUntil(() => zombie.State == RacingZombieState.JUMPING, 3f));
        Car.ShakeDownZombies();
        // Long enough for the interrupted leap to run out. If it still completed, the zombie would
        // be back in SHAKING and in a slot.
        _world.Session.Seconds(0.7f);
        Assert.Equal(RacingZombieState.DEAD, zombie.State);
        Assert.All(Car.AttachZombies, Assert.Null);
    }

    [Theory]
    [InlineData(RacingZombieType.Recline, true)]
    [InlineData(RacingZombieType.Walk, false)]
    public void Running_a_zombie_over_counts_a_kill_and_only_a_reclining_one_stays_where_it_lay(RacingZombieType type, bool stays)
    {
        // Takes the first zombie whatever its type, since the type is overwritten before arming.
        var zombie = _world.Race.Zombies.First();
        zombie.Type = type;
        zombie.SetActivate();
        zombie.Transform.Position = Car.Transform.Position + new Vector3(0, 0, 3);
        var at = zombie.Transform.Position;
        var kills = _world.Race.KillZombies;
        Car.OnTriggerEntered(zombie.GetComponent<Engine.Physics.Collider>()!);
        Assert.Equal((RacingZombieState.DEAD, 0, kills + 1), (zombie.State, zombie.hp, _world.Race.KillZombies));
        // With its trigger off, the body cannot touch the car again and be counted twice.
        Assert.False(zombie.ZombieTrigger!.Enabled);
        _world.Session.Seconds(0.5f);
        // Half a second later the walking zombie is already put away, while the reclining one is
        // still shown at the same spot.
        Assert.Equal(stays, zombie.Owner.ActiveSelf);
        if (stays) Assert.Equal(at, zombie.Transform.Position);
    }
}
