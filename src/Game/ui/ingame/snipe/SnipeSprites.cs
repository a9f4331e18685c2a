using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The scope's own images, drawn in code: the black mask with its round window, and the reticle.</summary>
public static class SnipeSprites
{
    public const string ScopeMask = "snipe_scope_mask";
    public const string Reticle = "snipe_reticle";
    /// <summary>Both images are this many units square; the window's radius is <see cref="WindowRadius"/>.</summary>
    public const float Size = 256f;
    public const float WindowRadius = 120f;
    /// <summary>How far in from the window's rim the lens darkens.</summary>
    public const float RimShade = 26f;

    public static void Register()
    {
        Sprites.Register(ScopeMask, Size, Size, DrawMask);
        Sprites.Register(Reticle, Size, Size, DrawReticle);
    }

    private static void DrawMask(SpriteCanvas c)
    {
        var centre = c.Centre;
        // The lens darkens toward its rim, as a real scope's exit pupil does.
        c.Fill(p => SpriteShapes.Circle(p, centre, WindowRadius), p =>
        {
            var fromRim = WindowRadius - Vector2.Distance(p, centre);
            var k = Mathx.Clamp01(1f - fromRim / RimShade);
            return new Color(0f, 0f, 0f, 0.85f * k * k);
        });
        c.Fill(p => -SpriteShapes.Circle(p, centre, WindowRadius), Color.Black);
        c.Ring(centre, WindowRadius + 1.5f, 3f, new Color(0.08f, 0.08f, 0.09f, 1f));
    }

    private static void DrawReticle(SpriteCanvas c)
    {
        var ink = new Color(0.02f, 0.02f, 0.02f, 0.92f);
        var centre = c.Centre;
        const float postGap = 46f;
        // Thick posts from the rim toward the centre, a fine cross through it.
        c.Line(new(centre.X - WindowRadius, centre.Y), new(centre.X - postGap, centre.Y), 5f, ink);
        c.Line(new(centre.X + postGap, centre.Y), new(centre.X + WindowRadius, centre.Y), 5f, ink);
        c.Line(new(centre.X, centre.Y - WindowRadius), new(centre.X, centre.Y - postGap), 5f, ink);
        c.Line(new(centre.X - postGap, centre.Y), new(centre.X + postGap, centre.Y), 1.1f, ink);
        c.Line(new(centre.X, centre.Y - postGap), new(centre.X, centre.Y + WindowRadius), 1.1f, ink);
        // Range dots along both axes.
        for (var i = 1; i <= 4; i++)
        {
            var d = i * 10f;
            c.Circle(new(centre.X - d, centre.Y), 1.7f, ink);
            c.Circle(new(centre.X + d, centre.Y), 1.7f, ink);
            c.Circle(new(centre.X, centre.Y - d), 1.7f, ink);
            c.Circle(new(centre.X, centre.Y + d), 1.7f, ink);
        }
        c.Circle(centre, 1.9f, new Color(0.95f, 0.2f, 0.12f, 1f));
    }
}
