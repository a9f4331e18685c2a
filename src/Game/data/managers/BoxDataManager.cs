using System.Globalization;
using Engine;

namespace DataCenter;

/// <summary>
/// The cards of the three box kinds (0 copper, 1 silver, 2 golden): four different cards per box,
/// drawn uniformly from the special library for a kind's first two boxes and by weight afterwards;
/// a golden box leads with a quality-4 card when its library has one. Owned items never come up.
/// </summary>
public static class BoxDataManager
{
    public const int CardCount = 4;
    public const int KindCount = 3;
    public const int GoldenBox = 2;
    public const int GuaranteedQuality = 4;
    public const int SpecialDraws = 2;
    public const string OpenCountKey = "BoxDatas";

    static List<BoxData>? boxList;

    public static List<BoxData> BoxList => boxList ?? Load();

    /// <summary>Adds to the open counter of a kind and flushes the store at once, so the count survives a kill.</summary>
    public static void CensusAllOpenCount(int type, int num)
    {
        Preferences.SetInt(CounterKey(type), getAllOpenCount(type) + num);
        Preferences.Flush();
    }

    public static int getAllOpenCount(int num) => Preferences.GetInt(CounterKey(num), 0);

    static string CounterKey(int kind) => OpenCountKey + kind.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the next box of the kind uses the special draw (its first and second opening).</summary>
    public static bool IsNextDrawSpecial(int kind) => getAllOpenCount(kind) + 1 <= SpecialDraws;

    /// <summary>
    /// Whether a box of the kind can be opened now: its next draw has four usable cards. The box page
    /// asks before it takes a key or diamonds, so a thin library never costs the player anything.
    /// </summary>
    public static bool CanOpen(int kind) => CountDrawable(kind, IsNextDrawSpecial(kind)) >= CardCount;

    /// <summary>
    /// Opens one box of the kind as the box page does: counts the opening (achievement, daily mission,
    /// counter), draws, and grants every card. When the library cannot supply four cards nothing is
    /// counted or granted and an empty list is returned.
    /// </summary>
    public static List<BoxData> OpenBox(int kind) => OpenBox(kind, Random.Shared);

    internal static List<BoxData> OpenBox(int kind, Random random)
    {
        bool special = IsNextDrawSpecial(kind);
        if (CountDrawable(kind, special) < CardCount)
        {
            Log.Error($"BoxData: box kind {kind} has fewer than {CardCount} cards to draw; the box is not opened.");
            return new List<BoxData>();
        }

        AchievementDataManager.SetAchievementValue(AchievementType.OPEN_BOXES, 1);
        DailyMissionSystem.SetDailyMission(DailyMissionType.OPEN_BOXES, 1);
        CensusAllOpenCount(kind, 1);
        var cards = GetBoxDatas(kind, special, random);
        foreach (var card in cards)
        {
            ItemDataManager.CollectItem(card.ItemID, card.ItemCount);
        }

        // What a box gave is otherwise seen only as four turning cards.
        Log.Debug($"box opened: kind={kind} cards={string.Join(" ", cards.Select(c => $"{c.ItemID}x{c.ItemCount}"))}");

        return cards;
    }

    /// <summary>
    /// Up to four different cards for the kind; grants nothing. A library too thin for four yields
    /// fewer (logged), and cards of weight 0 never come from a weighted draw, so a draw always ends.
    /// </summary>
    public static List<BoxData> GetBoxDatas(int index, bool special) => GetBoxDatas(index, special, Random.Shared);

    internal static List<BoxData> GetBoxDatas(int index, bool special, Random random)
    {
        var candidates = GetBoxDatasByType(index, special);
        SetEffectiveLibrary(candidates);
        var chosen = new List<BoxData>();
        if (special)
        {
            while (chosen.Count < CardCount && candidates.Count > 0)
            {
                var pick = candidates[random.Next(candidates.Count)];
                if (chosen.Contains(pick))
                {
                    candidates.Remove(pick);
                }
                else
                {
                    chosen.Add(pick);
                }
            }
        }
        else
        {
            candidates.RemoveAll(card => WeightOf(card, index) <= 0);
            if (index == GoldenBox && WeightedPick(candidates.FindAll(card => card.Quality == GuaranteedQuality), index, random) is { } guaranteed)
            {
                chosen.Add(guaranteed);
            }

            while (chosen.Count < CardCount && candidates.Count > 0)
            {
                var pick = WeightedPick(candidates, index, random)!;
                if (chosen.Contains(pick))
                {
                    candidates.Remove(pick);
                }
                else
                {
                    chosen.Add(pick);
                }
            }
        }

        if (chosen.Count < CardCount)
        {
            Log.Error($"BoxData: box kind {index} drew only {chosen.Count} of {CardCount} cards ({(special ? "special" : "weighted")} draw).");
        }

        return chosen;
    }

    /// <summary>The first card whose running weight exceeds a uniform draw below the total; null without positive weight.</summary>
    static BoxData? WeightedPick(List<BoxData> cards, int index, Random random)
    {
        int total = GetWeightSum(cards, index);
        if (total <= 0)
        {
            return null;
        }

        int r = random.Next(total);
        int sum = 0;
        foreach (var card in cards)
        {
            sum += Math.Max(WeightOf(card, index), 0);
            if (sum > r)
            {
                return card;
            }
        }

        return null;
    }

    static int CountDrawable(int kind, bool special)
    {
        var candidates = GetBoxDatasByType(kind, special);
        SetEffectiveLibrary(candidates);
        return special ? candidates.Count : candidates.Count(card => WeightOf(card, kind) > 0);
    }

    public static List<BoxData> GetBoxDatasByType(int index, bool special)
        => BoxList.FindAll(card => TagAt(card.LibraryTag, index) == 1 && (!special || TagAt(card.SpecialTag, index) == 1));

    /// <summary>Removes cards of weapons and equipment already unlocked or unknown, and of fragments that can no longer help.</summary>
    public static void SetEffectiveLibrary(List<BoxData> list)
        => list.RemoveAll(card => ItemDataManager.OwnerOf(card.ItemID) switch
        {
            ItemType.Weapon => WeaponDataManager.GetWeaponData(card.ItemID) is not { State: WeaponState.Locked },
            ItemType.Equipment => EquipmentDataManager.GetEquipmentData(card.ItemID) is not { State: EquipmentState.Locked },
            ItemType.Debris => !DebrisDataManager.IsDebrisEffective(card.ItemID),
            _ => false,
        });

    public static int GetWeightSum(List<BoxData> list, int index)
    {
        int total = 0;
        foreach (var card in list)
        {
            total += Math.Max(WeightOf(card, index), 0);
        }

        return total;
    }

    /// <summary>The last card with the ID, or a new empty card that is not added to the table.</summary>
    public static BoxData GetItemById(int id) => BoxList.FindLast(card => card.ID == id) ?? new BoxData();

    static int WeightOf(BoxData card, int index) => TagAt(card.Weight, index);

    static int TagAt(int[]? values, int index) => values != null && index >= 0 && index < values.Length ? values[index] : 0;

    static List<BoxData> Load()
    {
        var loaded = DataManager.ParseXmlData<BoxData>("BoxData");
        foreach (var card in loaded)
        {
            if (card.LibraryTag?.Length != KindCount || card.SpecialTag?.Length != KindCount || card.Weight?.Length != KindCount)
            {
                Log.Error($"DataConfig/BoxData.xml: card {card.ID} needs {KindCount} values in LibraryTag, SpecialTag and Weight; missing kinds count as 0.");
            }
        }

        boxList = loaded;
        return loaded;
    }

    internal static void Unload() => boxList = null;
}
