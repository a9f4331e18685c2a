using System.Numerics;

namespace Engine;

/// <summary>
/// The one place where a model part gets its drawing components: a shared primitive mesh and a lit material
/// of the part's colour (one material per colour, shared by every part and model). To draw parts another
/// way, change <see cref="AddRenderer"/> only.
/// </summary>
public static class PartFactory
{
    private static readonly Dictionary<Color, Material> Materials = [];

    /// <summary>
    /// Makes <paramref name="part"/> (a leaf object the builder creates for the part) draw a primitive of
    /// <paramref name="size"/> centred on it; returns the renderer (what severing a limb switches off).
    /// </summary>
    public static Component AddRenderer(SceneObject part, PartShape shape, Vector3 size, Color color)
    {
        // The shared primitives are 1 across; the capsule and the cylinder are 2 high.
        var (mesh, scale) = shape switch
        {
            PartShape.Sphere => (PrimitiveType.Sphere, size),
            PartShape.Cylinder => (PrimitiveType.Cylinder, size with { Y = size.Y / 2f }),
            PartShape.Capsule => (PrimitiveType.Capsule, size with { Y = size.Y / 2f }),
            _ => (PrimitiveType.Cube, size),
        };
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshFilter { SharedMesh = PrimitiveMeshes.Shared(mesh) });
        var renderer = new MeshRenderer { SharedMaterials = [MaterialFor(color)] };
        part.AddComponent(renderer);
        return renderer;
    }

    private static Material MaterialFor(Color color)
    {
        lock (Materials)
        {
            if (Materials.TryGetValue(color, out var material)) return material;
            var shader = Shader.Find(BuiltinShaders.Lit) ?? throw new InvalidOperationException($"the built-in shader \"{BuiltinShaders.Lit}\" is missing");
            material = new Material(shader, $"Part {color}") { Color = color };
            Materials[color] = material;
            return material;
        }
    }
}
