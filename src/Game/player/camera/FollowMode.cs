namespace Grimhold;

/// <summary>What the camera rig follows.</summary>
public enum FollowMode
{
    PlayerMode = 0,
    CannonMode = 1,
    Animation = 2,
    SnipeMode = 3,
}
