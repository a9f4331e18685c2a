using Engine;

namespace Grimhold;

/// <summary>A content holder of spawn points; nothing reads it at run time.</summary>
public sealed class SceneEnemySpawnPoints : Component
{
    public List<SpawnPointInfo> allPoints = [];
}
