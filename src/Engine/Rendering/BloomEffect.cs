/*
 * Runs the bloom shader's three passes over the frame: pass 0 draws the bright parts into a small
 * temporary texture, pass 1 blurs them across and then down, and pass 2 draws the source together
 * with that glow into the destination. The two temporaries swap roles during the blur, so the
 * order of the blits matters.
 */
namespace Engine;

/// <summary>Glow around bright parts of the frame: bright pass, blur at quarter size, added back.</summary>
public sealed class BloomEffect : ImageEffect
{
    public float Threshold = 0.7f;
    public float Intensity = 0.8f;
    public int DownSample = 2;

    [Transient] private Material? _material;

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (BuiltinMaterial(ref _material, BuiltinShaders.Bloom) is not { } material)
        {
            Graphics.Blit(source, destination);
            return;
        }
        // The shift halves the size once per step: 1280x720 with DownSample 2 gives 320x180. The
        // floor of 1 keeps a tiny frame from shrinking to zero.
        var width = Math.Max(1, source.Width >> DownSample);
        var height = Math.Max(1, source.Height >> DownSample);
        var bright = RenderTexture.GetTemporary(width, height);
        var blurred = RenderTexture.GetTemporary(width, height);
        material.SetFloat("_Threshold", Threshold);
        Graphics.Blit(source, bright, material, 0);
        material.SetVector("_BlurDirection", new System.Numerics.Vector4(1, 0, 0, 0));
        Graphics.Blit(bright, blurred, material, 1);
        material.SetVector("_BlurDirection", new System.Numerics.Vector4(0, 1, 0, 0));
        Graphics.Blit(blurred, bright, material, 1);
        material.SetTexture("_BloomTex", bright);
        material.SetFloat("_Intensity", Intensity);
        Graphics.Blit(source, destination, material, 2);
        RenderTexture.ReleaseTemporary(bright);
        RenderTexture.ReleaseTemporary(blurred);
    }
}
