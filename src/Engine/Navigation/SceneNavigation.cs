using System.Numerics;

namespace Engine;

/// <summary>
/// The scene's navigation mesh: baking from the scene's sources and links, the active mesh agents use,
/// and shortcuts for queries against it. Bakes that take long are kept per scene name and reused while
/// the scene's geometry and settings stay the same.
/// </summary>
public static class SceneNavigation
{
    private static readonly Dictionary<string, NavMesh> Cache = new(StringComparer.Ordinal);

    static SceneNavigation()
    {
        Scenes.Switching += _ => SetActive(null);
    }

    /// <summary>The mesh agents and the query shortcuts use; null before a bake.</summary>
    public static NavMesh? Mesh { get; private set; }

    /// <summary>Raised after the active mesh changes (agents move onto the new one).</summary>
    public static event Action<NavMesh?>? MeshChanged;

    /// <summary>Bakes that take at least this long are cached for the next load of the same scene.</summary>
    public static TimeSpan CacheThreshold { get; set; } = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// Bakes the active geometry sources and links of scene and makes the result the active mesh.
    /// Throws <see cref="ContentException"/> for bad authored values and <see cref="NavMeshBuildException"/>
    /// when nothing walkable results.
    /// </summary>
    public static NavMesh BakeScene(Scene scene, NavMeshBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        var (geometry, linkComponents) = Collect(scene);
        var definitions = linkComponents.Select(c => (c.ToDefinition()!, (object?)c)).ToList();

        NavMesh mesh;
        if (Cache.TryGetValue(scene.Name, out var cached) && !cached.IsDisposed &&
            cached.SourceHash == geometry.ContentHash && cached.Settings == settings)
        {
            mesh = cached;
            mesh.ReplaceLinks(definitions);
        }
        else
        {
            if (cached is not null)
            {
                Cache.Remove(scene.Name);
                if (cached != Mesh) cached.Dispose();
            }
            mesh = NavMesh.Bake(geometry, settings);
            mesh.ReplaceLinks(definitions);
            if (mesh.BakeTime >= CacheThreshold) Cache[scene.Name] = mesh;
        }
        foreach (var link in mesh.Links)
        {
            if (link.Owner is NavLinkComponent component) component.Link = link;
        }
        SetActive(mesh);
        return mesh;
    }

    /// <summary>Makes mesh the active one; the one it replaces is disposed unless cached.</summary>
    public static void SetActive(NavMesh? mesh)
    {
        var previous = Mesh;
        if (previous == mesh) return;
        Mesh = mesh;
        MeshChanged?.Invoke(mesh);
        if (previous is not null && !Cache.ContainsValue(previous)) previous.Dispose();
    }

    /// <summary>Drops every cached bake (tests, content reloads).</summary>
    public static void ClearCache()
    {
        foreach (var mesh in Cache.Values)
        {
            if (mesh != Mesh) mesh.Dispose();
        }
        Cache.Clear();
    }

    public static NavPathStatus CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        if (Mesh is { } mesh) return mesh.CalculatePath(from, to, areaMask, path);
        path.Clear();
        return NavPathStatus.Invalid;
    }

    public static bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        return Mesh?.SamplePosition(point, maxDistance, areaMask, out hit) ?? false;
    }

    public static bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavMeshHit hit)
    {
        hit = new NavMeshHit(false, from, Vector3.Zero, 0f, -1);
        return Mesh?.Raycast(from, to, areaMask, out hit) ?? false;
    }

    private static (NavMeshGeometry Geometry, List<NavLinkComponent> Links) Collect(Scene scene)
    {
        var builder = new NavMeshGeometryBuilder();
        var links = new List<NavLinkComponent>();
        var file = Path.Combine(Assets.ContentRoot, "Scenes", scene.Name + ".json");
        scene.Visit(obj =>
        {
            if (!obj.ActiveInHierarchy) return true;
            foreach (var component in obj.Components)
            {
                if (!component.Enabled || component.IsDestroyed) continue;
                var problems = component switch
                {
                    NavMeshSource source => source.Validate(),
                    NavLinkComponent link => link.Validate(),
                    _ => [],
                };
                foreach (var problem in problems)
                {
                    var field = problem.Split(' ', 2)[0];
                    throw new ContentException(file, obj.Transform.HierarchyPath, $"{component.GetType().Name}.{field}",
                        problem);
                }
                if (component is INavGeometrySource source2) source2.AddNavGeometry(builder);
                if (component is NavLinkComponent linkComponent) links.Add(linkComponent);
            }
            return true;
        });
        if (builder.TriangleCount == 0)
            throw new NavMeshBuildException($"Scene '{scene.Name}' has no navigation geometry sources.");
        return (builder.Build(), links);
    }
}
