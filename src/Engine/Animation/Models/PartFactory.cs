using System.Numerics;

namespace Engine;

/// <summary>
/// The one place where a model part gets its drawing component. Parts are drawn with <see cref="DebugShape"/>
/// for now; switching to mesh renderers means changing <see cref="AddRenderer"/> only.
/// </summary>
public static class PartFactory
{
    /// <summary>Adds what draws a primitive of <paramref name="size"/> centred on <paramref name="part"/>; returns it.</summary>
    public static Component AddRenderer(SceneObject part, PartShape shape, Vector3 size, Color color)
    {
        var renderer = new DebugShape
        {
            Shape = shape switch
            {
                PartShape.Sphere => DebugShapeKind.Sphere,
                PartShape.Cylinder => DebugShapeKind.Cylinder,
                PartShape.Capsule => DebugShapeKind.Capsule,
                _ => DebugShapeKind.Cube,
            },
            Size = size,
            Color = color,
        };
        part.AddComponent(renderer);
        return renderer;
    }
}
