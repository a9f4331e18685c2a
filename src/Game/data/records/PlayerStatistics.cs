namespace DataCenter;

/// <summary>The career counters of the profile, in field order.</summary>
public enum PlayerStatistics
{
    LogonDays = 0,
    LotteryDrawTimes = 1,
    EarnGoldCoins = 2,
    EarnDiamonds = 3,
    KillZombieCounts = 4,
    TotalShootTimes = 5,
    ShootHitTimes = 6,
    ShootHeadTimes = 7,
    CheckpointPassedTimes = 8,
    GameDuration = 9,
    GameLogonTimes = 10,
}
