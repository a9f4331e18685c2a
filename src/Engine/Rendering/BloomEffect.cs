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
        _material ??= Shader.Find(BuiltinShaders.Bloom) is { } shader ? new Material(shader, "Bloom") : null;
        if (_material is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        var width = Math.Max(1, source.Width >> DownSample);
        var height = Math.Max(1, source.Height >> DownSample);
        var bright = RenderTexture.GetTemporary(width, height);
        var blurred = RenderTexture.GetTemporary(width, height);
        _material.SetFloat("_Threshold", Threshold);
        Graphics.Blit(source, bright, _material, 0);
        _material.SetVector("_BlurDirection", new System.Numerics.Vector4(1, 0, 0, 0));
        Graphics.Blit(bright, blurred, _material, 1);
        _material.SetVector("_BlurDirection", new System.Numerics.Vector4(0, 1, 0, 0));
        Graphics.Blit(blurred, bright, _material, 1);
        _material.SetTexture("_BloomTex", bright);
        _material.SetFloat("_Intensity", Intensity);
        Graphics.Blit(source, destination, _material, 2);
        RenderTexture.ReleaseTemporary(bright);
        RenderTexture.ReleaseTemporary(blurred);
    }
}
