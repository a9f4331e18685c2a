using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One compiled GLSL program with its uniform locations, the Raylib material used to draw meshes with it,
/// and which engine material's values it currently holds (so unchanged materials are not uploaded again).
/// </summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public GpuProgram(string name, string vertex, string fragment, bool batch, bool skinned = false)
    {
        Name = name;
        IsBatch = batch;
        IsSkinned = skinned;
        FragmentSource = fragment;
        Shader = LoadShaderFromMemory(vertex, fragment);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException($"GLSL program '{name}' did not compile.");
        DrawMaterial = LoadMaterialDefault();
        DrawMaterial.Shader = Shader;
        DrawMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        Color = Location("_Color");
        MainTextureTransform = Location("_MainTex_ST");
        LightmapTransform = Location("lightmapST");
        UseLightmap = Location("useLightmap");
        TexelSize = Location("texelSize");
        ViewPosition = Location("viewPosition");
        SkinRows = Location("skinRows");
        SkinNormalRows = Location("skinNormalRows");
        SkinInfluences = Location("skinInfluences");
        // The light map is the second material map; Raylib binds it by this location.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Location("texture1");
        DrawMaterial.Shader = Shader;
    }

    public string Name { get; }
    public bool IsBatch { get; }

    /// <summary>Runs over the skinned mesh stage (bones in uniforms) instead of the rigid one.</summary>
    public bool IsSkinned { get; }

    public string FragmentSource { get; }
    public Raylib_cs.Shader Shader;
    public Raylib_cs.Material DrawMaterial;
    public int Color { get; }
    public int MainTextureTransform { get; }
    public int LightmapTransform { get; }
    public int UseLightmap { get; }
    public int TexelSize { get; }
    public int ViewPosition { get; }
    public int SkinRows { get; }
    public int SkinNormalRows { get; }
    public int SkinInfluences { get; }

    /// <summary>The engine material and version whose values the program holds now.</summary>
    public Engine.Material? LoadedMaterial;
    public int LoadedVersion = -1;

    /// <summary>Per-renderer light-map state last sent (avoids repeating the same uniforms per draw).</summary>
    public bool LightmapOn;
    public Vector4 LightmapST = new(float.NaN);

    public int Location(string uniform)
    {
        if (_locations.TryGetValue(uniform, out var location)) return location;
        location = GetShaderLocation(Shader, uniform);
        _locations[uniform] = location;
        return location;
    }

    public void Set(int location, float value)
    {
        if (location < 0) return;
        SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);
    }

    public void Set(int location, Vector2 value)
    {
        if (location < 0) return;
        SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec2);
    }

    public void Set(int location, Vector3 value)
    {
        if (location < 0) return;
        SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }

    public void Set(int location, Vector4 value)
    {
        if (location < 0) return;
        SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec4);
    }

    public void Set(int location, int value)
    {
        if (location < 0) return;
        SetShaderValue(Shader, location, &value, ShaderUniformDataType.Int);
    }

    public void SetArray(int location, ReadOnlySpan<Vector4> values)
    {
        if (location < 0 || values.Length == 0) return;
        fixed (Vector4* p = values) SetShaderValueV(Shader, location, p, ShaderUniformDataType.Vec4, values.Length);
    }

    public void Dispose()
    {
        // The material's maps belong to Raylib; the shader is unloaded separately so the default one survives.
        UnloadShader(Shader);
        MemFree(DrawMaterial.Maps);
    }
}
