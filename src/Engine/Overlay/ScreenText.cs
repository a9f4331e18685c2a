using System.Numerics;

namespace Engine;

/// <summary>A line of text over the frame, centred on a point given as a fraction of the screen (0, 0 bottom left).</summary>
public sealed class ScreenText : Component, IOverlayDrawable
{
    public string Text = "";
    public Color Color = Color.White;

    /// <summary>Line height as a fraction of the screen height.</summary>
    public float Size = 0.06f;

    public Vector2 Anchor = new(0.5f, 0.55f);
    public int SortOrder = 1001;

    public int Order => SortOrder;

    public void Draw()
    {
        if (Text.Length == 0 || Color.A <= 0f) return;
        var size = Size * Camera.ScreenHeight;
        var extent = Draw2D.MeasureText(Text, size);
        var centre = new Vector2(Anchor.X * Camera.ScreenWidth, Anchor.Y * Camera.ScreenHeight);
        Draw2D.Text(Text, centre - extent / 2f, size, Color);
    }

    protected override void OnEnabled() => ScreenOverlay.Add(this);

    protected override void OnDisabled() => ScreenOverlay.Remove(this);
}
