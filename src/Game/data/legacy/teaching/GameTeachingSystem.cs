namespace DataCenter;

/// <summary>
/// The tutorial records foreseen beside the settings' tutorial flags: no table fills them, so the
/// list stays empty, and no page calls them. Their row list has a key of its own, since the empty
/// key already holds the weapon parts.
/// </summary>
public static class GameTeachingSystem
{
    public const string SaveKey = "TeachingDatas";

    static List<TeachingData>? teachings;

    public static List<TeachingData> Teachings => teachings ??= new List<TeachingData>();

    public static TeachingData? GetTeaching() => null;

    public static void save() => DataManager.SaveToJson(SaveKey, Teachings.ConvertAll(t => new TeachingSaveData { ID = t.ID, State = t.State }));

    public static void read()
    {
        var saved = DataManager.ReadSavedList<TeachingSaveData>(SaveKey) ?? new List<TeachingSaveData>();
        SavedRowMatching.ById(Teachings, t => t.ID, saved, row => row.ID, (t, row) => t.State = row.State);
    }

    internal static void Unload() => teachings = null;
}
