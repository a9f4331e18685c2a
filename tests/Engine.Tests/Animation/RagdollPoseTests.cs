/*
 * Checks poses on real zombie models: copying one to a ragdoll, returning to rest when a body is
 * switched off, and binding clips to bones by role. The tests clone a model from the assets, set
 * animator parameters and step the shared headless session, and then compare bone transforms. The
 * last test needs no steps, as it builds colliders and a humanoid ragdoll straight from the
 * model's description.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class RagdollPoseTests : IDisposable
{
    private readonly HeadlessSession _session = new();

    public void Dispose() => _session.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ragdoll_of_the_same_recipe_takes_the_animated_pose_as_local_transforms(bool zonesOnly)
    {
        var body = SceneObject.Clone(Assets.Load<SceneObject>("Models/Zombies/E_FAT1")!, new Vector3(3, 0, 2), Rotations.FromEuler(0, 40, 0));
        var animator = body.GetComponent<Animator>()!;
        animator.SetInt("ActionID", 4);
        animator.SetFloat("hp", 100);
        // The attack is triggered after 0.9 seconds and sampled 0.45 seconds later, so that the
        // copied pose is well away from rest.
        _session.Seconds(0.9f);
        animator.SetTrigger("OnAttack");
        _session.Seconds(0.45f);

        // The ragdoll stands at the same position and rotation as the body, which makes world
        // positions of the two comparable.
        var ragdoll = SceneObject.Clone(Assets.Load<SceneObject>("Models/Zombies/E_FAT1_RAGDOLL")!, body.Transform.Position, body.Transform.Rotation);
        var from = body.GetComponent<CharacterModel>()!;
        var to = ragdoll.GetComponent<CharacterModel>()!;
        var moved = from.Zones.Count(z => Vector3.Distance(z.Bone!.Position, to.Zone(z.Name)!.Bone!.Position) > 0.05f);
        // Without at least four zones more than 5 cm apart, the comparisons below could pass
        // although nothing was copied.
        Assert.True(moved > 3, "the test pose differs from the rest pose");

        from.CopyPoseTo(to, zonesOnly);
        foreach (var zone in from.Zones)
        {
            var copy = to.Zone(zone.Name)!.Bone!;
            Assert.Equal(zone.Bone!.LocalRotation, copy.LocalRotation);
            Assert.Equal(zone.Bone.LocalPosition, copy.LocalPosition);
            // A world position depends on every parent bone. With zonesOnly the local checks do
            // not cover parents that are not zones, so world positions are compared only after a
            // full copy.
            if (!zonesOnly) Assert.True(Vector3.Distance(zone.Bone.Position, copy.Position) < 1e-4f, zone.Name);
        }
    }

    [Fact]
    public void A_pooled_body_switched_off_and_on_starts_at_rest_in_its_default_state()
    {
        var body = SceneObject.Clone(Assets.Load<SceneObject>("Models/Zombies/E_TSHIRT")!);
        var animator = body.GetComponent<Animator>()!;
        var pelvis = body.GetComponent<CharacterModel>()!.FindBone("Pelvis")!;
        // Taken before the first step, while the pelvis still has its rest position.
        var rest = pelvis.LocalPosition;
        animator.SetTrigger("OnDie");
        _session.Seconds(2f);
        Assert.Equal("Death01", animator.GetCurrentStateInfo(0).Name);
        Assert.True(Vector3.Distance(rest, pelvis.LocalPosition) > 0.5f);

        body.SetActive(false);
        // No frame runs between the switch and this check, so switching off must itself restore
        // the rest pose.
        Assert.Equal(rest, pelvis.LocalPosition);
        body.SetActive(true);
        animator.SetInt("ActionID", 4);
        _session.Seconds(0.5f);
        Assert.Equal("Forward01", animator.GetCurrentStateInfo(0).Name);
        // The machine must also forget the death: with the trigger still set, the reused body
        // could die again.
        Assert.False(animator.IsTriggerSet("OnDie"));
    }

    [Fact]
    public void Renamed_bones_keep_animating_because_clips_bind_by_role()
    {
        var body = SceneObject.Clone(Assets.Load<SceneObject>("Models/Zombies/E_TSHIRT")!);
        var model = body.GetComponent<CharacterModel>()!;
        foreach (var zone in model.Zones) zone.Bone!.Owner.Name = $"E_12|{zone.Name}";
        // The lookup comes after the renaming and still succeeds, so FindBone does not go by the
        // object's name. The bone found as LThigh is the one of the zone LeftHips, as the last
        // assertion shows.
        var thigh = model.FindBone("LThigh")!;
        var animator = body.GetComponent<Animator>()!;
        animator.SetInt("ActionID", 4);
        _session.Seconds(0.3f);
        var a = thigh.LocalRotation;
        _session.Seconds(0.3f);
        // Two samples 0.3 seconds apart must differ by more than 5 degrees, which a bone that lost
        // its clip would not do.
        Assert.True(Rotations.Angle(a, thigh.LocalRotation) > 5f);
        Assert.Equal("E_12|LeftHips", thigh.Name);
    }

    [Fact]
    public void The_physics_hook_turns_collider_descriptions_into_colliders_and_the_zones_feed_the_humanoid_ragdoll()
    {
        var ragdoll = SceneObject.Clone(Assets.Load<SceneObject>("Models/Zombies/E_BUTCHER_RAGDOLL")!);
        // Called by hand because this session is created without a physics module. Before this
        // call the model carries only ColliderShape descriptions, and afterwards the matching
        // physics colliders sit on the same bone objects.
        new ModelColliders().Build(ragdoll, ModelKind.Ragdoll);
        var model = ragdoll.GetComponent<CharacterModel>()!;
        var head = model.Zone("Head")!.Bone!;
        var sphere = head.Owner.GetComponent<Engine.Physics.SphereCollider>()!;
        Assert.Equal(head.Owner.GetComponent<ColliderShape>()!.Radius, sphere.Radius);
        var knee = model.Zone("LeftKnee")!.Bone!.Owner.GetComponent<Engine.Physics.CapsuleCollider>()!;
        Assert.Equal(1, knee.Direction);

        var bones = model.HumanoidBones()!;
        var built = Engine.Physics.HumanoidRagdoll.Build(bones);
        Assert.Equal(11, built.Bones.Count);
        // The humanoid mapping must hand out the model's own bone objects, not copies, or a
        // ragdoll built from it would not move the model.
        Assert.Same(model.FindBone("Pelvis"), bones.Pelvis);
    }
}
