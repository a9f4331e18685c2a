namespace DataCenter;

/// <summary>
/// The usable combat props and how many the player owns. This holds what the item registry needs;
/// batch production and use join it later.
/// </summary>
public static class PropDataManager
{
    public const string SaveKey = "PropDatas";
    public const string FirstRunFlag = "InitPropData";

    /// <summary>The props a first run makes ready, with this many of each.</summary>
    public static readonly int[] StartingProps = { 4001, 4003 };
    public const int StartingPropCount = 5;

    static List<PropData>? props;

    public static List<PropData> Props => props ?? Load();

    public static PropData? GetPropData(int id) => Props.Find(prop => prop.ID == id);

    /// <summary>Adds to the count; a batch waiting to be collected counts as collected.</summary>
    public static void CollectProp(int id, int num)
    {
        var prop = GetPropData(id);
        if (prop == null)
        {
            return;
        }

        prop.Count += num;
        if (prop.State == PropState.ReadyToCollect)
        {
            prop.State = PropState.ReadyToProduce;
            prop.isNew = true;
        }

        Save();
    }

    /// <summary>Only from Locked, so a fragment reward never resets a batch in production.</summary>
    public static void Unlock(PropData prop)
    {
        if (prop.State != PropState.Locked)
        {
            return;
        }

        prop.State = PropState.ReadyToProduce;
        Save();
    }

    public static void Unlock(int id)
    {
        if (GetPropData(id) is { } prop)
        {
            Unlock(prop);
        }
    }

    static void Save()
    {
        var rows = Props.ConvertAll(prop => new PropSaveData { ID = prop.ID, isNew = prop.isNew, State = prop.State, Count = prop.Count });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static List<PropData> Load()
    {
        var loaded = DataManager.ParseOptionalXmlData<PropData>("PropData");
        props = loaded;
        var saved = DataManager.ReadSavedRowsUnlessFirstRun<PropSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            foreach (int id in StartingProps)
            {
                if (GetPropData(id) is { } prop)
                {
                    prop.State = PropState.ReadyToProduce;
                    prop.Count = StartingPropCount;
                }
            }

            Save();
            return loaded;
        }

        SavedRowMatching.ById(loaded, prop => prop.ID, saved, row => row.ID, (prop, row) =>
        {
            prop.isNew = row.isNew;
            prop.State = row.State;
            prop.Count = row.Count;
        }, lastWins: true);

        return loaded;
    }

    internal static void Unload() => props = null;
}
