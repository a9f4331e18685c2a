/*
 * Joins a level's configured values with its saved progress, and sorts levels into main-line and
 * random ones from Type alone.
 */
namespace DataCenter;

/// <summary>One level: its table row plus the saved progress <see cref="Unlock"/> and <see cref="Passed"/>.</summary>
public sealed class CheckpointData
{
    public int ID;
    public string? Name;
    public string? Mission;
    public string? Describe;
    public CheckpointType Type;
    public ChapterEnum Chapters;
    public int Index;
    public int SceneID;
    public int DataID;
    public int RequireFighting;
    public int TimeLimit;
    public List<int>? AwardItem;
    public List<int>? AwardCount;
    public bool Unlock;
    public bool Passed;
    public int Stars;

    public bool IsMainLine => IsMainLineType(Type);

    /// <summary>
    /// WIPE_OUT (11) counts as random, MAINLINE_SNIPE (9) does not; a new kind's number therefore
    /// decides its group.
    /// </summary>
    public bool IsRandom => (int)Type > 10;

    /// <summary>
    /// Static, so a bare type can be tested without a row.
    /// </summary>
    public static bool IsMainLineType(CheckpointType type)
        => type is CheckpointType.MAINLINE or CheckpointType.RACING or CheckpointType.MAINLINE_SNIPE;
}
