/*
 * Checks how an engine loop is assembled, torn down and stepped, using headless sessions. Probe
 * modules log their installation and add probe systems that log to the same list, so one sequence
 * shows both install and run order.
 */
using System.Reflection;

namespace Engine.Tests.Kernel;

public sealed class ModuleTests
{
    private sealed class ProbeSystem(string name, List<string> runs) : ILoopSystem
    {
        /// <summary>
        /// Both probes share this phase and order, so only the order of adding can separate them.
        /// </summary>
        public LoopPhase Phase => LoopPhase.AfterStep;
        public int Order => 0;
        public void Run() => runs.Add(name);
    }

    private sealed class ProbeModule(string name, List<string> log) : IEngineModule
    {
        public void Install(EngineLoop loop)
        {
            log.Add($"{name} installed, input {(loop.GetSystem<InputSystem>() is null ? "missing" : "present")}");
            loop.AddSystem(new ProbeSystem(name, log));
        }
    }

    [Fact]
    public void Host_modules_install_once_after_the_standard_ones_and_their_systems_run_in_the_order_given()
    {
        var log = new List<string>();
        using (var session = new HeadlessSession(modules: [new ProbeModule("a", log), new ProbeModule("b", log)]))
        {
            session.Loop.Open();
            session.Frames(2);
        }

        Assert.Equal(["a installed, input present", "b installed, input present", "a", "b", "a", "b"], log);
    }

    [Fact]
    public void Closed_sessions_leave_no_handlers_on_the_scene_events()
    {
        // A field-like event keeps its delegate in a private field of the same name, and a null
        // delegate means no handlers.
        static int Handlers(string name) =>
            (typeof(Scenes).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null) as Delegate)?
            .GetInvocationList().Length ?? 0;

        var before = (Handlers("Loaded"), Handlers("Switching"));
        for (var i = 0; i < 3; i++) new HeadlessSession().Dispose();

        Assert.Equal(before, (Handlers("Loaded"), Handlers("Switching")));
    }

    /// <summary>
    /// The rows fit a fixed step of 0.02 s: one frame of 0.03 s is 1.5 steps, leaving 0.5; three of
    /// 0.005 s are 0.75 of a step.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 1, 0.5f)]
    [InlineData(0.03f, 2, 0f)]
    [InlineData(0.005f, 3, 0.75f)]
    [InlineData(0.02f, 5, 0f)]
    public void The_loop_reports_how_far_time_has_run_into_the_next_fixed_step(float frameSeconds, int frames, float fraction)
    {
        using var session = new HeadlessSession(frameSeconds: frameSeconds);
        session.Frames(frames);

        Assert.Equal(fraction, GameTime.FixedStepFraction, 3);
    }
}
