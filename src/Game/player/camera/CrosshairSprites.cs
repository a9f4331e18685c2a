using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The crosshair's pieces, drawn in code: bars, centre dot, shotgun halves, out-of-range mark and hit-marker corners, white and red.</summary>
public static class CrosshairSprites
{
    public const string Prefix = "Crosshair";
    public static readonly Vector2 BarX = new(14, 3);
    public static readonly Vector2 BarY = new(3, 14);
    public static readonly Vector2 Dot = new(4, 4);
    public static readonly Vector2 ShotgunHalf = new(12, 30);
    public static readonly Vector2 OutRange = new(24, 24);
    public static readonly Vector2 HitCorner = new(10, 10);

    static readonly Color White = new(1f, 1f, 1f, 0.9f);
    static readonly Color Red = new(1f, 0.2f, 0.15f, 0.95f);
    static readonly Color Outline = new(0f, 0f, 0f, 0.45f);
    static bool _registered;

    public static void Register()
    {
        if (_registered) return;
        _registered = true;
        foreach (var (suffix, color) in new[] { ("", White), ("_red", Red) })
        {
            Bar("ReticleX" + suffix, BarX, color);
            Bar("ReticleY" + suffix, BarY, color);
            Sprites.Register(Prefix + "Dot" + suffix, Dot.X, Dot.Y, c => c.Circle(Dot / 2f, Dot.X / 2f - 0.3f, color));
            for (var side = 0; side < 2; side++)
            {
                var left = side == 0;
                Sprites.Register($"{Prefix}Shotgun{side}{suffix}", ShotgunHalf.X, ShotgunHalf.Y, c =>
                {
                    var x = left ? 3f : ShotgunHalf.X - 3f;
                    c.Line(new Vector2(x, 2f), new Vector2(x, ShotgunHalf.Y - 2f), 2.5f, color);
                    c.Line(new Vector2(x, 2f), new Vector2(left ? 9f : ShotgunHalf.X - 9f, 2f), 2f, color);
                    c.Line(new Vector2(x, ShotgunHalf.Y - 2f), new Vector2(left ? 9f : ShotgunHalf.X - 9f, ShotgunHalf.Y - 2f), 2f, color);
                });
            }
        }
        Sprites.Register(Prefix + "OutRange", OutRange.X, OutRange.Y, c =>
        {
            c.Ring(OutRange / 2f, OutRange.X / 2f - 2f, 2f, White);
            c.Line(new Vector2(5, 5), new Vector2(19, 19), 2f, White);
        });
        for (var i = 0; i < 4; i++)
        {
            // Corners in the order top-left, top-right, bottom-right, bottom-left (sprite y runs up).
            var corner = i;
            Sprites.Register($"{Prefix}Hit{i}", HitCorner.X, HitCorner.Y, c =>
            {
                var right = corner is 1 or 2;
                var top = corner is 0 or 1;
                var from = new Vector2(right ? 2f : HitCorner.X - 2f, top ? HitCorner.Y - 2f : 2f);
                var to = new Vector2(right ? HitCorner.X - 2f : 2f, top ? 2f : HitCorner.Y - 2f);
                c.Line(from, to, 2.2f, White);
            });
        }
    }

    static void Bar(string name, Vector2 size, Color color) =>
        Sprites.Register(Prefix + name, size.X, size.Y, c =>
        {
            c.RoundedRect(new Rect(0, 0, size.X, size.Y), 1f, Outline);
            c.RoundedRect(new Rect(0.5f, 0.5f, size.X - 1f, size.Y - 1f), 0.8f, color);
        });

    public static Sprite? Get(string name) => Sprites.Get(Prefix + name);
}
