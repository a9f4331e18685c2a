namespace DataCenter;

/// <summary>
/// The usable combat props: their tuning, their life (locked, then produced batch after batch on a
/// timer) and how many the player owns.
/// </summary>
public static class PropDataManager
{
    public const string SaveKey = "PropDatas";
    public const string FirstRunFlag = "InitPropData";

    /// <summary>The props a first run makes ready, with this many of each.</summary>
    public static readonly int[] StartingProps = { 4001, 4003 };
    public const int StartingPropCount = 5;

    static readonly SavedRows<PropData, PropSaveData> Saved = new(SaveKey, FirstRunFlag,
        prop => new PropSaveData { ID = prop.ID, isNew = prop.isNew, State = prop.State, Count = prop.Count },
        (rows, saved) => SavedRowMatching.ById(rows, prop => prop.ID, saved, row => row.ID, (prop, row) =>
        {
            prop.isNew = row.isNew;
            prop.State = row.State;
            prop.Count = row.Count;
        }, lastWins: true));

    static List<PropData>? props;

    public static List<PropData> Props => props ?? Load();

    public static PropData? GetPropData(int id) => Props.Find(prop => prop.ID == id);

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

    public static void StartFabricate(int id) => SetState(id, PropState.Producing);

    public static void FinishFabricate(int id) => SetState(id, PropState.ReadyToCollect);

    /// <summary>Whether the panel may start a batch: ready, and fewer owned than the limit.</summary>
    public static bool CanFabricate(PropData prop) => prop.State == PropState.ReadyToProduce && prop.Count < prop.LimitCount;

    /// <summary>Adds to the count whatever the state; a batch waiting to be collected counts as collected and the prop is marked new.</summary>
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

    /// <summary>One prop spent in a level; nothing at 0.</summary>
    public static void UseProp(int id)
    {
        if (GetPropData(id) is { Count: > 0 } prop)
        {
            prop.Count -= 1;
            Save();
        }
    }

    public static void RemoveNewTag(int id)
    {
        if (GetPropData(id) is { } prop)
        {
            prop.isNew = false;
            Save();
        }
    }

    public static void GetSameStateProp(List<PropData> list, PropState state)
        => list.AddRange(Props.FindAll(prop => prop.State == state));

    static void SetState(int id, PropState state)
    {
        if (GetPropData(id) is { } prop)
        {
            prop.State = state;
            Save();
        }
    }

    static void Save() => Saved.Save(Props);

    static List<PropData> Load()
    {
        var loaded = DataManager.ParseXmlData<PropData>("PropData");
        props = loaded;
        Saved.Load(loaded, rows =>
        {
            foreach (var prop in rows)
            {
                if (Array.IndexOf(StartingProps, prop.ID) >= 0)
                {
                    Unlock(prop);
                    CollectProp(prop.ID, StartingPropCount);
                }
            }
        });

        return loaded;
    }

    internal static void Unload() => props = null;
}
