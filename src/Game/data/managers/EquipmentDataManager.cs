using Engine;

namespace DataCenter;

/// <summary>
/// Caps, coats and shoes: each piece raises one attribute of the player, three pieces make a set
/// whose bonus counts while all three are worn. Pieces are produced, owned and upgraded to level 5.
/// </summary>
public static class EquipmentDataManager
{
    public const string SaveKey = "EquipmentDatas";
    public const string FirstRunFlag = "InitEquipmentData";
    public const string ProductionLineKey = "EquipmentProductionLine";
    public const int MaxLevel = 5;
    public const int MaxProductionLine = 2;

    static readonly SavedRows<EquipmentData, EquipmentSaveData> Saved = new(SaveKey, FirstRunFlag,
        piece => new EquipmentSaveData { ID = piece.ID, isNew = piece.isNew, State = piece.State, Level = piece.Level },
        (rows, saved) => SavedRowMatching.ByPositionWithSkips(rows, piece => piece.ID, saved, row => row.ID,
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
            }));

    static Tables? tables;

    /// <summary>The pieces in Quality, SetID, Part, ID order; the panel addresses them and saved rows are matched by this position.</summary>
    public static List<EquipmentData> Equipments => Data.Equipments;

    public static List<EquipmentSetData> Sets => Data.Sets;

    public static int ProductionLine => Data.ProductionLine;

    static Tables Data => tables ?? Load();

    public static EquipmentData? GetEquipmentData(int id) => Data.Equipments.Find(piece => piece.ID == id);

    public static EquipmentSetData? GetSetData(int id) => Data.Sets.Find(set => set.ID == id);

    /// <summary>The pieces of one set, cap first, then coat, then shoes.</summary>
    public static List<EquipmentData> GetSets(int setId)
    {
        var pieces = Data.Equipments.FindAll(piece => piece.SetID == setId);
        pieces.Sort((a, b) => a.Part.CompareTo(b.Part));
        return pieces;
    }

    /// <summary>Whether the piece is the one in the profile slot of its part.</summary>
    public static bool isEquip(int id)
    {
        var piece = GetEquipmentData(id);
        var profile = PlayerDataManager.Player;
        return piece?.Part switch
        {
            1 => profile.Cap == id,
            2 => profile.Coat == id,
            3 => profile.Shoes == id,
            _ => false,
        };
    }

    /// <summary>How many pieces of the set are worn (3 means the whole set).</summary>
    public static int isSetsActivated(int setId)
    {
        int worn = 0;
        foreach (var piece in Data.Equipments)
        {
            if (piece.SetID == setId && isEquip(piece.ID))
            {
                worn++;
            }
        }

        return worn;
    }

    /// <summary>Tenacity of a health piece: ten times its value at its level (level 5 when locked or asked for the maximum); 0 for other attributes.</summary>
    public static int GetFighting(int id, bool isMax)
    {
        var piece = GetEquipmentData(id);
        if (piece == null || piece.AttributeType != EquipmentAttribute.HEALTH)
        {
            return 0;
        }

        int level = piece.State == EquipmentState.Locked || isMax ? MaxLevel : piece.Level;
        return 10 * ValueAt(piece.AttributeValue, level);
    }

    /// <summary>The attribute value of the piece at its current level.</summary>
    public static int GetAttributeValue(EquipmentData piece) => ValueAt(piece.AttributeValue, piece.Level);

    /// <summary>Gold of the next step: production from level 0, else the upgrade from the current level; 0 at the maximum.</summary>
    public static int GetNextPrice(EquipmentData piece) => ValueAt(piece.RequiredPrice, StepOf(piece));

    /// <summary>Seconds of the next step, as <see cref="GetNextPrice"/>.</summary>
    public static int GetNextTime(EquipmentData piece) => ValueAt(piece.RequiredTime, StepOf(piece));

    static int StepOf(EquipmentData piece) => piece.State <= EquipmentState.ReadyToCollect ? 0 : piece.Level;

    /// <summary>Only from Locked: ready to produce; packs whose contents are now owned are marked bought.</summary>
    public static void Unlock(int id)
    {
        var piece = GetEquipmentData(id);
        if (piece == null || piece.State != EquipmentState.Locked)
        {
            return;
        }

        piece.State = EquipmentState.ReadyToProduce;
        StoreDataManager.SetGiftPurchased(id);
        Save();
    }

    public static void StartFabricate(int id) => SetState(id, EquipmentState.Producing);

    public static void FinishFabricate(int id) => SetState(id, EquipmentState.ReadyToCollect);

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

    public static void StartUpgrade(int id) => SetState(id, EquipmentState.Upgrading);

    /// <summary>One level up, counted for EQUIPMENT_UPGRADE; at level 5 the piece is at its maximum.</summary>
    public static void FinishUpgrade(int id)
    {
        var piece = GetEquipmentData(id);
        if (piece == null)
        {
            return;
        }

        piece.Level += 1;
        AchievementDataManager.SetAchievementValue(AchievementType.EQUIPMENT_UPGRADE, 1);
        piece.State = piece.Level < MaxLevel ? EquipmentState.ReadyToUpgrade : EquipmentState.AtMaxLevel;
        Save();
    }

    public static void RemoveNewTag(int id)
    {
        if (GetEquipmentData(id) is { } piece)
        {
            piece.isNew = false;
            Save();
        }
    }

    public static void GetSameStateEquipment(List<EquipmentData> list, EquipmentState state)
        => list.AddRange(Data.Equipments.FindAll(piece => piece.State == state));

    public static void GetActiveEquipment(List<EquipmentData> list)
        => list.AddRange(Data.Equipments.FindAll(piece => piece.State is EquipmentState.Producing or EquipmentState.Upgrading));

    public static int GetProductionLine()
    {
        Data.ProductionLine = Preferences.GetInt(ProductionLineKey, 0);
        return Data.ProductionLine;
    }

    public static void UseProductionLine() => StoreProductionLine(Data.ProductionLine + 1);

    public static void FinishProductionLine() => StoreProductionLine(Data.ProductionLine - 1);

    static void StoreProductionLine(int value)
    {
        Data.ProductionLine = value;
        Preferences.SetInt(ProductionLineKey, value);
    }

    static void SetState(int id, EquipmentState state)
    {
        if (GetEquipmentData(id) is { } piece)
        {
            piece.State = state;
            Save();
        }
    }

    static int ValueAt(List<int>? table, int level)
        => table != null && level >= 0 && level < table.Count ? table[level] : 0;

    /// <summary>The panel's and the saved rows' order: Quality, then SetID, then Part, then ID.</summary>
    internal static int CompareOrder(EquipmentData a, EquipmentData b)
        => a.Quality != b.Quality ? a.Quality.CompareTo(b.Quality)
        : a.SetID != b.SetID ? a.SetID.CompareTo(b.SetID)
        : a.Part != b.Part ? a.Part.CompareTo(b.Part)
        : a.ID.CompareTo(b.ID);

    static void Save() => Saved.Save(Data.Equipments);

    static Tables Load()
    {
        var pieces = DataManager.ParseXmlData<EquipmentData>("EquipmentData");

        // Sorted on every start, not only the first: the saved rows were written in this order, so a
        // table whose rows are out of order still matches them.
        var sorted = new List<EquipmentData>(pieces);
        sorted.Sort(CompareOrder);
        if (!sorted.SequenceEqual(pieces))
        {
            Log.Warning("EquipmentData rows are not in Quality, SetID, Part, ID order; they are sorted on load.");
        }

        var loaded = new Tables(sorted, DataManager.ParseXmlData<EquipmentSetData>("EquipmentSetData"));
        tables = loaded;

        Saved.Load(loaded.Equipments);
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

        public int ProductionLine { get; set; }
    }
}
