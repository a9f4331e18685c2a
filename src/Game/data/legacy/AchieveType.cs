/*
 * Numbers the achievements from 0 to 15 without gaps, because AchievementState uses the value as
 * an index into its list.
 */
namespace Grimhold;

/// <summary>The oldest fixed set of sixteen achievements.</summary>
public enum AchieveType
{
    NewBattleAbility = 0,
    WeaponStore = 1,
    SawKillers = 2,
    TookAShoot = 3,
    BraveHeart = 4,
    Killer = 5,
    RichMan = 6,
    Survivior = 7,
    LastSurvivior = 8,
    NewAvatarGot = 9,
    AvatarMaster = 10,
    UpgradeMaster = 11,
    Upgrade = 12,
    WeaponMaster = 13,
    NeverGiveUp = 14,
    WeaponCollector = 15,
}
