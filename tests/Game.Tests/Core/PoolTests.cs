/*
 * Checks the object pools: when they reuse a hidden copy, when they grow, and when they hide a
 * copy whose life has run out. ShowObject works only with copies that already exist, while
 * CreateObject adds one when none is free. Ages follow the game time of the session, so tests
 * advance frames and then call AutoDestruct themselves. AsyncPool takes requests before its
 * template has loaded and answers through a callback.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Core;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// Steps of 0.25 s add up without rounding in binary, so an age can equal a life of 0.5 s
    /// exactly.
    /// </summary>
    private readonly HeadlessSession _session = new(frameSeconds: 0.25f);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The template is switched off, so a copy seen as active must have been activated by the pool.
    /// </summary>
    private static SceneObject Template()
    {
        var template = new SceneObject("spark");
        template.SetActive(false);
        return template;
    }

    [Fact]
    public void A_full_pool_shows_nothing_but_creating_grows_it_by_one()
    {
        var pool = new ObjectPool();
        pool.Init("sparks", Template(), 10, 1f);
        for (var i = 0; i < 10; i++) Assert.NotNull(pool.ShowObject(Vector3.Zero, Quaternion.Identity));

        Assert.Null(pool.ShowObject(Vector3.Zero, Quaternion.Identity));
        var extra = pool.CreateObject(new Vector3(1, 2, 3), Quaternion.Identity)!;
        Assert.Equal(11, pool.Count);
        Assert.True(extra.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), extra.Transform.Position);
        // The copies hang under an object that bears the pool's name.
        Assert.Equal("sparks", extra.Transform.Parent!.Name);
    }

    [Fact]
    public void Auto_destruct_hides_only_copies_strictly_older_than_the_life()
    {
        var pool = new ObjectPool();
        pool.Init("blood", Template(), 2, 0.5f);
        var copy = pool.ShowObject(Vector3.Zero, Quaternion.Identity)!;
        _session.Frames(2); // exactly 0.5 s of game time
        pool.AutoDestruct();
        Assert.True(copy.ActiveSelf);
        // Now the copy is 0.75 s old, past its life of 0.5 s.
        _session.Frames(1);
        pool.AutoDestruct();
        Assert.False(copy.ActiveSelf);
    }

    /// <summary>
    /// With 1 prepared copy CreateObject reuses it, and with 0 it has to grow the pool. The copy's
    /// life must be timed correctly on both paths.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_copy_shown_again_after_its_life_ran_out_lives_its_full_life_again(int prepared)
    {
        var pool = new ObjectPool();
        pool.Init("shells", Template(), prepared, 0.5f);
        var copy = pool.CreateObject(Vector3.Zero, Quaternion.Identity)!;
        _session.Frames(3); // 0.75 s
        pool.AutoDestruct();
        Assert.False(copy.ActiveSelf);

        // Showing the copy again must restart its clock. Two frames later it is 0.5 s old and
        // stays, whereas counted from its first showing it would be 1.25 s old and be hidden at
        // once.
        Assert.Same(copy, pool.ShowObject(Vector3.One, Quaternion.Identity));
        _session.Frames(2); // exactly its life
        pool.AutoDestruct();
        Assert.True(copy.ActiveSelf);
        _session.Frames(1);
        pool.AutoDestruct();
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void A_copy_hidden_early_by_its_user_is_reused_first()
    {
        var pool = new ObjectPool();
        pool.Init("p", Template(), 3, 10f);
        var a = pool.ShowObject(Vector3.Zero, Quaternion.Identity)!;
        pool.ShowObject(Vector3.Zero, Quaternion.Identity);
        // Only the object is switched off and the pool is not told, so the pool has to go by the
        // active state. The third prepared copy is also free, yet this one is returned.
        a.SetActive(false);
        Assert.Same(a, pool.ShowObject(Vector3.One, Quaternion.Identity));
    }

    [Fact]
    public void The_look_direction_overload_turns_forward_for_reused_and_grown_copies()
    {
        var pool = new ObjectPool();
        pool.Init("p", Template(), 1, 10f);
        // The single prepared copy serves this call, so the next one has to grow the pool. Both
        // paths must apply the direction.
        var reused = pool.CreateObject(Vector3.Zero, new Vector3(1, 0, 0))!;
        var grown = pool.CreateObject(Vector3.Zero, new Vector3(0, 0, -1))!;
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), reused.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), grown.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void An_empty_pool_grows_and_names_the_copy_after_itself()
    {
        var pool = new ObjectPool();
        pool.Init("p", Template(), 0, 1f);
        var copy = pool.CreateObject(Vector3.Zero, Quaternion.Identity)!;
        // The copy takes the name of the template, not the "p" given to the pool.
        Assert.Equal("spark", copy.Name);
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void A_pool_without_a_template_answers_null_instead_of_crashing()
    {
        var pool = new ObjectPool();
        pool.Init("p", null, 5, 1f);
        Assert.Null(pool.CreateObject(Vector3.Zero, Quaternion.Identity));
        Assert.Null(pool.ShowObject(Vector3.Zero, Quaternion.Identity));
        // A pool that was never given to Init must also survive the call.
        new ObjectPool().AutoDestruct();
    }

    [Fact]
    public void An_async_pool_serves_its_first_request_once_the_template_has_loaded()
    {
        var pool = AsyncPool.Init("E_TSHIRT", "GlobalMessage");
        var bodies = new List<SceneObject>();
        pool.CreateObject(Vector3.Zero, Quaternion.Identity, bodies.Add);
        pool.CreateObject(Vector3.Zero, Quaternion.Identity, bodies.Add);
        // Nothing is handed out inside the calls. Both requests wait for the template and then
        // receive different copies.
        Assert.Empty(bodies);
        _session.Frames(3);
        Assert.Equal(2, bodies.Count);
        Assert.NotSame(bodies[0], bodies[1]);

        bodies[0].SetActive(false);
        var reused = new List<SceneObject>();
        // No frame is run after this request, so once the template is loaded a hidden copy is
        // handed over within the call.
        pool.CreateObject(Vector3.One, Quaternion.Identity, reused.Add);
        Assert.Same(bodies[0], Assert.Single(reused));
    }

    [Fact]
    public void An_async_pool_with_a_missing_template_reports_once_and_stops()
    {
        var errors = 0;
        Log.Written += Count;
        var pool = AsyncPool.Init("E_NOPE", "Prefabs/zombies/E_NOPE");
        var served = 0;
        pool.CreateObject(Vector3.Zero, Quaternion.Identity, _ => served++);
        _session.Frames(10);
        // A request made after the failed load is not served either, and it adds no further error
        // to the two expected below.
        pool.CreateObject(Vector3.Zero, Quaternion.Identity, _ => served++);
        _session.Frames(10);
        Log.Written -= Count;

        Assert.Equal(0, served);
        Assert.Equal(2, errors); // the missing resource, then the pool's own line

        void Count(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors++;
        }
    }
}
