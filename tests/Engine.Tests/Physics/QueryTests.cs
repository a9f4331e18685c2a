/*
 * Places shapes in a bare PhysicsWorld and checks what its ray, sphere cast and overlap queries
 * report. The world is never stepped, so each shape stays where its fixture put it and the
 * expected distances follow from the box sizes. Most tests add shapes through Box, query from the
 * origin along +Z and filter with a layer mask.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private const int Enemy = 9, Wall = 11, Floor = 15, WoodBox = 19, Items = 20, Elite = 27;
    /// <summary>
    /// Bits 9, 11, 15, 19 and 27: 512 + 2048 + 32768 + 524288 + 134217728. Items, layer 20, is not
    /// in it.
    /// </summary>
    private const int ShotMask = 134777344;

    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The fixture enters its shape in the world as it is constructed, so callers may drop the
    /// result. Without a size the box is a one metre cube, its near face half a metre before its
    /// centre.
    /// </summary>
    private ShapeFixture Box(string name, int layer, Vector3 at, Vector3? size = null, bool trigger = false) =>
        new(world, name, layer, ShapeGeometry.Box(Vector3.Zero, size ?? Vector3.One), at, trigger: trigger);

    [Fact]
    public void Masks_as_the_game_writes_them_select_their_layers()
    {
        Assert.Equal(ShotMask, LayerMask.Of(Enemy, Wall, Floor, WoodBox, Elite));
        Assert.Equal(2048, LayerMask.Of(Wall));
        Assert.Equal(1048576, LayerMask.Of(Items));
        // Goes through all 32 layers, so a stray extra bit fails as surely as a missing one.
        foreach (var layer in Enumerable.Range(0, 32))
            Assert.Equal(layer is Enemy or Wall or Floor or WoodBox or Elite, LayerMask.Contains(ShotMask, layer));
    }

    [Fact]
    public void Raycast_reports_the_nearest_hit_with_point_normal_distance_and_names()
    {
        Box("E_3|Head", Enemy, new Vector3(0, 0, 5));
        Box("wall", Wall, new Vector3(0, 0, 10));

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, ShotMask));

        Assert.Equal("E_3|Head", hit.ColliderName);
        Assert.Equal(Enemy, hit.Layer);
        // The box centred at z = 5 has its near face at 5 - 0.5 = 4.5. The wall behind is in the
        // mask too, so only nearness decides.
        Assert.Equal(4.5f, hit.Distance, 3);
        AssertClose(new Vector3(0, 0, 4.5f), hit.Point);
        AssertClose(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData(2048, "wall")]        // wall only: the enemy in front is passed over
    [InlineData(1048576, null)]       // items only: nothing on that layer
    [InlineData(134777344, "enemy")]
    public void Raycast_honours_the_layer_mask(int mask, string? expected)
    {
        Box("enemy", Enemy, new Vector3(0, 0, 5));
        Box("wall", Wall, new Vector3(0, 0, 10));

        var found = world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask);

        // The hit is read only when the cast succeeded; a miss is compared as null.
        Assert.Equal(expected, found ? hit.ColliderName : null);
    }

    [Fact]
    public void Raycast_misses_beyond_its_length_and_from_inside_a_collider()
    {
        Box("wall", Wall, new Vector3(0, 0, 10));
        // The wall's near face is at 9.5, half a metre past the end of this ray.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 9f));
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitX, out _, 100f));
        // Starts at the wall's centre and ends 0.1 short of its far face, so it never leaves the
        // box.
        Assert.False(world.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out _, 0.4f));
        // A zero direction counts as a miss and does not throw.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.Zero, out _, 100f));
    }

    [Fact]
    public void RaycastAll_lists_every_collider_nearest_first()
    {
        // Added out of order, so the sorted result cannot come from the order of creation.
        Box("far", Enemy, new Vector3(0, 0, 9));
        Box("near", Enemy, new Vector3(0, 0, 3));
        Box("middle", Elite, new Vector3(0, 0, 6));
        // In line with the ray, but its near face at 39.5 is past the 30 m length.
        Box("behind the cast", Enemy, new Vector3(0, 0, 40));
        Box("other layer", 8, new Vector3(0, 0, 4));

        var hits = world.RaycastAll(Vector3.Zero, Vector3.UnitZ, 30f, ShotMask);

        Assert.Equal(["near", "middle", "far"], hits.Select(h => h.ColliderName));
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void SphereCast_hits_what_a_thin_ray_would_pass_by()
    {
        // The box covers x from 0.4 to 0.8 and its near face is at z = 4.8. A ray along x = 0
        // misses it, while a sphere of radius 0.5 catches its edge.
        Box("enemy", Enemy, new Vector3(0.6f, 0, 5), new Vector3(0.4f, 0.4f, 0.4f));

        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 30f, ShotMask));
        Assert.True(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 30f, ShotMask));

        Assert.Equal("enemy", hit.ColliderName);
        // The sphere meets the edge 0.4 to the side when its centre is sqrt(0.25 - 0.16) = 0.3
        // before z = 4.8, so at 4.5. The normal's z is then -0.3 / 0.5 = -0.6.
        Assert.InRange(hit.Distance, 4.3f, 4.9f);
        Assert.InRange(hit.Point.Z, 4.75f, 4.85f);
        Assert.True(hit.Normal.Z < -0.5f, $"normal {hit.Normal} should face the caster");
        // A length of 4 stops short of the contact at 4.5.
        Assert.False(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 4f, ShotMask));
        Assert.False(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 30f, 2048));
    }

    [Fact]
    public void SphereCast_looks_past_a_collider_it_starts_in()
    {
        // Spans z from 0.25 to 0.35, within the sphere's 0.5 radius at the start.
        Box("touching", Enemy, new Vector3(0, 0, 0.3f), new Vector3(1f, 1f, 0.1f));
        Box("beyond", Enemy, new Vector3(0, 0, 6f), new Vector3(1f, 1f, 0.1f));

        Assert.True(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 30f, ShotMask));
        Assert.Equal("beyond", hit.ColliderName);
        Assert.False(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 4f, ShotMask));
        // The single cast skips a start overlap, but the listing cast keeps it, at distance 0.
        Assert.Contains(world.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 30f, ShotMask), h => h.ColliderName == "touching" && h.Distance == 0f);
    }

    [Fact]
    public void SphereCastAll_sorts_hits_and_reports_start_overlaps_at_distance_zero()
    {
        Box("touching", Enemy, new Vector3(0, 0, 0.5f));
        Box("second", Enemy, new Vector3(0, 0, 8));
        // Shifted 0.3 sideways, the box still covers x = 0, so the sphere meets its face at 3.5 -
        // 0.2 = 3.3.
        Box("first", Enemy, new Vector3(0.3f, 0, 4));
        Box("wall", Wall, new Vector3(0, 0, 12));

        var hits = world.SphereCastAll(Vector3.Zero, 0.2f, Vector3.UnitZ, 30f, LayerMask.Of(Enemy));

        Assert.Equal(["touching", "first", "second"], hits.Select(h => h.ColliderName));
        Assert.Equal(0f, hits[0].Distance);
        Assert.True(hits[1].Distance < hits[2].Distance);
    }

    [Fact]
    public void OverlapSphere_and_CheckSphere_find_what_lies_within_the_radius()
    {
        Box("inside", Enemy, new Vector3(1, 0, 0));
        // Its centre is outside the 2 m radius but its lower face is at 2.4 - 0.5 = 1.9, so the
        // shape counts, not its centre.
        Box("grazing", Enemy, new Vector3(0, 2.4f, 0));
        Box("outside", Enemy, new Vector3(0, 0, 4));
        Box("wrong layer", Wall, new Vector3(-1, 0, 0));

        // Names are sorted here because the test expects no particular order from the overlap
        // query.
        var names = world.OverlapSphereShapes(Vector3.Zero, 2f, LayerMask.Of(Enemy)).Select(s => s.Owner.Name).Order();

        Assert.Equal(["grazing", "inside"], names);
        // The box named "outside" starts at z = 3.5, half a metre from this centre: 0.6 reaches it
        // and 0.4 does not.
        Assert.True(world.CheckSphere(new Vector3(0, 0, 3), 0.6f, LayerMask.Of(Enemy)));
        Assert.False(world.CheckSphere(new Vector3(0, 0, 3), 0.4f, LayerMask.Of(Enemy)));
        Assert.False(world.CheckSphere(new Vector3(-1, 0, 0), 0.4f, LayerMask.Of(Enemy)));
    }

    [Fact]
    public void Triggers_are_reported_unless_the_query_leaves_them_out()
    {
        Box("crate facing", Items, new Vector3(0, 0, 1), trigger: true);

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 1f, 1048576));
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 1f, 1048576, QueryTriggers.Ignore));
        // The world's setting rules queries that do not say how to treat triggers; an explicit
        // Include still overrides it.
        world.QueriesHitTriggers = false;
        Assert.False(world.CheckSphere(new Vector3(0, 0, 1), 0.1f));
        Assert.True(world.CheckSphere(new Vector3(0, 0, 1), 0.1f, triggers: QueryTriggers.Include));
    }

    [Fact]
    public void Capsule_direction_turns_the_long_axis()
    {
        // A capsule 4 m long lying along x: hit 1.9 m to the side along x, but not 1.9 m up.
        new ShapeFixture(world, "capsule", Enemy, ShapeGeometry.Capsule(Vector3.Zero, 0.25f, 4f, 0), Vector3.Zero);

        Assert.True(world.Raycast(new Vector3(1.9f, 0, -5), Vector3.UnitZ, out _, 10f));
        Assert.False(world.Raycast(new Vector3(0, 1.9f, -5), Vector3.UnitZ, out _, 10f));
    }

    [Fact]
    public void Mesh_colliders_are_hit_on_their_triangles_and_counted_once()
    {
        // Both triangles are wound to face up, towards the rays, and share the diagonal through
        // (0, 0, 0).
        var quad = new CollisionMesh(
            [new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5)],
            [0, 1, 2, 0, 2, 3]);
        new ShapeFixture(world, "floor", Floor, ShapeGeometry.FromMesh(quad), new Vector3(0, -1, 0));

        Assert.True(world.Raycast(new Vector3(0.1f, 5, 0.2f), -Vector3.UnitY, out var hit, 10f, LayerMask.Of(Floor)));
        Assert.Equal(6f, hit.Distance, 3);
        // This ray meets the diagonal itself, where it must neither slip between the triangles
        // nor, in the next check, count the collider twice.
        Assert.True(world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f), "a ray down the shared edge");
        Assert.Single(world.RaycastAll(new Vector3(0, 5, 0), -Vector3.UnitY, 10f));
    }

    [Fact]
    public void A_renamed_collider_is_reported_under_its_new_name()
    {
        var bone = Box("Bip01 Head", Enemy, new Vector3(0, 0, 5));
        bone.Name = "E_12|Head";
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("E_12|Head", hit.ColliderName);
        bone.Name = "Bip01 Head";
        // The same hit, taken before this rename, gives the new name: the name is looked up when
        // read and not stored at cast time.
        Assert.Equal("Bip01 Head", hit.ColliderName);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
