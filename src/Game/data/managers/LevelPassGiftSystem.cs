namespace DataCenter;

/// <summary>The level-pass gifts: a chain taken one after the other once the player has passed each gift's level.</summary>
public static class LevelPassGiftSystem
{
    public const string SaveKey = "LevelPassGiftDatas";
    public const string FirstRunFlag = "InitLevelPassGiftSystem";

    static List<LevelPassGiftData>? gifts;

    public static List<LevelPassGiftData> Gifts => gifts ?? Load();

    /// <summary>The first gift not yet received, or null when all are.</summary>
    public static LevelPassGiftData? GetCurrentData() => Gifts.Find(gift => !gift.Received);

    /// <summary>Whether the gift may be taken: not yet received and the furthest passed main-line level has reached its requirement.</summary>
    public static bool CanReceive(LevelPassGiftData gift)
    {
        var passed = CheckpointDataManager.GetMaxPassedCheckpoint();
        return !gift.Received && passed is { Passed: true } && passed.ID >= gift.RequireLevel;
    }

    public static void SetReceived(int id)
    {
        foreach (var gift in Gifts)
        {
            if (gift.ID == id)
            {
                gift.Received = true;
            }
        }

        Save();
    }

    /// <summary>Takes the current gift when it may be taken: grants every award, then marks it; the result says whether it did.</summary>
    public static bool ReceiveCurrent()
    {
        if (GetCurrentData() is not { } gift || !CanReceive(gift))
        {
            return false;
        }

        var items = gift.AwardID ?? Array.Empty<int>();
        var counts = gift.AwardCount ?? Array.Empty<int>();
        for (int i = 0; i < items.Length && i < counts.Length; i++)
        {
            ItemDataManager.CollectItem(items[i], counts[i]);
        }

        SetReceived(gift.ID);
        return true;
    }

    static readonly SavedRows<LevelPassGiftData, LevelPassGiftSaveData> Saved = new(SaveKey, FirstRunFlag,
        gift => new LevelPassGiftSaveData { ID = gift.ID, Received = gift.Received },
        (rows, saved) => SavedRowMatching.ById(rows, gift => gift.ID, saved, row => row.ID, (gift, row) => gift.Received = row.Received, lastWins: true));

    static void Save() => Saved.Save(Gifts);

    static List<LevelPassGiftData> Load()
    {
        var loaded = DataManager.ParseXmlData<LevelPassGiftData>("LevelPassGiftData");
        gifts = loaded;
        Saved.Load(loaded);
        return loaded;
    }

    internal static void Unload() => gifts = null;
}
