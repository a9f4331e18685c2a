namespace Engine;

/// <summary>
/// A whole texture drawn over the node's rectangle: what a page uses to show a camera's image inside it (a
/// weapon on a turntable, a character). Set <see cref="Texture"/>, or <see cref="SourceCamera"/> to show the
/// render texture that camera draws into (its <see cref="Camera.TargetTexture"/>, made at the node's size
/// when the camera has none). Without either nothing is drawn, and the page simply sits over its scene's 3D backdrop.
/// </summary>
public sealed class RawImage : UiGraphic
{
    public Texture? Texture;
    public Camera? SourceCamera;

    /// <summary>Texture coordinates of the part shown, from the bottom left.</summary>
    public Rect UvRect = new(0, 0, 1, 1);

    public Texture? CurrentTexture
    {
        get
        {
            if (Texture is not null) return Texture;
            if (!SourceCamera.IsAlive()) return null;
            if (SourceCamera!.TargetTexture is null && RectTransform is { } rect)
            {
                var size = rect.ScreenRect.Size;
                SourceCamera.TargetTexture = new RenderTexture(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), name: Owner.Name);
            }
            return SourceCamera.TargetTexture;
        }
    }

    protected internal override void OnDraw(UiDrawContext context)
    {
        if (RectTransform is not { } rect || CurrentTexture is not { } texture) return;
        var color = context.Final(Color, Tint);
        if (color.A <= 0f) return;
        context.Quad(rect, rect.Rect, UvRect.Position, new System.Numerics.Vector2(UvRect.XMax, UvRect.YMax), color, texture);
    }
}
