/*
 * Turns a JSON file into a Material, or into a logged error and null. Load parses the text and
 * passes the root to Read, which resolves the shader first because its declared property kinds
 * decide how the values are read; Guess supplies a kind for names the shader doesn't declare.
 * ReadColor, Vector and Numbers answer null for a value of the wrong shape, and Read turns that
 * into a ContentException naming the field. Load catches it, so a half-filled material is not
 * returned.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Loads "name.mat.json" under content/Resources:
/// <c>{"shader": "Mobile/Diffuse", "renderQueue": 3000, "properties": {"_Color": "#aa2222", "_MainTex": "Textures/Noise", "_MainTex_ST": [2, 2, 0, 0], "_RimPower": 3}}</c>.
/// Property values are read by the kind the shader declares; "_X_ST" sets texture X's scale and offset.
/// </summary>
internal sealed class MaterialLoader : IAssetLoader
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public Type AssetType => typeof(Material);
    public IReadOnlyList<string> Extensions { get; } = [".mat.json"];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            // The elements are valid only until the document is disposed; Read finishes inside
            // this scope and the material keeps converted values, not elements.
            using var document = JsonDocument.Parse(File.ReadAllText(filePath), Options);
            return Read(document.RootElement, filePath, resourcePath);
        }
        catch (JsonException e)
        {
            Log.Error($"{filePath}: not valid JSON ({e.Message}).");
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
        }
        return null;
    }

    /// <summary>
    /// Throws ContentException at the first problem instead of logging. The material is named after
    /// the last segment of the path, so "Props/Crate" gives "Crate".
    /// </summary>
    internal static Material Read(JsonElement root, string file, string name)
    {
        ContentException Error(string? field, string problem) => new(file, name, field, problem);
        if (root.ValueKind != JsonValueKind.Object) throw Error(null, "a material is an object");
        if (!root.TryGetProperty("shader", out var shaderName) || shaderName.ValueKind != JsonValueKind.String) throw Error("shader", "missing shader name");
        var shader = Shader.Find(shaderName.GetString()!) ?? throw Error("shader", $"no shader named \"{shaderName.GetString()}\"");
        var material = new Material(shader, Path.GetFileName(name));
        // Without this entry the material's own queue stays at -1 and the shader's queue applies.
        if (root.TryGetProperty("renderQueue", out var queue))
        {
            material.RenderQueue = queue.ValueKind == JsonValueKind.Number ? queue.GetInt32() : throw Error("renderQueue", "expected a number");
        }
        if (!root.TryGetProperty("properties", out var properties)) return material;
        if (properties.ValueKind != JsonValueKind.Object) throw Error("properties", "expected an object");
        foreach (var property in properties.EnumerateObject())
        {
            var key = property.Name;
            // JSON comments are already skipped by the parser; this also lets a key such as
            // "//_Color" switch an entry off without its value being checked.
            if (key.StartsWith("//", StringComparison.Ordinal)) continue;
            var value = property.Value;
            // Tested before the kind lookup, so a key with this suffix always means a texture
            // transform. "_MainTex_ST" loses its last three characters and sets "_MainTex"; each
            // setter keeps the half written by the other.
            if (key.EndsWith("_ST", StringComparison.Ordinal))
            {
                var st = Vector(value) ?? throw Error(key, "expected [scaleX, scaleY, offsetX, offsetY]");
                var texture = key[..^3];
                material.SetTextureScale(texture, new Vector2(st.X, st.Y));
                material.SetTextureOffset(texture, new Vector2(st.Z, st.W));
                continue;
            }
            // The declared kind wins over the look of the value: a number given for a declared
            // colour is an error, not a float.
            var kind = shader.Property(key)?.Kind ?? Guess(value);
            switch (kind)
            {
                case ShaderPropertyKind.Texture:
                    var path = value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Error(key, "expected a texture path");
                    // A texture that can't be loaded fails the whole material rather than leaving
                    // the slot empty.
                    material.SetTexture(key, Assets.Load<Texture>(path) ?? throw Error(key, $"no texture at \"{path}\""));
                    break;
                case ShaderPropertyKind.Float:
                    material.SetFloat(key, value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw Error(key, "expected a number"));
                    break;
                case ShaderPropertyKind.Color:
                    material.SetColor(key, ReadColor(value) ?? throw Error(key, "expected \"#rrggbb(aa)\" or [r, g, b(, a)]"));
                    break;
                default:
                    material.SetVector(key, Vector(value) ?? throw Error(key, "expected [x, y, z, w]"));
                    break;
            }
        }
        return material;
    }

    /// <summary>
    /// The '#' case must stay ahead of the plain string case, or colours would be taken for texture
    /// paths. Arrays become vectors; true, null or an object also land there and are then rejected
    /// by Vector.
    /// </summary>
    private static ShaderPropertyKind Guess(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => ShaderPropertyKind.Float,
        JsonValueKind.String when value.GetString()!.StartsWith('#') => ShaderPropertyKind.Color,
        JsonValueKind.String => ShaderPropertyKind.Texture,
        _ => ShaderPropertyKind.Vector,
    };

    private static Color? ReadColor(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) return Color.TryParseHex(value.GetString()!, out var c) ? c : null;
        var v = Numbers(value);
        // Three numbers get alpha 1, so [1, 0.5, 0] reads as (1, 0.5, 0, 1); other lengths give
        // null.
        return v is { Length: 3 or 4 } ? new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f) : null;
    }

    private static Vector4? Vector(JsonElement value)
    {
        var v = Numbers(value);
        return v is { Length: 4 } ? new Vector4(v[0], v[1], v[2], v[3]) : null;
    }

    /// <summary>
    /// One item that isn't a number rejects the whole array. An empty array passes here and fails
    /// the callers' length checks.
    /// </summary>
    private static float[]? Numbers(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) return null;
        var list = new List<float>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) return null;
            list.Add(item.GetSingle());
        }
        return list.ToArray();
    }
}
