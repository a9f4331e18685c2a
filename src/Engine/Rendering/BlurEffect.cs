using System.Numerics;

namespace Engine;

/// <summary>
/// A soft blur of the whole frame: the frame shrunk by 2^<see cref="downsample"/>, then
/// <see cref="blurIterations"/> rounds of a horizontal and a vertical pass, each round reaching a little
/// further than <see cref="blurSize"/> (in source pixels). No iterations and no downsampling pass the frame through.
/// </summary>
public sealed class BlurEffect : ImageEffect
{
    public int downsample = 1;
    public float blurSize = 3f;
    public int blurIterations = 2;

    [Transient] private Material? _material;

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        var shift = Math.Clamp(downsample, 0, 4);
        if ((blurIterations <= 0 && shift == 0) || BuiltinMaterial(ref _material, BuiltinShaders.Blur) is not { } material)
        {
            Graphics.Blit(source, destination);
            return;
        }
        var width = Math.Max(1, source.Width >> shift);
        var height = Math.Max(1, source.Height >> shift);
        var front = RenderTexture.GetTemporary(width, height);
        var back = RenderTexture.GetTemporary(width, height);
        Graphics.Blit(source, front, material, 1);
        var scale = 1f / (1 << shift);
        for (var i = 0; i < blurIterations; i++)
        {
            var reach = blurSize * scale + i;
            material.SetVector("_BlurDirection", new Vector4(reach, 0f, 0f, 0f));
            Graphics.Blit(front, back, material, 0);
            material.SetVector("_BlurDirection", new Vector4(0f, reach, 0f, 0f));
            Graphics.Blit(back, front, material, 0);
        }
        Graphics.Blit(front, destination, material, 1);
        RenderTexture.ReleaseTemporary(front);
        RenderTexture.ReleaseTemporary(back);
    }
}
