/*
 * Draws the solids and lines collected in a DebugDraw, by stretching three shared models to each
 * solid's size and placing them with its transform. The models are loaded on construction, so the
 * window must be open by then, and freed in Dispose.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Unit meshes for debug shapes, drawn with a simple directional shade so solids read as 3D.</summary>
internal sealed class RaylibPrimitives : IDisposable
{
    /// <summary>
    /// Each shape measures 1 across, so a solid's Size serves directly as its scale.
    /// </summary>
    private readonly Model _cube = LoadModelFromMesh(GenMeshCube(1, 1, 1));
    private readonly Model _sphere = LoadModelFromMesh(GenMeshSphere(0.5f, 16, 16));
    private readonly Model _cylinder = LoadModelFromMesh(GenMeshCylinder(0.5f, 1, 16));

    public void Draw(DebugDraw debug)
    {
        foreach (var solid in debug.Solids)
        {
            // Capsules are drawn as cylinders, and unlisted shapes as cubes.
            var model = solid.Shape switch
            {
                DebugShapeKind.Sphere => _sphere,
                DebugShapeKind.Cylinder or DebugShapeKind.Capsule => _cylinder,
                _ => _cube,
            };
            var scale = System.Numerics.Matrix4x4.CreateScale(solid.Size);
            if (solid.Shape is DebugShapeKind.Cylinder or DebugShapeKind.Capsule)
            {
                // Raylib's cylinder stands on its base; centre it like the other shapes.
                scale *= System.Numerics.Matrix4x4.CreateTranslation(0, -solid.Size.Y / 2f, 0);
            }
            // Scale and centring come before the solid's own transform, so they act along its
            // local axes. Model is a struct, so the shared field keeps its transform.
            model.Transform = RaylibConvert.Matrix(scale * solid.Transform);
            var color = RaylibConvert.Color(solid.Color);
            if (solid.Wire) DrawModelWires(model, System.Numerics.Vector3.Zero, 1f, color);
            else
            {
                DrawModel(model, System.Numerics.Vector3.Zero, 1f, color);
                // Faint dark edges over the fill.
                DrawModelWires(model, System.Numerics.Vector3.Zero, 1f, new Raylib_cs.Color(0, 0, 0, 60));
            }
        }
        foreach (var line in debug.Lines)
        {
            DrawLine3D(RaylibConvert.Point(line.From), RaylibConvert.Point(line.To), RaylibConvert.Color(line.Color));
        }
    }

    public void Dispose()
    {
        UnloadModel(_cube);
        UnloadModel(_sphere);
        UnloadModel(_cylinder);
    }
}
