using System.Numerics;

namespace Engine;

/// <summary>
/// What engine code asks of the GPU directly (effect passes, captures, 2D drawing, freeing memory). The window
/// backend installs its device when it opens; otherwise <see cref="NullGraphicsDevice"/> does nothing at no cost.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>False for the headless device: nothing is drawn and captures stay empty.</summary>
    bool HasGpu { get; }

    bool SupportsShader(Shader shader);

    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> with pass <paramref name="pass"/>
    /// of <paramref name="material"/> (a plain copy when null). A null destination is the output of the camera
    /// whose effects are running (the screen, outside of effects).
    /// </summary>
    void Blit(Texture source, RenderTexture? destination, Material? material, int pass);

    /// <summary>Renders <paramref name="camera"/> now into its target texture (or the screen).</summary>
    void RenderCamera(Camera camera);

    /// <summary>Copies pixels of <paramref name="source"/> into <paramref name="target"/>'s memory at (x, y).</summary>
    void ReadPixels(RenderTexture source, RectInt area, Texture2D target, int x, int y);

    void ReleaseTexture(Texture texture);

    /// <summary>
    /// Puts <paramref name="texture"/> on the GPU now instead of at its first draw, so a picture that lets its
    /// pixels go once uploaded does so at once, even if nothing draws it for a while.
    /// </summary>
    void Upload(Texture texture)
    {
    }

    void ReleaseMesh(Mesh mesh);

    /// <summary>A textured quad in screen pixels (origin bottom left); see <see cref="Draw2D"/>.</summary>
    void DrawQuad(in Quad2D quad);

    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);

    /// <summary>Limits 2D drawing to <paramref name="area"/> (already intersected with outer clips); null: no limit.</summary>
    void SetClip(Rect? area);
}
