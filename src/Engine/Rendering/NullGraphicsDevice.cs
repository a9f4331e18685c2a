/*
 * Stands in for a real device through one shared, stateless instance: drawing, release and
 * read-back calls have empty bodies, while the queries still return usable answers.
 */
using System.Numerics;

namespace Engine;

/// <summary>The device without a GPU: every call returns at once. Text is measured with fixed-width metrics.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public static readonly NullGraphicsDevice Instance = new();

    public bool HasGpu => false;

    /// <summary>
    /// Accepts every shader, so a caller's check for support passes without a GPU.
    /// </summary>
    public bool SupportsShader(Shader shader) => true;

    public void Blit(Texture source, RenderTexture? destination, Material? material, int pass)
    {
    }

    public void RenderCamera(Camera camera)
    {
    }

    /// <summary>
    /// Leaves the target's pixels as they were.
    /// </summary>
    public void ReadPixels(RenderTexture source, RectInt area, Texture2D target, int x, int y)
    {
    }

    public void ReleaseTexture(Texture texture)
    {
    }

    public void ReleaseMesh(Mesh mesh)
    {
    }

    public void DrawQuad(in Quad2D quad)
    {
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
    }

    public Vector2 MeasureText(string text, float size) => TextMetrics.Measure(text, size);

    public void SetClip(Rect? area)
    {
    }
}
