/*
 * Checks skinned meshes against a rigid reference. Body hangs a cube and a sphere on a two-bone
 * chain; Rigid joins them using the bones' world matrices, while BakedInWorld poses the skinned
 * mesh and lifts it to world space, so both must give the same vertices and normals. The remaining
 * tests cover how parts are joined, blended weights, bounds and the per-vertex weight channel.
 * Where a bone is moved for the bounds or destroyed, a frame is run before the result is read.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class SkinnedMeshTests : IDisposable
{
    /// <summary>
    /// The two ways of reaching world space multiply matrices in a different order, so results
    /// agree only within rounding.
    /// </summary>
    private static readonly Vector3Comparer Near = new(1e-4f);
    private readonly HeadlessSession _world = new("skinning test");

    public void Dispose() => _world.Dispose();

    /// <summary>Two parts on a small chain of bones, joined without their matrices, drawn by one skinned renderer.</summary>
    private sealed class Body
    {
        public readonly SceneObject Root = new("body");
        public readonly Transform Arm;
        public readonly Transform Hand;
        public readonly SkinnedMeshRenderer Renderer;
        public readonly Mesh Cube = PrimitiveMeshes.Cube();
        public readonly Mesh Sphere = PrimitiveMeshes.Sphere();

        public Body()
        {
            Arm = Child(Root.Transform, "arm", new Vector3(1, 2, 0));
            // Relative to the arm, so the hand starts at (1, 1, 0) in the body's space.
            Hand = Child(Arm, "hand", new Vector3(0, -1, 0));
            // A part object with a non-uniform scale is its own bone, as the model kit's parts are.
            Hand.LocalScale = new Vector3(0.2f, 0.5f, 0.3f);
            // The order of the parts decides the bone indices: the cube takes bone 0 and the
            // sphere bone 1. Only the cube is tinted, so the sphere's vertices come out white.
            var mesh = MeshCombiner.Combine([new CombineInstance(Cube, Matrix4x4.Identity, Tint: Color.Red), new CombineInstance(Sphere, Matrix4x4.Identity)],
                useMatrices: false);
            var merged = new SceneObject("merged");
            // Without keeping the world pose the merged object sits exactly on the root and moves
            // with it.
            merged.Transform.SetParent(Root.Transform, keepWorldPose: false);
            Renderer = merged.AddComponent<SkinnedMeshRenderer>();
            Renderer.SharedMesh = mesh;
            // Must follow the order of the combined parts, since the vertex weights refer to bones
            // by index in this array.
            Renderer.Bones = [Arm, Hand];
            Renderer.RootBone = Root.Transform;
            Renderer.UpdateWhenOffscreen = true;
        }

        private static Transform Child(Transform parent, string name, Vector3 at)
        {
            var t = new SceneObject(name).Transform;
            t.SetParent(parent, keepWorldPose: false);
            t.LocalPosition = at;
            return t;
        }

        /// <summary>What the parts would draw as separate renderers: each placed by its bone's world matrix.</summary>
        public Mesh Rigid() => MeshCombiner.Combine([new CombineInstance(Cube, Arm.LocalToWorldMatrix), new CombineInstance(Sphere, Hand.LocalToWorldMatrix)]);

        /// <summary>
        /// BakeMesh gives vertices in the renderer's own space, so they are moved to world space
        /// here to be comparable with Rigid. The result carries only vertices and normals.
        /// </summary>
        public Mesh BakedInWorld()
        {
            var baked = new Mesh();
            Renderer.BakeMesh(baked);
            var toWorld = Renderer.Transform.LocalToWorldMatrix;
            // Normals need the inverse transpose to stay perpendicular under uneven scale. A
            // matrix that cannot be inverted falls back to the plain one, and the normals are
            // brought back to unit length afterwards.
            var normalToWorld = Matrix4x4.Invert(toWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : toWorld;
            return new Mesh
            {
                Vertices = baked.Vertices.Select(v => Vector3.Transform(v, toWorld)).ToArray(),
                Normals = baked.Normals.Select(n => Vector3.TransformNormal(n, normalToWorld).SafeNormalize()).ToArray(),
            };
        }
    }

    /// <summary>
    /// Compares by index, so both meshes must list their vertices in the same order. The counts are
    /// checked first so that the loop cannot run past the end of the second mesh.
    /// </summary>
    private static void AssertSameGeometry(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.VertexCount, actual.VertexCount);
        for (var i = 0; i < expected.VertexCount; i++)
        {
            Assert.Equal(expected.VertexSpan[i], actual.VertexSpan[i], Near);
            Assert.Equal(expected.NormalSpan[i], actual.NormalSpan[i], Near);
        }
    }

    [Fact]
    public void Joining_without_matrices_gives_one_bone_per_rigid_part_and_keeps_their_colours()
    {
        var body = new Body();
        var mesh = body.Renderer.SharedMesh!;
        Assert.True(mesh.IsSkinned);
        Assert.Equal(1, mesh.BoneInfluences);
        Assert.Equal([Matrix4x4.Identity, Matrix4x4.Identity], mesh.BindPoses);
        // The cube's vertices come first in the joined mesh, so this count is the border between
        // the two bones.
        var cubeCount = body.Cube.VertexCount;
        Assert.All(mesh.BoneWeights.Take(cubeCount), w => Assert.Equal(BoneWeight.Single(0), w));
        Assert.All(mesh.BoneWeights.Skip(cubeCount), w => Assert.Equal(BoneWeight.Single(1), w));
        Assert.All(mesh.Colors.Take(cubeCount), c => Assert.Equal(Color.Red, c));
        Assert.All(mesh.Colors.Skip(cubeCount), c => Assert.Equal(Color.White, c));
        // The parts keep their own coordinates.
        Assert.Equal(body.Cube.Vertices, mesh.Vertices.Take(cubeCount));

        // Skinned meshes joined again keep their bones apart: the second one's indices follow the first one's.
        var twice = MeshCombiner.Combine([new CombineInstance(mesh, Matrix4x4.Identity), new CombineInstance(mesh, Matrix4x4.Identity)], useMatrices: false);
        // Two bones from each copy make four. The last vertex belongs to the second copy's sphere,
        // so its bone index 1 is shifted by 2 and becomes 3.
        Assert.Equal(4, twice.BindPoses.Length);
        Assert.Equal(BoneWeight.Single(3), twice.BoneWeights[^1]);
    }

    [Fact]
    public void Skinned_vertices_follow_their_bones_as_separate_parts_would_be_drawn()
    {
        var body = new Body();
        // The starting pose is compared first, so a mismatch here points at the joining rather
        // than at the movement.
        AssertSameGeometry(body.Rigid(), body.BakedInWorld());

        // The whole body turns and walks, the arm swings, the hand twists: the skin stays on the bones.
        body.Root.Transform.SetPositionAndRotation(new Vector3(5, 0, -3), Quaternion.CreateFromYawPitchRoll(0.7f, 0, 0));
        body.Arm.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 1.1f, 0.3f);
        body.Hand.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0, -0.9f);
        AssertSameGeometry(body.Rigid(), body.BakedInWorld());

        // A destroyed bone leaves its vertices at the root bone instead of failing the draw.
        var handVertex = body.Cube.VertexCount;
        SceneObject.Destroy(body.Hand.Owner);
        _world.Frames(1);
        var baked = body.BakedInWorld();
        // The first sphere vertex follows the cube's in the joined mesh. Its expected place uses
        // the root's matrix alone, without the hand's offset or scale.
        Assert.Equal(Vector3.Transform(body.Sphere.VertexSpan[0], body.Root.Transform.LocalToWorldMatrix), baked.VertexSpan[handVertex], Near);
    }

    [Fact]
    public void Weights_blend_between_bones()
    {
        var body = new Body();
        // With identity bind poses, a vertex at the origin lands on each bone's own position, so
        // the blend is the weighted mean of the two. Here the arm is at (1, 2, 0) and the hand at
        // (1, 1, 0), which gives (1, 1.25, 0).
        var mesh = new Mesh("blend") { Vertices = [Vector3.Zero] };
        mesh.BoneWeights = [new BoneWeight(0, 0.25f, 1, 0.75f)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        Assert.Equal(2, mesh.BoneInfluences);
        body.Renderer.SharedMesh = mesh;
        var baked = new Mesh();
        body.Renderer.BakeMesh(baked);
        var expected = body.Arm.Position * 0.25f + body.Hand.Position * 0.75f;
        Assert.Equal(expected, body.Renderer.Transform.TransformPoint(baked.VertexSpan[0]), Near);
    }

    [Fact]
    public void Bounds_follow_the_bones_or_only_the_root_bone()
    {
        var body = new Body();
        var start = body.Renderer.WorldBounds;
        Assert.True(start.Contains(body.Arm.Position) && start.Contains(body.Hand.Position));

        // Updated off screen: a bone thrown far from the root takes the box with it.
        body.Hand.Position = new Vector3(40, 0, 0);
        _world.Frames(1);
        var updated = body.Renderer.WorldBounds;
        Assert.True(updated.Contains(new Vector3(40, 0, 0)));
        Assert.True(updated.Contains(body.Arm.Position));

        // Not updated: the first box rides on the root bone only.
        var rooted = new Body { Renderer = { UpdateWhenOffscreen = false } };
        // Read before anything moves, because this box is the reference that the root bone then
        // carries along.
        var first = rooted.Renderer.WorldBounds;
        rooted.Hand.Position = new Vector3(40, 0, 0);
        rooted.Root.Transform.Position = new Vector3(0, 0, 10);
        _world.Frames(1);
        var moved = rooted.Renderer.WorldBounds;
        Assert.Equal(first.Center + new Vector3(0, 0, 10), moved.Center, Near);
        // The hand was put at (40, 0, 0) before the root moved by 10 along Z, and as a descendant
        // it moved too. It now stands at (40, 0, 10), which the box must not reach.
        Assert.False(moved.Contains(new Vector3(40, 0, 10)));
    }

    [Fact]
    public void Bone_weights_are_a_vertex_channel()
    {
        var mesh = new Mesh("skin") { Vertices = [Vector3.Zero, Vector3.One] };
        // One weight for two vertices is refused: the array must match the vertex count.
        Assert.Throws<ArgumentException>(() => mesh.BoneWeights = [BoneWeight.Single(0)]);
        mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(0)];
        mesh.BindPoses = [Matrix4x4.Identity];
        var copy = mesh.Copy();
        Assert.True(copy.IsSkinned);
        // Going from two vertices to one leaves the weights without a matching vertex count, so
        // the mesh stops being skinned. The copy was taken earlier and has to keep its own
        // weights.
        mesh.Vertices = [Vector3.Zero];
        Assert.False(mesh.IsSkinned);
        Assert.True(copy.IsSkinned);
    }
}
