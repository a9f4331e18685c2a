namespace Engine;

/// <summary>
/// A whole texture drawn over the node's rectangle: what a page uses to show a camera's image inside it.
/// Set <see cref="Texture"/> directly, or set <see cref="SourceCamera"/> and the texture comes from
/// <see cref="CameraTextures"/>, the hook through which rendering hands out a camera's render texture.
/// Without either, nothing is drawn and the page simply sits over its scene's 3D backdrop.
/// </summary>
public sealed class RawImage : UiGraphic
{
    public IUiTexture? Texture;
    public Camera? SourceCamera;

    /// <summary>Texture coordinates of the part shown, top-left origin.</summary>
    public Rect UvRect = new(0, 0, 1, 1);

    /// <summary>Rendering sets this: the render texture a camera draws into, made on first request.</summary>
    public static Func<Camera, IUiTexture?>? CameraTextures { get; set; }

    public IUiTexture? CurrentTexture => Texture ?? (SourceCamera is { } camera && camera.IsAlive() ? CameraTextures?.Invoke(camera) : null);

    protected internal override void OnDraw(UiDrawContext context)
    {
        if (RectTransform is not { } rect || CurrentTexture is not { } texture) return;
        var color = context.Final(Color, Tint);
        if (color.A <= 0f) return;
        context.Quad(rect, rect.Rect, UvRect.Position, new System.Numerics.Vector2(UvRect.XMax, UvRect.YMax), color, texture);
    }
}
