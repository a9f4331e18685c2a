/*
 * Builds the engine's stock shaders and hands them to the shader registry, from which effects
 * later fetch them by name. EnsureRegistered is the entry point: the first call walks the list
 * made by All and registers each entry, and later calls return early. An entry joins a name with
 * its passes, property defaults, render queue and, for tinted shaders, the property that acts as
 * main colour. Effects address passes by index, so pass order here is part of their contract.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The shaders every backend provides, by the names content and code use. Program names ("lit", "particle")
/// are the window backend's GLSL programs; the headless backend only keeps the data. The game adds its own
/// with <see cref="Shader.Register"/> and <see cref="ShaderPrograms.Register"/>.
/// </summary>
public static class BuiltinShaders
{
    public const string Lit = "Mobile/Diffuse";
    public const string Unlit = "Unlit/Texture";
    public const string UnlitColor = "Unlit/Color";
    public const string Transparent = "Unlit/Transparent";
    public const string ParticlesAdditive = "Particles/Additive";
    public const string ParticlesAlpha = "Particles/Alpha Blended";
    public const string Colored = "Hidden/Internal-Colored";
    public const string UiDefault = "UI/Default";
    public const string BlitCopy = "Hidden/BlitCopy";
    public const string Bloom = "Hidden/Bloom";
    public const string Blur = "Hidden/Blur";
    public const string ColorCurves = "Hidden/ColorCurves";

    private static readonly object Gate = new();
    private static bool _registered;

    private static readonly Vector4 White = Vector4.One;

    /// <summary>
    /// The flag is tested and set under the lock, so a single caller goes on to register the list.
    /// Registration itself runs after the lock is released.
    /// </summary>
    internal static void EnsureRegistered()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
        }
        foreach (var shader in All()) Shader.Register(shader);
    }

    /// <summary>
    /// A lazy iterator: each shader is built when the registering loop asks for it, and registered
    /// before the next is built.
    /// </summary>
    private static IEnumerable<Shader> All()
    {
        // Defaults are held as four-component vectors whatever the kind; a float uses X alone, so
        // _RimPower starts at 3.
        ShaderProperty[] lit =
        [
            new("_Color", ShaderPropertyKind.Color, White),
            new("_MainTex", ShaderPropertyKind.Texture),
            new("_RimColor", ShaderPropertyKind.Color, Vector4.Zero),
            new("_RimPower", ShaderPropertyKind.Float, new Vector4(3f, 0, 0, 0)),
        ];
        // The four lit names share this pass and property array, so a change to either reaches
        // them all.
        ShaderPass litPass = new("lit");
        foreach (var name in new[] { Lit, "Diffuse", "Standard", "Engine/Lit" })
        {
            yield return new Shader(name, [litPass], lit, lit: true);
        }

        ShaderProperty[] unlit = [new("_Color", ShaderPropertyKind.Color, White), new("_MainTex", ShaderPropertyKind.Texture)];
        yield return new Shader(Unlit, [new ShaderPass("unlit")], unlit);
        yield return new Shader(UnlitColor, [new ShaderPass("unlit")], unlit);
        yield return new Shader("iPhone/SolidTexture", [new ShaderPass("unlit")], unlit);

        ShaderProperty[] tinted = [new("_TintColor", ShaderPropertyKind.Color, White), new("_MainTex", ShaderPropertyKind.Texture)];
        // Depth writes are off so a see-through surface does not hide what is drawn behind it
        // later.
        var alphaPass = new ShaderPass("unlit", BlendMode.AlphaBlend, DepthWrite: false);
        // The tinted set has no _Color, so mainColor must name _TintColor instead.
        yield return new Shader(Transparent, [alphaPass], tinted, RenderQueue.Transparent, mainColor: "_TintColor");
        yield return new Shader("iPhone/AlphaBlend_Color", [alphaPass], tinted, RenderQueue.Transparent, mainColor: "_TintColor");

        yield return new Shader(ParticlesAdditive, [new ShaderPass("particle", BlendMode.AlphaAdditive, DepthWrite: false, Cull: CullMode.Off)],
            tinted, RenderQueue.Transparent, mainColor: "_TintColor");
        yield return new Shader(ParticlesAlpha, [new ShaderPass("particle", BlendMode.AlphaBlend, DepthWrite: false, Cull: CullMode.Off)],
            tinted, RenderQueue.Transparent, mainColor: "_TintColor");

        yield return new Shader(Colored, [new ShaderPass("unlit", BlendMode.AlphaBlend, DepthWrite: false, Cull: CullMode.Off)],
            [new("_Color", ShaderPropertyKind.Color, White)], RenderQueue.Transparent);

        yield return new Shader(UiDefault, [new ShaderPass("sprite", BlendMode.AlphaBlend, false, false, CullMode.Off)],
            [new("_Color", ShaderPropertyKind.Color, White), new("_MainTex", ShaderPropertyKind.Texture)], RenderQueue.Overlay);
        yield return PostShader(BlitCopy, ["copy"], []);
        // BloomEffect calls these by position: 0 bright, 1 blur, 2 bloomcombine. It also sets
        // every property before use, so its own Intensity of 0.8 replaces the 1 given here.
        yield return PostShader(Bloom, ["bright", "blur", "bloomcombine"],
        [
            new("_Threshold", ShaderPropertyKind.Float, new Vector4(0.7f, 0, 0, 0)),
            new("_Intensity", ShaderPropertyKind.Float, new Vector4(1f, 0, 0, 0)),
            new("_BlurDirection", ShaderPropertyKind.Vector, new Vector4(1f, 0, 0, 0)),
            new("_BloomTex", ShaderPropertyKind.Texture),
        ]);
        // BlurEffect uses pass 0 for its blur rounds and pass 1 to shrink the frame and to write
        // the result out.
        yield return PostShader(Blur, ["blur", "copy"], [new("_BlurDirection", ShaderPropertyKind.Vector, new Vector4(1f, 0, 0, 0))]);
        yield return PostShader(ColorCurves, ["saturation"], [new("_Saturation", ShaderPropertyKind.Float, new Vector4(1f, 0, 0, 0))]);
    }

    /// <summary>
    /// Turns each program name into one opaque, unculled pass, keeping array order, so a name's
    /// position is the index passed to Graphics.Blit.
    /// </summary>
    private static Shader PostShader(string name, string[] programs, ShaderProperty[] properties) =>
        new(name, programs.Select(p => new ShaderPass(p, BlendMode.Opaque, false, false, CullMode.Off)).ToArray(), properties, RenderQueue.Overlay);
}
