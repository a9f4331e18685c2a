using System.Numerics;

namespace Engine;

/// <summary>A line of text over the frame, centred on a point given as a fraction of the screen (0, 0 top left).</summary>
public sealed class ScreenText : Component, IOverlayDrawable
{
    public string Text = "";
    public Color Color = Color.White;

    /// <summary>Letter height as a fraction of the screen height.</summary>
    public float Size = 0.06f;

    public Vector2 Anchor = new(0.5f, 0.45f);
    public int SortOrder = 1001;

    public int Order => SortOrder;

    public void Draw(IOverlayCanvas canvas)
    {
        if (Text.Length == 0 || Color.A <= 0f) return;
        var size = Size * canvas.Height;
        var extent = canvas.MeasureText(Text, size);
        var centre = new Vector2(Anchor.X * canvas.Width, Anchor.Y * canvas.Height);
        canvas.DrawText(Text, centre - extent / 2f, size, Color);
    }

    protected override void OnEnabled() => ScreenOverlay.Add(this);

    protected override void OnDisabled() => ScreenOverlay.Remove(this);
}
