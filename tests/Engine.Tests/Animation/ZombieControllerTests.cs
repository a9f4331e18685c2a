/*
 * Runs the enemy controllers from the real model assets and checks when their clips report that an
 * animation is over. Spawn clones a model, adds a FlagListener that collects the reported numbers
 * and sets the starting parameters; the tests then set triggers, step the session and compare the
 * collected list. As the list keeps order and duplicates, a report that is missing, early or
 * repeated makes a test fail.
 */
namespace Engine.Tests.Animation;

/// <summary>The enemy controllers keep the game's animation-flag contract: each one-shot reports its end once.</summary>
public sealed class ZombieControllerTests : IDisposable
{
    private readonly HeadlessSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>Stands in for the enemy's event listener: records which animation flags the clips cleared.</summary>
    public sealed class FlagListener : Component
    {
        public readonly List<int> Cleared = [];

        /// <summary>
        /// Reached through the clip event of the same name, which carries the number as its Int
        /// argument, so the name and signature must stay in step with the clips.
        /// </summary>
        public void OneEnemyAnimationOver(int animation) => Cleared.Add(animation);
    }

    /// <summary>
    /// The listener and the parameters are in place before the first step, so no early event is
    /// missed and the first choice of state already sees them.
    /// </summary>
    private (Animator Animator, FlagListener Flags) Spawn(string kind, int actionId = 0)
    {
        var body = SceneObject.Clone(Assets.Load<SceneObject>($"Models/Zombies/{kind}")!);
        var flags = body.AddComponent<FlagListener>();
        var animator = body.GetComponent<Animator>()!;
        animator.SetFloat("hp", 100f);
        animator.SetInt("ActionID", actionId);
        return (animator, flags);
    }

    [Fact]
    public void A_hurt_restarted_halfway_reports_its_end_once_at_the_end_of_the_second_hurt()
    {
        var (animator, flags) = Spawn("E_TSHIRT", actionId: 4);
        _session.Seconds(0.5f);
        animator.SetTrigger("OnHurt");
        _session.Seconds(0.4f);
        animator.SetTrigger("OnHurt");
        _session.Seconds(0.6f);
        // One second has passed since the first hurt and 0.6 since the second. The report comes
        // between 0.6 and 0.8 seconds into a hurt, so an uninterrupted first one would already be
        // in the list.
        Assert.Empty(flags.Cleared);
        _session.Seconds(0.2f);
        Assert.Equal([6], flags.Cleared);
        _session.Seconds(0.5f);
        Assert.StartsWith("Forward", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_butcher_staggers_after_a_hurt_without_being_told_and_reports_the_stagger_over()
    {
        var (animator, flags) = Spawn("E_BUTCHER", actionId: 4);
        _session.Seconds(0.3f);
        animator.SetTrigger("OnHurt");
        _session.Seconds(1f);
        // OnHurt is the only trigger set, so the controller itself leads from the hurt to
        // Dizziness.
        Assert.Equal("Dizziness", animator.GetCurrentStateInfo(0).Name);
        _session.Seconds(3.2f);
        // The hurt reports 6 before the stagger reports 13, each once.
        Assert.Equal([6, 13], flags.Cleared);
    }

    [Fact]
    public void A_zombie_that_came_out_walks_on_though_its_action_id_still_says_come_out()
    {
        var (animator, flags) = Spawn("E_WOMAN2", actionId: 1);
        _session.Seconds(0.5f);
        Assert.Equal("ComeOut", animator.GetCurrentStateInfo(0).Name);
        _session.Seconds(2.5f);
        Assert.Equal([1], flags.Cleared);
        Assert.Equal("Forward01", animator.GetCurrentStateInfo(0).Name);
        // ActionID is still 1. Three more seconds show that the value neither brings ComeOut back
        // nor causes a second report.
        _session.Seconds(3f);
        Assert.Equal("Forward01", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal([1], flags.Cleared);
    }

    [Fact]
    public void An_attack_reports_its_end_and_its_hit_boxes_and_the_arms_layer_lets_go_for_it()
    {
        var (animator, flags) = Spawn("E_MAN1", actionId: 4);
        var events = new List<string>();
        // Subscribed before the first step, so the exact list below also proves that no event
        // fires during the 1.5 seconds before the attack.
        animator.EventFired += (_, e) => events.Add(e.Argument == AnimationEventArgument.Int ? $"{e.Function}({e.Int})" : e.Function);
        _session.Seconds(1.5f);
        Assert.Equal("Reach", animator.GetCurrentStateInfo(1).Name);
        animator.SetInt("ActionID", 5);
        animator.SetInt("AttackID", 1);
        // All three values are set between two frames, so the transition sees the trigger together
        // with the numbers that select Attack02.
        animator.SetTrigger("OnAttack");
        _session.Frames(2);
        Assert.Equal("Attack02", animator.GetCurrentStateInfo(0).Name);
        // Layer 1 must have left Reach by the time the attack runs on layer 0.
        Assert.Equal("Empty", animator.GetCurrentStateInfo(1).Name);
        _session.Seconds(1.2f);
        Assert.Equal(["OnEnemyAttackBoxEnable(1)", "OnEnemyAttackFrameRightHand", "OnEnemyAttackBoxDisable", "OneEnemyAnimationOver(5)"], events);
        Assert.Equal([5], flags.Cleared);
    }
}
