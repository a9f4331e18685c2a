using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The sniper post on a player spawn point; a pose other than FREE makes the level a sniper level.</summary>
public sealed class PlayerSnipePoint : Component
{
    public float maxAngelV;
    public float minAngelV;

    /// <summary>How far the yaw may turn either way from the post's own yaw.</summary>
    public float maxAngelH;

    /// <summary>The sniper camera's pivot in the player's local space.</summary>
    public Vector3 snipeCameraAnchor;

    /// <summary>How far behind the pivot the camera sits, along its own forward axis.</summary>
    public float snipeCameraDistances;

    public PlayerPose playerPose;
}
