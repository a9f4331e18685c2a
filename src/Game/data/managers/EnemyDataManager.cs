using System.Globalization;
using Engine;

namespace DataCenter;

/// <summary>Base hit points and damage of every enemy kind for the difficulty column of the level being played.</summary>
public static class EnemyDataManager
{
    static Tables? tables;

    /// <summary>The column in use; 0 until a level chooses one.</summary>
    public static int DataID => Data.DataID;

    static Tables Data => tables ?? Load();

    public static void InitEnemyDataByLevel(int levelIndex) => Data.DataID = levelIndex;

    public static void InitEnemyDataByMaxLevel() => Data.DataID = CheckpointDataManager.GetCurrentCheckpoint()?.DataID ?? 0;

    /// <summary>Chooses the column for a level about to be played (the game scene calls this when it sets up).</summary>
    public static void InitEnemyDataByCheckpoint(CheckpointData level) => Data.DataID = CheckpointDataManager.GetEnemyDataColumn(level);

    public static float GetEnemyHp(EnemyDataType type)
    {
        int hp = ValueAt(type, row => row.HP, "HP");
        // A plain information line: a boss spawning is not a fault.
        if (type is EnemyDataType.BOSS_BOMBER or EnemyDataType.BOSS_BUTCHER)
        {
            Log.Debug("BOSS 血量:" + hp.ToString(CultureInfo.InvariantCulture) + "等级 ： " + Data.DataID.ToString(CultureInfo.InvariantCulture));
        }

        return hp;
    }

    public static float GetEnemyDamage(EnemyDataType type) => ValueAt(type, row => row.Damage, "Damage");

    public static EnemyData? GetEnemyData(int id) => null;

    public static EnemyData? GetEnemyData(string name) => null;

    public static List<EnemyData> GetSameTypeEnemies(int type) => new();

    /// <summary>The value of the current column; a missing row or a column beyond the row is logged and read as the row's last value (0 without one).</summary>
    static int ValueAt(EnemyDataType type, Func<EnemyData, int[]?> column, string field)
    {
        var data = Data;
        if (!data.Rows.TryGetValue(type, out var row) || column(row) is not { Length: > 0 } values)
        {
            Log.Error($"EnemyData has no {field} row for {type}; the stat reads 0.");
            return 0;
        }

        if (data.DataID < 0 || data.DataID >= values.Length)
        {
            Log.Error($"EnemyData {type} {field} has no column {data.DataID}; the nearest column is used.");
            return values[Math.Clamp(data.DataID, 0, values.Length - 1)];
        }

        return values[data.DataID];
    }

    static Tables Load()
    {
        var rows = new Dictionary<EnemyDataType, EnemyData>();
        foreach (var row in DataManager.ParseXmlData<EnemyData>("EnemyData"))
        {
            if (!rows.TryAdd(row.Type, row))
            {
                Log.Error($"EnemyData holds a second row for {row.Type} (ID {row.ID}); the first one is kept.");
            }
        }

        // Read with the stats as the table set requires; nothing uses its values.
        DataManager.ParseXmlData<EnemyProbability>("EnemyWeight");
        tables = new Tables(rows);
        return tables;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(Dictionary<EnemyDataType, EnemyData> rows)
        {
            Rows = rows;
        }

        public Dictionary<EnemyDataType, EnemyData> Rows { get; }

        public int DataID { get; set; }
    }
}
