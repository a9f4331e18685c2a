namespace Engine;

/// <summary>
/// A full-screen surface (a fade) drawn over the frame in its material's colour property, so code that
/// animates a material colour works on it unchanged. A material from content is shared, so the surface works on its own copy; without one it starts clear.
/// </summary>
public sealed class ScreenFill : Component, IOverlayDrawable
{
    /// <summary>The material property the surface is drawn with.</summary>
    public string ColorProperty = "_TintColor";

    [Transient] private Material? _own;
    private Material? _shared;

    public int SortOrder = 1000;

    /// <summary>The surface's own copy of the material it was given (a transparent one when given none).</summary>
    public Material Material
    {
        get => _own ??= _shared is null ? Blank() : new Material(_shared);
        set
        {
            _shared = value;
            _own = null;
        }
    }

    public int Order => SortOrder;

    public Color Color
    {
        get => Material.GetColor(ColorProperty);
        set => Material.SetColor(ColorProperty, value);
    }

    private Material Blank()
    {
        var material = new Material(Shader.Find(BuiltinShaders.Transparent)!, "ScreenFill");
        material.SetColor(ColorProperty, Color.Clear);
        return material;
    }

    public void Draw()
    {
        var color = Color;
        if (color.A > 0f) Draw2D.Rectangle(new Rect(0, 0, Camera.ScreenWidth, Camera.ScreenHeight), color);
    }

    protected override void OnEnabled() => ScreenOverlay.Add(this);

    protected override void OnDisabled() => ScreenOverlay.Remove(this);
}
