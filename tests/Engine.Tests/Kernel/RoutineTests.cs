/*
 * Tests routines, waits and delayed calls on components in a headless world. Tests start a routine
 * on a Host, advance simulated frames or seconds, and read a list of strings to see how far it
 * got. Steps is the common body: "begin" shows that it started and "end" that its wait completed.
 * A new world is built for each test and disposed after it.
 */
using System.Collections;

namespace Engine.Tests.Kernel;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessSession _world = new();

    public void Dispose() => _world.Dispose();

    public sealed class Host : Component
    {
        public readonly List<string> Log = [];

        /// <summary>
        /// Reached by name through CallLater, so it stands for any method a component schedules.
        /// </summary>
        public void Ping() => Log.Add("ping");
    }

    private static IEnumerator Steps(List<string> log, IWait wait)
    {
        log.Add("begin");
        yield return wait;
        log.Add("end");
    }

    [Fact]
    public void The_first_segment_runs_at_once_and_a_frame_wait_resumes_next_frame()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        // StartRoutine itself runs the body up to its first yield, so "0" is logged before any
        // frame passes.
        host.StartRoutine(Frames(host.Log));
        Assert.Equal(["0"], host.Log);
        _world.Frames(1);
        Assert.Equal(["0", "1"], host.Log);
        _world.Frames(1);
        Assert.Equal(["0", "1", "2"], host.Log);

        static IEnumerator Frames(List<string> log)
        {
            log.Add("0");
            yield return null;
            log.Add("1");
            yield return null;
            log.Add("2");
        }
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_waits_run_on()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var scaled = new List<string>();
        var real = new List<string>();
        host.StartRoutine(Steps(scaled, Wait.Seconds(0.5f)));
        host.StartRoutine(Steps(real, Wait.RealSeconds(0.5f)));

        GameTime.Scale = 0f;
        // One second is twice the wait, yet only the real-time routine finishes, since scaled time
        // does not advance.
        _world.Seconds(1f);
        Assert.Equal(["begin"], scaled);
        Assert.Equal(["begin", "end"], real);

        GameTime.Scale = 1f;
        _world.Seconds(0.6f);
        Assert.Equal(["begin", "end"], scaled);
    }

    [Fact]
    public void Routines_stop_when_their_object_goes_inactive_and_by_handle()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var a = new List<string>();
        var b = new List<string>();
        host.StartRoutine(Steps(a, Wait.Seconds(0.1f)));
        _world.Frames(1);
        // Going inactive ends the routine for good: switching the object back on does not resume
        // it, so its "end" never comes.
        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        var handle = host.StartRoutine(Steps(b, Wait.Seconds(0.1f)));
        // "begin" was already logged inside StartRoutine, so stopping the handle can only prevent
        // "end".
        handle.Stop();
        _world.Seconds(0.5f);
        Assert.Equal(["begin"], a);
        Assert.Equal(["begin"], b);
    }

    [Fact]
    public void Nested_routines_and_conditions_complete_in_order()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var ready = false;
        var log = new List<string>();
        host.StartRoutine(Outer());
        // The condition is false for these three frames, which holds the inner routine and,
        // through it, the outer one.
        _world.Frames(3);
        Assert.Equal(["outer", "inner"], log);
        ready = true;
        _world.Frames(2);
        Assert.Equal(["outer", "inner", "inner done", "outer done"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding an enumerator runs it as a nested routine, and this body continues only
            // when that one has finished.
            yield return Inner();
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Until(() => ready);
            log.Add("inner done");
        }
    }

    /// <summary>
    /// Each entry starts something due after 0.5 s on the given host and returns a check that tells
    /// whether it has happened. They are functions because the host exists only once the test has
    /// opened its session.
    /// </summary>
    public static TheoryData<string, Func<Host, Func<bool>>> TimedWaits => new()
    {
        { "game-time wait", host => Done(host, Wait.Seconds(0.5f)) },
        { "real-time wait", host => Done(host, Wait.RealSeconds(0.5f)) },
        { "call later", host =>
            {
                host.CallLater(nameof(Host.Ping), 0.5f);
                return () => host.Log.Count == 1;
            }
        },
        { "delayed destroy", host =>
            {
                SceneObject.Destroy(host.Owner, 0.5f);
                return () => !host.IsAlive();
            }
        },
    };

    private static Func<bool> Done(Host host, IWait wait)
    {
        var log = new List<string>();
        host.StartRoutine(Steps(log, wait));
        return () => log.Contains("end");
    }

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void Timed_waits_end_in_the_frame_their_time_is_reached_and_not_before(string what, Func<Host, Func<bool>> start)
    {
        // The default world is closed first, so that only the session with 0.25 s frames is
        // running. The test class disposes it again afterwards, so disposing twice must be
        // harmless.
        _world.Dispose();
        using var session = new HeadlessSession(frameSeconds: 0.25f);
        var done = start(new SceneObject("h").AddComponent<Host>());

        // 0.25 and 0.5 are exact in binary, so two frames add up to the wait with no rounding that
        // could shift the result by a frame.
        session.Frames(1);
        Assert.False(done(), $"{what} ended early");
        session.Frames(1); // exactly 0.5 s
        Assert.True(done(), $"{what} waits a frame more than its time");
    }

    [Fact]
    public void Calls_later_run_once_after_their_delay_unless_cancelled()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        host.CallLater(nameof(Host.Ping), 0.2f);
        Assert.True(host.IsCallPending(nameof(Host.Ping)));
        _world.Seconds(0.1f);
        Assert.Empty(host.Log);
        _world.Seconds(0.2f);
        Assert.Equal(["ping"], host.Log);

        host.CallLater(nameof(Host.Ping), 0.2f);
        host.CancelCallLater(nameof(Host.Ping));
        // A single ping after this shows both that the cancelled call was dropped and that the
        // first one did not repeat.
        _world.Seconds(0.5f);
        Assert.Equal(["ping"], host.Log);
    }

    /// <summary>
    /// Where the routine deactivates its object: as its final action, with a yield still to come,
    /// inside a nested body, or while StartRoutine is still running.
    /// </summary>
    public enum SwitchOff { LastStepOfBody, BeforeAYield, LastStepOfNestedBody, FirstSegment }

    [Theory]
    [InlineData(SwitchOff.LastStepOfBody)]
    [InlineData(SwitchOff.BeforeAYield)]
    [InlineData(SwitchOff.LastStepOfNestedBody)]
    [InlineData(SwitchOff.FirstSegment)]
    public void A_routine_that_switches_off_its_own_object_ends_its_step_quietly(SwitchOff where)
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var log = new List<string>();
        host.StartRoutine(where == SwitchOff.LastStepOfNestedBody ? Outer() : Body());
        _world.Frames(3);

        Assert.Equal(0, _world.Loop.UnhandledErrors);
        // "after" is logged only if a routine is resumed once its object is inactive, either past
        // the yield in Body or in Outer when Body ends.
        Assert.DoesNotContain("after", log);
        Assert.False(host.Owner.ActiveSelf);

        IEnumerator Body()
        {
            // Without this yield the body reaches SetActive during StartRoutine, before any frame.
            if (where != SwitchOff.FirstSegment) yield return null;
            host.Owner.SetActive(false);
            if (where is SwitchOff.BeforeAYield or SwitchOff.FirstSegment)
            {
                yield return null;
                log.Add("after");
            }
        }

        IEnumerator Outer()
        {
            yield return Body();
            log.Add("after");
        }
    }
}
