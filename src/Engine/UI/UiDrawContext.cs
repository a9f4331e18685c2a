using System.Numerics;

namespace Engine;

/// <summary>What a graphic draws with: the painter, the alpha of its canvas groups and the pressed-look transform.</summary>
public sealed class UiDrawContext
{
    private readonly UiVertex[] _quad = new UiVertex[4];

    internal UiDrawContext(IUiPainter painter) => Painter = painter;

    public IUiPainter Painter { get; }

    /// <summary>Product of the alphas of the canvas groups above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>A screen-space transform applied on top (the pressed look of buttons scales their subtree).</summary>
    internal Matrix3x2 Visual { get; set; } = Matrix3x2.Identity;

    public float VisualScale => MathF.Sqrt(MathF.Abs(Visual.GetDeterminant()));

    public Vector2 ToScreen(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), Visual);

    /// <summary>Set while a shadow pass draws: the graphic takes this colour, keeping its own alpha.</summary>
    internal Color? Override { get; set; }

    /// <summary>The final colour of a graphic's colour under its tint and the group alpha.</summary>
    public Color Final(Color color, Color tint) => Override is { } o
        ? o with { A = o.A * color.A * tint.A * Alpha }
        : new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * Alpha);

    /// <summary>Draws a local rectangle of <paramref name="rect"/> with texture coordinates (bottom-left, top-right) and one colour.</summary>
    public void Quad(RectTransform rect, Rect local, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture)
    {
        var m = rect.LocalToWorldMatrix;
        _quad[0] = new UiVertex(Point(m, local.X, local.Y), uvMin, color);
        _quad[1] = new UiVertex(Point(m, local.XMax, local.Y), new Vector2(uvMax.X, uvMin.Y), color);
        _quad[2] = new UiVertex(Point(m, local.XMax, local.YMax), uvMax, color);
        _quad[3] = new UiVertex(Point(m, local.X, local.YMax), new Vector2(uvMin.X, uvMax.Y), color);
        Painter.DrawQuad(_quad, texture);
    }

    /// <summary>Local point of <paramref name="rect"/> to screen.</summary>
    public Vector2 Point(RectTransform rect, Vector2 local) => Point(rect.LocalToWorldMatrix, local.X, local.Y);

    private Vector2 Point(Matrix4x4 m, float x, float y) => ToScreen(Vector3.Transform(new Vector3(x, y, 0f), m));
}
