/*
 * Kills a merged zombie with a shot to the elbow in a running level with physics, then follows the
 * severed arm. The constructor must bring the level to the playing state before the test spawns
 * its zombie. The hit produces both a ragdoll and a separate limb object, and the test compares
 * the two before letting time pass.
 */
using System.Numerics;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Enemies;

/// <summary>A merged zombie dying in a level with physics: its ragdoll and severed limbs work as an unmerged one's.</summary>
public sealed class MergedLimbTests : IDisposable
{
    private readonly LevelWorld _world = new(physics: true);

    public MergedLimbTests()
    {
        // The factory's state is static and outlives a level, so it is cleared before the level
        // starts and again once the level is disposed.
        EnemyFactory.Reset();
        _world.StartSimple();
        Assert.True(_world.Pages.StepUntil(() => _world.Scene.PlayingState == PlayingState.GamePlaying, 4f));
    }

    public void Dispose()
    {
        _world.Dispose();
        EnemyFactory.Reset();
    }

    [Fact]
    public void A_limb_shot_off_a_merged_body_falls_with_its_piece()
    {
        var body = SceneObject.Clone(Assets.Load<SceneObject>(EnemyFactory.ModelFolder + "E_TSHIRT")!, new Vector3(0, 0, 30), Quaternion.Identity);
        var enemy = DeveloperSpawnList.Spawn(_world.Scene, body, new EnemySpawnType(EnemyType.E_TSHIRT, false, false, false))!;
        Assert.NotNull(enemy.Attr!.combineMesh);
        var elbow = enemy.Attr.bones[(int)Bone.RightElbow]!.Transform.Position;

        // Damage equal to the remaining health makes this the killing hit, and the elbow zone
        // makes the arm the part that comes off.
        enemy.OnHit(new DamageProperty(enemy.hp, 10f, Vector3.UnitZ), WeaponType.AssaultRifle, elbow, Bone.RightElbow);

        var ragdoll = Scenes.FindFirst<EnemyRagdoll>()!;
        Assert.False(ragdoll.bones[(int)Bone.RightElbow]!.ActiveSelf);
        var limb = SceneObject.Find("limbsArm")!.Transform.Children.Single(c => c.Owner.ActiveSelf);
        var start = limb.Position;
        // Checked before any time passes: the loose arm must appear where the ragdoll's hidden
        // elbow is.
        Assert.True(Vector3.Distance(start, ragdoll.bones[(int)Bone.RightElbow]!.Transform.Position) < 0.01f);
        Assert.Contains(limb.Owner.GetComponentsInChildren<Renderer>(), r => r.IsActiveAndEnabled);
        _world.Session.Seconds(0.5f);
        Assert.True(limb.Position.Y < start.Y - 0.2f, $"the arm fell from {start.Y:F2} to {limb.Position.Y:F2}");
    }
}
