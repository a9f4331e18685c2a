/*
 * Reads the older game settings from XML into public tables and answers lookups on them.
 * LoadFromXML walks the elements in document order; ReadAttributes collects each element's
 * attributes and Fill copies them by reflection into the fields of a record. Upgrade and loot
 * elements attach to the weapon read last. Lookups by weapon or monster name return null when
 * nothing matches, whereas level and avatar lookups throw. Load before looking anything up, as the
 * tables start empty.
 */
using System.Globalization;
using System.Xml;
using Engine;

namespace Grimhold;

/// <summary>
/// The older configuration read from "config.xml" in a folder under the application's data
/// directory: globals, player, avatars, levels, monsters and weapons with their upgrade and loot
/// tables. Only the older game state would use it; nothing creates one.
/// </summary>
public sealed class GameConfig
{
    public const string FileName = "config.xml";

    public GlobalConfig? globalConf;
    public PlayerConfig? playerConf;
    public List<AvatarConfig> avatarConfTable = new();
    public Dictionary<string, MonsterConfig> monsterConfTable = new();
    public List<WeaponConfig> weaponConfTable = new();
    public Dictionary<string, EquipConfig> equipConfTable = new();
    public List<RoleAttributes>? roleAttributeConfig;
    public float[] gunAttributeMax = { 0, 9999, 0, 0 };
    public Dictionary<int, LevelCfg> levelCfg = new();

    /// <summary>The application's data directory; the preferences' folder unless set.</summary>
    public static string DataDirectory { get; set; } = DataFolder.Resolve(null);

