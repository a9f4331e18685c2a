/*
 * Exercises the prop pool behind GamePropManager inside a running PropArena level. UseProp turns a
 * record id, a place and a direction into a working prop, taking an idle one from PropPool when it
 * can. Recycle and leaving the level only switch props off, so the same objects can be handed out
 * again. An inactive owner is what marks a pooled prop as idle.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>The prop pool: deployment from the templates, reuse, recycling and the grenade's single blast.</summary>
public sealed class GamePropManagerTests : IDisposable
{
    private readonly PropArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Asks for the current instance at each use; the arena field is built before a test body runs,
    /// so the manager exists by then.
    /// </summary>
    private static GamePropManager Manager => GamePropManager.Instance!;

    [Fact]
    public void Props_working_at_once_get_their_own_objects_and_idle_ones_are_reused_in_pool_order()
    {
        var first = Manager.UseProp(4004, new Vector3(3, 0, 0), Vector3.Zero)!;
        var second = Manager.UseProp(4004, new Vector3(-3, 0, 0), Vector3.Zero)!;

        Assert.NotSame(first, second);
        Assert.True(first.Owner.ActiveSelf && second.Owner.ActiveSelf);
        Assert.IsType<LandmineProp>(first);

        Manager.Recycle();
        Assert.All(Manager.PropPool, prop => Assert.False(prop.Owner.ActiveSelf));
        // Both mines are idle after Recycle, so getting the first one back pins the search to pool
        // order, and the count of 2 shows that nothing new was built.
        Assert.Same(first, Manager.UseProp(4004, Vector3.Zero, Vector3.Zero));
        Assert.Equal(2, Manager.PropPool.Count);
    }

    [Fact]
    public void An_id_without_a_record_deploys_nothing()
    {
        Assert.Null(Manager.UseProp(4999, Vector3.Zero, Vector3.Zero));
        Assert.Empty(Manager.PropPool);
        Assert.True(_arena.World.Pages.Logged("no prop record 4999"));
    }

    [Fact]
    public void Every_kind_has_a_template_and_takes_its_record()
    {
        foreach (var id in new[] { 4001, 4002, 4003, 4004, 4005, 4006 })
        {
            var prop = Manager.UseProp(id, Vector3.Zero, Vector3.UnitZ);
            Assert.NotNull(prop);
            Assert.Equal(id, prop.ID);
            Assert.Equal(prop.Kind, prop.Type);
        }
    }

    [Fact]
    public void A_grenade_touched_again_while_it_explodes_does_not_explode_twice()
    {
        var enemy = _arena.Enemy("E_1", new Vector3(0, 0.5f, 2));
        var grenade = (GrenadeProp)Manager.UseProp(4003, new Vector3(0, 0.5f, 0.5f), Vector3.UnitZ)!;
        var touch = enemy.GetTransform().Owner.GetComponent<Engine.Physics.Collider>()!;

        grenade.OnTriggerEntered(touch);
        // No frame runs between the two touches, so the second finds the grenade already exploding
        // but not yet switched off.
        grenade.OnTriggerEntered(touch);

        Assert.Single(enemy.Hits);
        _arena.World.Pages.StepUntil(() => !grenade.Owner.ActiveSelf, 5f);
        Assert.False(grenade.Owner.ActiveSelf);
    }

    [Fact]
    public void Leaving_or_restarting_a_level_switches_every_prop_off_and_the_pool_survives()
    {
        var turret = Manager.UseProp(4005, Vector3.Zero, Vector3.Zero)!;
        var mine = Manager.UseProp(4004, Vector3.One, Vector3.Zero)!;

        GameApp.GetInstance().ReleaseGameScene();

        Assert.False(turret.Owner.ActiveSelf);
        Assert.False(mine.Owner.ActiveSelf);
        // Loading another scene destroys ordinary scene objects, so props still alive two frames
        // later must be kept across the change.
        Scenes.CreateEmpty("Next");
        _arena.World.Session.Frames(2);
        Assert.True(turret.IsAlive() && mine.IsAlive());
        Assert.Same(turret, Manager.GetIdleProp(4005));
    }
}
