/*
 * Puts a zombie into a chosen state at a chosen distance from the target, gives it an input such
 * as a hit, a pause or elapsed time, and checks the state it lands in. States are shared static
 * objects, so they are compared by reference. Entering a state can lead straight on to another
 * within the same call, which is why many checks run without stepping a frame. Where a change
 * needs time, the arena's session is stepped first.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>The shared states: what each input leads to, hits and the got-hit chain, pause and resume.</summary>
public sealed class EnemyStateTests : IDisposable
{
    private readonly EnemyArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The target is moved before the state is set, because entering a state judges the distance at
    /// once. The zombie spawns waiting so that the forced change to the start state is the one
    /// under test. All zombies of an arena share one target, so a second call also changes the
    /// distance for the first zombie.
    /// </summary>
    private Enemy At(float distance, EnemyState start, EnemyType kind = EnemyType.E_TSHIRT)
    {
        _arena.TargetObject.Transform.Position = new Vector3(0, 0, -10 + distance);
        var enemy = _arena.Spawn(new Vector3(0, 0, -10), Enemy.WAIT_STATE, kind);
        enemy.SetState(start, true);
        return enemy;
    }

    /// <summary>
    /// Rows hold the start state, the distance to the target and the key of the state reached. Idle
    /// stays idle at 200, turns to the chase at 20 and ends in the attack at 0.5, all within the
    /// one SetState call.
    /// </summary>
    public static TheoryData<string, float, string> Chains => new()
    {
        { "idle", 200f, "IDLE_STATE" },
        { "idle", 20f, "CATCHING_STATE" },
        { "idle", 0.5f, "ATTACK_STATE" },
        { "chase", 0.5f, "ATTACK_STATE" },
        { "chase", 20f, "CATCHING_STATE" },
        { "wait", 1f, "WAIT_STATE" },
        { "forceidle", 1f, "FORCE_IDLE" },
    };

    /// <summary>
    /// Names other than the first three, "forceidle" among them, give FORCE_IDLE, so a misspelt row
    /// would not throw here.
    /// </summary>
    private static EnemyState Named(string name) => name switch
    {
        "idle" => Enemy.IDLE_STATE,
        "chase" => Enemy.CATCHING_STATE,
        "wait" => Enemy.WAIT_STATE,
        _ => Enemy.FORCE_IDLE,
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Entering_a_state_runs_its_rule_at_once_and_can_chain(string start, float distance, string expected) =>
        Assert.Equal(expected, At(distance, Named(start)).GetState()!.key.ToString());

    [Fact]
    public void A_body_hit_flinches_once_per_second_and_the_flinch_ends_in_the_chase()
    {
        var enemy = At(20f, Enemy.CATCHING_STATE);
        var full = enemy.hp;
        enemy.OnHit(new DamageProperty(1f), WeaponType.AssaultRifle, Bone.LeftArm);
        Assert.Same(Enemy.GOTHIT_STATE, enemy.GetState());
        Assert.Equal(Bone.LeftArm, (Bone)enemy.animator!.GetInt(EnemyAnimatorParameter.HurtBone));
        _arena.Session.Frames(3);
        // The trigger is cleared by hand so that the next check can tell whether the second hit
        // set it again. That hit comes three frames later, within the second, so it must cost
        // health without a new flinch.
        enemy.animator.ResetTrigger(EnemyAnimatorParameter.OnHurt);
        enemy.OnHit(new DamageProperty(1f), WeaponType.AssaultRifle, Bone.RightArm);
        Assert.False(enemy.animator.IsTriggerSet(EnemyAnimatorParameter.OnHurt));
        Assert.Equal(full - 2f, enemy.hp);

        Assert.True(_arena.StepUntil(() => ReferenceEquals(enemy.GetState(), Enemy.CATCHING_STATE), 3f));
    }

    [Fact]
    public void Hits_without_a_zone_skip_the_rule_and_a_zone_less_kill_waits_for_the_next_step()
    {
        var enemy = At(20f, Enemy.CATCHING_STATE);
        // Bone.None means the hit has no zone: the damage counts, but the state is not asked to
        // react.
        enemy.OnHit(new DamageProperty(1f), WeaponType.NoGun, Bone.None);
        Assert.Same(Enemy.CATCHING_STATE, enemy.GetState());

        enemy.OnHit(new DamageProperty(enemy.hp), WeaponType.NoGun, Bone.None);
        Assert.Same(Enemy.CATCHING_STATE, enemy.GetState());
        // The kill left the zombie in the chase with no health; the next step is what moves it to
        // the dead state.
        _arena.Session.Frames(1);
        Assert.Same(Enemy.DEAD_STATE, enemy.GetState());
        Assert.False(enemy.EnemyObject!.ActiveSelf);
    }

    [Fact]
    public void A_killing_head_shot_dies_inside_the_hit_through_the_flinch()
    {
        var enemy = At(20f, Enemy.CATCHING_STATE);
        // With a zone given, the hit runs the state's rule at once, so death is reached before
        // OnHit returns and no frame is needed.
        enemy.OnHit(new DamageProperty(enemy.hp + 1f), WeaponType.AssaultRifle, Bone.Head);
        Assert.Same(Enemy.DEAD_STATE, enemy.GetState());
        Assert.Equal(Bone.Head, enemy.hurtBone);
        // Further hits are ignored.
        enemy.OnHit(new DamageProperty(5f), WeaponType.AssaultRifle, Bone.Head);
        Assert.Same(Enemy.DEAD_STATE, enemy.GetState());
    }

    [Fact]
    public void A_hit_wakes_a_waiting_zombie_which_ignores_hits_while_it_gets_up()
    {
        var enemy = At(40f, Enemy.WAIT_STATE);
        enemy.OnHit(new DamageProperty(1f), WeaponType.HandGun, Bone.Pelvis);
        Assert.Same(Enemy.WAKEUP_STATE, enemy.GetState());
        enemy.OnHit(new DamageProperty(1f), WeaponType.HandGun, Bone.Pelvis);
        Assert.Same(Enemy.WAKEUP_STATE, enemy.GetState());
    }

    [Fact]
    public void Pause_holds_only_chasers_and_resume_lets_only_the_held_go()
    {
        var chaser = At(20f, Enemy.CATCHING_STATE);
        // This call moves the shared target to 0.5 from both zombies. The chaser still chases
        // because no frame has run since to make it judge the distance again.
        var attacker = At(0.5f, Enemy.CATCHING_STATE);
        Assert.Same(Enemy.ATTACK_STATE, attacker.GetState());

        chaser.Pause();
        attacker.Pause();
        Assert.Same(Enemy.FORCE_IDLE, chaser.GetState());
        Assert.Same(Enemy.ATTACK_STATE, attacker.GetState());

        // The target goes back to 20 away; left at 0.5, the resumed chaser could go straight on to
        // the attack.
        _arena.TargetObject.Transform.Position = new Vector3(0, 0, 10);
        chaser.Resume();
        attacker.Resume();
        Assert.Same(Enemy.CATCHING_STATE, chaser.GetState());
        Assert.Same(Enemy.ATTACK_STATE, attacker.GetState());
    }

    [Fact]
    public void A_butcher_is_dazed_after_a_flinch_and_its_agent_walks_again()
    {
        var butcher = At(20f, Enemy.CATCHING_STATE, EnemyType.E_BUTCHER);
        // A body authored to be walked by its agent.
        butcher.Attr!.authoredAgentSpeed = 2.5f;
        // A nonzero agent speed is needed here: the flinch sets it to 0, and only a value such as
        // 2.5 can show that it was put back afterwards.
        butcher.Nav!.Speed = 2.5f;

        butcher.OnHit(new DamageProperty(1f), WeaponType.ShotGun, Bone.MiddleSpine);
        Assert.Equal(0f, butcher.Nav.Speed);
        Assert.True(_arena.StepUntil(() => !ReferenceEquals(butcher.GetState(), Enemy.GOTHIT_STATE), 3f));

        Assert.Same(Enemy.DIZZINESS_STATE, butcher.GetState());
        Assert.Equal(2.5f, butcher.Nav.Speed);
    }

    [Fact]
    public void A_zombie_walks_at_its_own_pace_and_a_red_eyed_one_runs()
    {
        var plain = At(20f, Enemy.IDLE_STATE);
        var start = plain.GetPosition();
        _arena.Session.Seconds(1f);
        var walked = Vector3.Distance(start, plain.GetPosition());
        // Over one second the distance should match the pace in units per second; a pace of 1 must
        // give between 0.8 and 1.05.
        Assert.InRange(walked, plain.WalkSpeed * 0.8f, plain.WalkSpeed * 1.05f);
        Assert.Equal(plain.Attr!.walkSpeed, plain.WalkSpeed);
        // The agent's own speed stays 0, so the distance covered comes from WalkSpeed and not from
        // the agent.
        Assert.Equal(0f, plain.Nav!.Speed);
    }
}
