using Grimhold;

namespace DataCenter;

/// <summary>The player's profile: name, level, chosen role, equipped slots and career counters, saved whole after every change.</summary>
public static class PlayerDataManager
{
    public const string SaveKey = "SAVE_KEY_PLAYER";
    public const string FirstRunFlag = "InitPlayerDataManager";
    public const int MaxPlayerLevel = 100;

    static PlayerData? player;

    /// <summary>The live profile, shared by reference; change it through the operations below.</summary>
    public static PlayerData Player => player ?? Load();

    public static void Save() => Engine.Preferences.SetString(SaveKey, DataManager.FormatObject(Player));

    /// <summary>Replaces the profile by the stored one when there is one; an unreadable one is kept aside and the profile left as it is.</summary>
    public static void Read()
    {
        var stored = DataManager.ReadSavedObject<PlayerData>(SaveKey);
        if (stored != null)
        {
            player = stored;
        }
    }

    public static void SetStatisticsDatas(PlayerStatistics statistics, int count)
    {
        var profile = Player;
        if (statistics is >= PlayerStatistics.LogonDays and <= PlayerStatistics.GameLogonTimes)
        {
            ref int counter = ref profile.Counter(statistics);
            counter = (int)System.Math.Clamp((long)counter + count, int.MinValue, int.MaxValue);
            if (statistics == PlayerStatistics.LogonDays && counter == 1)
            {
                GameLogManager.SendPageLog("FirstLogon", "null");
            }
        }

        Save();
    }

    public static int GetStatisticsDatas(PlayerStatistics statistics)
        => statistics is >= PlayerStatistics.LogonDays and <= PlayerStatistics.GameLogonTimes ? Player.Counter(statistics) : 0;

    public static void SelectRole(int id)
    {
        Player.Role = id;
        Save();
    }

    public static AvatarType GetRole() => Player.Role switch
    {
        1002 => AvatarType.Laura,
        1003 => AvatarType.Johnson,
        _ => AvatarType.Sam,
    };

    /// <summary>Stores an item ID in a slot without checking kind or ownership (the panels do); Prop3 stores nothing. Always saves.</summary>
    public static void Equip(EquipmentPosition pos, int id)
    {
        var profile = Player;
        switch (pos)
        {
            case EquipmentPosition.Weapon1: profile.Weapon1 = id; break;
            case EquipmentPosition.Weapon2: profile.Weapon2 = id; break;
            case EquipmentPosition.Prop1: profile.Prop1 = id; break;
            case EquipmentPosition.Prop2: profile.Prop2 = id; break;
            case EquipmentPosition.Cap: profile.Cap = id; break;
            case EquipmentPosition.Coat: profile.Coat = id; break;
            case EquipmentPosition.Shoes: profile.Shoes = id; break;
        }

        Save();
    }

    public static void AddExperience(int count)
    {
        Player.Experience += count;
        Save();
    }

    public static int GetLevelUpExp() => Player.Level * 40 + 40;

    public static bool CanUpgrade() => Player.Level < MaxPlayerLevel && Player.Experience >= GetLevelUpExp();

    /// <summary>Spends the next level's experience and raises the level; the hub checks <see cref="CanUpgrade"/> first.</summary>
    public static void Upgrade()
    {
        var profile = Player;
        profile.Experience -= GetLevelUpExp();
        profile.Level += 1;
        Save();
    }

    /// <summary>Gold and diamonds of a level-up at the current level.</summary>
    public static int[] GetUpgradeAward() => new[] { Player.Level * 100 + 500, 2 };

    public static PlayerAttributeData GetEquipmentAttribute()
    {
        var attribute = default(PlayerAttributeData);
        SetEquipmentAttribute(Player.Cap, ref attribute);
        SetEquipmentAttribute(Player.Coat, ref attribute);
        SetEquipmentAttribute(Player.Shoes, ref attribute);
        SetEquipmentSetsAttribute(ref attribute);
        return attribute;
    }

