/*
 * Drops pick-ups into a walled-off arena with one floor and follows them until they are credited
 * to the level's drop list or cleared away. Items are created through the shared DropItemManager
 * instance, then time is advanced, either with StepUntil up to a time limit or by a fixed number
 * of frames. The outcome is read back from GetDropList and from the active state of the pooled
 * objects. Each test gets its own arena, and Dispose tears it down again.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>Pick-ups in a running level: they land, are collected once, and a level's end clears them.</summary>
public sealed class DropItemTests : IDisposable
{
    private readonly PropArena _arena = new();

    public DropItemTests()
    {
        // The floor has to exist before an item is created, because the tests wait for items to
        // come to rest on it.
        _arena.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), PhysicsLayer.FLOOR);
    }

    public void Dispose() => _arena.Dispose();

    private static DropItemManager Drops => DropItemManager.Instance!;

    private int Gold => Drops.GetDropList().Count(t => t == DropItemType.GOLD);

    [Fact]
    public void A_pick_up_the_player_cannot_reach_lands_and_is_collected_for_the_player_once()
    {
        var item = Drops.CreateDropItem(DropItemType.GOLD, new Vector3(0, 1, 0))!;

        Assert.True(_arena.World.Pages.StepUntil(() => item.isActive, 5f));
        // At the step where the item becomes active its wait starts at the full AutoCollectWait,
        // and it cannot be picked yet.
        Assert.Equal((DropItem.AutoCollectWait, false), (item.Duration, item.CanPick));
        Assert.True(_arena.World.Pages.StepUntil(() => !item.Owner.ActiveSelf, 2f));
        Assert.Equal(1, Gold);
        // Thirty further frames give a second credit time to show up; the count must stay at 1.
        _arena.World.Session.Frames(30);
        Assert.Equal(1, Gold);
    }

    [Fact]
    public void The_pick_up_sphere_takes_it_in_flight_and_credits_it_once()
    {
        var sphere = new SceneObject("PickupSphere") { Layer = PhysicsLayer.PLAYER_PICKUP };
        var trigger = sphere.AddComponent<SphereCollider>();
        trigger.Radius = 1f;
        trigger.IsTrigger = true;
        var item = Drops.CreateDropItem(DropItemType.GOLD, new Vector3(0, 0.5f, 0))!;

        // The handler is called directly and before any step has run, so the item has not landed
        // yet. The second call stands for a repeated contact and must add nothing.
        item.OnTriggerEntered(trigger);
        item.OnTriggerEntered(trigger);
        _arena.World.Session.Frames(60);

        Assert.False(item.Owner.ActiveSelf);
        Assert.Equal(1, Gold);
    }

    [Fact]
    public void A_pick_up_on_ground_that_keeps_moving_still_lands()
    {
        var deck = _arena.Box(new Vector3(0, 0.2f, 0), new Vector3(6, 0.2f, 6), PhysicsLayer.FLOOR);
        var body = deck.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var item = Drops.CreateDropItem(DropItemType.DNA, new Vector3(0, 1, 0))!;

        var landed = _arena.World.Pages.StepUntil(() =>
        {
            // The wait condition also moves the deck, so the ground shifts by 0.02 at each check
            // and the item gets no still surface. The limit is two seconds beyond LandingTimeout,
            // which leaves room for a landing forced by that timeout.
            deck.Transform.Position += new Vector3(0.02f, 0, 0);
            return item.isActive;
        }, DropItem.LandingTimeout + 2f);

        Assert.True(landed);
    }

    [Fact]
    public void Kills_drop_by_the_level_kind_and_leaving_the_level_resets_the_list_and_hides_the_pick_ups()
    {
        // Returning the lower bound for each roll makes the number of drops fixed.
        Drops.Range = (min, _) => min;
        Drops.DoDropItem(EnemyProbability.BOSS, new Vector3(0, 1, 0), CheckpointType.BOSS);
        Assert.Equal(30, Drops.Pool.Count(p => p.Owner.ActiveSelf));
        // The same boss rank in a GOLD level adds nothing, so the active count stays at 30.
        Drops.DoDropItem(EnemyProbability.BOSS, new Vector3(0, 1, 0), CheckpointType.GOLD);
        Assert.Equal(30, Drops.Pool.Count(p => p.Owner.ActiveSelf));
        // Puts an entry in the list so that the later check for an empty list has something to
        // prove.
        Drops.AddDropItem(DropItemType.GOLD);

        GameApp.GetInstance().ReleaseGameScene();

        Assert.Empty(Drops.GetDropList());
        Assert.All(Drops.Pool, p => Assert.False(p.Owner.ActiveSelf));
        Assert.True(Drops.CanDrop);
    }
}
