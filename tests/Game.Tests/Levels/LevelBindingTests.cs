/*
 * Tests the level mask by itself, then spawn points whose entries are enabled in the same way, and
 * finally the merging of several meshes into one object. A mask is eight 32-bit words with one bit
 * for each scene id from 0 to 255. Spawn choice walks its list in order and takes the first entry
 * enabled for the id.
 */
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>Level masks, spawn point choice, the name lookups and run-time mesh combining.</summary>
public sealed class LevelBindingTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The rows sit on the edges: -1 passes even with an empty mask, but -2 does not. Id 32 with
    /// only 31 set checks the step from one word to the next, and 256 lies past the last word and
    /// must give false without an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, new int[0], true)]
    [InlineData(0, new int[0], false)]
    [InlineData(31, new[] { 31 }, true)]
    [InlineData(32, new[] { 31 }, false)]
    [InlineData(32, new[] { 32 }, true)]
    [InlineData(255, new[] { 255 }, true)]
    [InlineData(256, new[] { 255 }, false)]
    [InlineData(-2, new[] { 0 }, false)]
    public void A_mask_enables_its_scene_ids_minus_one_enables_all_and_256_none(int id, int[] enabled, bool expected)
    {
        var mask = new BindLevel();
        foreach (var e in enabled) mask.SetEnable(e);
        Assert.Equal(expected, mask.GetEnable(id));
    }

    [Fact]
    public void Scene_id_31_is_bit_31_of_word_0_and_255_bit_31_of_word_7()
    {
        var mask = new BindLevel();
        mask.SetEnable(31);
        mask.SetEnable(255);
        // 255 / 32 gives word 7 and 255 % 32 gives bit 31, which alone is 0x80000000; id 31 gives
        // the same bit in word 0.
        Assert.Equal([0x80000000u, 0, 0, 0, 0, 0, 0, 0x80000000u], mask.bindLevel);
    }

    [Fact]
    public void The_first_enabled_spawn_entry_wins_and_minus_one_takes_the_first()
    {
        _world.Build([], (2, PlayerPose.FREE), (1, PlayerPose.FREE));
        // Also enabled for scene 1 but added last, so it loses to Spawn_1 by list order. Spawn_2
        // heads the list, which is why -1 returns it.
        var second = new BindAbleObject(new SceneObject("Also_1"));
        second.SetEnable(1);
        _world.Spawns.allPlayerSpawn.Add(second);

        Assert.Equal("Spawn_1", _world.Spawns.GetPlayerSpawn(1)!.Name);
        Assert.Equal("Spawn_2", _world.Spawns.GetPlayerSpawn(-1)!.Name);
        Assert.Null(_world.Spawns.GetPlayerSpawn(3));
        var found = new List<string>();
        _world.Spawns.SeekObjectInCollection(second.bindObject!, (name, _) => found.Add(name));
        Assert.Equal(["Also_1"], found);
    }

    [Fact]
    public void Combining_merges_meshes_into_one_object_with_the_first_materials_and_switches_the_sources_off()
    {
        _world.BuildSimple();
        var group = new SceneObject("Group").AddComponent<RunTimeMeshCombine>();
        var red = Assets.Load<Material>("Materials/RustyBarrel")!;
        var wood = Assets.Load<Material>("Materials/Wood")!;
        var parts = new List<SceneObject>();
        // The parts have different materials so that the result shows whose are kept: those of A,
        // the first in the list.
        foreach (var (name, material, x) in new[] { ("A", red, 0f), ("B", wood, 2f) })
        {
            var part = new SceneObject(name);
            part.Transform.SetParent(group.Transform);
            part.Transform.Position = new System.Numerics.Vector3(x, 0, 0);
            part.AddComponent<MeshFilter>().SharedMesh = Assets.Load<Mesh>("Meshes/Cube");
            part.AddComponent<MeshRenderer>().SharedMaterials = [material];
            group.AddObject(part);
            parts.Add(part);
        }

        var combined = group.CombineMesh(parts)!;

        Assert.Equal(RunTimeMeshCombine.CombinedName, combined.Name);
        Assert.Equal([red], combined.GetComponent<MeshRenderer>()!.SharedMaterials);
        // Both parts use the same cube, so a full merge has exactly twice the vertices of one.
        Assert.Equal(2 * parts[0].GetComponent<MeshFilter>()!.SharedMesh!.VertexCount, combined.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount);
        Assert.All(parts, p => Assert.False(p.ActiveSelf));
        // The group still finds a part by name after combining has switched it off.
        Assert.True(group.ContainObject("B"));
        Assert.True(_world.Prefabs.IsInRuntimeCombine("A") == false);
        Assert.Empty(group.Load(LevelWorld.PieceFolder, 1));
    }
}
