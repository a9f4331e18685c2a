namespace DataCenter;

/// <summary>
/// The per-level gift track: one gift per main-line level, claimable once that level is passed,
/// taken only while the player owns the track (common item 103 at 1).
/// </summary>
public static class EachLevelGiftSystem
{
    public const string SaveKey = "EACHLEVELGIFT_SAVEKEY";
    public const string FirstRunFlag = "InitEachLevelGiftSystem";

    static List<EachLevelGiftData>? gifts;

    static List<EachLevelGiftData> Data => gifts ?? Load();

    public static List<EachLevelGiftData> GetEachLevelGiftDatas() => Data;

    /// <summary>Every gift whose level lies before the current main-line level becomes claimable; saves in any case.</summary>
    public static void SetReceiveState()
    {
        int current = CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0;
        foreach (var gift in Data)
        {
            if (gift.State == 0 && gift.RequireLevel < current)
            {
                gift.State = 1;
            }
        }

        Save();
    }

    public static void SetState(EachLevelGiftData data, int state)
    {
        data.State = state;
        Save();
    }

    /// <summary>Whether the player owns the track.</summary>
    public static bool OwnsTrack() => ItemDataManager.GetCurrency(CommonDataType.EACH_LEVEL_AWARD_GIFT) == 1;

    public static bool CanReceive() => OwnsTrack() && Data.Exists(gift => gift.State == 1);

    /// <summary>
    /// Takes a claimable gift for an owner of the track: its first count in diamonds and its second
    /// in DNA, then marks it taken. The result says whether anything was granted.
    /// </summary>
    public static bool Receive(EachLevelGiftData data)
    {
        if (!OwnsTrack() || data.State != 1)
        {
            return false;
        }

        var counts = data.AwardCount ?? Array.Empty<int>();
        if (counts.Length > 0)
        {
            ItemDataManager.CollectItem((int)CommonDataType.DIAMOND, counts[0]);
        }

        if (counts.Length > 1)
        {
            ItemDataManager.CollectItem((int)CommonDataType.DNA, counts[1]);
        }

        SetState(data, 2);
        return true;
    }

    public static bool isAllReceived() => Data.TrueForAll(gift => gift.State == 2);

    public static int GetTotalGifts() => Data.Count;

    public static int GetReachGifts() => Data.Count(gift => gift.State != 0);

    static readonly SavedRows<EachLevelGiftData, EachLevelGiftSaveData> Saved = new(SaveKey, FirstRunFlag,
        gift => new EachLevelGiftSaveData { ID = gift.ID, State = gift.State },
        (rows, saved) => SavedRowMatching.ById(rows, gift => gift.ID, saved, row => row.ID, (gift, row) => gift.State = row.State, lastWins: true));

    static void Save() => Saved.Save(Data);

    static List<EachLevelGiftData> Load()
    {
        var loaded = DataManager.ParseXmlData<EachLevelGiftData>("EachLevelGift");
        gifts = loaded;
        Saved.Load(loaded);
        return loaded;
    }

    internal static void Unload() => gifts = null;
}
