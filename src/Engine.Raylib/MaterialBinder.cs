using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Sends a material's values to a program's uniforms, skipping the upload when the program already holds them.</summary>
internal static class MaterialBinder
{
    public static void Bind(GpuProgram program, Engine.Material material)
    {
        if (program.LoadedMaterial == material && program.LoadedVersion == material.Version) return;
        var shader = material.Shader;
        // Indexed loops: the property list is an interface, whose enumerator would be allocated per draw.
        var properties = shader.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            var name = property.Name;
            switch (property.Kind)
            {
                case ShaderPropertyKind.Texture:
                    if (name == shader.MainTextureProperty) program.Set(program.MainTextureTransform, material.TextureTransform(name));
                    break;
                case ShaderPropertyKind.Float:
                    program.Set(Location(program, shader, name), material.GetFloat(name));
                    break;
                default:
                    program.Set(Location(program, shader, name), material.GetVector(name));
                    break;
            }
        }
        if (!shader.HasProperty(shader.MainTextureProperty)) program.Set(program.MainTextureTransform, new Vector4(1, 1, 0, 0));
        program.LoadedMaterial = material;
        program.LoadedVersion = material.Version;
    }

    /// <summary>
    /// Textures other than the main one (effect inputs such as "_BlurTex") are bound to extra units for the next
    /// batch draw; Raylib forgets them after each draw, so call this before every one.
    /// </summary>
    public static void BindExtraTextures(GpuProgram program, Engine.Material material, GpuResources resources)
    {
        var shader = material.Shader;
        var properties = shader.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            if (property.Kind != ShaderPropertyKind.Texture || property.Name == shader.MainTextureProperty) continue;
            var location = program.Location(property.Name);
            if (location < 0) continue;
            var texture = resources.Texture(material.GetTexture(property.Name));
            if (texture is null) continue;
            SetShaderValueTexture(program.Shader, location, texture.Texture);
        }
    }

    /// <summary>Forget what every program holds (a new frame may come after other drawing).</summary>
    public static void Invalidate(IReadOnlyList<GpuProgram> programs)
    {
        for (var i = 0; i < programs.Count; i++)
        {
            var p = programs[i];
            p.LoadedMaterial = null;
            p.LoadedVersion = -1;
            p.LightmapOn = false;
            p.LightmapST = new Vector4(float.NaN);
            p.Set(p.UseLightmap, 0f);
        }
    }

    private static int Location(GpuProgram program, Engine.Shader shader, string name) =>
        name == shader.MainColorProperty ? program.Color : program.Location(name);
}
