using Engine;

namespace DataCenter;

/// <summary>
/// The talent trees, one per role, of five tiers: DNA buys points one at a time, points spent in a
/// tree unlock further talents, and each talent adds a per-level value to one effect.
/// </summary>
public static class TalentDataManager
{
    public const string SaveKey = "TalentDatas";
    public const string FirstRunFlag = "InitTalentData";
    public const string TierErrorLogLine = "序号错误";
    public const int TierCount = 5;
    public const float ValueUnit = 0.0001f;
    public const float RefundShare = 0.9f;

    /// <summary>Preference (+ tree ID) counting the points of a tree that were given free (the tutorial's first talent).</summary>
    public const string FreePointsKey = "TalentFreePoints_";

    static readonly SavedRows<TalentData, TalentSaveData> Saved = new(SaveKey, FirstRunFlag,
        talent => new TalentSaveData { ID = talent.ID, Level = talent.Level, Unlock = talent.Unlock },
        (rows, saved) => SavedRowMatching.ByPosition(rows, talent => talent.ID, saved, row => row.ID,
            (talent, row) =>
            {
                talent.Level = row.Level;
                talent.Unlock = row.Unlock;
            },
            talent =>
            {
                talent.Level = 0;
                talent.Unlock = false;
            }));

    static Tables? tables;

    public static List<TalentData> Talents => Data.Talents;

    public static List<TalentCost> Costs => Data.Costs;

    static Tables Data => tables ?? Load();

    public static List<TalentData> GetTalentTree(int root) => Data.Talents.FindAll(talent => talent.Root == root);

    public static TalentData? GetTalentData(int id) => Data.Talents.Find(talent => talent.ID == id);

    public static TalentData? GetTalentData(int root, int tier, int index)
        => Data.Talents.Find(talent => talent.Root == root && talent.Tier == tier && talent.Index == index);

    /// <summary>Points spent in the tree (tier 0) or in one tier.</summary>
    public static int GetCurrentPoints(int root, int tier) => Sum(root, tier, talent => talent.Level);

    public static int GetTotalPoints(int root, int tier) => Sum(root, tier, talent => talent.MaxLevel);

    static int Sum(int root, int tier, Func<TalentData, int> value)
    {
        int total = 0;
        foreach (var talent in Data.Talents)
        {
            if (talent.Root == root && (tier == 0 || talent.Tier == tier))
            {
                total += value(talent);
            }
        }

        return total;
    }

    /// <summary>Points the tier needs: the requirement of its talent at index 1.</summary>
    public static int GetUnlockNeedPoints(int root, int tier)
    {
        if (!ValidTier(tier))
        {
            return 0;
        }

        return GetTalentData(root, tier, 1)?.RequirePoints ?? 0;
    }

    public static bool isTierUnlocked(int root, int tier)
    {
        if (!ValidTier(tier))
        {
            return false;
        }

        return GetTalentData(root, tier, 1)?.Unlock ?? false;
    }

    static bool ValidTier(int tier)
    {
        if (tier >= 1 && tier <= TierCount)
        {
            return true;
        }

        Log.Error(TierErrorLogLine);
        return false;
    }

    public static int GetTalentCost(int level) => Data.Costs.Find(cost => cost.Level == level)?.Cost ?? 0;

    /// <summary>DNA for the tree's next point; 0 when the tree is full.</summary>
    public static int GetUpgradeCost(int root)
    {
        int points = GetCurrentPoints(root, 0);
        return points < GetTotalPoints(root, 0) ? GetTalentCost(points + 1) : 0;
    }

    /// <summary>DNA paid for the points spent in the tree so far.</summary>
    public static int GetTotalCost(int root)
    {
        int points = GetCurrentPoints(root, 0);
        int total = 0;
        foreach (var cost in Data.Costs)
        {
            if (cost.Level <= points)
            {
                total += cost.Cost;
            }
        }

        return total;
    }

    /// <summary>Points of the tree given free; they are its first points, so they stand for the cheapest cost rows.</summary>
    public static int GetFreePoints(int root) => Preferences.GetInt(FreePointsKey + root);

