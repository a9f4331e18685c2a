/*
 * Rasterises shapes into a float RGBA buffer and converts the result to bytes. The drawing methods
 * pair a distance struct with a paint struct and hand both to Paint, which samples pixel centres,
 * turns distance into coverage and blends over what is already there, so later calls lie on top.
 * Erase scales down only what was drawn before it. ToBytes divides the alpha back out, spreads
 * colour into nearby empty pixels through Dilate and rounds to bytes; it leaves the canvas itself
 * unchanged.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A small raster that a procedural sprite is drawn into: coordinates in canvas units with the origin at the
/// bottom left, edges anti-aliased from signed distances, shapes composed front over back.
/// </summary>
public sealed class SpriteCanvas
{
    public const float DefaultPixelsPerUnit = 2f;

    // Premultiplied RGBA, top row first.
    private readonly float[] _pixels;

    public SpriteCanvas(float width, float height, float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(width, height, pixelsPerUnit, null)
    {
    }

    /// <summary>A canvas drawing into <paramref name="scratch"/> (cleared here) when it is large enough.</summary>
    internal SpriteCanvas(float width, float height, float pixelsPerUnit, float[]? scratch)
    {
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        // Sizes round up to whole pixels and never fall below one: 10.3 units at 2 pixels per unit
        // give 21 pixels, and 0 units give 1.
        PixelWidth = PixelsFor(width, pixelsPerUnit);
        PixelHeight = PixelsFor(height, pixelsPerUnit);
        var length = PixelWidth * PixelHeight * 4;
        // The canvas keeps drawing into the caller's array, so a second canvas on the same scratch
        // wipes this one; export the first before creating it. The array may be longer than
        // needed, and only the first length floats are cleared and used.
        if (scratch is not null && scratch.Length >= length)
        {
            Array.Clear(scratch, 0, length);
            _pixels = scratch;
        }
        else
        {
            _pixels = new float[length];
        }
    }

    /// <summary>The pixels a canvas of <paramref name="units"/> has across at <paramref name="pixelsPerUnit"/>.</summary>
    internal static int PixelsFor(float units, float pixelsPerUnit) => Math.Max(1, (int)MathF.Ceiling(units * pixelsPerUnit));

    public float Width { get; }
    public float Height { get; }
    public float PixelsPerUnit { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public Vector2 Centre => new(Width / 2f, Height / 2f);
    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Fills where <paramref name="distance"/> is negative, with a one-pixel soft edge.</summary>
    public void Fill(Func<Vector2, float> distance, Color color, Rect? area = null) =>
        Paint(new ByDelegate(distance), new Solid(color), 0f, area);

    /// <summary>Fills with a colour per point (gradients).</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> paint, Rect? area = null) =>
        Paint(new ByDelegate(distance), new PaintByDelegate(paint), 0f, area);

    /// <summary>Fills with an edge that fades over <paramref name="blur"/> units (shadows, glows).</summary>
    public void SoftFill(Func<Vector2, float> distance, Color color, float blur, Rect? area = null) =>
        Paint(new ByDelegate(distance), new Solid(color), blur, area);

    /// <summary>
    /// The painted area is one unit larger than the box because the soft edge reaches half a pixel
    /// outside it; clipping at the box would cut that edge hard.
    /// </summary>
    public void RoundedRect(Rect box, float radius, Color color) =>
        Paint(new Box(box, radius), new Solid(color), 0f, Grow(box, 1f));

    public void RoundedRect(Rect box, float radius, Color top, Color bottom) =>
        Paint(new Box(box, radius), new Gradient(bottom, top, box.Y, 0f, box.Height), 0f, Grow(box, 1f));

    /// <summary>
    /// The outline lies inside the box, so its outer edge is the box's own edge and a thicker line
    /// grows inwards.
    /// </summary>
    public void RoundedRectOutline(Rect box, float radius, float thickness, Color color) =>
        Paint(new BoxOutline(box, radius, thickness), new Solid(color), 0f, Grow(box, 1f));

    public void Circle(Vector2 centre, float radius, Color color) =>
        Paint(new Disc(centre, radius), new Solid(color), 0f, Around(centre, radius + 1f));

    /// <summary>
    /// The gradient is given the centre as its start and the radius as its offset, so it runs from
    /// the lowest point of the disc to the highest: centre 5 and radius 3 span 2 to 8.
    /// </summary>
    public void Circle(Vector2 centre, float radius, Color top, Color bottom) =>
        Paint(new Disc(centre, radius), new Gradient(bottom, top, centre.Y, radius, 2f * radius), 0f, Around(centre, radius + 1f));

    public void Ring(Vector2 centre, float radius, float thickness, Color color) =>
        Paint(new Annulus(centre, radius, thickness), new Solid(color), 0f, Around(centre, radius + 1f));

    /// <summary>
    /// The stroke takes half the thickness because it measures from the centre line. Its round ends
    /// reach that far past a and b, hence the extra growth of the area.
    /// </summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) =>
        Paint(new Stroke(a, b, thickness / 2f), new Solid(color), 0f,
            Grow(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)), thickness / 2f + 1f));

    public void Polygon(Vector2[] points, Color color) =>
        Paint(new Outline(points), new Solid(color), 0f, Grow(BoundsOf(points), 1f));

    public void Polygon(Vector2[] points, Color top, Color bottom)
    {
        // The gradient spans the height of the polygon's own bounds, not that of the canvas.
        var bounds = BoundsOf(points);
        Paint(new Outline(points), new Gradient(bottom, top, bounds.Y, 0f, bounds.Height), 0f, Grow(bounds, 1f));
    }

    /// <summary>Removes coverage where <paramref name="distance"/> is negative (holes, cut-outs).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Erase(Func<Vector2, float> distance)
    {
        for (var row = 0; row < PixelHeight; row++)
        {
            // Row 0 is the top one while units count upwards, so the row is flipped; the half
            // samples the pixel's centre. With 8 rows at 2 pixels per unit, row 0 lies at 3.75
            // units.
            var unitY = (PixelHeight - row - 0.5f) / PixelsPerUnit;
            for (var column = 0; column < PixelWidth; column++)
            {
                var index = (row * PixelWidth + column) * 4;
                // This is the complement of the coverage in Paint: 0 well inside the shape, 0.5 on
                // its edge, 1 outside. Colour is premultiplied, so all four channels must shrink
                // by the same factor to keep the hue.
                var keep = Mathx.Clamp01(distance(new Vector2((column + 0.5f) / PixelsPerUnit, unitY)) * PixelsPerUnit + 0.5f);
                for (var k = 0; k < 4; k++) _pixels[index + k] *= keep;
            }
        }
    }

    /// <summary>Straight-alpha RGBA bytes, top row first; colour is spread into transparent edges so filtering shows no dark fringe.</summary>
    public byte[] ToBytes()
    {
        var count = PixelWidth * PixelHeight;
        var bytes = new byte[count * 4];
        ToBytes(bytes, new ToBytesScratch(count));
        return bytes;
    }

    /// <summary>Scratch rasters for <see cref="ToBytes(Span{byte}, ToBytesScratch)"/>, reusable across canvases.</summary>
    internal sealed class ToBytesScratch(int pixels)
    {
        public float[] Colour = new float[pixels * 3];
        public bool[] Known = new bool[pixels];
        public bool[] Grown = new bool[pixels];

        public void EnsureFor(int count)
        {
            // The three arrays are always sized together, so one length speaks for all. They only
            // grow, and may be longer than the canvas at hand.
            if (Known.Length >= count) return;
            Colour = new float[count * 3];
            Known = new bool[count];
            Grown = new bool[count];
        }
    }

    /// <summary>As <see cref="ToBytes()"/>, into <paramref name="bytes"/>, with buffers the caller keeps between canvases.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void ToBytes(Span<byte> bytes, ToBytesScratch scratch)
    {
        var count = PixelWidth * PixelHeight;
        scratch.EnsureFor(count);
        var colour = scratch.Colour;
        var known = scratch.Known;
        // Reused buffers still hold the previous canvas. Grown needs no clearing, since Dilate
        // overwrites it before reading it.
        Array.Clear(colour, 0, count * 3);
        Array.Clear(known, 0, count);
        for (var i = 0; i < count; i++)
        {
            var a = _pixels[i * 4 + 3];
            // Nearly transparent pixels carry no usable colour, and dividing by their alpha would
            // blow up rounding noise; they stay unknown and may take a colour from their
            // neighbours.
            if (a <= 1e-4f) continue;
            known[i] = true;
            // Undoes the premultiplication: a stored 0.25 at alpha 0.5 becomes 0.5.
            for (var k = 0; k < 3; k++) colour[i * 3 + k] = _pixels[i * 4 + k] / a;
        }
        // Each pass widens the coloured region by one pixel, so colour reaches two pixels past the
        // drawn edge.
        for (var pass = 0; pass < 2; pass++) Dilate(colour, known, scratch.Grown);
        for (var i = 0; i < count; i++)
        {
            for (var k = 0; k < 3; k++) bytes[i * 4 + k] = ToByte(colour[i * 3 + k]);
            // Alpha comes from the untouched canvas, so pixels that only received a spread colour
            // stay as transparent as they were.
            bytes[i * 4 + 3] = ToByte(_pixels[i * 4 + 3]);
        }
    }

    /// <summary>Coverage (alpha) at a pixel, for tests.</summary>
    public float AlphaAt(int x, int y) => _pixels[(y * PixelWidth + x) * 4 + 3];

    // Sprites are drawn while the game starts, before the runtime has optimised anything called this often: the
    // per-pixel paths are compiled optimised at once (unoptimised, they made the atlas several times slower).
    // The shapes and paints are structs, so each pairing is compiled on its own with its distance inlined.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Paint<TShape, TPaint>(TShape shape, TPaint paint, float blur, Rect? area)
        where TShape : struct, IShape
        where TPaint : struct, IPaint
    {
        // The area only limits which pixels are visited; it must enclose the shape and its soft
        // edge, or the shape is cut off there.
        var (x0, x1, y0, y1) = PixelArea(area);
        for (var row = y0; row < y1; row++)
        {
            var unitY = (PixelHeight - row - 0.5f) / PixelsPerUnit;
            for (var column = x0; column < x1; column++)
            {
                var p = new Vector2((column + 0.5f) / PixelsPerUnit, unitY);
                var d = shape.Distance(p);
                float coverage;
                if (blur > 0f)
                {
                    // The fade is centred on the edge: t is 1 at half the blur inside, 0.5 on the
                    // edge and 0 at half the blur outside. The cubic below flattens both ends so
                    // no band shows where it starts.
                    var t = Mathx.Clamp01(0.5f - d / blur);
                    coverage = t * t * (3f - 2f * t);
                }
                else
                {
                    // Distance is scaled to pixels, which makes the ramp one pixel wide at any
                    // resolution. At 2 pixels per unit, -0.25 units gives full coverage and 0.25
                    // gives none.
                    coverage = Mathx.Clamp01(0.5f - d * PixelsPerUnit);
                }
                if (coverage <= 0f) continue;
                var c = paint.At(p);
                var a = Mathx.Clamp01(c.A) * coverage;
                // Source-over blending with premultiplied storage: the new colour is weighted by
                // its alpha and the old value by what remains. Half-transparent paint over an
                // opaque pixel gives alpha 0.5 + 1 * 0.5 = 1.
                var keep = 1f - a;
                var index = (row * PixelWidth + column) * 4;
                _pixels[index] = c.R * a + _pixels[index] * keep;
                _pixels[index + 1] = c.G * a + _pixels[index + 1] * keep;
                _pixels[index + 2] = c.B * a + _pixels[index + 2] * keep;
                _pixels[index + 3] = a + _pixels[index + 3] * keep;
            }
        }
    }

    /// <summary>The pixel columns and rows (top row first) that <paramref name="area"/> in units covers; all without one.</summary>
    private (int X0, int X1, int Y0, int Y1) PixelArea(Rect? area)
    {
        // Lower bounds round outwards and upper bounds are exclusive. With 8 rows at 2 pixels per
        // unit, an area from 1 to 3 units up covers rows 2 to 5. An area wholly off the canvas
        // clamps to an empty range.
        if (area is not { } a) return (0, PixelWidth, 0, PixelHeight);
        // Rows are stored top first; area is in bottom-up units.
        return (Math.Clamp((int)MathF.Floor(a.X * PixelsPerUnit), 0, PixelWidth),
            Math.Clamp((int)MathF.Ceiling(a.XMax * PixelsPerUnit), 0, PixelWidth),
            Math.Clamp(PixelHeight - (int)MathF.Ceiling(a.YMax * PixelsPerUnit), 0, PixelHeight),
            Math.Clamp(PixelHeight - (int)MathF.Floor(a.Y * PixelsPerUnit), 0, PixelHeight));
    }

    /// <summary>
    /// Gives each unknown pixel the average colour of its known neighbours among the eight around
    /// it, and marks it known for the next pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Dilate(float[] colour, bool[] known, bool[] grown)
    {
        var count = PixelWidth * PixelHeight;
        // New pixels are marked in grown while known stays fixed, so colour advances one pixel per
        // pass instead of running along the scan direction. Writing into colour directly is
        // harmless, because neighbours are read only when known.
        Array.Copy(known, grown, count);
        for (var y = 0; y < PixelHeight; y++)
        {
            for (var x = 0; x < PixelWidth; x++)
            {
                var i = y * PixelWidth + x;
                if (known[i]) continue;
                float r = 0, g = 0, b = 0;
                var n = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= PixelWidth || ny >= PixelHeight) continue;
                        var j = ny * PixelWidth + nx;
                        if (!known[j]) continue;
                        r += colour[j * 3];
                        g += colour[j * 3 + 1];
                        b += colour[j * 3 + 2];
                        n++;
                    }
                }
                if (n == 0) continue;
                colour[i * 3] = r / n;
                colour[i * 3 + 1] = g / n;
                colour[i * 3 + 2] = b / n;
                grown[i] = true;
            }
        }
        Array.Copy(grown, known, count);
    }

    /// <summary>
    /// Clamping comes first because colours may exceed 1 and the cast needs a value from 0 to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Mathx.Clamp01(v) * 255f);

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static Rect Around(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);

    private static Rect BoundsOf(Vector2[] points)
    {
        // Starting from the opposite extremes lets the first point replace both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    private interface IShape
    {
        /// <summary>
        /// Distances must be in canvas units and negative inside. Paint multiplies them by the
        /// pixel density, so a function that changes faster or slower than one per unit gives a
        /// harder or softer edge.
        /// </summary>
        float Distance(Vector2 p);
    }

    private interface IPaint
    {
        /// <summary>
        /// Returns straight colour; Paint applies the alpha and the coverage.
        /// </summary>
        Color At(Vector2 p);
    }

    private readonly struct ByDelegate(Func<Vector2, float> distance) : IShape
    {
        public float Distance(Vector2 p) => distance(p);
    }

    private readonly struct Box(Rect box, float radius) : IShape
    {
        public float Distance(Vector2 p) => SpriteShapes.RoundedBox(p, box, radius);
    }

    private readonly struct BoxOutline(Rect box, float radius, float thickness) : IShape
    {
        /// <summary>
        /// Folds the distance around a line half the thickness inside the edge. With thickness 4,
        /// box distances 0 and -4 both give 0, and -2 gives -2, the middle of the band.
        /// </summary>
        public float Distance(Vector2 p) => MathF.Abs(SpriteShapes.RoundedBox(p, box, radius) + thickness / 2f) - thickness / 2f;
    }

    private readonly struct Disc(Vector2 centre, float radius) : IShape
    {
        public float Distance(Vector2 p) => SpriteShapes.Circle(p, centre, radius);
    }

    private readonly struct Annulus(Vector2 centre, float radius, float thickness) : IShape
    {
        /// <summary>
        /// The centre line sits half the thickness inside the radius: radius 10 and thickness 4
        /// fill from 8 - 2 = 6 to 10.
        /// </summary>
        public float Distance(Vector2 p) => MathF.Abs(SpriteShapes.Circle(p, centre, radius - thickness / 2f)) - thickness / 2f;
    }

    private readonly struct Stroke(Vector2 a, Vector2 b, float halfThickness) : IShape
    {
        public float Distance(Vector2 p) => SpriteShapes.Segment(p, a, b, halfThickness);
    }

    private readonly struct Outline(Vector2[] points) : IShape
    {
        public float Distance(Vector2 p) => SpriteShapes.Polygon(p, points);
    }

    private readonly struct Solid(Color color) : IPaint
    {
        public Color At(Vector2 p) => color;
    }

    private readonly struct PaintByDelegate(Func<Vector2, Color> paint) : IPaint
    {
        public Color At(Vector2 p) => paint(p);
    }

    /// <summary>From <c>bottom</c> to <c>top</c> over <c>height</c> units upwards, starting at <c>from - offset</c>.</summary>
    private readonly struct Gradient(Color bottom, Color top, float from, float offset, float height) : IPaint
    {
        /// <summary>
        /// The lower limit on the height avoids dividing by zero for a flat shape.
        /// </summary>
        public Color At(Vector2 p) => Color.Lerp(bottom, top, (p.Y - from + offset) / MathF.Max(height, 1e-3f));
    }
}
