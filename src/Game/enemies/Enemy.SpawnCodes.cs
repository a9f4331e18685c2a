/*
 * Translates between the values that name an enemy in spawn data and the kinds that can be
 * spawned. GetSpawnType passes a plain kind through, turns a composite code into a pair or single
 * kind with flags, and resolves the two codes that stand for other codes by drawing one and
 * calling itself again. The other methods map names, data types and ranks onto the same enum.
 */
namespace Grimhold;

/// <summary>Spawn codes, kind names and ranks.</summary>
public partial class Enemy
{
    /// <summary>Resolves a kind or a composite code to a kind and variant; null for any other value.</summary>
    public static EnemySpawnType? GetSpawnType(EnemyType type)
    {
        switch (type)
        {
            // A numeric range test, so it depends on the enum's order: a value placed between
            // these two is accepted as a plain kind.
            case >= EnemyType.E_TSHIRT and <= EnemyType.E_BOMBER2:
                return new EnemySpawnType(type);
            case EnemyType.E_FAT_ARMOR:
                // The three flags stand for armour, weapon and red eye, in that order, as the
                // cases below show.
                return new EnemySpawnType(EnemyType.E_FAT1, EnemyType.E_FAT2, true, false, false);
            case EnemyType.E_FAT_WEAPON:
                return new EnemySpawnType(EnemyType.E_FAT1, EnemyType.E_FAT2, false, true, false);
            case EnemyType.E_TSHIRT_ARMOR:
                return new EnemySpawnType(EnemyType.E_TSHIRT, true, false, false);
            case EnemyType.E_TSHIRT_WEAPON:
                return new EnemySpawnType(EnemyType.E_TSHIRT, false, true, false);
            case EnemyType.NORMAL_RANDOM:
                // The plain codes end at E_WOMAN4, while the armour and weapon codes reach E_FAT2.
                return new EnemySpawnType(EnemyType.E_TSHIRT, EnemyType.E_WOMAN4, false, false, false);
            case EnemyType.ARMORS_RAMDOM:
                return new EnemySpawnType(EnemyType.E_TSHIRT, EnemyType.E_FAT2, true, false, false);
            case EnemyType.WEAPONS_RANDOM:
                return new EnemySpawnType(EnemyType.E_TSHIRT, EnemyType.E_FAT2, false, true, false);
            case EnemyType.REDEYE_NORMAL:
                return new EnemySpawnType(EnemyType.E_TSHIRT, EnemyType.E_WOMAN4, false, false, true);
            case EnemyType.REDEYE_ARMOR:
                return new EnemySpawnType(EnemyType.E_TSHIRT, EnemyType.E_FAT2, true, false, true);
            case EnemyType.REDEYE_WEAPON:
                return new EnemySpawnType(EnemyType.E_TSHIRT, EnemyType.E_FAT2, false, true, true);
            case EnemyType.ELITE_RANDOM:
                return GetSpawnType(Engine.GameRandom.Range(0, 2) == 0 ? EnemyType.ARMORS_RAMDOM : EnemyType.WEAPONS_RANDOM);
            case EnemyType.REDEYE_RANDOM:
                // Adds the drawn number to REDEYE_NORMAL, so the red-eye codes must stay
                // consecutive in the enum for the sum to land on one of them.
                return GetSpawnType(EnemyType.REDEYE_NORMAL + Engine.GameRandom.Range(0, 3));
            default:
                return null;
        }
    }

    /// <summary>The value whose name is exactly <paramref name="name"/> (composite codes included), else E_NONE.</summary>
    public static EnemyType GetEnemyTypeByName(string name)
    {
        foreach (var value in Enum.GetValues<EnemyType>())
        {
            // Case matters and digits are not accepted as a value, as a general enum parse would:
            // "e_tshirt" and "3" both end as E_NONE.
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
        }
        return EnemyType.E_NONE;
    }

    /// <summary>
    /// Ranks the value as given and draws nothing: ELITE_RANDOM falls to the default and counts as
    /// NORMAL.
    /// </summary>
    public static EnemyProbability GetEnemyProbabailityByEnemyType(EnemyType type) => type switch
    {
        EnemyType.E_SPITTER or EnemyType.E_BUTCHER or EnemyType.E_BOMBER => EnemyProbability.ELITE,
        EnemyType.E_DESPOT or EnemyType.E_BOSS_FAT or EnemyType.E_BOSS_BUTCHER => EnemyProbability.BOSS,
        _ => EnemyProbability.NORMAL,
    };

    /// <summary>
    /// The first four types become random codes that still need GetSpawnType to settle on a kind;
    /// RED_EYE, for instance, goes through REDEYE_RANDOM and a second draw. The special types name
    /// their kind directly.
    /// </summary>
    public static EnemyType EnemyDataType2EnemyType(DataCenter.EnemyDataType type) => type switch
    {
        DataCenter.EnemyDataType.NORMAL => EnemyType.NORMAL_RANDOM,
        DataCenter.EnemyDataType.RED_EYE => EnemyType.REDEYE_RANDOM,
        DataCenter.EnemyDataType.ARMORED => EnemyType.ARMORS_RAMDOM,
        DataCenter.EnemyDataType.ARMED => EnemyType.WEAPONS_RANDOM,
        DataCenter.EnemyDataType.BUTCHER => EnemyType.E_BUTCHER,
        DataCenter.EnemyDataType.BOMBER => EnemyType.E_BOMBER,
        DataCenter.EnemyDataType.SPITTER => EnemyType.E_SPITTER,
        DataCenter.EnemyDataType.DESPOT => EnemyType.E_DESPOT,
        _ => EnemyType.E_NONE,
    };
}
