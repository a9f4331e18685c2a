namespace Engine;

/// <summary>
/// A full-screen surface in one colour (a fade). Its colour is a named property, as on a material, so code
/// written against a material's colour property works on it unchanged.
/// </summary>
public sealed class ScreenFill : Component, IOverlayDrawable
{
    private readonly Dictionary<string, Color> _colors = [];

    /// <summary>The property the surface is drawn with.</summary>
    public string ColorProperty = "_TintColor";

    public Color Color = Color.Black;
    public int SortOrder = 1000;

    public int Order => SortOrder;

    public Color GetColor(string name) => name == ColorProperty ? Color : _colors.GetValueOrDefault(name, Color.White);

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty) Color = value;
        else _colors[name] = value;
    }

    public void Draw(IOverlayCanvas canvas)
    {
        if (Color.A > 0f) canvas.FillRectangle(new Rect(0, 0, canvas.Width, canvas.Height), Color);
    }

    protected override void OnEnabled() => ScreenOverlay.Add(this);

    protected override void OnDisabled() => ScreenOverlay.Remove(this);
}
