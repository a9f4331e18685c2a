/*
 * Checks the particle system's clock, emission, play state and motion by running whole frames of a
 * headless session, where 60 frames make one second of unscaled time. Make builds each system on
 * an inactive object and switches it on only after configuration. The tests then change
 * GameTime.Scale or the system, run more frames and read counts, times and flags.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessSession _world = new("rendering test");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The object is off while configure runs, so the settings are in place before the system
    /// wakes. On an active object it could start playing with its defaults.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem>? configure = null, string name = "particles")
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        configure?.Invoke(system);
        obj.SetActive(true);
        return system;
    }

    /// <summary>
    /// Scaled time multiplies both factors; unscaled time ignores the time scale, so 0.5 with speed
    /// 2 still gives 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(0.5f, 1f, false, 0.5f)]
    [InlineData(1f, 0.5f, false, 0.5f)]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(0f, 1f, true, 1f)]
    [InlineData(0.5f, 2f, true, 2f)]
    public void Own_time_follows_the_time_scale_and_the_simulation_speed(float timeScale, float speed, bool unscaled, float expectedSeconds)
    {
        var system = Make(s =>
        {
            // Longer than the longest run of 2 seconds, so the system's time cannot reach the end
            // of its cycle.
            s.Duration = 10f;
            s.SimulationSpeed = speed;
            s.UseUnscaledTime = unscaled;
            s.RateOverTime = 0f;
        });
        GameTime.Scale = timeScale;
        _world.Frames(60);
        Assert.Equal(expectedSeconds, system.Time, 2);
    }

    [Fact]
    public void Particles_age_with_scaled_time_and_freeze_at_scale_zero()
    {
        var system = Make(s =>
        {
            s.StartLifetime = new(1f);
            s.RateOverTime = 0f;
            s.Bursts = [new ParticleBurst { Time = 0f, Count = 5 }];
        });
        _world.Frames(1);
        Assert.Equal(5, system.ParticleCount);
        GameTime.Scale = 0f;
        // Two seconds of frames are twice the particles' lifetime, so they would be gone if they
        // aged by unscaled time.
        _world.Frames(120);
        Assert.Equal(5, system.ParticleCount);
        GameTime.Scale = 1f;
        // One frame more than the full lifetime, which leaves room for rounding at the boundary.
        _world.Frames(61);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_one_shot_emits_its_bursts_and_rate_then_stops_and_dies_out()
    {
        var system = Make(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.StartLifetime = new(0.25f, 0.5f);
            s.RateOverTime = 20f;
            // The second burst fires at 0.25 and again at 0.35 seconds.
            s.Bursts = [new ParticleBurst { Time = 0f, Count = 10 }, new ParticleBurst { Time = 0.25f, Count = 3, Cycles = 2, Interval = 0.1f }];
        });
        _world.Frames(31); // just past the end of the cycle
        Assert.False(system.IsEmitting);
        // Emission has ended, but particles from the burst at 0.35 live at least 0.25 seconds,
        // until 0.6, and the clock is only at about 0.52.
        Assert.True(system.IsAlive());
        // 10 + 3 + 3 from bursts, 20 per second for half a second.
        Assert.InRange(system.ParticleCount, 0, 26);
        // Now at about 1.03 seconds. The last particles appear by 0.5 and live at most 0.5, so
        // none can be left.
        _world.Frames(31);
        Assert.False(system.IsAlive());
        Assert.True(system.IsStopped);
        Assert.Equal(0.25f, system.MinimumLifetime);
    }

    [Fact]
    public void Emission_off_stops_new_particles_but_not_the_clock()
    {
        var system = Make(s =>
        {
            s.RateOverTime = 100f;
            // Far longer than the test, so no particle dies and the count changes only through
            // emission.
            s.StartLifetime = new(10f);
        });
        _world.Frames(30);
        var count = system.ParticleCount;
        // 100 per second for half a second gives about 50.
        Assert.InRange(count, 45, 55);
        system.EmissionEnabled = false;
        _world.Frames(30);
        Assert.Equal(count, system.ParticleCount);
        Assert.True(system.IsEmitting, "the system still runs its cycle");
    }

    [Fact]
    public void Play_and_stop_reach_the_children_and_play_keeps_a_running_cycle()
    {
        // With PlayOnAwake off nothing starts by itself, so the children can only be running
        // because the parent's Play reached them.
        var parent = Make(s => s.PlayOnAwake = false);
        var child = Make(s => s.PlayOnAwake = false, "child");
        child.Transform.SetParent(parent.Transform);
        var grandchild = Make(s => s.PlayOnAwake = false, "grandchild");
        grandchild.Transform.SetParent(child.Transform);

        parent.Play();
        Assert.True(child.IsPlaying && grandchild.IsPlaying);
        _world.Frames(30);
        parent.Play(); // a muzzle flash asks again every frame: the cycle goes on
        // Still 30 frames, or 0.5 seconds, into the cycle; a restart would have put it back to 0.
        Assert.Equal(0.5f, child.Time, 2);

        parent.Stop(withChildren: false);
        Assert.False(parent.IsEmitting);
        Assert.True(child.IsEmitting);
        // Stops the children as well and removes living particles at once, so nothing has to die
        // out first.
        parent.Stop(clear: true);
        Assert.False(grandchild.IsAlive());
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Switching_the_object_off_and_on_replays_the_effect()
    {
        var system = Make(s =>
        {
            s.Looping = false;
            s.Duration = 0.2f;
            s.StartLifetime = new(0.1f);
            s.RateOverTime = 0f;
            s.Bursts = [new ParticleBurst { Count = 4 }];
        });
        // Half a second is well past the 0.2 second cycle and the 0.1 second lifetime.
        _world.Frames(30);
        Assert.False(system.IsAlive());
        system.Owner.SetActive(false);
        system.Owner.SetActive(true);
        // No frame runs in between, so the burst at time 0 must be emitted by switching the object
        // on.
        Assert.Equal(4, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Gravity_and_world_space_move_particles_independently_of_the_emitter()
    {
        var system = Make(s =>
        {
            s.SimulationSpace = ParticleSpace.World;
            // Without a start speed and with a point shape, gravity is the only thing that moves
            // the particle.
            s.StartSpeed = new(0f);
            s.GravityModifier = 1f;
            s.StartLifetime = new(5f);
            s.RateOverTime = 0f;
            s.Shape = ParticleShape.Point;
            s.Bursts = [new ParticleBurst { Count = 1 }];
        });
        _world.Frames(1);
        // Moved after the particle was born. In world space it must stay at x = 0 and not follow
        // the emitter to 100.
        system.Transform.Position = new System.Numerics.Vector3(100, 0, 0);
        _world.Frames(60);
        var p = system.Particles[0];
        Assert.Equal(0f, p.Position.X, 3);
        // Fallen about g t^2 / 2 after one second (stepped, so a little more).
        Assert.InRange(p.Position.Y, -5.2f, -4.7f);
    }
}