    /// <summary>
    /// A null path leaves global and player settings at their defaults and loads nothing. The
    /// tables are not cleared, so a second load appends avatars and weapons again, and a level ID
    /// or monster name already present throws.
    /// </summary>
    public void LoadFromXML(string? path)
    {
        globalConf = new GlobalConfig();
        playerConf = new PlayerConfig();
        if (path == null)
        {
            return;
        }

        // Plain concatenation: path has to bring its own separator if DataDirectory does not end
        // in one.
        string folder = DataDirectory + path;
        Log.Debug("path = " + folder);
        // Creates the folder only; a missing configuration file still makes OpenRead throw.
        Directory.CreateDirectory(folder);
        using var stream = File.OpenRead(Path.Combine(folder, FileName));
        using var reader = XmlReader.Create(stream, LegacyXml.SafeSettings);
        // The latest weapon seen, which receives the upgrade and loot elements after it. Such
        // elements before the first weapon are ignored.
        WeaponConfig? weapon = null;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
            {
                continue;
            }

            var attributes = ReadAttributes(reader);
            switch (reader.Name)
            {
                case "Global":
                    Fill(globalConf, attributes);
                    break;
                case "Player":
                    Fill(playerConf, attributes);
                    break;
                case "Avatar":
                    avatarConfTable.Add(Fill(new AvatarConfig(), attributes));
                    break;
                // An element of this name without attributes adds no level; otherwise it would be
                // stored under the default ID.
                case "LevelCfg" when attributes.Count > 0:
                    // The state field is not taken from the file and keeps its default. The "id"
                    // attribute fills levelID, which then serves as the key.
                    var level = Fill(new LevelCfg(), attributes, skip: nameof(LevelCfg.state));
                    levelCfg.Add(level.levelID, level);
                    break;
                case "Monster":
                    // The name becomes the key and is not copied into the record. A monster
                    // without one is stored under an empty key, so a second such monster throws.
                    monsterConfTable.Add(attributes.GetValueOrDefault("name", ""), Fill(new MonsterConfig(), attributes, skip: "name"));
                    break;
                case "Weapon":
                    weapon = Fill(new WeaponConfig(), attributes);
                    weaponConfTable.Add(weapon);
                    break;
                case "Damage" or "Frequency" or "Accuracy" or "Reload" or "Charger" when weapon != null:
                    SetUpgrade(weapon, reader.Name, Fill(new UpgradeConfig(), attributes));
                    break;
                case "Loot" when weapon != null:
                    weapon.lootConf = Fill(new LootConfig(), attributes);
                    break;
            }
        }
    }

    /// <summary>Attributes whose names differ from the fields they fill.</summary>
    static readonly Dictionary<string, string> Renamed = new(StringComparer.Ordinal)
    {
        ["armorPrice"] = nameof(PlayerConfig.upgradeArmorPrice), ["id"] = nameof(LevelCfg.levelID), ["dis"] = nameof(LevelCfg.desc),
        ["rushAttack"] = nameof(MonsterConfig.rushAttackDamage), ["rushRate"] = nameof(MonsterConfig.rushInterval),
        ["type"] = nameof(WeaponConfig.wType), ["base"] = nameof(UpgradeConfig.baseData), ["lootRate"] = nameof(LootConfig.rate),
    };

    static Dictionary<string, string> ReadAttributes(XmlReader reader)
    {
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        if (reader.MoveToFirstAttribute())
        {
            do
            {
                attributes[reader.Name] = reader.Value;
            }
            while (reader.MoveToNextAttribute());
            // Returns the reader to the element; without this, reader.Name in the caller's switch
            // would be the name of the last attribute.
            reader.MoveToElement();
        }

        return attributes;
    }

    /// <summary>Sets each public field named by an attribute (or its renaming) from the attribute's text; other attributes are ignored.</summary>
    static T Fill<T>(T record, Dictionary<string, string> attributes, string? skip = null)
        where T : class
    {
        foreach (var (name, text) in attributes)
        {
            // The renaming applies to each record type alike: "type" looks for wType, and where
            // the record has no such field the attribute is dropped. Names are case-sensitive.
            if (name == skip || typeof(T).GetField(Renamed.GetValueOrDefault(name, name)) is not { } field)
            {
                continue;
            }

            // Weapon types are given by name, other enumerations by number. What is neither an
            // enumeration, int nor float gets the raw text, so such a field must accept a string
            // or SetValue throws. A maxLevel attribute must be a whole number even for a float
            // field: "5" is accepted, "2.5" throws.
            object value = field.FieldType == typeof(WeaponType) ? WeaponKind(text)
                : field.FieldType.IsEnum ? Enum.ToObject(field.FieldType, Int(text))
                : field.FieldType == typeof(int) ? Int(text)
                : field.FieldType == typeof(float) ? (name == "maxLevel" ? Int(text) : Float(text))
                : text;
            field.SetValue(record, value);
        }

        return record;
    }

    /// <summary>
    /// Invariant culture keeps the file readable under any system language. Malformed text throws
    /// and ends the load, leaving the records added so far in the tables.
    /// </summary>
    static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Translates the file's weapon names, some of which differ from the enumeration's, such as
    /// "RPG" for RocketLauncher. An unknown name is logged and gives NoGun, so the load goes on.
    /// </summary>
    static WeaponType WeaponKind(string name)
    {
        switch (name)
        {
            case "Rifle": return WeaponType.AssaultRifle;
            case "ShotGun": return WeaponType.ShotGun;
            case "RPG": return WeaponType.RocketLauncher;
            case "MachineGun": return WeaponType.MachineGun;
            case "Laser": return WeaponType.LaserGun;
            case "Sniper": return WeaponType.Sniper;
            case "Saw": return WeaponType.Saw;
            case "HandGun": return WeaponType.HandGun;
            case "GrenadeRifle": return WeaponType.GrenadeRifle;
            default:
                Log.Error("GunType error");
                return WeaponType.NoGun;
        }
    }

    static void SetUpgrade(WeaponConfig weapon, string element, UpgradeConfig upgrade)
    {
        switch (element)
        {
            case "Damage": weapon.damageConf = upgrade; break;
            case "Frequency": weapon.attackRateConf = upgrade; break;
            case "Accuracy": weapon.accuracyConf = upgrade; break;
            case "Reload": weapon.reloadConf = upgrade; break;
            // Stands for "Charger", the only other name the caller lets through. A new upgrade
            // element needs its own case here, or it would overwrite the charger table.
            default: weapon.chargerConf = upgrade; break;
        }
    }

    /// <summary>
    /// The list is a copy that callers may sort or trim, but the records in it are shared with this
    /// table.
    /// </summary>
    public List<WeaponConfig> GetWeapons() => new(weaponConfTable);

    public List<LevelCfg> GetLevelCfgs() => new(levelCfg.Values);

    /// <summary>
    /// An unknown ID throws, which also applies to GetLevelEnemyHp.
    /// </summary>
    public LevelCfg GetLevelCfg(int levelID) => levelCfg[levelID];

    /// <summary>
    /// With duplicate names the first weapon in file order is returned.
    /// </summary>
    public WeaponConfig? GetWeaponConfig(string name) => weaponConfTable.Find(w => w.name == name);

    public MonsterConfig? GetMonsterConfig(string name) => monsterConfTable.GetValueOrDefault(name);

    /// <summary>The avatar at <paramref name="index"/>, counted from 1.</summary>
    public AvatarConfig GetAvatarConfig(int index) => avatarConfTable[index - 1];

    /// <summary>
    /// Both ends count: fromWave 3 and toWave 5 match waves 3, 4 and 5. Weapons without a loot
    /// record are left out.
    /// </summary>
    public List<WeaponConfig> GetPossibleLootWeapons(int wave)
        => weaponConfTable.FindAll(w => w.lootConf != null && w.lootConf.fromWave <= wave && wave <= w.lootConf.toWave);

    /// <summary>
    /// A weapon without loot compares null with the wave and does not match; of several matches the
    /// first in file order wins.
    /// </summary>
    public WeaponConfig? GetUnLockWeapon(int wave) => weaponConfTable.Find(w => w.lootConf?.giveAtWave == wave);

    /// <summary>The level's normal-enemy hit points, whatever kind is asked for.</summary>
    public float GetLevelEnemyHp(int type, int levelID) => GetLevelCfg(levelID).E_NORMAL;

    /// <summary>
    /// Gives null while no role table is set or when the type's number lies outside it.
    /// </summary>
    public RoleAttributes? GetRoleAttribute(AvatarType type)
        => roleAttributeConfig != null && (int)type >= 0 && (int)type < roleAttributeConfig.Count ? roleAttributeConfig[(int)type] : null;

    public void GetWeaponAttributeMax()
    {
    }

    public void LoadRoleAttributeConfig()
    {
    }
}
