namespace Engine;

/// <summary>
/// A named way of drawing a material: its passes and the properties it reads. Shaders are found by name
/// (<see cref="Find"/>); the built-in ones are listed in <see cref="BuiltinShaders"/> and are also resources
/// under their names, so content fields of type <see cref="Shader"/> take the name.
/// </summary>
public sealed class Shader : IAsset
{
    private static readonly Dictionary<string, Shader> Registry = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ShaderProperty> _properties;

    public Shader(string name, IReadOnlyList<ShaderPass> passes, IReadOnlyList<ShaderProperty> properties, int renderQueue = Engine.RenderQueue.Geometry,
        bool lit = false, string mainColor = "_Color", string mainTexture = "_MainTex")
    {
        Name = name;
        Passes = passes;
        Properties = properties;
        RenderQueue = renderQueue;
        Lit = lit;
        MainColorProperty = mainColor;
        MainTextureProperty = mainTexture;
        _properties = properties.ToDictionary(p => p.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public IReadOnlyList<ShaderPass> Passes { get; }
    public IReadOnlyList<ShaderProperty> Properties { get; }
    public int RenderQueue { get; }

    /// <summary>The colour property that tints the whole surface ("_Color", "_TintColor", "_maskColor").</summary>
    public string MainColorProperty { get; }

    /// <summary>The texture property sampled as the surface picture ("_MainTex", "_TextureDiffuse").</summary>
    public string MainTextureProperty { get; }

    /// <summary>Reads the scene's lights, ambient colour and fog.</summary>
    public bool Lit { get; }

    /// <summary>Every built-in shader runs on every device the window backend opens.</summary>
    public bool IsSupported => Graphics.Device.SupportsShader(this);

    public bool HasProperty(string name) => _properties.ContainsKey(name);

    public ShaderProperty? Property(string name) => _properties.GetValueOrDefault(name);

    /// <summary>The shader registered under <paramref name="name"/>, or null.</summary>
    public static Shader? Find(string name)
    {
        BuiltinShaders.EnsureRegistered();
        lock (Registry) return Registry.GetValueOrDefault(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            BuiltinShaders.EnsureRegistered();
            lock (Registry) return Registry.Keys.ToArray();
        }
    }

    /// <summary>Adds or replaces a shader; it becomes loadable as a resource under its name.</summary>
    public static void Register(Shader shader)
    {
        lock (Registry) Registry[shader.Name] = shader;
        Assets.Register(shader.Name, shader);
    }

    public override string ToString() => $"Shader '{Name}'";
}
