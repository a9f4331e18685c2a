using System.Numerics;

namespace Grimhold;

/// <summary>Releases a used prop into the level at a position, facing a direction (a forward vector or Euler angles).</summary>
public interface IPropLauncher
{
    void UseProp(int id, Vector3 position, Vector3 direction);
}
