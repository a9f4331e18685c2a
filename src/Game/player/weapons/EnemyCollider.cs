namespace Grimhold;

/// <summary>
/// Reads a hit collider as an enemy's: on an enemy layer, named "E_" + number, "|" and a bone. A name whose
/// enemy is not in the level's table, or whose bone does not parse, names no enemy.
/// </summary>
public static class EnemyCollider
{
    public const string Prefix = "E_";

    public static bool IsEnemyLayer(int layer) => layer is PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY;

    public static bool HasEnemyName(string name) => name.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>The enemy key and the bone of a collider name; false when the name lacks either.</summary>
    public static bool TrySplit(string colliderName, out string enemyName, out Bone bone)
    {
        enemyName = "";
        bone = Bone.None;
        var bar = colliderName.IndexOf('|');
        if (!HasEnemyName(colliderName) || bar < 0) return false;
        enemyName = colliderName[..bar];
        var boneName = colliderName.AsSpan(bar + 1);
        return Enum.TryParse(boneName, ignoreCase: false, out bone) && Enum.IsDefined(bone) && !int.TryParse(boneName, out _);
    }

    /// <summary>The live enemy and bone a collider names; null when it names none (or a dead one).</summary>
    public static ILevelEnemy? Find(IWeaponLevel? level, string colliderName, out Bone bone)
    {
        if (level is null || !TrySplit(colliderName, out var enemyName, out bone))
        {
            bone = Bone.None;
            return null;
        }
        var enemy = level.GetEnemyByID(enemyName);
        return enemy is { hp: > 0f } ? enemy : null;
    }

    /// <summary>The same for a whole object name looked up as it is (the older guns' way).</summary>
    public static ILevelEnemy? FindByWholeName(IWeaponLevel? level, string name) =>
        level?.GetEnemyByID(name) is { hp: > 0f } enemy ? enemy : null;
}
