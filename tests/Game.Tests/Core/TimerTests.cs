/*
 * Pins down when Timer, TimerManager, TimeScheduler and RemoveTimerScript become due, above all at
 * the exact edge of an interval. A HeadlessSession moves time on by 0.25 s a frame, a value floats
 * hold exactly, so a test can land right on 0.5 s. TimeScheduler is handed its frame times
 * directly instead. TimerManager is one shared instance, so the constructor resets it before each
 * case.
 */
using Engine;

namespace Grimhold.Tests.Core;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessSession _session = new(frameSeconds: 0.25f);

    public TimerTests() => TimerManager.ResetForTests();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_timer_armed_to_do_at_start_is_ready_at_once_and_is_strict_at_the_interval()
    {
        var timer = new Timer();
        Assert.False(timer.Ready());
        // The interval is far longer than the test runs, so only doAtStart can make the timer
        // ready.
        timer.SetTimer(100f, doAtStart: true);
        Assert.True(timer.Ready());

        timer.SetTimer(0.5f, doAtStart: false);
        _session.Frames(2); // exactly 0.5 s
        Assert.False(timer.Ready());
        _session.Frames(1);
        Assert.True(timer.Ready());
        timer.Do();
        Assert.False(timer.Ready());
    }

    [Fact]
    public void Timer_manager_slots_behave_like_timers_and_unarmed_slots_are_never_ready()
    {
        var timers = TimerManager.GetInstance();
        Assert.Same(timers, TimerManager.GetInstance());
        Assert.False(timers.Ready(TimerName.NURSE_AUDIO));
        // Do on a slot that was never armed must be harmless; the call passes by not throwing.
        timers.Do(TimerName.NURSE_AUDIO);

        timers.SetTimer(TimerName.ZOMBIE_AUDIO, 8f, doAtStart: true);
        Assert.True(timers.Ready(TimerName.ZOMBIE_AUDIO));
        // No frame runs in this test, so the slot stops being ready through Do alone.
        timers.Do(TimerName.ZOMBIE_AUDIO);
        Assert.False(timers.Ready(TimerName.ZOMBIE_AUDIO));
    }

    /// <summary>
    /// Holds factories, not timers, because xunit reads this data before it builds the test
    /// instance, whose constructor creates the session and resets the manager.
    /// </summary>
    public static TheoryData<string, Func<(Action<float> Arm, Action Do, Func<bool> Ready)>> IntervalChecks => new()
    {
        { "timer", () =>
            {
                var timer = new Timer();
                return (interval => timer.SetTimer(interval, doAtStart: false), timer.Do, timer.Ready);
            }
        },
        { "timer manager slot", () =>
            {
                var timers = TimerManager.GetInstance();
                return (interval => timers.SetTimer(TimerName.AUTOLOCK, interval, doAtStart: false),
                    () => timers.Do(TimerName.AUTOLOCK), () => timers.Ready(TimerName.AUTOLOCK));
            }
        },
    };

    [Theory]
    [MemberData(nameof(IntervalChecks))]
    public void An_interval_check_is_ready_strictly_after_its_interval_from_arming_and_from_each_do(
        string kind, Func<(Action<float> Arm, Action Do, Func<bool> Ready)> make)
    {
        var (arm, done, ready) = make();
        arm(0.5f);
        _session.Frames(2); // exactly 0.5 s
        Assert.False(ready(), kind);
        _session.Frames(1);
        Assert.True(ready(), kind);

        done();
        // Do came at 0.75 s, so this is 1.25 s after arming but only 0.5 s after Do. Not being
        // ready here proves that the interval restarts at Do.
        _session.Frames(2);
        Assert.False(ready(), kind);
        _session.Frames(1);
        Assert.True(ready(), kind);
    }

    /// <summary>
    /// In the third row 3 s take the counter from 1 to -2: it fires once and goes back to 1, not to
    /// -1, so the next 0.5 s leave it at 0.5 and the total stays 1.
    /// </summary>
    public static TheoryData<float, float, float[], int[]> SchedulerCases => new()
    {
        // interval, first counter, frame times, firings after each frame
        { 1f, 0f, [0.1f, 0.5f, 0.5f], [1, 1, 2] },
        { 1f, 1f, [0.5f, 0.5f, 0.5f, 0.5f], [0, 1, 1, 2] },
        { 1f, 1f, [3f, 0.5f], [1, 1] },
        { 0.5f, 0.5f, [0.25f, 0.25f, 0.25f], [0, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(SchedulerCases))]
    public void A_scheduler_fires_at_zero_at_most_once_per_call_and_drops_the_overshoot(float interval, float counter, float[] steps, int[] expected)
    {
        var fired = 0;
        var scheduler = new TimeScheduler(interval, counter, () => fired++, null);
        // ToArray runs the steps once and in order; each entry is the running total of firings,
        // not the count for that step.
        var seen = steps.Select(dt =>
        {
            scheduler.DoUpdate(dt);
            return fired;
        }).ToArray();
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_false_condition_freezes_the_countdown_and_the_callback_sees_the_reset_counter()
    {
        var open = false;
        var counterSeen = -1f;
        TimeScheduler? scheduler = null;
        // The callback reads the scheduler it belongs to, so the variable must exist before the
        // constructor call. Seeing 2 rather than 0 there shows that the counter is reset before
        // the callback runs.
        scheduler = new TimeScheduler(2f, () => counterSeen = scheduler!.counter, () => open);
        scheduler.DoUpdate(5f);
        Assert.Equal(2f, scheduler.counter);
        open = true;
        scheduler.DoUpdate(2f);
        Assert.Equal(2f, counterSeen);
    }

    [Fact]
    public void RemoveTimerScript_destroys_its_object_after_strictly_more_than_its_life()
    {
        var obj = new SceneObject("magazine");
        obj.AddComponent<RemoveTimerScript>().life = 0.5f;
        _session.Frames(3); // starts in frame 1: 0.5 s have passed after frame 3
        Assert.True(obj.IsAlive());
        // The fourth frame brings the age to 0.75 s, the first value above the life of 0.5 s.
        _session.Frames(1);
        Assert.False(obj.IsAlive());
    }
}
