/*
 * Adds the game's shader programs and shaders to the engine's registries in a single guarded call
 * to Register. That call first adds four programs built from fragment sources, then walks All and
 * registers each shader it yields. A shader's passes refer to a program by its string name, so a
 * name changed in one place must change in the other. The order of passes inside a shader also
 * matters, because effect code selects a pass by index.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The game's own shaders, by the names its materials and effects use, with the programs they draw with.
/// Registered once per process by <see cref="GameModule"/>.
/// </summary>
public static class GameShaders
{
    public const string Cullmask = "Custom/Cullmask";
    public const string RimLight = "Custom/RimLight";
    public const string FrostedBlur = "UI/FrostedBlur";
    public const string RadialBlur = "Hidden/RadialBlur";

    private static readonly Lock Gate = new();
    private static bool _registered;

    /// <summary>
    /// Later calls return without doing anything, so it may be called more than once.
    /// </summary>
    public static void Register()
    {
        // Checking and setting the flag under one lock lets a single caller through, while the
        // registrations themselves run after the lock is released.
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
        }
        ShaderPrograms.Register(new ShaderProgram("silhouette", ShaderGeometry.Mesh, GameShaderSources.SilhouetteFragment));
        ShaderPrograms.Register(new ShaderProgram("blur2d", ShaderGeometry.Batch, GameShaderSources.Blur2DFragment));
        ShaderPrograms.Register(new ShaderProgram("radialblur", ShaderGeometry.Batch, GameShaderSources.RadialBlurFragment));
        ShaderPrograms.Register(new ShaderProgram("blend", ShaderGeometry.Batch, GameShaderSources.BlendFragment));
        foreach (var shader in All()) Shader.Register(shader);
    }

    /// <summary>
    /// Builds new Shader objects on each enumeration, so it is meant to be walked once, by
    /// Register.
    /// </summary>
    private static IEnumerable<Shader> All()
    {
        var white = Vector4.One;
        // One pass object serves both RimLight and Cullmask, so changing it alters both.
        ShaderPass litPass = new("lit");
        yield return new Shader(RimLight, [litPass],
        [
            new("_Color", ShaderPropertyKind.Color, white),
            new("_TextureDiffuse", ShaderPropertyKind.Texture),
            new("_RimColor", ShaderPropertyKind.Color, new Vector4(1f, 0.85f, 0.45f, 1f)),
            // Content uses 23..30 for a pulsing outline: the exponent is a tenth of it.
            new("_RimPower", ShaderPropertyKind.Float, new Vector4(25f, 0, 0, 0)),
        ], lit: true, mainTexture: "_TextureDiffuse");

        // Bullet time: a flat silhouette drawn over whatever hides the body, then the body tinted by the mask.
        yield return new Shader(Cullmask,
        [
            new ShaderPass("silhouette", BlendMode.AlphaBlend, DepthWrite: false, DepthTest: false),
            litPass,
        ],
        [
            new("_maskColor", ShaderPropertyKind.Color, new Vector4(1, 0, 0, 1)),
            new("_MainTex", ShaderPropertyKind.Texture),
        ], RenderQueue.AlphaTest, lit: true, mainColor: "_maskColor");

        yield return new Shader(FrostedBlur, [new ShaderPass("blur2d", BlendMode.AlphaBlend, false, false, CullMode.Off)],
        [
            new("_Color", ShaderPropertyKind.Color, white),
            new("_MainTex", ShaderPropertyKind.Texture),
            new("_Size", ShaderPropertyKind.Float, new Vector4(2f, 0, 0, 0)),
        ], RenderQueue.Overlay);

        // RadialBlurEffect draws with pass 0 to blur the reduced frame, then pass 1 to blend it
        // over the sharp one, so swapping these two breaks it. It also sets all four properties by
        // name.
        yield return new Shader(RadialBlur,
            [new ShaderPass("radialblur", BlendMode.Opaque, false, false, CullMode.Off), new ShaderPass("blend", BlendMode.Opaque, false, false, CullMode.Off)],
        [
            new("_BlurFactor", ShaderPropertyKind.Float, new Vector4(1f, 0, 0, 0)),
            new("_BlurCenter", ShaderPropertyKind.Vector, new Vector4(0.5f, 0.5f, 0, 0)),
            new("_LerpFactor", ShaderPropertyKind.Float, new Vector4(0.5f, 0, 0, 0)),
            new("_BlurTex", ShaderPropertyKind.Texture),
        ], RenderQueue.Overlay);
    }
}
