using System.Numerics;

namespace Engine;

/// <summary>
/// Scene content that bakes the scene's navigation mesh when the scene starts, for the agent described
/// by its fields. Levels assembled from pieces after loading set <see cref="BakeOnStart"/> off and call
/// <see cref="Bake"/> once the pieces are in.
/// </summary>
public sealed class NavMeshBaker : Component
{
    public bool BakeOnStart = true;
    public float AgentRadius = NavMeshBuildSettings.Default.AgentRadius;
    public float AgentHeight = NavMeshBuildSettings.Default.AgentHeight;
    public float AgentMaxClimb = NavMeshBuildSettings.Default.AgentMaxClimb;
    public float AgentMaxSlope = NavMeshBuildSettings.Default.AgentMaxSlope;
    public float CellSize = NavMeshBuildSettings.Default.CellSize;
    public float CellHeight = NavMeshBuildSettings.Default.CellHeight;
    public float LinkRadius = NavMeshBuildSettings.Default.LinkRadius;
    public Vector3 SearchExtents = NavMeshBuildSettings.Default.SearchExtents;

    public NavMeshBuildSettings Settings => NavMeshBuildSettings.Default with
    {
        AgentRadius = AgentRadius,
        AgentHeight = AgentHeight,
        AgentMaxClimb = AgentMaxClimb,
        AgentMaxSlope = AgentMaxSlope,
        CellSize = CellSize,
        CellHeight = CellHeight,
        LinkRadius = LinkRadius,
        SearchExtents = SearchExtents,
    };

    /// <summary>Bakes now; logs and answers null when the content cannot be baked.</summary>
    public NavMesh? Bake()
    {
        var scene = Owner.Scene;
        if (scene is null) return null;
        var errors = Settings.Validate();
        if (errors.Count > 0)
        {
            var file = Path.Combine(Assets.ContentRoot, "Scenes", scene.Name + ".json");
            foreach (var error in errors)
                Log.Error(new ContentException(file, Transform.HierarchyPath, $"NavMeshBaker.{error.Split(' ', 2)[0]}", error).Message);
            return null;
        }
        try
        {
            var mesh = SceneNavigation.BakeScene(scene, Settings);
            Log.Debug($"Navigation baked for '{scene.Name}' in {mesh.BakeTime.TotalMilliseconds:0.0} ms, {mesh.Links.Count} links.");
            return mesh;
        }
        catch (Exception e) when (e is ContentException or NavMeshBuildException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    protected override void OnStart()
    {
        if (BakeOnStart) Bake();
    }
}
