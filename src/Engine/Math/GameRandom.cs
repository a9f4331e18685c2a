namespace Engine;

/// <summary>
/// The seedable random source of the game. Integer ranges exclude the top; float ranges include both ends.
/// </summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>The generator itself, for code that draws through a <see cref="Random"/> of its own choosing.</summary>
    public static Random Source => _random;

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // NextDouble never reaches 1, so stretch the unit by one ulp's worth of steps to include the top.
        var unit = _random.Next(0, 16_777_217) / 16_777_216f;
        return min + (max - min) * unit;
    }

    public static float Value => Range(0f, 1f);

    public static System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    public static System.Numerics.Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new System.Numerics.Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
