using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>
/// Every zombie link of the harbour scenes is crossed by a real zombie chasing a target that stands beyond it: it
/// enters the link's state and comes off it at the far end, so the obstacle the link crosses is passable and the
/// link lies where the path wants it.
/// </summary>
public sealed class HarborLinkTests
{
    [Theory]
    [InlineData("Harbor_Docks", "ClimbPallets", "CLIMB")]
    [InlineData("Harbor_Docks", "StepDownPallets", "CLIMB")]
    [InlineData("Harbor_Docks", "JumpBarrier", "JUMP")]
    [InlineData("Harbor_Warehouse", "ClimbPallets", "CLIMB")]
    [InlineData("Harbor_Warehouse", "StepDownPallets", "CLIMB")]
    [InlineData("Harbor_Warehouse", "JumpForklift", "JUMP")]
    // The crate top is narrow: the target stands on it.
    [InlineData("Harbor_Ship", "ClimbCrates", "CLIMB", 0.4f)]
    [InlineData("Harbor_Ship", "ClimbAboard", "CLIMB")]
    [InlineData("Harbor_Ship", "StepDownGangway", "CLIMB")]
    [InlineData("Harbor_Ship", "ClimbHatch", "CLIMB")]
    [InlineData("Harbor_Ship", "JumpHatches", "JUMP")]
    [InlineData("Harbor_Ship", "StepOffHatch", "CLIMB")]
    [InlineData("Harbor_Ship", "ClimbCannonPlatform", "CLIMB")]
    [InlineData("Harbor_Ship", "StepOffCannonPlatform", "CLIMB")]
    [InlineData("Harbor_Crane", "JumpDrums", "JUMP")]
    public void A_zombie_chasing_past_the_link_crosses_it(string scene, string linkName, string kind, float beyond = 2.5f)
    {
        using var arena = new EnemyArena(scene: scene);
        var link = arena.Link(linkName);
        var start = link.StartPoint!.Position;
        var end = link.EndPoint!.Position;
        var along = Vector3.Normalize(new Vector3(end.X - start.X, 0, end.Z - start.Z));
        arena.TargetObject.Transform.Position = end + along * beyond;
        var enemy = arena.Spawn(start - along * 1.5f);
        var state = kind == "JUMP" ? Enemy.JUMP_STATE : Enemy.CLIMB_STATE;

        Assert.True(arena.StepUntil(() => ReferenceEquals(enemy.GetState(), state), 15f),
            $"{linkName}: never took the link; at {enemy.GetPosition()} in {enemy.GetState()?.GetType().Name}");
        Assert.True(arena.StepUntil(() => !ReferenceEquals(enemy.GetState(), state), 8f), $"{linkName}: stuck on the link");
        arena.Session.Frames(3);

        var off = enemy.GetPosition() - end;
        Assert.True(MathF.Abs(off.Y) < 0.4f && new Vector2(off.X, off.Z).Length() < 1.5f, $"{linkName}: came off at {enemy.GetPosition()}, the far end is {end}");
        Assert.True(link.Activated);
    }
}
