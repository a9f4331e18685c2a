namespace Engine;

/// <summary>Colour grading of the frame; the game drives its <see cref="saturation"/> (0 for bullet time, 1 normally).</summary>
public sealed class ColorCurvesEffect : ImageEffect
{
    public float saturation = 1f;

    [Transient] private Material? _material;

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (BuiltinMaterial(ref _material, BuiltinShaders.ColorCurves) is not { } material)
        {
            Graphics.Blit(source, destination);
            return;
        }
        material.SetFloat("_Saturation", saturation);
        Graphics.Blit(source, destination, material, 0);
    }
}
