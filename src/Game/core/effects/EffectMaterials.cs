using Engine;

namespace Grimhold;

/// <summary>
/// Finds the renderer material and particle emitter of an object for the effect scripts. By default a
/// component implementing <see cref="IEffectMaterial"/> or <see cref="IParticleEmitter"/> answers; the
/// rendering layer installs finders for its own renderers and particle systems.
/// </summary>
public static class EffectMaterials
{
    public static Func<SceneObject, IEffectMaterial?> MaterialOf { get; set; } = DefaultMaterialOf;

    public static Func<SceneObject, IParticleEmitter?> EmitterOf { get; set; } = DefaultEmitterOf;

    public static IEffectMaterial? DefaultMaterialOf(SceneObject obj) => obj.GetComponent<IEffectMaterial>();

    public static IParticleEmitter? DefaultEmitterOf(SceneObject obj) => obj.GetComponent<IParticleEmitter>();

    /// <summary>The materials of an object and all its descendants, inactive ones included.</summary>
    public static IEnumerable<IEffectMaterial> InHierarchy(SceneObject root)
    {
        var stack = new Stack<Transform>([root.Transform]);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (MaterialOf(t.Owner) is { } material) yield return material;
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    public static void Reset()
    {
        MaterialOf = DefaultMaterialOf;
        EmitterOf = DefaultEmitterOf;
    }
}
