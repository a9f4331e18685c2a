using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Enemies;

/// <summary>A zombie in a level with physics can be shot: its hit zones carry colliders named for the enemy and the zone.</summary>
public sealed class EnemyHitZoneTests
{
    [Theory]
    [InlineData(Bone.Head)]
    [InlineData(Bone.MiddleSpine)]
    [InlineData(Bone.LeftKnee)]
    public void A_shot_at_a_zone_of_a_zombie_hits_that_zone(Bone zone)
    {
        using var arena = new EnemyArena();
        var enemy = arena.Spawn(new Vector3(0f, 0f, 6f));
        arena.Session.Frames(3);
        var zoneBone = enemy.Attr!.BoneTransform(zone)!;
        var at = zoneBone.TransformPoint(zoneBone.Owner.GetComponent<Collider>()!.Center);

        var hit = PhysicsWorld.Current.Raycast(at - Vectors.Forward * 2f, Vectors.Forward, out var cast, 4f, Weapon.ShotMask);

        Assert.True(hit, "the shot passed through the zombie");
        Assert.True(Enemy.TryParseColliderName(cast.ColliderName, out var name, out var bone), cast.ColliderName);
        Assert.Equal((enemy.name, zone), (name, bone));
    }
}
