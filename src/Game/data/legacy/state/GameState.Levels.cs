using Engine;

namespace Grimhold;

public sealed partial class GameState
{
    public void InitLevelData()
    {
        if (isLevelInit) return;
        isLevelInit = true;
        foreach (var level in Config.GetLevelCfgs()) levelData[level.levelID] = level;
        if (levelData.TryGetValue(1, out var first)) first.state = LevelState.Open;
    }

    /// <summary>The level's record, or null (logged) for an id the configuration does not have.</summary>
    public LevelCfg? GetLevelData(int levelID)
    {
        if (levelData.TryGetValue(levelID, out var level)) return level;
        Log.Warning($"GameState: no level {levelID}");
        return null;
    }

    // A level the configuration lacks counts as locked.
    private LevelState StateOf(int levelID) => levelData.TryGetValue(levelID, out var level) ? level.state : LevelState.Lock;

    /// <summary>The id before the first locked level; 30 when none is locked.</summary>
    public int GetMaxLevelID()
    {
        for (var id = 1; id <= LevelCount; id++)
        {
            if (StateOf(id) == LevelState.Lock) return id - 1;
        }
        return LevelCount;
    }

    public void UnlockLevel(int levelID)
    {
        if (GetLevelData(levelID) is { } level) level.state = LevelState.Open;
    }

    public void CompleteLevel(int levelID)
    {
        if (GetLevelData(levelID) is { } level) level.state = LevelState.Complete;
    }

    /// <summary>0 while level 1 is open; else the first n completed with n + 1 open; else 30.</summary>
    public int GetCompleteLevelNum()
    {
        if (StateOf(1) == LevelState.Open) return 0;
        for (var n = 1; n < LevelCount; n++)
        {
            if (StateOf(n) == LevelState.Complete && StateOf(n + 1) == LevelState.Open) return n;
        }
        return LevelCount;
    }

    /// <summary>The stars of level 1 to 30; 0 (logged) for any other number.</summary>
    public int GetLevelStar(int levelIndex)
    {
        if (!IsLevelNumber(levelIndex)) return 0;
        return levelStars[levelIndex - 1];
    }

    public void SetLevelStar(int levelIndex, int starNum)
    {
        if (!IsLevelNumber(levelIndex)) return;
        levelStars[levelIndex - 1] = starNum;
    }

    private static bool IsLevelNumber(int levelIndex)
    {
        if (levelIndex is >= 1 and <= LevelCount) return true;
        Log.Warning($"GameState: no level number {levelIndex}");
        return false;
    }
}
