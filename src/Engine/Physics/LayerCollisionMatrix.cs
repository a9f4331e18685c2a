namespace Engine.Physics;

/// <summary>
/// Which layers meet which, for contacts and triggers alike. Every pair meets until content says otherwise;
/// the matrix stays symmetric.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] rows = new uint[LayerMask.LayerCount];

    public LayerCollisionMatrix()
    {
        Array.Fill(rows, uint.MaxValue);
    }

    public bool Collides(int layerA, int layerB)
    {
        if ((uint)layerA >= LayerMask.LayerCount || (uint)layerB >= LayerMask.LayerCount) return false;
        return (rows[layerA] & (1u << layerB)) != 0;
    }

    public void SetCollides(int layerA, int layerB, bool collides)
    {
        LayerMask.ValidateLayer(layerA);
        LayerMask.ValidateLayer(layerB);
        if (collides)
        {
            rows[layerA] |= 1u << layerB;
            rows[layerB] |= 1u << layerA;
        }
        else
        {
            rows[layerA] &= ~(1u << layerB);
            rows[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>The layers that <paramref name="layer"/> meets, as a mask.</summary>
    public int MaskFor(int layer) => (uint)layer < LayerMask.LayerCount ? unchecked((int)rows[layer]) : 0;

    public void Apply(IEnumerable<LayerPair> ignoredPairs)
    {
        foreach (var pair in ignoredPairs) SetCollides(pair.LayerA, pair.LayerB, false);
    }
}
