using System.Numerics;

namespace Grimhold;

/// <summary>One frame of input for the player's state: fire, and the world move direction (about unit length at most).</summary>
public sealed class InputInfo
{
    public bool fire;
    public bool stopFire;
    public Vector3 moveDirection;

    public void Clear()
    {
        fire = false;
        stopFire = false;
        moveDirection = default;
    }

    public bool IsMoving() => moveDirection.X != 0f || moveDirection.Z != 0f;
}
