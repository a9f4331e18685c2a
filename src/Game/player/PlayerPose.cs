namespace Grimhold;

/// <summary>The pose at a sniper post; anything but <see cref="FREE"/> makes the level a sniper level.</summary>
public enum PlayerPose
{
    FREE = 0,
    STAND = 1,
    CROUCH = 2,
    GROVEL = 3,
}
