using Engine;

namespace Grimhold;

/// <summary>A sniper post on a player spawn point; a pose other than FREE makes the level a sniper level.</summary>
public sealed class PlayerSnipePoint : Component
{
    public PlayerPose playerPose = PlayerPose.FREE;
}
