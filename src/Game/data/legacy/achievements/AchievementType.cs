namespace Grimhold.Legacy;

/// <summary>The kinds of the older staged achievements (not the achievement kinds of the data layer); names are preference keys.</summary>
public enum AchievementType
{
    Achievement_KillZombie = 1,
    Achievement_GetCoin = 2,
    Achievement_GetDiamond = 3,
    Achievement_HighestLevel = 4,
    Achievement_OwnGuns = 5,
    Achievement_LoginCount = 6,
    Achievement_UpgradeGunCount = 7,
    Achievement_HeadShotCount = 8,
}
