using System.Numerics;

namespace Grimhold;

/// <summary>The player's way to the prop pool: the manager is made on the first prop used.</summary>
public sealed class PooledPropLauncher : IPropLauncher
{
    public void UseProp(int id, Vector3 position, Vector3 direction) => GamePropManager.Instance?.UseProp(id, position, direction);
}
