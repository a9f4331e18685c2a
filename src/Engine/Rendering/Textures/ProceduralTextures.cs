using System.Numerics;

namespace Engine;

/// <summary>
/// Textures drawn in code for content that has no picture files: soft dots and puffs for particles, blood
/// splats, noise for surfaces, gradients. Each is registered under "Textures/..." (see <see cref="RegisterAssets"/>).
/// </summary>
public static class ProceduralTextures
{
    /// <summary>Registers the built-in pictures as resources.</summary>
    internal static void RegisterAssets()
    {
        Assets.Register("Textures/White", Solid(Color.White, "White"));
        Assets.Register("Textures/SoftDot", SoftDot(64));
        Assets.Register("Textures/Smoke", Smoke(64, 11));
        Assets.Register("Textures/Spark", Streak(16, 64));
        Assets.Register("Textures/BloodSplat", Splat(128, 5));
        Assets.Register("Textures/Ring", Ring(64));
        Assets.Register("Textures/Noise", Noise(128, 7, 4, "Noise"));
        Assets.Register("Textures/Ground", Ground(128, 3));
        Assets.Register("Textures/VerticalGradient", VerticalGradient(4, 64, Color.White, new Color(1, 1, 1, 0)));
    }

    public static Texture2D Solid(Color color, string name = "Solid")
    {
        var t = new Texture2D(1, 1, name);
        t.SetPixel(0, 0, color);
        t.Apply();
        return t;
    }

    /// <summary>A white dot fading to transparent at the edge.</summary>
    public static Texture2D SoftDot(int size)
    {
        return Draw(size, size, "SoftDot", (u, v) =>
        {
            var d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            var a = Mathx.Clamp01(1f - d);
            return new Color(1, 1, 1, a * a * (3f - 2f * a));
        }, TextureWrap.Clamp);
    }

    /// <summary>A lumpy puff for smoke and dust.</summary>
    public static Texture2D Smoke(int size, int seed)
    {
        return Draw(size, size, "Smoke", (u, v) =>
        {
            var d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            var n = Fbm(u * 4f, v * 4f, seed, 4);
            var a = Mathx.Clamp01((1f - d) * 1.4f) * Mathx.Clamp01(0.35f + n);
            return new Color(1, 1, 1, a * a);
        }, TextureWrap.Clamp);
    }

    /// <summary>A thin bright streak along v for sparks and tracers.</summary>
    public static Texture2D Streak(int width, int height)
    {
        return Draw(width, height, "Spark", (u, v) =>
        {
            var across = 1f - MathF.Abs(u - 0.5f) * 2f;
            var along = MathF.Sin(v * MathF.PI);
            var a = Mathx.Clamp01(across * across * along);
            return new Color(1, 1, 1, a);
        }, TextureWrap.Clamp);
    }

    /// <summary>An irregular blot with droplets around it (blood on walls and floors, screen splashes).</summary>
    public static Texture2D Splat(int size, int seed)
    {
        var random = new Random(seed);
        var drops = Enumerable.Range(0, 9).Select(_ =>
        {
            var angle = random.NextDouble() * Math.PI * 2;
            var distance = 0.25 + random.NextDouble() * 0.2;
            return (Centre: new Vector2(0.5f + (float)(Math.Cos(angle) * distance), 0.5f + (float)(Math.Sin(angle) * distance)),
                Radius: 0.02f + (float)random.NextDouble() * 0.05f);
        }).ToArray();
        return Draw(size, size, "BloodSplat", (u, v) =>
        {
            var p = new Vector2(u, v);
            var offset = p - new Vector2(0.5f);
            var angle = MathF.Atan2(offset.Y, offset.X);
            var edge = 0.26f + 0.07f * Fbm(MathF.Cos(angle) * 2f + 5f, MathF.Sin(angle) * 2f + 5f, seed, 3);
            var body = Mathx.Clamp01((edge - offset.Length()) * 40f);
            foreach (var (centre, radius) in drops) body = MathF.Max(body, Mathx.Clamp01((radius - Vector2.Distance(p, centre)) * 60f));
            var shade = 0.75f + 0.25f * Fbm(u * 8f, v * 8f, seed + 1, 2);
            return new Color(shade, shade, shade, body);
        }, TextureWrap.Clamp);
    }

    public static Texture2D Ring(int size)
    {
        return Draw(size, size, "Ring", (u, v) =>
        {
            var d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            var a = Mathx.Clamp01(1f - MathF.Abs(d - 0.8f) * 6f);
            return new Color(1, 1, 1, a);
        }, TextureWrap.Clamp);
    }

    /// <summary>Tileable grey value noise around 0.5 with some detail; multiply by a material colour.</summary>
    public static Texture2D Noise(int size, int seed, int octaves, string name)
    {
        return Draw(size, size, name, (u, v) =>
        {
            var n = 0.5f + 0.5f * Fbm(u * 8f, v * 8f, seed, octaves, period: 8);
            return new Color(n, n, n, 1f);
        }, TextureWrap.Repeat);
    }

    /// <summary>Packed dirt and stone: blotches, cracks of darker tone, tileable.</summary>
    public static Texture2D Ground(int size, int seed)
    {
        return Draw(size, size, "Ground", (u, v) =>
        {
            var large = Fbm(u * 4f, v * 4f, seed, 3, period: 4);
            var fine = Fbm(u * 16f, v * 16f, seed + 9, 2, period: 16);
            var tone = 0.8f + 0.12f * large + 0.07f * fine;
            var crack = MathF.Abs(Fbm(u * 6f, v * 6f, seed + 4, 3, period: 6));
            if (crack < 0.03f) tone *= 0.86f + crack * 4.6f;
            return new Color(tone, tone * 0.97f, tone * 0.92f, 1f);
        }, TextureWrap.Repeat);
    }

    public static Texture2D VerticalGradient(int width, int height, Color bottom, Color top) =>
        Draw(width, height, "VerticalGradient", (_, v) => Color.Lerp(bottom, top, v), TextureWrap.Clamp);

    /// <summary>A picture from a function of uv (pixel centres, 0..1 from the bottom left).</summary>
    public static Texture2D Draw(int width, int height, string name, Func<float, float, Color> pixel, TextureWrap wrap = TextureWrap.Repeat)
    {
        // Drawn once; a window keeps only the GPU copy.
        var t = new Texture2D(width, height, name) { Wrap = wrap, KeepPixelsAfterUpload = false };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) t.SetPixel(x, y, pixel((x + 0.5f) / width, (y + 0.5f) / height));
        }
        t.Apply();
        return t;
    }

    /// <summary>Fractal value noise in about -1..1; with a period it tiles every <paramref name="period"/> units.</summary>
    public static float Fbm(float x, float y, int seed, int octaves, int period = 0)
    {
        var sum = 0f;
        var amplitude = 0.6f;
        var frequency = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += amplitude * ValueNoise(x * frequency, y * frequency, seed + o * 101, period * frequency);
            amplitude *= 0.5f;
            frequency *= 2;
        }
        return sum;
    }

    private static float ValueNoise(float x, float y, int seed, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float Corner(int cx, int cy)
        {
            if (period > 0)
            {
                cx = ((cx % period) + period) % period;
                cy = ((cy % period) + period) % period;
            }
            var h = (uint)(cx * 374761393 + cy * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue * 2f - 1f;
        }
        var a = Mathx.Lerp(Corner(x0, y0), Corner(x0 + 1, y0), fx);
        var b = Mathx.Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
        return Mathx.Lerp(a, b, fy);
    }
}