    public static void SetEquipmentAttribute(int id, ref PlayerAttributeData attribute)
    {
        var piece = EquipmentDataManager.GetEquipmentData(id);
        if (piece?.AttributeValue == null || piece.Level < 0 || piece.Level >= piece.AttributeValue.Count)
        {
            return;
        }

        // The table holds whole numbers: hit points as they are, every other attribute in per cent,
        // since the player reads those as fractions (a speed of 1 would double the walking speed).
        float v = piece.AttributeValue[piece.Level];
        if (piece.AttributeType != EquipmentAttribute.HEALTH)
        {
            v *= 0.01f;
        }

        switch (piece.AttributeType)
        {
            case EquipmentAttribute.HEALTH: attribute.attrHP += v; break;
            case EquipmentAttribute.MOVE_SPEED: attribute.moveSpeed += v; break;
            case EquipmentAttribute.DODGE: attribute.dodge += v; break;
            case EquipmentAttribute.EXPLODE_DEFENSE: attribute.bombDefense = v; break;
            case EquipmentAttribute.RANGED_DEFENSE: attribute.remoteDefense += v; break;
            case EquipmentAttribute.ATTACK: attribute.attack += v; break;
        }
    }

    /// <summary>While all three pieces of the worn cap's set are worn, the set's attribute grows by its percentage.</summary>
    public static void SetEquipmentSetsAttribute(ref PlayerAttributeData attribute)
    {
        var cap = EquipmentDataManager.GetEquipmentData(Player.Cap);
        if (cap == null || EquipmentDataManager.isSetsActivated(cap.SetID) < 3)
        {
            return;
        }

        var set = EquipmentDataManager.GetSetData(cap.SetID);
        if (set == null)
        {
            return;
        }

        float p = set.Value * 0.01f;
        switch (set.Type)
        {
            case EquipmentAttribute.HEALTH: attribute.attrHP += attribute.attrHP * p; break;
            case EquipmentAttribute.MOVE_SPEED: attribute.moveSpeed += attribute.moveSpeed * p; break;
            case EquipmentAttribute.DODGE: attribute.dodge += attribute.dodge * p; break;
            // Raised like every other attribute; multiplying by p alone would cut a 10 % bonus to a tenth.
            case EquipmentAttribute.EXPLODE_DEFENSE: attribute.bombDefense += attribute.bombDefense * p; break;
            case EquipmentAttribute.RANGED_DEFENSE: attribute.remoteDefense += attribute.remoteDefense * p; break;
            case EquipmentAttribute.ATTACK: attribute.attack += attribute.attack * p; break;
        }
    }

    /// <summary>The fighting strength of the stronger equipped gun; 0 when neither slot names a weapon.</summary>
    public static int GetCurrentFighting() => System.Math.Max(System.Math.Max(StrengthOf(Player.Weapon1), StrengthOf(Player.Weapon2)), 0);

    /// <summary>True when neither equipped gun reaches the level's requirement; racing levels are never short.</summary>
    public static bool isFightingStrengthShortage(CheckpointData level)
    {
        if (level.Type == CheckpointType.RACING)
        {
            return false;
        }

        var profile = Player;
        bool first = profile.Weapon1 != 0 && StrengthOf(profile.Weapon1) >= level.RequireFighting;
        bool second = profile.Weapon2 != 0 && StrengthOf(profile.Weapon2) >= level.RequireFighting;
        return !first && !second;
    }

    static int StrengthOf(int weaponId)
    {
        var weapon = WeaponDataManager.GetWeaponData(weaponId);
        return weapon == null ? 0 : WeaponDataManager.GetCurrentFightingStrength(weapon);
    }

    static PlayerData Load()
    {
        // Assigned first so the counting below, which saves, finds the profile.
        player = new PlayerData();
        bool firstRun = DataManager.IsFirstRun(FirstRunFlag);
        if (firstRun)
        {
            DataManager.EndFirstRun(FirstRunFlag);
        }
        else
        {
            Read();
            firstRun = !Engine.Preferences.HasKey(SaveKey) && player.Level == 0;
        }

        if (firstRun)
        {
            player.Name = "Player";
            player.Level = 1;
            player.Role = 1001;
            player.Weapon1 = 2001;
            player.Prop2 = 4001;
            Save();
        }

        SetStatisticsDatas(PlayerStatistics.GameLogonTimes, 1);
        return player;
    }

    internal static void Unload() => player = null;
}
