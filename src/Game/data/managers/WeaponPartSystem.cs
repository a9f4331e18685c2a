using System.Globalization;

namespace DataCenter;

/// <summary>
/// The parts of the guns: levels, per-level attribute tables, upgrade prices and times. A gun's
/// strength and attributes are its basic values plus what its parts give at their levels.
/// </summary>
public static class WeaponPartSystem
{
    /// <summary>The parts' row list is stored under the empty key, as <c>{"":[...]}</c>.</summary>
    public const string SaveKey = "";
    public const string FirstRunFlag = "InitWeaponPartSystem";

    static List<WeaponPartData>? parts;

    public static List<WeaponPartData> WeaponParts => parts ?? Load();

    public static WeaponPartData? GetWaponPartData(int weaponId, WeaponPartEnum part)
        => WeaponParts.Find(row => row.WeaponID == weaponId && row.Type == part);

    public static void GetAllParts(int weaponId, List<WeaponPartData> list)
    {
        list.Clear();
        list.AddRange(WeaponParts.FindAll(row => row.WeaponID == weaponId));
    }

    /// <summary>What the part adds to the attribute at <paramref name="level"/>; 0 for another attribute or a level the table lacks.</summary>
    public static int GetAttribute(WeaponPartData part, WeaponAttribute type, int level)
    {
        var table = type switch
        {
            WeaponAttribute.DAMAGE => part.Damage,
            WeaponAttribute.SHOOTSPEED => part.ShootSpeed,
            WeaponAttribute.MAGAZINES => part.Magazines,
            WeaponAttribute.BULLETS => part.Bullets,
            WeaponAttribute.RELOADINGTIME => part.ReloadingTime,
            WeaponAttribute.PRECISE => part.Precise,
            WeaponAttribute.SCOPETIMES => part.ScopeTimes,
            _ => null,
        };
        return ValueAt(table, level);
    }

    /// <summary>Gold of the upgrade from the part's current level; 0 at the maximum.</summary>
    public static int GetUpgradePrice(WeaponPartData part) => ValueAt(part.RequiredPrice, part.Level);

    /// <summary>Seconds of the upgrade from the part's current level; 0 at the maximum.</summary>
    public static int GetUpgradeTime(WeaponPartData part) => ValueAt(part.RequiredTime, part.Level);

    /// <summary>The cooldown name the panel stamps an upgrade under: the ID with at least three digits, then the name.</summary>
    public static string GetCooldownName(WeaponPartData part) => part.ID.ToString("000", CultureInfo.InvariantCulture) + part.Name;

    /// <summary>Whether the panel upgrades this part: every part of a sniper rifle, only the bullet of any other gun.</summary>
    public static bool IsUpgradable(WeaponPartData part)
        => part.Type == WeaponPartEnum.BULLET || WeaponDataManager.GetWeaponData(part.WeaponID)?.Type == WeaponType.SNIPER_RIFLE;

    public static void StartUpgrade(WeaponPartData part)
    {
        part.State = WeaponAttributeState.UPGRADE;
        Save();
    }

    /// <summary>One level up; the part is idle again, or at its maximum; counts for WEAPON_UPGRADE.</summary>
    public static void FinishUpgrade(WeaponPartData part)
    {
        part.Level += 1;
        part.State = part.Level < part.MaxLevel ? WeaponAttributeState.IDEL : WeaponAttributeState.MAX;
        Save();
        AchievementDataManager.SetAchievementValue(AchievementType.WEAPON_UPGRADE, 1);
    }

    public static int GetFightStrength(int weaponId, WeaponPartEnum part, int level)
        => (GetWaponPartData(weaponId, part)?.FightingStrength ?? 0) * level;

    public static int GetFightingStrengthTotal(int weaponId, int level)
    {
        int total = 0;
        foreach (var part in WeaponParts)
        {
            if (part.WeaponID == weaponId)
            {
                total += part.FightingStrength;
            }
        }

        return total * level;
    }

    static int ValueAt(List<int>? table, int level)
        => table != null && level >= 0 && level < table.Count ? table[level] : 0;

    static readonly SavedRows<WeaponPartData, WeaponPartSaveData> Saved = new(SaveKey, FirstRunFlag,
        part => new WeaponPartSaveData { ID = part.ID, Level = part.Level, State = part.State },
        (rows, saved) => SavedRowMatching.ById(rows, part => part.ID, saved, row => row.ID, (part, row) =>
        {
            part.Level = row.Level;
            part.State = row.State;
        }, lastWins: true));

    static void Save() => Saved.Save(WeaponParts);

    static List<WeaponPartData> Load()
    {
        var loaded = DataManager.ParseXmlData<WeaponPartData>("WeaponPartData");
        parts = loaded;
        Saved.Load(loaded, DataInherit);
        return loaded;
    }

    /// <summary>The older design upgraded a whole gun; its level carries over into the bullet part of every gun but sniper rifles.</summary>
    static void DataInherit(List<WeaponPartData> loaded)
    {
        foreach (var part in loaded)
        {
            if (part.Type != WeaponPartEnum.BULLET)
            {
                continue;
            }

            var weapon = WeaponDataManager.GetWeaponData(part.WeaponID);
            if (weapon == null || weapon.Type == WeaponType.SNIPER_RIFLE)
            {
                continue;
            }

            // A level beyond the part's table would read as nothing; it is held at the maximum.
            part.Level = Math.Min(weapon.Level != 0 ? weapon.Level : 1, Math.Max(part.MaxLevel, 1));
            if (part.Level >= part.MaxLevel)
            {
                part.State = WeaponAttributeState.MAX;
            }
        }
    }

    internal static void Unload() => parts = null;
}
