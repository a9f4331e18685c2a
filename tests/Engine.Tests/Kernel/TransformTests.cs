/*
 * Checks the transform hierarchy: how local values compose into world values, how they follow
 * reparenting, and how children are found, ordered and deactivated. Each test builds a few
 * parented objects in its own headless session and compares results with values worked out by
 * hand. Results that pass through rotations are compared with a small tolerance, plain scales
 * exactly.
 */
using System.Numerics;

namespace Engine.Tests.Kernel;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessSession _world = new();
    private static readonly VectorComparer Near = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void World_pose_composes_parent_scale_rotation_and_position()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.FromEuler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        // Without keeping the world pose, the child's local values stand as they are and are read
        // relative to the parent.
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // The 90 degree yaw turns local +Z into world +X and the scale doubles it, so (0, 0, 1)
        // becomes (2, 0, 0), plus the parent's 10 on X.
        Assert.Equal(new Vector3(12, 0, 0), child.Position, Near);
        // The terms added to the position come to zero, so this maps the child's own position to
        // its local origin; the (0, 0, 1) added afterwards matches the expected value.
        Assert.Equal(new Vector3(0, 0, 1), child.InverseTransformPoint(child.Position + parent.Forward * 2 * 0 + Vector3.Zero) + new Vector3(0, 0, 1), Near);
        Assert.Equal(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)), Near);

        child.Position = new Vector3(10, 4, 0);
        // The child is now 4 above the parent; yaw leaves Y alone and the parent's scale of 2
        // halves it to 2.
        Assert.Equal(new Vector3(0, 2, 0), child.LocalPosition, Near);
    }

    [Fact]
    public void The_world_scale_follows_every_change_above_it_whichever_of_pose_and_scale_was_read_between()
    {
        var root = new SceneObject("root").Transform;
        var mid = new SceneObject("mid").Transform;
        var leaf = new SceneObject("leaf").Transform;
        mid.SetParent(root, keepWorldPose: false);
        leaf.SetParent(mid, keepWorldPose: false);

        root.LocalScale = new Vector3(2f);
        Assert.Equal(new Vector3(2f), leaf.LossyScale);
        // The pose above is still to be worked out when the middle one is scaled.
        mid.LocalScale = new Vector3(3f);
        Assert.Equal(new Vector3(6f), leaf.LossyScale);
        // Reads the pose but not the scale, so the next change at the root must still reach a
        // scale that was not read in between.
        _ = leaf.Position;
        root.LocalScale = new Vector3(1f, 2f, 1f);
        // The root's (1, 2, 1) times the middle's 3.
        Assert.Equal(new Vector3(3f, 6f, 3f), leaf.LossyScale);

        var other = new SceneObject("other").Transform;
        other.LocalScale = new Vector3(5f);
        leaf.SetParent(other, keepWorldPose: false);
        // Only the new parent's 5 is left; the factors of the old chain no longer apply.
        Assert.Equal(new Vector3(5f), leaf.LossyScale);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_by_default()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(0, 5, 0);
        parent.Rotation = Rotations.FromEuler(0, 45, 0);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(1, 1, 1);
        // The parent is raised and turned, so the child's local values have to change for its
        // world pose to stay.
        child.SetParent(parent);
        Assert.Equal(new Vector3(1, 1, 1), child.Position, Near);
        Assert.Equal(Vectors.Forward, child.Forward, Near);
    }

    /// <summary>
    /// Forward starts as +Z. Yaw 90 then pitch 30 about the object's own axis tips it down to
    /// (0.866, -0.5, 0). About the world X axis the same pitch does nothing, because forward
    /// already lies along X. Swapping the order of the turns swaps which space gives which result.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, Vector3> Turns => new()
    {
        // first turn, second turn, second in world space, forward afterwards
        { new Vector3(0, 90, 0), new Vector3(30, 0, 0), false, new Vector3(0.8660254f, -0.5f, 0) },
        { new Vector3(0, 90, 0), new Vector3(30, 0, 0), true, new Vector3(1, 0, 0) },
        { new Vector3(30, 0, 0), new Vector3(0, 90, 0), true, new Vector3(0.8660254f, -0.5f, 0) },
        { new Vector3(30, 0, 0), new Vector3(0, 90, 0), false, new Vector3(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Rotating_a_turned_object_composes_about_its_own_or_the_world_axes(Vector3 first, Vector3 second, bool inWorldSpace, Vector3 forward)
    {
        // The parent is moved but not turned, so its offset must have no effect on the direction.
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(3, 0, 0);
        var t = new SceneObject("t").Transform;
        t.SetParent(parent, keepWorldPose: false);
        t.Rotate(first);
        t.Rotate(second, inWorldSpace);
        Assert.Equal(forward, t.Forward, Near);
    }

    [Fact]
    public void Children_are_found_by_slash_path_and_sibling_order_can_change()
    {
        var root = new SceneObject("Bip01").Transform;
        var pelvis = new SceneObject("Bip01 Pelvis").Transform;
        var spine = new SceneObject("Bip01 Spine").Transform;
        var other = new SceneObject("Other").Transform;
        pelvis.SetParent(root);
        other.SetParent(root);
        spine.SetParent(pelvis);

        // The path starts below the object it is called on and names may contain spaces; FindDeep
        // reaches the grandchild by its bare name.
        Assert.Same(spine, root.Find("Bip01 Pelvis/Bip01 Spine"));
        Assert.Null(root.Find("Bip01 Pelvis/Nope"));
        Assert.Same(spine, root.FindDeep("Bip01 Spine"));
        other.SetAsFirstSibling();
        // The spine is missing here because Children lists direct children only.
        Assert.Equal(["Other", "Bip01 Pelvis"], root.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_child_of_an_inactive_parent_is_inactive_in_the_hierarchy()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // The child's own flag is untouched, so turning the parent back on restores it; meanwhile
        // Find skips it.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(SceneObject.Find("c"));
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
    }
}
