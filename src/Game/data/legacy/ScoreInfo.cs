namespace Grimhold;

/// <summary>A leaderboard entry of the older design.</summary>
public sealed class ScoreInfo
{
    public const string LeaderboardId = "com.grimhold.l1";

    public string id = LeaderboardId;
    public int score;
}
