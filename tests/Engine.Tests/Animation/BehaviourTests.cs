/*
 * Checks when state behaviours attached to animator states are called, and who owns them. Machine
 * builds a two-state rig whose behaviours write entries such as "idle.enter" to the static
 * JournalBehaviour.Journal; a test fires the OnHurt trigger, steps the session and compares the
 * entries in order. As the journal is shared by all rigs, the constructor has to empty it before
 * each test. Call order is the point here, so the assertions compare whole sequences or
 * neighbouring entries instead of looking for single ones.
 */
namespace Engine.Tests.Animation;

public sealed class BehaviourTests : IDisposable
{
    private readonly AnimationKit _kit = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this empties the static journal before each
    /// one; entries left by an earlier test would break the exact comparisons.
    /// </summary>
    public BehaviourTests() => JournalBehaviour.Journal.Clear();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Idle loops; Hurt is a 0.5 s one-shot that goes back to Idle at exit time 1. OnHurt leads to
    /// Hurt from any state, Hurt included, because CanTransitionToSelf is set.
    /// </summary>
    private AnimationKit.Rig Machine()
    {
        _kit.Turn("Idle", 1f, loop: true);
        _kit.Turn("Hurt", 0.5f, loop: false);
        return _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "OnHurt": "Trigger" },
              "Layers": [ {
                "AnyState": [ { "To": "Hurt", "Duration": 0.1, "Conditions": [ "OnHurt" ], "CanTransitionToSelf": true } ],
                "States": [
                  { "Name": "Idle", "Clip": "Test/Idle", "Behaviours": [ { "Type": "JournalBehaviour", "Label": "idle" } ] },
                  { "Name": "Hurt", "Clip": "Test/Hurt", "Behaviours": [ { "Type": "JournalBehaviour", "Label": "hurt" } ],
                    "Transitions": [ { "To": "Idle", "ExitTime": 1, "Duration": 0.1 } ] } ] } ] }
            """));
    }

    [Fact]
    public void Exit_runs_before_enter_also_when_a_state_is_entered_again()
    {
        var rig = Machine();
        _kit.Session.Frames(1);
        rig.Animator.SetTrigger("OnHurt");
        // Three frames are 0.05 s, so the second trigger comes while the 0.1 s fade into Hurt is
        // still running and re-enters Hurt from itself.
        _kit.Session.Frames(3);
        rig.Animator.SetTrigger("OnHurt");
        _kit.Session.Frames(1);
        var calls = JournalBehaviour.Journal.Where(j => !j.Contains(".update")).ToList();
        Assert.Equal(["idle.enter", "idle.exit", "hurt.enter", "hurt.exit", "hurt.enter"], calls);
    }

    [Fact]
    public void Update_follows_enter_every_step_with_the_normalised_time_and_stops_at_exit()
    {
        var rig = Machine();
        rig.Animator.SetTrigger("OnHurt");
        // Long enough for the 0.5 s Hurt clip to end and Idle to be entered again, so the journal
        // holds a full enter-to-exit span.
        _kit.Session.Seconds(0.75f);
        var journal = JournalBehaviour.Journal;
        var enter = journal.IndexOf("hurt.enter");
        var exit = journal.IndexOf("hurt.exit");
        Assert.True(enter >= 0 && exit > enter);
        // Takes just the entries strictly between enter and exit, so a stray call from Idle in
        // that span would fail the prefix check.
        var updates = journal.Skip(enter + 1).Take(exit - enter - 1).ToList();
        Assert.All(updates, u => Assert.StartsWith("hurt.update:", u));
        Assert.Equal("hurt.update:0.00", updates[0]);
        // The exit-time transition fires in the step that reaches 1, before that step's update.
        Assert.InRange(float.Parse(updates[^1].Split(':')[1], System.Globalization.CultureInfo.InvariantCulture), 0.9f, 1f);
        // Idle's first update after its return reads 0.00, so a state entered again starts from
        // its beginning.
        Assert.Equal("idle.update:0.00", journal[exit + 2]);
        Assert.Equal("idle.enter", journal[exit + 1]);
    }

    [Fact]
    public void A_behaviour_added_by_code_hears_its_state_and_outlives_a_disable()
    {
        var rig = Machine();
        var added = new JournalBehaviour { Label = "code" };
        Assert.True(rig.Animator.AddBehaviour("Base Layer", "Hurt", added));
        // An unknown state or layer gives false and does not throw. The controller leaves its only
        // layer unnamed, and it answers to "Base Layer".
        Assert.False(rig.Animator.AddBehaviour("Base Layer", "Nowhere", added));
        Assert.False(rig.Animator.AddBehaviour("Arms", "Hurt", added));
        rig.Animator.SetTrigger("OnHurt");
        _kit.Session.Frames(2);
        rig.Root.SetActive(false);
        rig.Root.SetActive(true);
        _kit.Session.Frames(1);
        rig.Animator.SetTrigger("OnHurt");
        _kit.Session.Frames(2);
        // There is no "code.exit": disabling calls none, and the second OnHurt would have logged
        // one if Hurt were still current. Switching back on therefore starts the machine afresh,
        // with the added behaviour still attached.
        var calls = JournalBehaviour.Journal.Where(j => j.StartsWith("code.") && !j.Contains(".update")).ToList();
        Assert.Equal(["code.enter", "code.enter"], calls);
        Assert.Same(added, rig.Animator.GetBehaviours<JournalBehaviour>().Single(b => b.Label == "code"));
    }

    [Fact]
    public void Each_animator_has_its_own_copies_found_by_type()
    {
        var one = Machine();
        // Both rigs share one controller, so behaviours kept on the controller itself would turn
        // up in both lists.
        var two = _kit.NewRig(one.Animator.Controller!);
        var a = one.Animator.GetBehaviours<JournalBehaviour>();
        var b = two.Animator.GetBehaviours<JournalBehaviour>();
        Assert.Equal(["idle", "hurt"], a.Select(x => x.Label));
        Assert.DoesNotContain(a[0], b);
        Assert.Same(a[0], one.Animator.GetBehaviour<JournalBehaviour>());
    }
}
