namespace DataCenter;

/// <summary>
/// Caps, coats and shoes and their sets. This holds what the item registry and the profile need;
/// production, upgrades and the panel's lookups join it later.
/// </summary>
public static class EquipmentDataManager
{
    public const string SaveKey = "EquipmentDatas";
    public const string FirstRunFlag = "InitEquipmentData";
    public const int MaxLevel = 5;

    static Tables? tables;

    /// <summary>The pieces in Quality, SetID, Part, ID order; saved rows are matched by this position.</summary>
    public static List<EquipmentData> Equipments => Data.Equipments;

    static Tables Data => tables ?? Load();

    public static EquipmentData? GetEquipmentData(int id) => Data.Equipments.Find(piece => piece.ID == id);

    public static EquipmentSetData? GetSetData(int id) => Data.Sets.Find(set => set.ID == id);

    /// <summary>How many pieces of the set are worn (3 means the whole set).</summary>
    public static int isSetsActivated(int setId)
    {
        var profile = PlayerDataManager.Player;
        int worn = 0;
        foreach (int id in new[] { profile.Cap, profile.Coat, profile.Shoes })
        {
            if (GetEquipmentData(id)?.SetID == setId)
            {
                worn++;
            }
        }

        return worn;
    }

    /// <summary>A piece not yet owned becomes owned at level 1 or more, marked new, and counts for GAIN_EQUIPMENT.</summary>
    public static void Collect(int id)
    {
        var piece = GetEquipmentData(id);
        if (piece == null || piece.State > EquipmentState.ReadyToCollect)
        {
            return;
        }

        AchievementDataManager.SetAchievementValue(AchievementType.GAIN_EQUIPMENT, 1);
        piece.State = EquipmentState.ReadyToUpgrade;
        piece.Level = Math.Max(piece.Level, 1);
        piece.isNew = true;
        Save();
    }

    static void Save()
    {
        var rows = Data.Equipments.ConvertAll(piece => new EquipmentSaveData { ID = piece.ID, isNew = piece.isNew, State = piece.State, Level = piece.Level });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static Tables Load()
    {
        var loaded = new Tables(
            DataManager.ParseOptionalXmlData<EquipmentData>("EquipmentData"),
            DataManager.ParseOptionalXmlData<EquipmentSetData>("EquipmentSetData"));
        tables = loaded;

        var saved = DataManager.ReadSavedRowsUnlessFirstRun<EquipmentSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            loaded.Equipments.Sort((a, b) =>
                a.Quality != b.Quality ? a.Quality.CompareTo(b.Quality)
                : a.SetID != b.SetID ? a.SetID.CompareTo(b.SetID)
                : a.Part != b.Part ? a.Part.CompareTo(b.Part)
                : a.ID.CompareTo(b.ID));
            Save();
            return loaded;
        }

        SavedRowMatching.ByPositionWithSkips(loaded.Equipments, piece => piece.ID, saved, row => row.ID,
            (piece, row) =>
            {
                piece.isNew = row.isNew;
                piece.State = row.State;
                piece.Level = row.Level;
            },
            piece =>
            {
                piece.isNew = false;
                piece.State = EquipmentState.Locked;
                piece.Level = 0;
            });

        return loaded;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(List<EquipmentData> equipments, List<EquipmentSetData> sets)
        {
            Equipments = equipments;
            Sets = sets;
        }

        public List<EquipmentData> Equipments { get; }

        public List<EquipmentSetData> Sets { get; }
    }
}
