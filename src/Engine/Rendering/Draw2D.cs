using System.Numerics;

namespace Engine;

/// <summary>
/// Immediate 2D drawing for the interface layer, in screen pixels with the origin at the bottom left.
/// Call it from the render context's overlay callbacks. Clips nest: each one is intersected with the outer ones.
/// </summary>
public static class Draw2D
{
    private static readonly Stack<Rect> Clips = new();

    public static void Texture(Texture? texture, Rect destination, Color tint, float rotation = 0f, Rect? uv = null, Vector2? pivot = null, Material? material = null) =>
        Graphics.Device.DrawQuad(new Quad2D(texture, destination, uv ?? new Rect(0, 0, 1, 1), tint, rotation, pivot ?? new Vector2(0.5f), material));

    public static void Sprite(Sprite sprite, Rect destination, Color tint, float rotation = 0f, Material? material = null) =>
        Graphics.Device.DrawQuad(new Quad2D(sprite.Texture, destination, sprite.UvRect, tint, rotation, sprite.Pivot, material));

    public static void Rectangle(Rect area, Color color, float rotation = 0f) =>
        Graphics.Device.DrawQuad(new Quad2D(null, area, new Rect(0, 0, 1, 1), color, rotation, new Vector2(0.5f), null));

    /// <summary>Text whose bottom-left corner is at <paramref name="position"/>; <paramref name="size"/> is the line height in pixels.</summary>
    public static void Text(string text, Vector2 position, float size, Color color) => Graphics.Device.DrawText(text, position, size, color);

    public static Vector2 MeasureText(string text, float size) => Graphics.Device.MeasureText(text, size);

    public static void PushClip(Rect area)
    {
        if (Clips.Count > 0) area = Rect.Intersect(Clips.Peek(), area);
        Clips.Push(area);
        Graphics.Device.SetClip(area);
    }

    public static void PopClip()
    {
        if (Clips.Count == 0) return;
        Clips.Pop();
        Graphics.Device.SetClip(Clips.Count > 0 ? Clips.Peek() : null);
    }

    /// <summary>The current clip, or null.</summary>
    public static Rect? Clip => Clips.Count > 0 ? Clips.Peek() : null;

    /// <summary>Drops clips left open by a failed overlay (the backend calls this after the overlays).</summary>
    internal static void ResetClips()
    {
        if (Clips.Count == 0) return;
        Clips.Clear();
        Graphics.Device.SetClip(null);
    }

}
