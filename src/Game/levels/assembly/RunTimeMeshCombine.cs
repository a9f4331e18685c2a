using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A group of level pieces that can be loaded under its object and merged into one mesh at run time.
/// The level-enable pass leaves it alone; content tools and tests drive it.
/// </summary>
public sealed class RunTimeMeshCombine : SceneBindAble
{
    public const string CombinedName = "CombinedMesh";

    public List<BakedLightInfo> allObjects = [];

    public bool ContainObject(string name) => allObjects.Exists(info => info.childname == name);

    public void AddObject(SceneObject obj)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        allObjects.Add(new BakedLightInfo(obj.Name, renderer?.LightmapIndex ?? -1,
            renderer?.LightmapScaleOffset ?? new Vector4(1, 1, 0, 0), ""));
    }

    /// <summary>Loads the group's missing pieces from "<paramref name="path"/>/name" when the mask enables <paramref name="level"/>.</summary>
    public List<SceneObject> Load(string path, int level)
    {
        var loaded = new List<SceneObject>();
        if (!bindLevelInfo.GetEnable(level)) return loaded;
        foreach (var info in allObjects)
        {
            var child = Transform.Find(info.childname)?.Owner;
            if (child is null)
            {
                var template = Assets.Load<SceneObject>(path + "/" + info.childname);
                if (template is null) continue;
                child = SceneObject.Clone(template, Transform);
                child.Name = info.childname;
                if (child.GetComponent<MeshRenderer>() is { } renderer)
                {
                    renderer.LightmapIndex = info.lightMapIndex;
                    renderer.LightmapScaleOffset = info.lightmapTillingOffset;
                }
            }
            loaded.Add(child);
        }
        return loaded;
    }

    /// <summary>Merges the objects' meshes into one world-space "CombinedMesh" with the first object's materials; the sources go off.</summary>
    public SceneObject? CombineMesh(List<SceneObject> objects)
    {
        var parts = new List<CombineInstance>();
        Material[]? materials = null;
        foreach (var obj in objects)
        {
            var filter = obj.GetComponent<MeshFilter>();
            var renderer = obj.GetComponent<MeshRenderer>();
            if (filter?.SharedMesh is not { } mesh || renderer is null) continue;
            materials ??= renderer.SharedMaterials;
            parts.Add(new CombineInstance(mesh, obj.Transform.LocalToWorldMatrix));
            obj.SetActive(false);
        }
        if (parts.Count == 0) return null;
        var combined = new SceneObject(CombinedName);
        combined.Transform.SetParent(Transform, keepWorldPose: true);
        combined.AddComponent<MeshFilter>().SharedMesh = MeshCombiner.Combine(parts, name: CombinedName);
        combined.AddComponent<MeshRenderer>().SharedMaterials = materials ?? [];
        return combined;
    }

    public void DetachAllChildren()
    {
        foreach (var info in allObjects)
        {
            if (Transform.Find(info.childname) is not { } child) continue;
            // Detached at once so that a following load under the same name builds a fresh piece.
            child.SetParent(null);
            SceneObject.Destroy(child.Owner);
        }
    }
}
