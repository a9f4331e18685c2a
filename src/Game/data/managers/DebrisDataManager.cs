using System.Globalization;
using Engine;

namespace DataCenter;

/// <summary>
/// Material fragments: each kind builds one weapon or prop, unlocking it once enough are owned.
/// Only fragments of still-locked targets drop, drawn by weight; the progress sums thin the drops.
/// </summary>
public static class DebrisDataManager
{
    public const string SaveKey = "DebrisDatas";
    public const string FirstRunFlag = "InitDebrisData";
    public const string DropCountLogLine = "可掉落碎片数: ";

    static List<DebrisData>? debris;

    public static List<DebrisData> Debris => debris ?? Load();

    /// <summary>Raised when collected fragments unlock a weapon, so the pages can present it (not while a level is shown).</summary>
    public static event Action<WeaponData>? WeaponUnlocked;

    public static DebrisData? GetDebrisData(int id) => Debris.Find(row => row.ID == id);

    /// <summary>True while the fragment's target is a weapon or prop that is still locked.</summary>
    public static bool IsDebrisEffective(int id)
    {
        var row = GetDebrisData(id);
        return row != null && IsLockedTarget(row.ItemID);
    }

    static bool IsLockedTarget(int itemId) => ItemDataManager.OwnerOf(itemId) switch
    {
        ItemType.Weapon => WeaponDataManager.GetWeaponData(itemId)?.State == WeaponState.Locked,
        ItemType.Prop => PropDataManager.GetPropData(itemId)?.State == PropState.Locked,
        _ => false,
    };

    /// <summary>Adds fragments and unlocks their target once the count reaches its requirement; fragments are not consumed.</summary>
    public static void CollcetDebris(int id, int num)
    {
        var row = GetDebrisData(id);
        if (row == null)
        {
            return;
        }

        row.Count += num;
        switch (ItemDataManager.OwnerOf(row.ItemID))
        {
            case ItemType.Weapon when WeaponDataManager.GetWeaponData(row.ItemID) is { State: WeaponState.Locked } weapon
                                      && row.Count >= weapon.RequiredDebris:
                WeaponDataManager.Unlock(weapon);
                WeaponUnlocked?.Invoke(weapon);
                break;

            // Unlock leaves a prop that is already unlocked alone, so a fragment reward never resets a batch.
            case ItemType.Prop when PropDataManager.GetPropData(row.ItemID) is { } prop && row.Count >= prop.RequiredDebris:
                PropDataManager.Unlock(prop);
                break;
        }

        Save();
    }

    /// <summary>Appends every fragment that may drop now: effective, and its drop level below the current level's ID.</summary>
    public static void SetCanDropDebris(List<DebrisData> list)
    {
        int current = CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0;
        foreach (var row in Debris)
        {
            if (row.DropLevel < current && IsLockedTarget(row.ItemID))
            {
                list.Add(row);
            }
        }
    }

    public static bool HasDebris()
    {
        var list = new List<DebrisData>();
        SetCanDropDebris(list);
        Log.Debug(DropCountLogLine + list.Count.ToString(CultureInfo.InvariantCulture));
        return list.Count > 0;
    }

    /// <summary>Draws one droppable fragment by weight, collects one of it and returns it; null when nothing can drop.</summary>
    public static DebrisData? CollectDropDebris() => CollectDropDebris(Random.Shared);

    internal static DebrisData? CollectDropDebris(Random random)
    {
        var candidates = new List<DebrisData>();
        SetCanDropDebris(candidates);
        if (candidates.Count == 0)
        {
            return null;
        }

        int total = 0;
        foreach (var row in candidates)
        {
            total += Math.Max(row.Weight, 0);
        }

        int r = total > 0 ? random.Next(total) : 0;
        var drawn = candidates[^1];
        int sum = 0;
        foreach (var row in candidates)
        {
            sum += Math.Max(row.Weight, 0);
            if (sum >= r)
            {
                drawn = row;
                break;
            }
        }

        CollcetDebris(drawn.ID, 1);
        return drawn;
    }

    /// <summary>Over the fragments whose target exists: the sum of what the targets require.</summary>
    public static int GetTotalDebrisCount()
    {
        int total = 0;
        foreach (var row in Debris)
        {
            if (Requirement(row.ItemID) is { } required)
            {
                total += required.Required;
            }
        }

        return total;
    }

    /// <summary>Over the same fragments: the requirement of an unlocked target, else the fragments owned.</summary>
    public static int GetCurrentDebrisCount()
    {
        int total = 0;
        foreach (var row in Debris)
        {
            if (Requirement(row.ItemID) is { } required)
            {
                total += required.Unlocked ? required.Required : row.Count;
            }
        }

        return total;
    }

    static (int Required, bool Unlocked)? Requirement(int itemId) => ItemDataManager.OwnerOf(itemId) switch
    {
        ItemType.Weapon when WeaponDataManager.GetWeaponData(itemId) is { } weapon => (weapon.RequiredDebris, weapon.State != WeaponState.Locked),
        ItemType.Prop when PropDataManager.GetPropData(itemId) is { } prop => (prop.RequiredDebris, prop.State != PropState.Locked),
        _ => null,
    };

    /// <summary>Fragments of weapons already unlocked, of one quality (any for 0): the daily missions' random fragment awards.</summary>
    public static List<DebrisData> GetWeaponDebrisList(int quality)
        => Debris.FindAll(row => ItemDataManager.OwnerOf(row.ItemID) == ItemType.Weapon
                                 && WeaponDataManager.GetWeaponData(row.ItemID) is { } weapon
                                 && weapon.State != WeaponState.Locked
                                 && (quality == 0 || weapon.Quality == quality));

    public static ItemData? GetItemByDebris(int id)
        => GetDebrisData(id) is { } row ? ItemDataManager.GetItemData(row.ItemID) : null;

    static readonly SavedRows<DebrisData, DebrisSaveData> Saved = new(SaveKey, FirstRunFlag,
        row => new DebrisSaveData { ID = row.ID, Count = row.Count },
        (rows, saved) => SavedRowMatching.ByPositionWithSkips(rows, row => row.ID, saved, row => row.ID, (row, savedRow) => row.Count = savedRow.Count, row => row.Count = 0));

    static void Save() => Saved.Save(Debris);

    static List<DebrisData> Load()
    {
        var loaded = DataManager.ParseXmlData<DebrisData>("DebrisData");
        debris = loaded;
        Saved.Load(loaded);
        return loaded;
    }

    internal static void Unload() => debris = null;
}
