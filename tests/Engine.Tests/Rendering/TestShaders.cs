/*
 * Registers two lit shaders under the constant names, so Register has to run before a test looks
 * either of them up.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>Shaders whose main colour and texture have other names, as a game's may: the engine ships none.</summary>
internal static class TestShaders
{
    public const string Masked = "Test/Masked";
    public const string Rimmed = "Test/Rimmed";

    public static void Register()
    {
        ShaderPass lit = new("lit");
        // Only the colour is renamed here, through mainColor; the texture is called _MainTex.
        Shader.Register(new Shader(Masked, [lit],
            [new("_maskColor", ShaderPropertyKind.Color, new Vector4(1, 0, 0, 1)), new("_MainTex", ShaderPropertyKind.Texture)],
            lit: true, mainColor: "_maskColor"));
        // The other way round: mainTexture names the texture, and the colour is called _Color.
        Shader.Register(new Shader(Rimmed, [lit],
        [
            new("_Color", ShaderPropertyKind.Color, Vector4.One),
            new("_TextureDiffuse", ShaderPropertyKind.Texture),
            new("_RimPower", ShaderPropertyKind.Float, new Vector4(25f, 0, 0, 0)),
        ], lit: true, mainTexture: "_TextureDiffuse"));
    }
}
