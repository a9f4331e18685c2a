using Engine;

namespace Grimhold;

/// <summary>Marks the scene object that groups a patrol path's points.</summary>
public sealed class EnemyPatrolPath : Component
{
}
