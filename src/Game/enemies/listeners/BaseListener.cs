using Engine;

namespace Grimhold;

/// <summary>A behaviour on a state of the enemy controller that reports its animation to the bound enemy.</summary>
public abstract class BaseListener : StateBehaviour
{
    public Enemy? enemy;

    public void SetEnemy(Enemy? target) => enemy = target;
}
