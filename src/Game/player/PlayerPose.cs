namespace Grimhold;

/// <summary>The pose of the player at a sniper post; anything but <see cref="FREE"/> makes a sniper level.</summary>
public enum PlayerPose
{
    FREE = 0,
    STAND = 1,
    CROUCH = 2,
    GROVEL = 3,
}
