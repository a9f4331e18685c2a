namespace Engine;

/// <summary>A small seeded generator: the same seed gives the same sound on every machine and run.</summary>
public sealed class SynthRandom(int seed)
{
    private uint _state = (uint)seed * 2654435761u + 1u;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();
}
