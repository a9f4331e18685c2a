/*
 * Each link test puts the target where the chase has to use a named link, spawns a zombie short of
 * it, and steps the shared arena until the zombie has crossed. The link is then checked to be
 * usable again: its ends back in place or its activation on. The last test uses no link and checks
 * only how an attacking zombie turns.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>Zombies chasing over the arena's climb and jump links.</summary>
public sealed class EnemyLinkTests : IDisposable
{
    private readonly EnemyArena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_zombie_climbs_onto_the_platform_and_the_link_end_is_back_two_frames_later()
    {
        _arena.TargetObject.Transform.Position = new Vector3(6, 2, 7);
        var link = _arena.Link("ClimbLink");
        var end = link.EndPoint!.Position;
        var enemy = _arena.Spawn(new Vector3(6, 0, -1));

        Assert.True(_arena.StepUntil(() => ReferenceEquals(enemy.GetState(), Enemy.CLIMB_STATE), 10f));
        Assert.Equal(ClimbType.UP, enemy.toClimb);
        Assert.True(_arena.StepUntil(() => !ReferenceEquals(enemy.GetState(), Enemy.CLIMB_STATE), 5f));
        // The link end is compared only after these frames, because leaving the climb state does
        // not yet mean the end is back.
        _arena.Session.Frames(3);

        Assert.True(enemy.GetPosition().Y > 1.8f, $"on the platform, at {enemy.GetPosition()}");
        Assert.Equal(end, link.EndPoint.Position);
        Assert.True(link.Activated);
    }

    [Fact]
    public void A_body_switched_off_right_after_its_climb_still_gets_its_link_end_back()
    {
        _arena.TargetObject.Transform.Position = new Vector3(6, 2, 7);
        var link = _arena.Link("ClimbLink");
        var start = link.StartPoint!.Position;
        var end = link.EndPoint!.Position;
        var enemy = _arena.Spawn(new Vector3(6, 0, -1));
        Assert.True(_arena.StepUntil(() => ReferenceEquals(enemy.GetState(), Enemy.CLIMB_STATE), 10f));
        Assert.True(_arena.StepUntil(() => !ReferenceEquals(enemy.GetState(), Enemy.CLIMB_STATE), 5f));

        // The body goes before another frame runs, so the link end must come back without the
        // climber.
        enemy.RemoveImmediatelyWithCallBack();
        _arena.Session.Frames(3);

        Assert.Equal((start, end), (link.StartPoint.Position, link.EndPoint.Position));
    }

    [Fact]
    public void Ten_zombies_jump_down_the_same_link_in_turn()
    {
        _arena.TargetObject.Transform.Position = new Vector3(11.5f, 0, 7.5f);
        var link = _arena.Link("JumpLink");
        for (var i = 0; i < 10; i++)
        {
            var enemy = _arena.Spawn(new Vector3(5 + 0.2f * i, 2, 7.5f));
            // Not being in the jump state is already true before the jump, so the position proves
            // the crossing: from height 2 and X 5 to 6.8, down to the floor beyond X 10.
            Assert.True(_arena.StepUntil(() => !ReferenceEquals(enemy.GetState(), Enemy.JUMP_STATE) && enemy.GetPosition() is { Y: < 0.2f, X: > 10f }, 12f), $"zombie {i} at {enemy.GetPosition()}");
            Assert.True(link.Activated, $"the link is on again after zombie {i}");
            enemy.RemoveImmediatelyWithCallBack();
        }
    }

    [Fact]
    public void A_zombie_turns_toward_a_taller_target_without_leaning_back()
    {
        _arena.TargetObject.Transform.Position = new Vector3(1, 1, 1);
        var enemy = _arena.Spawn(Vector3.Zero, Enemy.ATTACK_STATE);
        _arena.Session.Frames(30);

        // Seen from the origin, the target's flattened direction is about (0.71, 0, 0.71). Keeping
        // its height would give Y about 0.58 and tilt the body.
        var forward = enemy.GetTransform().Forward;
        Assert.True(MathF.Abs(forward.Y) < 1e-3f, $"forward {forward}");
        Assert.True(forward.X > 0.5f && forward.Z > 0.5f, $"forward {forward}");
    }
}
