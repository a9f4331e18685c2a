/*
 * Builds and tests int bitmasks of layers; building rejects a bad layer, testing answers false.
 */
namespace Engine.Physics;

/// <summary>Layer masks as the game writes them: bit n set means layer n (0-31).</summary>
public static class LayerMask
{
    public const int LayerCount = 32;
    public const int Everything = -1;
    public const int Nothing = 0;

    public static int Of(params int[] layers)
    {
        // Of(0, 3) gives 1 | 8 = 9; no layers give Nothing.
        var mask = 0;
        foreach (var layer in layers)
        {
            // Checked before the shift, whose count wraps at 32: layer 32 would set layer 0's bit.
            ValidateLayer(layer);
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < LayerCount && (mask & (1 << layer)) != 0;

    public static void ValidateLayer(int layer)
    {
        if (layer is < 0 or >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "a physics layer is a number from 0 to 31");
    }
}
