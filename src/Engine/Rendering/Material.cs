using System.Numerics;

namespace Engine;

/// <summary>
/// A shader with values for its named properties: colours, floats, vectors, textures and each texture's
/// offset and scale. Properties the material does not set read as the shader's defaults. A material is an
/// asset shared by every renderer that uses it; <see cref="Renderer.Material"/> hands out a renderer's own copy.
/// </summary>
public sealed class Material : IAsset
{
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _textureTransforms = new(StringComparer.Ordinal);
    private Shader _shader;
    private int _renderQueue = -1;

    public Material(Shader shader, string name = "Material")
    {
        _shader = shader;
        Name = name;
    }

    /// <summary>A copy with the same shader and values.</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        Name = source.Name;
        _renderQueue = source._renderQueue;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._textureTransforms) _textureTransforms[k] = v;
    }

    public string Name { get; set; }

    /// <summary>Rises on every change so the backend uploads values only when they change.</summary>
    public int Version { get; private set; }

    /// <summary>The window backend's per-material state; the engine never reads it.</summary>
    internal object? GpuData { get; set; }

    public Shader Shader
    {
        get => _shader;
        set
        {
            _shader = value ?? throw new ArgumentNullException(nameof(value));
            Version++;
        }
    }

    /// <summary>The draw-order band; -1 (the default) uses the shader's.</summary>
    public int RenderQueue
    {
        get => _renderQueue < 0 ? _shader.RenderQueue : _renderQueue;
        set
        {
            _renderQueue = value;
            Version++;
        }
    }

    /// <summary>The shader's main colour ("_Color" for most, "_TintColor" for effects, "_maskColor" for the mask).</summary>
    public Color Color
    {
        get => GetColor(_shader.MainColorProperty);
        set => SetColor(_shader.MainColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(_shader.MainTextureProperty);
        set => SetTexture(_shader.MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(_shader.MainTextureProperty);
        set => SetTextureOffset(_shader.MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(_shader.MainTextureProperty);
        set => SetTextureScale(_shader.MainTextureProperty, value);
    }

    /// <summary>True when the shader reads the property or the material holds a value for it.</summary>
    public bool HasProperty(string name) =>
        _shader.HasProperty(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public float GetFloat(string name) => GetVector(name).X;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    /// <summary>The material's value, else the shader's default, else zero.</summary>
    public Vector4 GetVector(string name) =>
        _vectors.TryGetValue(name, out var v) ? v : _shader.Property(name)?.Default ?? Vector4.Zero;

    public void SetTexture(string name, Texture? texture)
    {
        _textures[name] = texture;
        Version++;
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = TextureTransform(name);
        _textureTransforms[name] = new Vector4(st.X, st.Y, offset.X, offset.Y);
        Version++;
    }

    public Vector2 GetTextureOffset(string name)
    {
        var st = TextureTransform(name);
        return new Vector2(st.Z, st.W);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = TextureTransform(name);
        _textureTransforms[name] = new Vector4(scale.X, scale.Y, st.Z, st.W);
        Version++;
    }

    public Vector2 GetTextureScale(string name)
    {
        var st = TextureTransform(name);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>Scale (x, y) and offset (z, w) of a texture property.</summary>
    public Vector4 TextureTransform(string name) =>
        _textureTransforms.TryGetValue(name, out var st) ? st : new Vector4(1, 1, 0, 0);

    /// <summary>Takes every value of <paramref name="other"/> (its shader too).</summary>
    public void CopyPropertiesFrom(Material other)
    {
        _shader = other._shader;
        _vectors.Clear();
        _textures.Clear();
        _textureTransforms.Clear();
        foreach (var (k, v) in other._vectors) _vectors[k] = v;
        foreach (var (k, v) in other._textures) _textures[k] = v;
        foreach (var (k, v) in other._textureTransforms) _textureTransforms[k] = v;
        Version++;
    }

    public override string ToString() => $"Material '{Name}' ({_shader.Name})";
}
