using Engine;

namespace Grimhold;

/// <summary>
/// The achievements' own icons, "Icon_Achievement_" + ID: a medal on a ribbon, its metal stepping from bronze
/// through silver to gold along the table, so neighbouring achievements never look alike.
/// </summary>
public static class AchievementIconSprites
{
    public const string Prefix = "Icon_Achievement_";

    /// <summary>The IDs of the shipped achievement table.</summary>
    public static readonly int[] Ids = [.. Enumerable.Range(1, 25), 27];

    static readonly Color[] Metals = [new(0.85f, 0.55f, 0.32f), new(0.8f, 0.84f, 0.9f), new(1f, 0.82f, 0.3f)];
    static readonly Color[] Ribbons = [new(0.75f, 0.2f, 0.25f), new(0.2f, 0.45f, 0.8f), new(0.2f, 0.6f, 0.35f), new(0.5f, 0.3f, 0.7f)];

    public static IEnumerable<string> Names => Ids.Select(id => Prefix + id);

    public static void Register()
    {
        foreach (var id in Ids)
        {
            var metal = Metals[id % Metals.Length];
            var ribbon = Ribbons[id % Ribbons.Length];
            GameIconSprites.PlateIcon(Prefix + id, new Color(0.16f, 0.2f, 0.28f), c => Medal(c, metal, ribbon, id));
        }
    }

    static void Medal(SpriteCanvas c, Color metal, Color ribbon, int id)
    {
        c.Polygon([new(20, 58), new(30, 58), new(36, 34), new(28, 34)], ribbon);
        c.Polygon([new(34, 58), new(44, 58), new(36, 34), new(28, 34)], new Color(ribbon.R * 0.8f, ribbon.G * 0.8f, ribbon.B * 0.8f));
        c.Circle(new(32, 26), 16, new Color(metal.R * 0.7f, metal.G * 0.7f, metal.B * 0.7f));
        c.Circle(new(32, 27), 14, metal);
        // A star for odd rows, a ring for even ones.
        if (id % 2 == 1) c.Polygon(Star(new(32, 27), 9f, 4f), new Color(1f, 1f, 1f, 0.85f));
        else c.Ring(new(32, 27), 8, 2.5f, new Color(1f, 1f, 1f, 0.85f));
    }

    static System.Numerics.Vector2[] Star(System.Numerics.Vector2 centre, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            return centre + new System.Numerics.Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        })];
}
