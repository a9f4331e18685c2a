/*
 * Checks what SceneObject.Clone copies, what it redirects and what it shares. References to
 * objects inside the cloned tree must lead to their counterparts in the copy, while those leading
 * outside stay as they are. Plain data objects and lists are duplicated, and a Curve is shared.
 * Linker carries one field for each of these cases.
 */
using System.Numerics;

namespace Engine.Tests.Kernel;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessSession _world = new();

    public void Dispose() => _world.Dispose();

    public sealed class Linker : Component
    {
        public SceneObject? Target;
        public Transform? Bone;
        public Linker? Peer;
        public List<Component> Parts = [];
        public Settings Tuning = new();
        public Curve Shared = Curve.Constant(1f);
        /// <summary>
        /// Marked as run-time state, so a clone starts from the default 0 instead of the template's
        /// 7.
        /// </summary>
        [Transient] public int RunTimeCounter;
    }

    public sealed class Settings
    {
        public float Speed = 1f;
        public List<int> Steps = [1, 2];
    }

    [Fact]
    public void References_inside_the_copy_point_to_the_copy_and_outside_ones_are_kept()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var hand = new SceneObject("hand");
        hand.Transform.SetParent(root.Transform);
        var handLinker = hand.AddComponent<Linker>();
        var linker = root.AddComponent<Linker>();
        linker.Target = outside;
        linker.Bone = hand.Transform;
        linker.Peer = handLinker;
        // One inside and one outside reference in the same list, so the rule has to be applied
        // element by element.
        linker.Parts = [handLinker, outside.AddComponent<Linker>()];
        linker.RunTimeCounter = 7;

        var copy = SceneObject.Clone(root);
        var copyLinker = copy.GetComponent<Linker>()!;
        var copyHand = copy.Transform.Find("hand")!;

        Assert.Same(outside, copyLinker.Target);
        Assert.Same(copyHand, copyLinker.Bone);
        Assert.Same(copyHand.Owner.GetComponent<Linker>(), copyLinker.Peer);
        Assert.Same(copyLinker.Peer, copyLinker.Parts[0]);
        Assert.Same(linker.Parts[1], copyLinker.Parts[1]);
        Assert.Equal(0, copyLinker.RunTimeCounter);
    }

    [Fact]
    public void Records_and_lists_are_copied_and_assets_shared()
    {
        var root = new SceneObject("root");
        var linker = root.AddComponent<Linker>();
        var copy = SceneObject.Clone(root).GetComponent<Linker>()!;

        // The copy is changed and the original checked afterwards: a shared Settings or Steps list
        // would show 5 or a third step there.
        copy.Tuning.Speed = 5f;
        copy.Tuning.Steps.Add(3);
        Assert.Equal(1f, linker.Tuning.Speed);
        Assert.Equal([1, 2], linker.Tuning.Steps);
        Assert.Same(linker.Shared, copy.Shared);
    }

    [Fact]
    public void A_clone_takes_the_requested_pose_and_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = new SceneObject("t");
        var copy = SceneObject.Clone(template, new Vector3(1, 2, 3), Rotations.FromEuler(0, 90, 0), parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The parent stands at x = 10, yet the copy's Position reads exactly as requested, not
        // shifted by the parent.
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position, new VectorComparer());
        // The 90 degree turn makes Forward point along +X.
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.Forward, new VectorComparer());
    }
}
