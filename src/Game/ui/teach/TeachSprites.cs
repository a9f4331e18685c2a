using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The tutorial overlay's pointer arrows, drawn in code (one pointing down, one pointing up).</summary>
public static class TeachSprites
{
    public const string PointerDown = "teach_pointer_down";
    public const string PointerUp = "teach_pointer_up";

    private static readonly Color Fill = new(1f, 0.86f, 0.35f, 1f);
    private static readonly Color Edge = new(0.55f, 0.28f, 0.02f, 1f);

    public static void Register()
    {
        Sprites.Register(PointerDown, 64, 64, c => Arrow(c, down: true));
        Sprites.Register(PointerUp, 64, 64, c => Arrow(c, down: false));
    }

    private static void Arrow(SpriteCanvas c, bool down)
    {
        // Drawn pointing up (y grows upwards), mirrored for the downward one.
        Vector2 P(float x, float y) => new(x, down ? 64f - y : y);
        Vector2[] outline = [P(32, 62), P(60, 30), P(44, 30), P(44, 2), P(20, 2), P(20, 30), P(4, 30)];
        Vector2[] inner = [P(32, 55), P(51, 34), P(39, 34), P(39, 7), P(25, 7), P(25, 34), P(13, 34)];
        c.Polygon(outline, Edge);
        c.Polygon(inner, Fill);
    }
}
