using System.Runtime.CompilerServices;
using Engine;

namespace Grimhold;

/// <summary>
/// The merged meshes and materials bodies share. A merged mesh depends only on its parts' meshes and colours
/// (the parts keep their own coordinates and the bones place them), so every body of a model draws the same one:
/// a set-up after the first builds nothing and uploads nothing.
/// </summary>
internal static class CombinedMeshCache
{
    /// <summary>Enough for every body model with room to spare; past it the oldest is forgotten.</summary>
    private const int Capacity = 64;

    private static readonly List<Entry> Entries = [];
    private static readonly ConditionalWeakTable<Material, Material> WhiteMaterials = [];

    private sealed record Entry(Mesh[] Meshes, int[] Versions, Color[] Tints, Mesh Result);

    /// <summary>The skinned join of <paramref name="parts"/> (their matrices not applied), made once per distinct list.</summary>
    public static Mesh Get(List<CombineInstance> parts)
    {
        foreach (var entry in Entries)
        {
            if (Matches(entry, parts)) return entry.Result;
        }
        var mesh = MeshCombiner.Combine(parts, mergeSubMeshes: true, name: BoneInfo.CombineMeshName, useMatrices: false);
        if (Entries.Count == Capacity) Entries.RemoveAt(0);
        Entries.Add(new Entry([.. parts.Select(p => p.Mesh)], [.. parts.Select(p => p.Mesh.Version)], [.. parts.Select(p => p.Tint ?? Color.White)], mesh));
        return mesh;
    }

    /// <summary>
    /// <paramref name="source"/> with its lit colour turned white: the parts' colours are in the merged mesh's
    /// vertices, so the material must not paint them over.
    /// </summary>
    public static Material White(Material source) => WhiteMaterials.GetValue(source, m =>
    {
        var white = new Material(m) { Name = m.Name + " (merged)" };
        white.SetColor(LitColor, Color.White);
        return white;
    });

    /// <summary>A part's own colour: the lit colour it was made with, which a shader swap (the bullet-time mask) keeps.</summary>
    public static Color PartColour(Material? material) =>
        material is null ? Color.White : material.HasProperty(LitColor) ? material.GetColor(LitColor) : material.Color;

    private const string LitColor = "_Color";

    private static bool Matches(Entry entry, List<CombineInstance> parts)
    {
        if (entry.Meshes.Length != parts.Count) return false;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!ReferenceEquals(entry.Meshes[i], part.Mesh) || entry.Versions[i] != part.Mesh.Version || entry.Tints[i] != (part.Tint ?? Color.White)) return false;
        }
        return true;
    }
}
