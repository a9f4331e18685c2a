namespace Engine;

/// <summary>
/// An animation state machine read from a controller file: parameters and layers. Immutable and shared by
/// every animator that plays it; the live values are the animator's.
/// </summary>
public sealed class AnimatorController : IAsset
{
    private readonly Dictionary<string, int> _parameterIndex;

    internal AnimatorController(string name, AnimatorParameterDefinition[] parameters, AnimatorLayer[] layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
        _parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Length; i++) _parameterIndex[parameters[i].Name] = i;
        Clips = layers.SelectMany(l => l.States).SelectMany(s => s.Motion.Clips).Distinct().ToArray();
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameterDefinition> Parameters { get; }
    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>Every clip the controller can play.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>Index of a parameter, or -1.</summary>
    public int ParameterIndex(string name) => _parameterIndex.GetValueOrDefault(name, -1);

    public override string ToString() => Name;
}
