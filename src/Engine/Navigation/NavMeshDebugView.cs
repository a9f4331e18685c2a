using System.Numerics;

namespace Engine;

/// <summary>Draws a navigation mesh, its links and agent paths into a frame's debug shapes (the overlay).</summary>
public static class NavMeshDebugView
{
    private static readonly Color Surface = Color.FromBytes(40, 170, 220);
    private static readonly Color OtherArea = Color.FromBytes(220, 170, 40);
    private static readonly Color LinkOn = Color.FromBytes(60, 220, 90);
    private static readonly Color LinkOff = Color.FromBytes(200, 60, 60);
    private static readonly Color PathColor = Color.FromBytes(240, 240, 90);
    // Lifts lines off the surface so they are not hidden in it.
    private static readonly Vector3 Lift = new(0f, 0.03f, 0f);

    private static NavMesh? _cachedMesh;
    private static IReadOnlyList<NavMeshTriangle> _cachedTriangles = [];

    /// <summary>Triangle edges (walkable area blue, other areas amber) and links (green on, red off).</summary>
    public static void DrawMesh(DebugDraw draw, NavMesh mesh)
    {
        if (mesh.IsDisposed) return;
        if (!ReferenceEquals(_cachedMesh, mesh))
        {
            _cachedMesh = mesh;
            _cachedTriangles = mesh.GetTriangles();
        }
        // Indexed loops: the overlay is drawn every frame, and interface enumerators would be allocated each time.
        for (var i = 0; i < _cachedTriangles.Count; i++)
        {
            var t = _cachedTriangles[i];
            var color = t.Area == NavArea.Walkable ? Surface : OtherArea;
            draw.Line(t.A + Lift, t.B + Lift, color);
            draw.Line(t.B + Lift, t.C + Lift, color);
            draw.Line(t.C + Lift, t.A + Lift, color);
        }
        var links = mesh.Links;
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (link.IsRemoved) continue;
            var color = link.Activated && link.IsConnected ? LinkOn : LinkOff;
            var middle = (link.ConnectedStart + link.ConnectedEnd) * 0.5f + Vector3.UnitY * 0.5f;
            draw.Line(link.ConnectedStart + Lift, middle, color);
            draw.Line(middle, link.ConnectedEnd + Lift, color);
        }
    }

    public static void DrawPath(DebugDraw draw, IReadOnlyList<Vector3> corners)
    {
        for (var i = 1; i < corners.Count; i++) draw.Line(corners[i - 1] + Lift, corners[i] + Lift, PathColor);
    }

    /// <summary>The active mesh and the paths of the given agents.</summary>
    public static void DrawScene(DebugDraw draw, IReadOnlyList<NavAgent> agents)
    {
        if (SceneNavigation.Mesh is { } mesh) DrawMesh(draw, mesh);
        for (var i = 0; i < agents.Count; i++) DrawPath(draw, agents[i].Corners);
    }
}
