using Engine;

namespace Grimhold;

/// <summary>The objects of one alternative armour set of a body.</summary>
public sealed class EnemyArmor
{
    public SceneObject?[] armors = [];
}
