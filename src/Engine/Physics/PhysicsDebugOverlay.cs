/*
 * Walks the current world's colliders in the late step and adds a wire shape for each supported
 * type to the debug drawing. The collider's state picks the colour, its type picks the shape, and
 * poses come from the collider's transform rather than from the simulated body. The toggle key is
 * read in the ordinary step. The static draw method ignores the visibility switch, so other code
 * can call it without an overlay component.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Draws every collider of the physics world as a wire shape while <see cref="Visible"/>: triggers yellow,
/// moving bodies green (grey once asleep), kinematic bodies cyan, standing colliders white. The key that
/// <see cref="ToggleKey"/> (F1) switches it.
/// </summary>
public sealed class PhysicsDebugOverlay : Component
{
    private static readonly Color Kinematic = new(0f, 0.9f, 0.9f);

    public bool Visible { get; set; } = true;

    public Key ToggleKey { get; set; } = Key.F1;

    /// <summary>Level meshes with more triangles than this are drawn as their outline box only.</summary>
    public int MaxMeshTriangles { get; set; } = 20000;

    protected override void OnStep()
    {
        if (Input.WentDown(ToggleKey)) Visible = !Visible;
    }

    protected override void OnLateStep()
    {
        if (Visible) Draw(DebugDraw.Current, MaxMeshTriangles);
    }

    public static void Draw(DebugDraw draw, int maxMeshTriangles = 20000)
    {
        foreach (var collider in PhysicsWorld.Current.Colliders) DrawCollider(draw, collider, maxMeshTriangles);
    }

    /// <summary>
    /// A collider type without a case, or a mesh collider whose mesh is null, matches nothing and
    /// is skipped silently.
    /// </summary>
    private static void DrawCollider(DebugDraw draw, Collider collider, int maxMeshTriangles)
    {
        var color = ColorOf(collider);
        var world = collider.Transform.LocalToWorldMatrix;
        switch (collider)
        {
            case BoxCollider box:
                // The centre offset is applied first, in local space, so the object's scale and
                // rotation act on it too; the size stays unscaled because the matrix carries the
                // scale.
                draw.Box(Matrix4x4.CreateTranslation(box.Center) * world, box.Size, color, wire: true);
                break;
            case SphereCollider sphere:
            {
                // A sphere stays round under uneven scale by taking the largest absolute axis:
                // radius 0.5 at scale (1, -3, 2) is drawn with radius 1.5.
                var scale = Vector3.Abs(collider.Transform.LossyScale);
                draw.Sphere(collider.Transform.TransformPoint(sphere.Center), sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), color, wire: true);
                break;
            }
            case CapsuleCollider capsule:
            {
                // Turns the upright capsule so that its +Y axis lands on +X for direction 0 and on
                // +Z for direction 2; other values leave it upright.
                var turn = capsule.Direction switch
                {
                    0 => Matrix4x4.CreateRotationZ(-MathF.PI / 2f),
                    2 => Matrix4x4.CreateRotationX(MathF.PI / 2f),
                    _ => Matrix4x4.Identity,
                };
                // The height counts the round ends, so it can't be less than the diameter: radius
                // 0.5 with height 0.6 gives 1, a plain ball.
                var size = new Vector3(capsule.Radius * 2f, MathF.Max(capsule.Height, capsule.Radius * 2f), capsule.Radius * 2f);
                draw.Solids.Add(new DebugSolid(DebugShapeKind.Capsule, turn * Matrix4x4.CreateTranslation(capsule.Center) * world, size, color, true));
                break;
            }
            case MeshCollider { Mesh: { } mesh }:
                DrawMesh(draw, mesh, world, color, maxMeshTriangles);
                break;
        }
    }

    private static void DrawMesh(DebugDraw draw, CollisionMesh mesh, Matrix4x4 world, Color color, int maxTriangles)
    {
        // The bounds are taken in mesh space and then transformed, so the box turns with the
        // object. A mesh exactly at the limit is still drawn in full.
        if (mesh.TriangleCount > maxTriangles)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            draw.Box(Matrix4x4.CreateTranslation((min + max) / 2f) * world, max - min, color, wire: true);
            return;
        }
        // Three indices make a triangle, and the bound drops an incomplete last one: 7 indices
        // draw two triangles.
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[mesh.Indices[i]], world);
            var b = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]], world);
            var c = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]], world);
            draw.Line(a, b, color);
            draw.Line(b, c, color);
            draw.Line(c, a, color);
        }
    }

    /// <summary>
    /// The order decides: a trigger is yellow even on a body, and a kinematic body is cyan even
    /// while asleep.
    /// </summary>
    private static Color ColorOf(Collider collider)
    {
        if (collider.IsTrigger) return Color.Yellow;
        if (collider.AttachedBody is not { } body) return Color.White;
        if (body.IsKinematic) return Kinematic;
        return body.IsSleeping ? Color.Gray : Color.Green;
    }
}
