namespace Grimhold;

/// <summary>The player characters the avatar factory can build.</summary>
public enum AvatarType
{
    Sam = 0,
    Laura = 1,
    Johnson = 2,
    Doctor = 3,
    Cowboy = 4,
    Swat = 5,
    Marine = 6,
    EnegyArmor = 7,
}
