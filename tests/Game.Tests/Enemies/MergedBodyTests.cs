/*
 * Spawns zombies in an arena and inspects the one skinned mesh that replaces most of a plain
 * body's piece renderers. Set-up does the first merge, and some tests call CombineMesh again to
 * check that a repeat leaves a single valid result. The checks cover which renderers draw, how
 * vertices map to bones and colours, sharing between bodies, the bullet-time mask and the animated
 * pose. Each vertex's first bone index links the mesh to the renderer's bone list, and through it
 * to the original piece.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>Plain zombie bodies merged into one skinned mesh at every set-up; armour and weapons keep the parts.</summary>
public sealed class MergedBodyTests : IDisposable
{
    private readonly EnemyArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Finds merged objects by name among the body's direct children and leaves out destroyed ones,
    /// so a merge replaced by a later one is not counted.
    /// </summary>
    private static List<SceneObject> MergedObjects(Enemy enemy) =>
        [.. enemy.EnemyObject!.Transform.Children.Select(c => c.Owner).Where(o => o.Name == BoneInfo.CombineMeshName && o.IsAlive())];

    [Fact]
    public void A_plain_body_draws_one_merged_mesh_beside_the_separate_pieces_however_often_it_is_merged()
    {
        var enemy = _arena.Spawn(new Vector3(0, 0, 5));
        var attr = enemy.Attr!;
        // The set-up merged the body and put the merged object on the enemy layer.
        Assert.Equal(PhysicsLayer.ENEMY, Assert.Single(MergedObjects(enemy)).Layer);
        // Null and an empty list are both accepted, and each call merges again. The frame that
        // follows runs before the count, which must still be one.
        attr.CombineMesh(null);
        attr.CombineMesh([]);
        _arena.Session.Frames(1);

        var merged = Assert.Single(MergedObjects(enemy));
        Assert.Same(attr.combineMesh, merged);
        var renderer = merged.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Contains(renderer, Renderer.All);
        Assert.False(renderer.CastShadows || renderer.ReceiveShadows);
        Assert.True(renderer.UpdateWhenOffscreen);
        Assert.Same(enemy.EnemyObject!.Transform, renderer.RootBone);

        // Pieces on separate bones must draw themselves; the others must be off, or they would be
        // drawn twice, once alone and once in the merged mesh.
        var drawn = enemy.EnemyObject.GetComponentsInChildren<Renderer>().Where(r => r.IsActiveAndEnabled).ToHashSet();
        for (var bone = Bone.Pelvis; bone <= Bone.Head; bone++)
        {
            var separate = Array.IndexOf(EnemyAttr.SeparateBones, bone) >= 0;
            Assert.NotEmpty(attr.Pieces(bone));
            Assert.All(attr.Pieces(bone), piece => Assert.True(drawn.Contains(piece) == separate, $"{bone} piece {piece.Owner.Name}"));
        }
        // Each merged part is one bone of the merged mesh, and keeps its own colour under a white material.
        var parts = Enumerable.Range(0, EnemyBoneName.Count).Where(i => Array.IndexOf(EnemyAttr.SeparateBones, (Bone)i) < 0)
            .SelectMany(i => attr.Pieces((Bone)i)).ToList();
        Assert.Equal(parts.Select(p => p.Transform), renderer.Bones);
        Assert.Equal(Color.White, renderer.SharedMaterial!.Color);
        // The colour lives in the vertices: one white material serves the whole body, and each
        // vertex must carry the colour of the part it came from.
        var mesh = renderer.SharedMesh!;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(parts[mesh.BoneWeightSpan[i].BoneIndex0].SharedMaterial!.Color, mesh.ColorSpan[i]);
        }

        // Hidden and shown again (a plot's cut), the parts the merged mesh stands in for stay off.
        enemy.SetVisible(false);
        Assert.False(renderer.Enabled);
        enemy.SetVisible(true);
        Assert.True(renderer.Enabled);
        Assert.All(parts, p => Assert.False(p.Enabled));
    }

    [Fact]
    public void Bodies_of_one_kind_share_the_merged_mesh_and_armour_keeps_the_parts()
    {
        var first = _arena.Spawn(new Vector3(0, 0, 5));
        var second = _arena.Spawn(new Vector3(2, 0, 5));
        var armoured = _arena.Spawn(new Vector3(4, 0, 5), armored: true);
        var armed = _arena.Spawn(new Vector3(6, 0, 5), armed: true);
        // Both bodies hold the same mesh object, not equal copies, so a change to its vertices or
        // colours would show on both.
        Assert.Same(first.Attr!.combineMesh!.GetComponent<SkinnedMeshRenderer>()!.SharedMesh, second.Attr!.combineMesh!.GetComponent<SkinnedMeshRenderer>()!.SharedMesh);
        foreach (var enemy in new[] { armoured, armed })
        {
            Assert.Empty(MergedObjects(enemy));
            Assert.All(enemy.Attr!.Pieces(Bone.Head), p => Assert.True(p.Enabled));
        }
    }

    [Fact]
    public void Bullet_time_masks_the_merged_body_and_a_merge_during_it_keeps_the_parts_colours()
    {
        var enemy = _arena.Spawn(new Vector3(0, 0, 5));
        var attr = enemy.Attr!;
        // Taken before the mask goes on, as the reference for the merge made during bullet time.
        var plain = attr.combineMesh!.GetComponent<SkinnedMeshRenderer>()!.SharedMesh;
        enemy.DoChange2BulletTime(true);
        Assert.Equal(GameShaders.Cullmask, attr.combineMesh.GetComponent<SkinnedMeshRenderer>()!.SharedMaterial!.Shader.Name);
        Assert.All(attr.Pieces(Bone.LeftElbow), p => Assert.Equal(GameShaders.Cullmask, p.SharedMaterial!.Shader.Name));

        // A pooled body set up again while the mask is on: its parts' colours are not taken for the mask's red.
        var merged = attr.CombineMesh([]).GetComponent<SkinnedMeshRenderer>()!;
        // Part colours are baked into the vertices, so reading them from the masked materials
        // would give a different mesh. Getting the same object back shows the plain colours were
        // used.
        Assert.Same(plain, merged.SharedMesh);
        // The body merged under the mask must also come out of it: its material returns to the lit
        // shader and to white.
        enemy.DoChange2BulletTime(false);
        Assert.Equal(BuiltinShaders.Lit, merged.SharedMaterial!.Shader.Name);
        Assert.Equal(Color.White, merged.SharedMaterial.Color);
    }

    [Fact]
    public void The_merged_skin_follows_the_animated_bones_of_its_own_body()
    {
        var enemy = _arena.Spawn(new Vector3(0, 0, 5), Enemy.CATCHING_STATE);
        _arena.TargetObject.Transform.Position = new Vector3(0, 0, -5);
        var body = enemy.EnemyObject!.Transform;
        var renderer = enemy.Attr!.combineMesh!.GetComponent<SkinnedMeshRenderer>()!;
        // Rest positions are kept in the body's own space, so that walking across the floor does
        // not count as movement of the parts.
        var rest = renderer.Bones.Select(b => body.InverseTransformPoint(b!.Position)).ToArray();
        _arena.Session.Seconds(1.2f);
        var baked = new Mesh();
        renderer.BakeMesh(baked);
        var mesh = renderer.SharedMesh!;
        var toWorld = renderer.Transform.LocalToWorldMatrix;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var bone = renderer.Bones[mesh.BoneWeightSpan[i].BoneIndex0]!;
            Assert.True(bone.IsChildOf(body));
            // A merged vertex is stored in the space of its own bone, so that bone's matrix alone
            // gives its place in the world. The baked vertex is in the renderer's space and needs
            // the renderer's matrix before the two can be compared.
            var expected = Vector3.Transform(mesh.VertexSpan[i], bone.LocalToWorldMatrix);
            var actual = Vector3.Transform(baked.VertexSpan[i], toWorld);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"vertex {i} on {bone.Name}: {actual} for {expected}");
        }
        // The walk really moved parts against the body: the test is not of a body at rest.
        Assert.Contains(renderer.Bones.Select((b, i) => Vector3.Distance(body.InverseTransformPoint(b!.Position), rest[i])), d => d > 0.02f);
    }
}
