using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A radial blur of the camera's frame around <see cref="blurCenter"/>, computed at a reduced size and
/// blended over the sharp frame by <see cref="lerpFactor"/> (the sniper's kill camera drives it).
/// </summary>
public sealed class RadialBlurEffect : PostEffectBase
{
    public float blurFactor = 1f;
    public float lerpFactor = 0.5f;
    public int downSampleFactor = 2;
    public Vector2 blurCenter = new(0.5f, 0.5f);

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        var material = Material;
        if (material is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        var width = source.Width >> downSampleFactor;
        var height = source.Height >> downSampleFactor;
        var small = RenderTexture.GetTemporary(width, height, 0);
        var blurred = RenderTexture.GetTemporary(width, height, 0);
        Graphics.Blit(source, small);
        material.SetFloat("_BlurFactor", blurFactor);
        material.SetVector("_BlurCenter", new Vector4(blurCenter.X, blurCenter.Y, 0f, 0f));
        Graphics.Blit(small, blurred, material, 0);
        material.SetTexture("_BlurTex", blurred);
        material.SetFloat("_LerpFactor", lerpFactor);
        Graphics.Blit(source, destination, material, 1);
        RenderTexture.ReleaseTemporary(small);
        RenderTexture.ReleaseTemporary(blurred);
    }
}
