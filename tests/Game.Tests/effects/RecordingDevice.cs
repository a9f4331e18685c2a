using System.Numerics;
using Engine;

namespace Grimhold.Tests.Effects;

/// <summary>A graphics device that writes down what engine code asks of the GPU.</summary>
internal sealed class RecordingDevice : IGraphicsDevice
{
    public sealed record BlitCall(Texture Source, RenderTexture? Destination, Material? Material, int Pass, Texture? BlurTexture, float LerpFactor);

    public List<BlitCall> Blits { get; } = [];
    public List<(Camera Camera, RenderTexture? Target)> CameraRenders { get; } = [];
    public int Reads { get; private set; }
    public bool HasGpu => true;
    public bool SupportsShader(Shader shader) => true;

    public void Blit(Texture source, RenderTexture? destination, Material? material, int pass) =>
        Blits.Add(new BlitCall(source, destination, material, pass, material?.GetTexture("_BlurTex"), material?.GetFloat("_LerpFactor") ?? 0f));

    public void RenderCamera(Camera camera) => CameraRenders.Add((camera, camera.TargetTexture));
    public void ReadPixels(RenderTexture source, RectInt area, Texture2D target, int x, int y) => Reads++;
    public void ReleaseTexture(Texture texture) { }
    public void ReleaseMesh(Mesh mesh) { }
    public void DrawQuad(in Quad2D quad) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
    public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    public void SetClip(Rect? area) { }
}
