namespace Engine;

/// <summary>
/// Merges the static mesh renderers under a root into one mesh per material and light map: fewer draws for
/// level geometry. The merged renderers are switched off (their objects stay for colliders and logic), and
/// each light-map scale-offset is baked into the merged light-map uvs. Renderers on different layers stay in
/// different meshes, so a camera that draws only some layers still sees what it draws.
/// </summary>
public static class StaticBatching
{
    public static List<SceneObject> Combine(SceneObject root)
    {
        var groups = new Dictionary<(Material, int, int), List<CombineInstance>>();
        var sources = new List<MeshRenderer>();
        var toRoot = root.Transform.WorldToLocalMatrix;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Mesh is not { } mesh) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix * toRoot;
            var lightmapped = renderer.LightmapIndex >= 0 ? WithLightmapUv(mesh, renderer.LightmapScaleOffset) : mesh;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                if (renderer.SharedMaterials.Length == 0) continue;
                var material = renderer.SharedMaterials[Math.Min(s, renderer.SharedMaterials.Length - 1)];
                var key = (material, renderer.LightmapIndex, renderer.Owner.Layer);
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
                list.Add(new CombineInstance(lightmapped, matrix, s));
            }
            sources.Add(renderer);
        }

        var made = new List<SceneObject>();
        var index = 0;
        foreach (var ((material, lightmap, layer), parts) in groups)
        {
            var combined = new SceneObject($"Combined Mesh ({root.Name}) {index++}");
            combined.Transform.SetParent(root.Transform, keepWorldPose: false);
            combined.AddComponent<MeshFilter>().SharedMesh = MeshCombiner.Combine(parts, name: combined.Name);
            var renderer = combined.AddComponent<MeshRenderer>();
            renderer.SharedMaterials = [material];
            renderer.LightmapIndex = lightmap;
            combined.Layer = layer;
            made.Add(combined);
        }
        foreach (var renderer in sources) renderer.Enabled = false;
        return made;
    }

    private static Mesh WithLightmapUv(Mesh mesh, System.Numerics.Vector4 scaleOffset)
    {
        var copy = mesh.Copy();
        var source = mesh.Uv2Span.Length > 0 ? mesh.Uv2Span : mesh.UvSpan;
        if (source.Length == 0) return copy;
        var uv2 = new System.Numerics.Vector2[source.Length];
        for (var i = 0; i < uv2.Length; i++)
        {
            uv2[i] = new System.Numerics.Vector2(source[i].X * scaleOffset.X + scaleOffset.Z, source[i].Y * scaleOffset.Y + scaleOffset.W);
        }
        copy.Uv2 = uv2;
        return copy;
    }
}
