using Engine;

namespace DataCenter;

/// <summary>
/// The guns as configured items: their life from locked through produced to owned, their fighting
/// strength and attributes summed over their parts, the strongest owned gun and the trial weapon.
/// </summary>
public static class WeaponDataManager
{
    public const string SaveKey = "WeaponDatas";
    public const string FirstRunFlag = "InitWeaponData";
    public const string FirstWeaponPushKey = "FirstWeaponPush";

    /// <summary>The guns every profile owns from its first run.</summary>
    public static readonly int[] StartingWeapons = { 2001, 2002 };

    /// <summary>The candidates the weapon-trial level offers, in order of preference.</summary>
    public static readonly int[] WeaponTryList = { 2005, 2007, 2009, 2010, 2012, 2013, 2014 };

    static readonly SavedRows<WeaponData, WeaponSaveData> Saved = new(SaveKey, FirstRunFlag,
        weapon => new WeaponSaveData { ID = weapon.ID, isNew = weapon.isNew, State = weapon.State, Level = weapon.Level },
        (rows, saved) => SavedRowMatching.ById(rows, weapon => weapon.ID, saved, row => row.ID, Restore, lastWins: true));

    static List<WeaponData>? weapons;
    static WeaponData? tryWeapon;

    public static List<WeaponData> Weapons => weapons ?? Load();

    public static WeaponData? GetWeaponData(int id) => Weapons.Find(weapon => weapon.ID == id);

    public static WeaponData? GetWeaponData(string name) => Weapons.Find(weapon => weapon.Prefab == name);

    /// <summary>Only from Locked: ready to produce and marked new; packs whose contents are now owned are marked bought.</summary>
    public static void Unlock(WeaponData weapon)
    {
        if (weapon.State != WeaponState.Locked)
        {
            return;
        }

        weapon.State = WeaponState.ReadyToProduce;
        weapon.isNew = true;
        StoreDataManager.SetGiftPurchased(weapon.ID);
        Save();
    }

    public static void Unlock(int id)
    {
        if (GetWeaponData(id) is { } weapon)
        {
            Unlock(weapon);
        }
    }

    public static void StartFabricate(int id) => SetState(id, WeaponState.Producing);

    public static void FinishFabricate(int id) => SetState(id, WeaponState.ReadyToCollect);

    /// <summary>A weapon not yet owned becomes owned and counts for GAIN_WEAPON; an owned one is left alone.</summary>
    public static void CollectWeapon(int id)
    {
        var weapon = GetWeaponData(id);
        if (weapon == null || weapon.State > WeaponState.ReadyToCollect)
        {
            return;
        }

        AchievementDataManager.SetAchievementValue(AchievementType.GAIN_WEAPON, 1);
        weapon.State = WeaponState.ReadyToUpgrade;
        StoreDataManager.SetGiftPurchased(id);
        Save();
    }

    public static void RemoveNewTag(int id)
    {
        if (GetWeaponData(id) is { } weapon)
        {
            weapon.isNew = false;
            Save();
        }
    }

    /// <summary>Whether the player owns the gun (produced and collected, bought or granted).</summary>
    public static bool IsOwned(WeaponData weapon) => weapon.State == WeaponState.ReadyToUpgrade;

    /// <summary>The weapon's parts in kind order: one for each non-zero <see cref="WeaponData.Parts"/> entry that has a part row.</summary>
    public static List<WeaponPartData> GetAllParts(WeaponData weapon)
    {
        var parts = new List<WeaponPartData>();
        var flags = weapon.Parts;
        if (flags == null)
        {
            return parts;
        }

        for (int kind = 0; kind < flags.Count; kind++)
        {
            if (flags[kind] != 0 && WeaponPartSystem.GetWaponPartData(weapon.ID, (WeaponPartEnum)kind) is { } part)
            {
                parts.Add(part);
            }
        }

        return parts;
    }

    public static int GetInitFightingStrength(WeaponData weapon) => StrengthAt(weapon, _ => 1);

    public static int GetCurrentFightingStrength(WeaponData weapon) => StrengthAt(weapon, part => part.Level);

    public static int GetMaxFightingStrength(WeaponData weapon) => StrengthAt(weapon, part => part.MaxLevel);

    static int StrengthAt(WeaponData weapon, Func<WeaponPartData, int> level)
    {
        int strength = weapon.BasicPower;
        foreach (var part in GetAllParts(weapon))
        {
            strength += part.FightingStrength * level(part);
        }

        return strength;
    }

    /// <summary>The unlocked weapon with the highest current strength; the earlier one on equal strength.</summary>
    public static WeaponData? GetMaxFightingWeapon() => Strongest(weapon => true);

    public static WeaponData? GetMaxFightingSnipeRifle() => Strongest(weapon => weapon.Type == WeaponType.SNIPER_RIFLE);

    static WeaponData? Strongest(Predicate<WeaponData> filter)
    {
        WeaponData? best = null;
        int bestStrength = int.MinValue;
        foreach (var weapon in Weapons)
        {
            if (weapon.State == WeaponState.Locked || !filter(weapon))
            {
                continue;
            }

            int strength = GetCurrentFightingStrength(weapon);
            if (strength > bestStrength)
            {
                best = weapon;
                bestStrength = strength;
            }
        }

        return best;
    }

