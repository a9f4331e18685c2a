/*
 * Compares SpriteCanvas's built-in shapes with a plain Fill driven by the matching signed
 * distance. For each name in Shapes, the test draws once through Shape and once through ByDistance
 * on equal canvases, then compares the bytes exactly. The two switches must therefore use the same
 * names, geometry and colours, and a new shape needs a case in both.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Each built-in shape draws exactly what a fill with its signed distance draws.</summary>
public sealed class SpriteCanvasTests
{
    private static readonly Color Top = new(1f, 0.8f, 0.2f, 0.9f);
    private static readonly Color Bottom = new(0.1f, 0.3f, 0.9f, 0.6f);
    private static readonly Rect Box = new(6, 9, 30, 22);
    private static readonly Vector2 Centre = new(23, 21);
    private static readonly Vector2[] Star = SpriteShapes.StarPoints(new(24, 24), 18, 8, 5);

    /// <summary>
    /// Gives the height of a point within a shape as a fraction, 0 at the bottom and 1 at the top.
    /// For the circle, from is the centre and offset the radius: y 7.7 gives 0 and 34.3 gives 1.
    /// The lower bound on height avoids dividing by zero.
    /// </summary>
    private static float Lerp(Vector2 p, float from, float offset, float height) => (p.Y - from + offset) / MathF.Max(height, 1e-3f);

    public static TheoryData<string> Shapes => new()
    {
        "rounded rect", "rounded rect gradient", "rounded rect outline", "circle", "circle gradient", "ring", "line", "polygon",
        "polygon gradient",
    };

    private static void Shape(SpriteCanvas c, string shape)
    {
        switch (shape)
        {
            case "rounded rect": c.RoundedRect(Box, 5, Top); break;
            case "rounded rect gradient": c.RoundedRect(Box, 5, Top, Bottom); break;
            case "rounded rect outline": c.RoundedRectOutline(Box, 5, 2.5f, Top); break;
            case "circle": c.Circle(Centre, 13.3f, Top); break;
            case "circle gradient": c.Circle(Centre, 13.3f, Top, Bottom); break;
            case "ring": c.Ring(Centre, 13.3f, 3.5f, Top); break;
            case "line": c.Line(new(4, 5), new(41, 37), 3.2f, Top); break;
            case "polygon": c.Polygon(Star, Top); break;
            case "polygon gradient": c.Polygon(Star, Top, Bottom); break;
        }
    }

    private static void ByDistance(SpriteCanvas c, string shape)
    {
        // The polygon's gradient runs over the height of its bounding box, taken from the smallest
        // and largest coordinates of its points.
        var bounds = Rect.FromMinMax(Star.Aggregate(Vector2.Min), Star.Aggregate(Vector2.Max));
        switch (shape)
        {
            case "rounded rect": c.Fill(p => SpriteShapes.RoundedBox(p, Box, 5), Top); break;
            case "rounded rect gradient": c.Fill(p => SpriteShapes.RoundedBox(p, Box, 5), p => Color.Lerp(Bottom, Top, Lerp(p, Box.Y, 0f, Box.Height))); break;
            // Shifting by half the width of 2.5 and taking the absolute value leaves a band wholly
            // inside the edge: distances 0 and -2.5 both map to 0, and -1.25 is its middle.
            case "rounded rect outline": c.Fill(p => MathF.Abs(SpriteShapes.RoundedBox(p, Box, 5) + 1.25f) - 1.25f, Top); break;
            case "circle": c.Fill(p => SpriteShapes.Circle(p, Centre, 13.3f), Top); break;
            case "circle gradient": c.Fill(p => SpriteShapes.Circle(p, Centre, 13.3f), p => Color.Lerp(Bottom, Top, Lerp(p, Centre.Y, 13.3f, 2f * 13.3f))); break;
            // The ring also lies inside its outer radius: centred on 11.55 with a half width of
            // 1.75, it covers 9.8 to 13.3.
            case "ring": c.Fill(p => MathF.Abs(SpriteShapes.Circle(p, Centre, 13.3f - 1.75f)) - 1.75f, Top); break;
            case "line": c.Fill(p => SpriteShapes.Segment(p, new(4, 5), new(41, 37), 3.2f / 2f), Top); break;
            case "polygon": c.Fill(p => SpriteShapes.Polygon(p, Star), Top); break;
            case "polygon gradient": c.Fill(p => SpriteShapes.Polygon(p, Star), p => Color.Lerp(Bottom, Top, Lerp(p, bounds.Y, 0f, bounds.Height))); break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_built_in_shape_draws_what_its_distance_fills(string shape)
    {
        // Over a background, so the shape's own area (it paints only near itself) blends as the whole-canvas fill does.
        SpriteCanvas Drawn(Action<SpriteCanvas, string> draw)
        {
            var canvas = new SpriteCanvas(48, 48, 2.5f);
            // The distance is negative where x exceeds 20, so the background's edge passes through
            // the shapes and they blend over both painted and empty pixels.
            canvas.Fill(p => 20f - p.X, new Color(0.2f, 0.9f, 0.4f, 0.5f));
            draw(canvas, shape);
            return canvas;
        }

        var built = Drawn(Shape).ToBytes();
        var filled = Drawn(ByDistance).ToBytes();

        Assert.Equal(filled, built);
        Assert.Contains(built, b => b is > 0 and < 255);
    }
}
