using Engine;

namespace Grimhold;

/// <summary>
/// Load-time checks of spawner content. A spawner whose content cannot work (no entries to draw or release,
/// a kind no pool has) is refused with an error naming its object and field, instead of failing mid-level.
/// </summary>
public static class SpawnContentCheck
{
    /// <summary>A plain kind 0-15 or a composite code 114-125.</summary>
    public static bool IsSpawnableKind(EnemyType type) =>
        type is >= EnemyType.E_TSHIRT and <= EnemyType.E_BOMBER2 or >= EnemyType.E_FAT_ARMOR and <= EnemyType.REDEYE_RANDOM;

    /// <summary>The first problem of the entries, or null.</summary>
    public static string? CheckEntries<T>(string field, IReadOnlyList<T> entries) where T : BaseEnemySpawnData
    {
        if (entries.Count == 0) return $"{field} is empty";
        for (var i = 0; i < entries.Count; i++)
        {
            if (!IsSpawnableKind(entries[i].type)) return $"{field}[{i}].type {(int)entries[i].type} is not a spawnable kind";
        }
        return null;
    }

    /// <summary>Logs the refusal; true when the spawner may run.</summary>
    public static bool Accept(Component spawner, string? problem)
    {
        if (problem is null) return true;
        Log.Error($"{Scenes.ActiveName}: {spawner.GetType().Name} '{spawner.Owner.Name}': {problem}; the spawner is switched off.");
        return false;
    }
}
