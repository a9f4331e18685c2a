namespace Grimhold;

/// <summary>
/// A level mask over scene ids 0-255: bit b of word w enables scene id 32·w + b. -1 stands for every level;
/// ids from 256 up are never enabled. A new mask enables nothing.
/// </summary>
public class BindLevel
{
    public const int BIND_ARRAY_LENGTH = 8;

    public uint[] bindLevel = new uint[BIND_ARRAY_LENGTH];

    public bool GetEnable(int levelIndex)
    {
        if (levelIndex == -1) return true;
        if (levelIndex < 0) return false;
        var word = levelIndex / 32;
        if (word >= BIND_ARRAY_LENGTH || word >= bindLevel.Length) return false;
        return (bindLevel[word] & (1u << (levelIndex % 32))) != 0;
    }

    /// <summary>Enables <paramref name="levelIndex"/> (0-255); content tools and tests build masks with it.</summary>
    public void SetEnable(int levelIndex)
    {
        if (levelIndex is < 0 or >= BIND_ARRAY_LENGTH * 32) throw new ArgumentOutOfRangeException(nameof(levelIndex));
        if (bindLevel.Length < BIND_ARRAY_LENGTH) Array.Resize(ref bindLevel, BIND_ARRAY_LENGTH);
        bindLevel[levelIndex / 32] |= 1u << (levelIndex % 32);
    }
}
