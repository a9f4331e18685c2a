/*
 * Turns a sprite, or a plain colour, into quads or triangles for the interface painter. OnDraw
 * works out the colour, rectangle and texture coordinates once, then picks a path by Type: one
 * quad, nine sliced cells, or a partial fill. DrawFilled in turn cuts a quad, hands a smaller
 * rectangle to DrawSliced, or builds a fan in DrawRadial. Rectangles stay in the node's own space
 * until the context places them on screen, so turned nodes need no special handling here.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A sprite (or plain colour without one) drawn over the node's rectangle. Filled images cut the sprite by
/// <see cref="FillAmount"/>; a horizontal or vertical fill of a sprite with a border grows as a sliced plate,
/// so rounded bars keep their ends.
/// </summary>
public sealed class Image : UiGraphic, ISpriteTarget
{
    private float _fillAmount = 1f;
    /// <summary>
    /// Reused between radial draws to avoid a new vertex list each time. The painter receives a
    /// span over it, so the list must not change until DrawTriangles returns.
    /// </summary>
    private readonly List<UiVertex> _fan = [];

    public Sprite? Sprite { get; set; }
    public ImageType Type;
    public FillMethod FillMethod;
    /// <summary>
    /// The meaning depends on FillMethod. Horizontal fills start at the right for 1, otherwise at
    /// the left; vertical ones at the top for 1, otherwise at the bottom. Radial fills start at the
    /// right for 1, the top for 2, the left for 3 and the bottom for any other value.
    /// </summary>
    public int FillOrigin;
    /// <summary>
    /// Read by radial fills only.
    /// </summary>
    public bool FillClockwise = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect;

    /// <summary>Draws the middle of a sliced image (off for frames).</summary>
    public bool FillCenter = true;

    /// <summary>0..1; anything else (NaN from a zero maximum, say) is clamped, NaN counting as empty.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // The drawing code relies on this range. A stored NaN would slip past the empty test in
        // DrawFilled, since NaN <= 0 is false, and end up in the vertex positions.
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathx.Clamp01(value);
    }

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rect) return;
        rect.Size = Sprite.Size;
    }

    protected internal override void OnDraw(UiDrawContext context)
    {
        if (RectTransform is not { } rect) return;
        var color = context.Final(Color, Tint);
        if (color.A <= 0f) return;
        var shown = Sprite ?? Sprites.White;
        var texture = shown.Texture;
        var uv = shown.UvRect;
        var uvMin = uv.Position;
        var uvMax = new Vector2(uv.XMax, uv.YMax);
        // Plain colour samples the middle of the white square only: its edges would blur into the padding.
        if (Sprite is null) uvMin = uvMax = (uvMin + uvMax) / 2f;
        var area = rect.Rect;
        // Sliced images are left out because their middle is meant to stretch. Filled images are
        // fitted first, so the fill fraction applies to the fitted rectangle.
        if (PreserveAspect && Sprite is not null && Type != ImageType.Sliced) area = FitAspect(area, Sprite.Size, rect.Pivot);

        switch (Type)
        {
            // Slicing needs a sprite's border, so a sliced image without a sprite falls through to
            // the plain quad.
            case ImageType.Sliced when Sprite is not null:
                DrawSliced(context, rect, area, color);
                break;
            case ImageType.Filled:
                DrawFilled(context, rect, area, uvMin, uvMax, color, texture);
                break;
            default:
                context.Quad(rect, area, uvMin, uvMax, color, texture);
                break;
        }
    }

    private void DrawFilled(UiDrawContext context, RectTransform rect, Rect area, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture)
    {
        if (_fillAmount <= 0f) return;
        // Radial fills are cut by angle even when the sprite has a border.
        if (FillMethod != FillMethod.Radial360 && Sprite is { } sprite && sprite.Border != Vector4.Zero)
        {
            // A sprite with a border (a rounded bar) grows as a sliced plate instead of being cut off.
            var part = FillMethod == FillMethod.Horizontal
                ? new Rect(FillOrigin == 1 ? area.XMax - area.Width * _fillAmount : area.X, area.Y, area.Width * _fillAmount, area.Height)
                : new Rect(area.X, FillOrigin == 1 ? area.YMax - area.Height * _fillAmount : area.Y, area.Width, area.Height * _fillAmount);
            DrawSliced(context, rect, part, color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and texture are cut by the same fraction, so the sprite is revealed,
                // not squeezed. At 0.25, a width of 200 with u from 0.2 to 0.6 draws 50 wide with
                // u from 0.2 to 0.3, or from 0.5 to 0.6 when filling from the right.
                var w = area.Width * _fillAmount;
                var uw = (uvMax.X - uvMin.X) * _fillAmount;
                if (FillOrigin == 1)
                    context.Quad(rect, new Rect(area.XMax - w, area.Y, w, area.Height), new Vector2(uvMax.X - uw, uvMin.Y), uvMax, color, texture);
                else
                    context.Quad(rect, new Rect(area.X, area.Y, w, area.Height), uvMin, new Vector2(uvMin.X + uw, uvMax.Y), color, texture);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = area.Height * _fillAmount;
                var vh = (uvMax.Y - uvMin.Y) * _fillAmount;
                if (FillOrigin == 1)
                    context.Quad(rect, new Rect(area.X, area.YMax - h, area.Width, h), new Vector2(uvMin.X, uvMax.Y - vh), uvMax, color, texture);
                else
                    context.Quad(rect, new Rect(area.X, area.Y, area.Width, h), uvMin, new Vector2(uvMax.X, uvMin.Y + vh), color, texture);
                break;
            }
            default:
                // A full circle covers the whole rectangle, so one quad does the work of the fan.
                if (_fillAmount >= 1f) context.Quad(rect, area, uvMin, uvMax, color, texture);
                else DrawRadial(context, rect, area, uvMin, uvMax, color, texture);
                break;
        }
    }

    /// <summary>
    /// Builds triangles from the centre to points on the rectangle's edge: the start, each corner
    /// the sweep passes, and the end. On a square at 0.25, clockwise from the bottom, the sweep is
    /// 90 degrees and passes the bottom-left corner at 45, so two triangles cover that quarter.
    /// </summary>
    private void DrawRadial(UiDrawContext context, RectTransform rect, Rect area, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture)
    {
        var start = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sign = FillClockwise ? -1f : 1f;
        var sweep = 360f * _fillAmount;
        var angles = new List<float> { 0f, sweep };
        var half = area.Size / 2f;
        foreach (var corner in new[] { new Vector2(1, 1), new Vector2(-1, 1), new Vector2(-1, -1), new Vector2(1, -1) })
        {
            // The real half sizes give the corner's true angle, about 26.6 degrees for the top
            // right of a 200 by 100 rectangle rather than 45.
            var cornerAngle = MathF.Atan2(corner.Y * half.Y, corner.X * half.X) * Mathx.Rad2Deg;
            var along = Mathx.Repeat((cornerAngle - start) * sign, 360f);
            // Corners exactly at the start or end are skipped, because those angles are already
            // listed and would add an empty triangle.
            if (along > 0f && along < sweep) angles.Add(along);
        }
        angles.Sort();

        var centre = area.Center;
        _fan.Clear();
        var centreVertex = Vertex(context, rect, area, centre, uvMin, uvMax, color);
        Vector2? previous = null;
        foreach (var along in angles)
        {
            var radians = (start + sign * along) * Mathx.Deg2Rad;
            var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            // The ray leaves through whichever side it reaches first, hence the smaller distance.
            // With halves of 100 and 50 at 45 degrees that is min(141.4, 70.7), giving the point
            // (50, 50) from the centre. The floor of 1e-6 avoids dividing by zero along an axis.
            var t = MathF.Min(half.X / MathF.Max(MathF.Abs(direction.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(direction.Y), 1e-6f));
            var point = centre + direction * t;
            // The first angle only sets the starting point; each later one closes a triangle with
            // the point before it.
            if (previous is { } p)
            {
                _fan.Add(centreVertex);
                _fan.Add(Vertex(context, rect, area, p, uvMin, uvMax, color));
                _fan.Add(Vertex(context, rect, area, point, uvMin, uvMax, color));
            }
            previous = point;
        }
        context.Painter.DrawTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_fan), texture);
    }

    /// <summary>
    /// Texture coordinates follow the point's relative place in the area, so the fan shows the same
    /// picture as the full quad.
    /// </summary>
    private static UiVertex Vertex(UiDrawContext context, RectTransform rect, Rect area, Vector2 local, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var u = (local.X - area.X) / MathF.Max(area.Width, 1e-6f);
        var v = (local.Y - area.Y) / MathF.Max(area.Height, 1e-6f);
        var uv = new Vector2(Mathx.Lerp(uvMin.X, uvMax.X, u), Mathx.Lerp(uvMin.Y, uvMax.Y, v));
        return new UiVertex(context.Point(rect, local), uv, color);
    }

    /// <summary>
    /// Draws a three by three grid in which corners keep their size, edges stretch one way and the
    /// middle both ways. Callers must have checked that Sprite is set.
    /// </summary>
    private void DrawSliced(UiDrawContext context, RectTransform rect, Rect area, Color color)
    {
        var sprite = Sprite!;
        var uv = sprite.UvRect;
        var uvMin = uv.Position;
        var uvMax = new Vector2(uv.XMax, uv.YMax);
        var border = sprite.Border; // left, bottom, right, top in units
        // Borders shrink together when the rectangle is smaller than they are.
        var scaleX = border.X + border.Z > area.Width && border.X + border.Z > 0f ? area.Width / (border.X + border.Z) : 1f;
        var scaleY = border.Y + border.W > area.Height && border.Y + border.W > 0f ? area.Height / (border.Y + border.W) : 1f;
        // One factor for both axes keeps the corners in proportion. Side borders of 11 each in a
        // part 11 wide give 0.5, so the corners are drawn at half size and the middle column has
        // no width.
        var scale = MathF.Min(scaleX, scaleY);
        float[] xs = [area.X, area.X + border.X * scale, area.XMax - border.Z * scale, area.XMax];
        float[] ys = [area.Y, area.Y + border.Y * scale, area.YMax - border.W * scale, area.YMax];
        var size = sprite.Size;
        // The texture is cut at the unscaled borders, so a shrunken corner still shows its whole
        // curve. A border of 11 on a sprite 64 wide cuts at about 0.17 and 0.83 of the way across.
        float[] us =
        [
            uvMin.X, Mathx.Lerp(uvMin.X, uvMax.X, border.X / size.X), Mathx.Lerp(uvMin.X, uvMax.X, 1f - border.Z / size.X), uvMax.X,
        ];
        float[] vs =
        [
            uvMin.Y, Mathx.Lerp(uvMin.Y, uvMax.Y, border.Y / size.Y), Mathx.Lerp(uvMin.Y, uvMax.Y, 1f - border.W / size.Y), uvMax.Y,
        ];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter) continue;
                var local = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                // Cells vanish when a border is zero or when the borders use up the whole
                // rectangle.
                if (local.Width <= 0f || local.Height <= 0f) continue;
                context.Quad(rect, local, new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]), color, sprite.Texture);
            }
        }
    }

    /// <summary>
    /// Returns the largest rectangle of the sprite's proportions inside the area, with the spare
    /// room shared out by the pivot. A square sprite in 200 by 100 becomes 100 by 100, moved right
    /// by 50 at pivot 0.5. Empty sizes return the area as it is, which avoids dividing by zero.
    /// </summary>
    private static Rect FitAspect(Rect area, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || area.Width <= 0f || area.Height <= 0f) return area;
        var spriteAspect = spriteSize.X / spriteSize.Y;
        var areaAspect = area.Width / area.Height;
        if (spriteAspect > areaAspect)
        {
            var h = area.Width / spriteAspect;
            return new Rect(area.X, area.Y + (area.Height - h) * pivot.Y, area.Width, h);
        }
        var w = area.Height * spriteAspect;
        return new Rect(area.X + (area.Width - w) * pivot.X, area.Y, w, area.Height);
    }
}