    public static int GetBasicAttribute(WeaponData weapon, WeaponAttribute type) => type switch
    {
        WeaponAttribute.DAMAGE => weapon.Damage,
        WeaponAttribute.SHOOTSPEED => weapon.Speed,
        WeaponAttribute.MAGAZINES => weapon.Magazines,
        WeaponAttribute.BULLETS => weapon.Bullets,
        WeaponAttribute.RELOADINGTIME => weapon.ReloadingTime,
        WeaponAttribute.PRECISE => weapon.Precise,
        WeaponAttribute.SCOPETIMES => weapon.ScopeTimes,
        _ => 0,
    };

    public static int GetCurrentAttribute(WeaponData weapon, WeaponAttribute type) => AttributeAt(weapon, type, part => part.Level);

    public static int GetMaxAttribute(WeaponData weapon, WeaponAttribute type) => AttributeAt(weapon, type, part => part.MaxLevel);

    /// <summary>The attribute with every part's table read at <paramref name="level"/> (the panel's "after the next upgrade").</summary>
    public static int GetAttribute(WeaponData weapon, WeaponAttribute type, int level) => AttributeAt(weapon, type, _ => level);

    static int AttributeAt(WeaponData weapon, WeaponAttribute type, Func<WeaponPartData, int> level)
    {
        if (type < WeaponAttribute.DAMAGE || type > WeaponAttribute.SCOPETIMES)
        {
            return 0;
        }

        int value = GetBasicAttribute(weapon, type);
        foreach (var part in GetAllParts(weapon))
        {
            value += WeaponPartSystem.GetAttribute(part, type, level(part));
        }

        return value;
    }

    public static WeaponData? GetTryWeapon()
    {
        _ = Weapons;
        return tryWeapon;
    }

    /// <summary>
    /// Until the first trial is won the trial weapon is 2005; afterwards the first locked candidate
    /// stronger (by initial strength) than the strongest unlocked gun. No candidate keeps the last choice.
    /// </summary>
    public static void SetTryWeapon()
    {
        _ = Weapons;
        if (Preferences.GetString(FirstWeaponPushKey, "true") == "true")
        {
            tryWeapon = GetWeaponData(WeaponTryList[0]);
            return;
        }

        var strongest = GetMaxFightingWeapon();
        int strength = strongest == null ? 0 : GetInitFightingStrength(strongest);
        foreach (int id in WeaponTryList)
        {
            if (GetWeaponData(id) is { State: WeaponState.Locked } candidate && GetInitFightingStrength(candidate) > strength)
            {
                tryWeapon = candidate;
                return;
            }
        }
    }

    public static void GetSameStateWeapon(List<WeaponData> list, WeaponState state)
        => list.AddRange(Weapons.FindAll(weapon => weapon.State == state));

    /// <summary>Fragments counted towards the weapons of a quality range: an unlocked weapon counts as complete.</summary>
    public static int GetOwnDebris(int min, int max)
    {
        int total = 0;
        foreach (var weapon in Weapons)
        {
            if (weapon.Quality < min || weapon.Quality > max)
            {
                continue;
            }

            total += weapon.State != WeaponState.Locked ? weapon.RequiredDebris : DebrisDataManager.GetDebrisData(weapon.DebrisID)?.Count ?? 0;
        }

        return total;
    }

    public static int GetTotalDebris(int min, int max)
    {
        int total = 0;
        foreach (var weapon in Weapons)
        {
            if (weapon.Quality >= min && weapon.Quality <= max)
            {
                total += weapon.RequiredDebris;
            }
        }

        return total;
    }

    static void SetState(int id, WeaponState state)
    {
        if (GetWeaponData(id) is { } weapon)
        {
            weapon.State = state;
            Save();
        }
    }

    static void Save()
        => Saved.Save(Weapons);

    static List<WeaponData> Load()
    {
        var loaded = DataManager.ParseXmlData<WeaponData>("WeaponData");

        // Assigned before the first-run step: collecting reaches back here through the store.
        weapons = loaded;
        tryWeapon = null;
        Saved.Load(loaded, _ =>
        {
            foreach (int id in StartingWeapons)
            {
                CollectWeapon(id);
            }
        });

        return loaded;
    }

    static void Restore(WeaponData weapon, WeaponSaveData row)
    {
        weapon.isNew = row.isNew;
        weapon.Level = row.Level;
        weapon.State = row.State;

        // Weapons of the older per-weapon upgrade design now upgrade through their parts.
        if (row.State == WeaponState.Upgrading)
        {
            weapon.State = WeaponState.ReadyToUpgrade;
            weapon.Level = row.Level + 1;
        }
        else if (row.State == WeaponState.AtMaxLevel)
        {
            weapon.State = WeaponState.ReadyToUpgrade;
        }
        else if (row.State > WeaponState.AtMaxLevel || row.State < WeaponState.Locked)
        {
            Log.Error($"{SaveKey}: weapon {row.ID} has the unknown state {(int)row.State}; it loads as locked.");
            weapon.State = WeaponState.Locked;
        }
    }

    internal static void Unload()
    {
        weapons = null;
        tryWeapon = null;
    }
}