    /// <summary>DNA actually paid for the tree: the cost of the points spent less the rows the free points stand for.</summary>
    public static int GetPaidCost(int root)
    {
        int free = System.Math.Min(GetFreePoints(root), GetCurrentPoints(root, 0));
        int total = GetTotalCost(root);
        foreach (var cost in Data.Costs)
        {
            if (cost.Level <= free)
            {
                total -= cost.Cost;
            }
        }

        return System.Math.Max(0, total);
    }

    /// <summary>The tree's next point can be bought: some unlocked talent is below its maximum and the DNA covers the cost.</summary>
    public static bool CanAffordNextPoint(int root, int dna)
        => Data.Talents.Exists(talent => talent.Root == root && CanUpgrade(talent)) && GetUpgradeCost(root) <= dna;

    /// <summary>A level given free (the tutorial): upgraded as usual and remembered so a reset does not refund it.</summary>
    public static void UpgradeFree(int id)
    {
        if (GetTalentData(id) is not { } talent)
        {
            return;
        }

        Preferences.SetInt(FreePointsKey + talent.Root, GetFreePoints(talent.Root) + 1);
        Upgrade(id);
    }

    /// <summary>Whether the panel may spend a point on the talent: unlocked and below its maximum.</summary>
    public static bool CanUpgrade(TalentData talent) => talent.Unlock && talent.Level < talent.MaxLevel;

    /// <summary>One level on the talent (the panel charges first), counted for TALENT_UPGRADE; unlocks by the tree's points; saves.</summary>
    public static void Upgrade(int id)
    {
        var talent = GetTalentData(id);
        if (talent == null)
        {
            return;
        }

        talent.Level += 1;
        AchievementDataManager.SetAchievementValue(AchievementType.TALENT_UPGRADE, 1);
        UnlockByPoints(talent.Root);
        Save();
    }

    /// <summary>
    /// Gives back 90 % of the DNA paid for the tree (fraction dropped; free points give nothing back), clears it
    /// and unlocks what needs no points; saves. The refund is not an earning, so it does not count for GAIN_DNA.
    /// </summary>
    public static int Reset(int root)
    {
        int refund = (int)(GetPaidCost(root) * RefundShare);
        Preferences.SetInt(FreePointsKey + root, 0);
        ItemDataManager.Refund(CommonDataType.DNA, refund);
        foreach (var talent in Data.Talents)
        {
            if (talent.Root == root)
            {
                talent.Level = 0;
                talent.Unlock = false;
            }
        }

        UnlockByPoints(root);
        Save();
        return refund;
    }

    /// <summary>The summed effect of a kind over the current role's tree (Value[Level] × 0.0001); 0 when the role or values are missing.</summary>
    public static float GetTalentValue(Talent type)
    {
        var role = RoleDataManager.GetRoleData(PlayerDataManager.Player.Role);
        if (role == null)
        {
            return 0f;
        }

        float total = 0f;
        foreach (var talent in Data.Talents)
        {
            if (talent.Root == role.TalentTree && talent.Type == type && talent.Value is { } values
                && talent.Level >= 0 && talent.Level < values.Count)
            {
                total += values[talent.Level] * ValueUnit;
            }
        }

        return total;
    }

    static void UnlockByPoints(int root)
    {
        int points = GetCurrentPoints(root, 0);
        foreach (var talent in Data.Talents)
        {
            if (talent.Root == root && talent.RequirePoints <= points)
            {
                talent.Unlock = true;
            }
        }
    }

    static void Save() => Saved.Save(Data.Talents);

    static Tables Load()
    {
        var loaded = new Tables(
            DataManager.ParseXmlData<TalentData>("TalentData"),
            DataManager.ParseXmlData<TalentCost>("TalentCost"));
        tables = loaded;
        Saved.Load(loaded.Talents, talents =>
        {
            foreach (var talent in talents)
            {
                if (talent.Tier == 1)
                {
                    talent.Unlock = true;
                }
            }
        });

        return loaded;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(List<TalentData> talents, List<TalentCost> costs)
        {
            Talents = talents;
            Costs = costs;
        }

        public List<TalentData> Talents { get; }

        public List<TalentCost> Costs { get; }
    }
}
