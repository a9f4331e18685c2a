/*
 * Checks when component hooks run and when objects cease to exist. Probe writes each hook call to
 * its Journal, so most tests switch, add or destroy something, run some frames and compare the
 * journal. Creating and enabling happen at once on an active object, start waits for the first
 * frame in which the component is on, and destruction waits for the end of a frame.
 */
namespace Engine.Tests.Kernel;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessSession _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        _world.Frames(2);
        obj.SetActive(false);
        SceneObject.Destroy(obj);
        _world.Frames(1);

        // Two frames give two pairs of step and late but a single start.
        Assert.Equal(
            ["p.create", "p.enable", "p.start", "p.step", "p.late", "p.step", "p.late", "p.disable", "p.destroy"],
            probe.Journal);
    }

    [Fact]
    public void An_inactive_clone_is_created_only_when_first_activated()
    {
        var template = new SceneObject("template");
        template.SetActive(false);
        var probe = template.AddComponent<Probe>();
        var journal = probe.Journal;

        var copy = SceneObject.Clone(template);
        var copyProbe = copy.GetComponent<Probe>()!;
        // The copy gets the template's list, so one journal would show a hook run on either of
        // them. It has to be set before activation, or the first entries would go elsewhere.
        copyProbe.Journal = journal;
        Assert.Empty(journal);

        copy.SetActive(true);
        // Activating an object that is already active changes nothing, so no second p.enable
        // appears.
        copy.SetActive(true);
        Assert.Equal(["p.create", "p.enable"], journal);
        copy.SetActive(false);
        copy.SetActive(true);
        Assert.Equal(["p.create", "p.enable", "p.disable", "p.enable"], journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_steps_but_keeps_its_start()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        _world.Frames(1);
        probe.Enabled = false;
        _world.Frames(2);
        probe.Enabled = true;
        _world.Frames(1);
        // The two frames spent disabled leave no entries, and enabling again does not repeat
        // p.start.
        Assert.Equal(["p.create", "p.enable", "p.start", "p.step", "p.late", "p.disable", "p.enable", "p.step", "p.late"], probe.Journal);
    }

    /// <summary>
    /// Three ways to switch the same probe off: on the component itself, on its object, and on the
    /// parent above it.
    /// </summary>
    public static TheoryData<string, Action<Probe, bool>> SwitchesBeforeTheFirstFrame => new()
    {
        { "component", (probe, on) => probe.Enabled = on },
        { "object", (probe, on) => probe.Owner.SetActive(on) },
        { "parent", (probe, on) => probe.Transform.Parent!.Owner.SetActive(on) },
    };

    [Theory]
    [MemberData(nameof(SwitchesBeforeTheFirstFrame))]
    public void A_component_switched_off_before_its_first_frame_starts_only_once_switched_on_again(string what, Action<Probe, bool> set)
    {
        var parent = new SceneObject("parent");
        var obj = new SceneObject("a");
        obj.Transform.SetParent(parent.Transform);
        // Everything is active at this point, so create and enable have already run; only start is
        // still to come when the probe is switched off.
        var probe = obj.AddComponent<Probe>();
        set(probe, false);
        _world.Frames(2);
        Assert.DoesNotContain("p.start", probe.Journal);

        set(probe, true);
        _world.Frames(1);
        Assert.True(probe.Journal.Count(e => e == "p.start") == 1, what);
        // Skips the create, enable and disable entries, whose number isn't the subject here. From
        // p.start on, there must be exactly one frame's hooks.
        Assert.Equal(["p.start", "p.step", "p.late"], probe.Journal.SkipWhile(e => e != "p.start"));
    }

    public static TheoryData<string> AddingHooks => ["start", "fixed", "step", "late"];

    [Theory]
    [MemberData(nameof(AddingHooks))]
    public void A_component_added_mid_frame_starts_once_before_any_of_its_steps(string hook)
    {
        // The test needs longer frames than the shared session has, so it closes that one and
        // opens its own. Dispose is called on the field again after the test and must accept that.
        _world.Dispose();
        // Five fixed steps a frame, so one added in a fixed step meets the next fixed step of the same frame.
        using var session = new HeadlessSession(frameSeconds: 0.1f);
        var adder = new SceneObject("adder").AddComponent<Adder>();
        adder.Hook = hook;

        session.Frames(3);

        var journal = adder.Added!.Journal;
        // FixedProbe also journals its fixed steps, so one that ran ahead of p.start would show up
        // among these three entries.
        Assert.Equal(["p.create", "p.enable", "p.start"], journal.Take(3));
        Assert.Single(journal, "p.start");
        Assert.Contains("p.step", journal);
    }

    private sealed class FixedProbe : Probe
    {
        protected override void OnFixedStep() => Journal.Add($"{Label}.fixed");
    }

    private sealed class Adder : Component
    {
        public string Hook = "";
        public Probe? Added;

        protected override void OnStart() => AddIf("start");
        protected override void OnFixedStep() => AddIf("fixed");
        protected override void OnStep() => AddIf("step");
        protected override void OnLateStep() => AddIf("late");

        private void AddIf(string hook)
        {
            // The chosen hook may run many times, so the null check makes sure that only one probe
            // is added.
            if (hook == Hook && Added is null) Added = new SceneObject("added").AddComponent<FixedProbe>();
        }
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_the_object_is_gone()
    {
        var obj = new SceneObject("a");
        var child = new SceneObject("child");
        child.Transform.SetParent(obj.Transform);
        var probe = child.AddComponent<Probe>();

        // Only the parent is destroyed; the child and its probe must go with it, in the same
        // frame.
        SceneObject.Destroy(obj);
        Assert.True(obj.IsAlive());
        Assert.True(probe.IsAlive());

        _world.Frames(1);
        Assert.False(obj.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Null(SceneObject.Find("child"));
        Assert.Contains("p.destroy", probe.Journal);
        // IsAlive can be called on a null reference and answers false.
        Assert.False(((SceneObject?)null).IsAlive());
    }

    [Fact]
    public void A_component_never_created_gets_no_destroy_hook()
    {
        var obj = new SceneObject("a");
        // Deactivated before the component is added, so its create hook never runs and there is
        // nothing for a destroy hook to undo.
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        SceneObject.Destroy(obj);
        _world.Frames(1);
        Assert.Empty(probe.Journal);
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_its_object()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        probe.Destroy();
        _world.Frames(1);
        Assert.True(obj.IsAlive());
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(probe.IsAlive());
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_counted_without_stopping_the_frame()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Thrower>();
        var probe = obj.AddComponent<Probe>();
        _world.Frames(1);
        Assert.Equal(1, _world.Loop.UnhandledErrors);
        // The probe sits on the same object as Thrower, so its step shows that an exception costs
        // only the hook that threw it.
        Assert.Contains("p.step", probe.Journal);
    }

    private sealed class Thrower : Component
    {
        protected override void OnStep() => throw new InvalidOperationException("boom");
    }
}
