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

    public void LoadFromXML(string? path)
    {
        globalConf = new GlobalConfig();
        playerConf = new PlayerConfig();
        if (path == null)
        {
            return;
        }

        string folder = DataDirectory + path;
        Log.Debug("path = " + folder);
        Directory.CreateDirectory(folder);
        using var stream = File.OpenRead(Path.Combine(folder, FileName));
        using var reader = XmlReader.Create(stream, LegacyXml.SafeSettings);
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
                    Apply(attributes, "startMoney", v => globalConf.startMoney = Int(v));
                    Apply(attributes, "startDiamond", v => globalConf.startDiamond = Int(v));
                    Apply(attributes, "enemyLimit", v => globalConf.enemyLimit = Int(v));
                    Apply(attributes, "resolution", v => globalConf.resolution = Float(v));
                    break;
                case "Player":
                    Apply(attributes, "hp", v => playerConf.hp = Float(v));
                    Apply(attributes, "walkSpeed", v => playerConf.walkSpeed = Float(v));
                    Apply(attributes, "armorPrice", v => playerConf.upgradeArmorPrice = Int(v));
                    Apply(attributes, "upPriceFactor", v => playerConf.upPriceFactor = Float(v));
                    Apply(attributes, "maxArmorLevel", v => playerConf.maxArmorLevel = Int(v));
                    break;
                case "Avatar":
                    var avatar = new AvatarConfig();
                    Apply(attributes, "price", v => avatar.price = Int(v));
                    avatarConfTable.Add(avatar);
                    break;
                case "LevelCfg" when attributes.Count > 0:
                    var level = ReadLevel(attributes);
                    levelCfg.Add(level.levelID, level);
                    break;
                case "Monster":
                    var monster = ReadMonster(attributes);
                    monsterConfTable.Add(attributes.GetValueOrDefault("name", ""), monster);
                    break;
                case "Weapon":
                    weapon = ReadWeapon(attributes);
                    weaponConfTable.Add(weapon);
                    break;
                case "Damage" or "Frequency" or "Accuracy" or "Reload" or "Charger" when weapon != null:
                    SetUpgrade(weapon, reader.Name, ReadUpgrade(attributes));
                    break;
                case "Loot" when weapon != null:
                    weapon.lootConf = ReadLoot(attributes);
                    break;
            }
        }
    }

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
            reader.MoveToElement();
        }

        return attributes;
    }

    static void Apply(Dictionary<string, string> attributes, string name, Action<string> set)
    {
        if (attributes.TryGetValue(name, out var value))
        {
            set(value);
        }
    }

    static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    static LevelCfg ReadLevel(Dictionary<string, string> a)
    {
        var level = new LevelCfg();
        Apply(a, "id", v => level.levelID = Int(v));
        Apply(a, "dis", v => level.desc = v);
        Apply(a, "mission", v => level.mission = v);
        Apply(a, "recommend", v => level.recommend = v);
        Apply(a, "needFight", v => level.needFight = Int(v));
        Apply(a, "reward", v => level.reward = Int(v));
        Apply(a, "E_NORMAL", v => level.E_NORMAL = Float(v));
        Apply(a, "E_NV", v => level.E_NV = Float(v));
        Apply(a, "E_PAPA", v => level.E_PAPA = Float(v));
        Apply(a, "E_THROW", v => level.E_THROW = Float(v));
        Apply(a, "E_ZIBAO", v => level.E_ZIBAO = Float(v));
        Apply(a, "E_DOG", v => level.E_DOG = Float(v));
        Apply(a, "E_GUNZI", v => level.E_GUNZI = Float(v));
        return level;
    }

    static MonsterConfig ReadMonster(Dictionary<string, string> a)
    {
        var monster = new MonsterConfig();
        Apply(a, "damage", v => monster.damage = Float(v));
        Apply(a, "attackRate", v => monster.attackRate = Float(v));
        Apply(a, "walkSpeed", v => monster.walkSpeed = Float(v));
        Apply(a, "hp", v => monster.hp = Float(v));
        Apply(a, "rushSpeed", v => monster.rushSpeed = Float(v));
        Apply(a, "rushDamage", v => monster.rushDamage = Float(v));
        Apply(a, "rushAttack", v => monster.rushAttackDamage = Float(v));
        Apply(a, "rushRate", v => monster.rushInterval = Float(v));
        Apply(a, "score", v => monster.score = Int(v));
        Apply(a, "lootCash", v => monster.lootCash = Int(v));
        return monster;
    }

    static WeaponConfig ReadWeapon(Dictionary<string, string> a)
    {
        var weapon = new WeaponConfig();
        Apply(a, "name", v => weapon.name = v);
        Apply(a, "type", v => weapon.wType = WeaponKind(v));
        Apply(a, "moveSpeedDrag", v => weapon.moveSpeedDrag = Float(v));
        Apply(a, "range", v => weapon.range = Float(v));
        Apply(a, "price", v => weapon.price = Int(v));
        Apply(a, "bulletPrice", v => weapon.bulletPrice = Int(v));
        Apply(a, "initBullet", v => weapon.initBullet = Int(v));
        Apply(a, "bullet", v => weapon.bullet = Int(v));
        Apply(a, "flySpeed", v => weapon.flySpeed = Float(v));
        Apply(a, "startEquip", v => weapon.startEquip = (WeaponExistState)Int(v));
        Apply(a, "uiSort", v => weapon.uiSort = Int(v));
        Apply(a, "gunName", v => weapon.gunName = v);
        Apply(a, "gunDesc", v => weapon.gunDesc = v);
        return weapon;
    }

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

    static UpgradeConfig ReadUpgrade(Dictionary<string, string> a)
    {
        var upgrade = new UpgradeConfig();
        Apply(a, "base", v => upgrade.baseData = Float(v));
        Apply(a, "upFactor", v => upgrade.upFactor = Float(v));
        Apply(a, "basePrice", v => upgrade.basePrice = Float(v));
        Apply(a, "upPriceFactor", v => upgrade.upPriceFactor = Float(v));
        Apply(a, "maxLevel", v => upgrade.maxLevel = Int(v));
        return upgrade;
    }

    static void SetUpgrade(WeaponConfig weapon, string element, UpgradeConfig upgrade)
    {
        switch (element)
        {
            case "Damage": weapon.damageConf = upgrade; break;
            case "Frequency": weapon.attackRateConf = upgrade; break;
            case "Accuracy": weapon.accuracyConf = upgrade; break;
            case "Reload": weapon.reloadConf = upgrade; break;
            default: weapon.chargerConf = upgrade; break;
        }
    }

    static LootConfig ReadLoot(Dictionary<string, string> a)
    {
        var loot = new LootConfig();
        Apply(a, "giveAtWave", v => loot.giveAtWave = Int(v));
        Apply(a, "fromWave", v => loot.fromWave = Int(v));
        Apply(a, "toWave", v => loot.toWave = Int(v));
        Apply(a, "lootRate", v => loot.rate = Float(v));
        Apply(a, "increaseRate", v => loot.increaseRate = Float(v));
        return loot;
    }

    public List<WeaponConfig> GetWeapons() => new(weaponConfTable);

    public List<LevelCfg> GetLevelCfgs() => new(levelCfg.Values);

    public LevelCfg GetLevelCfg(int levelID) => levelCfg[levelID];

    public WeaponConfig? GetWeaponConfig(string name) => weaponConfTable.Find(w => w.name == name);

    public MonsterConfig? GetMonsterConfig(string name) => monsterConfTable.GetValueOrDefault(name);

    /// <summary>The avatar at <paramref name="index"/>, counted from 1.</summary>
    public AvatarConfig GetAvatarConfig(int index) => avatarConfTable[index - 1];

    public List<WeaponConfig> GetPossibleLootWeapons(int wave)
        => weaponConfTable.FindAll(w => w.lootConf != null && w.lootConf.fromWave <= wave && wave <= w.lootConf.toWave);

    public WeaponConfig? GetUnLockWeapon(int wave) => weaponConfTable.Find(w => w.lootConf?.giveAtWave == wave);

    /// <summary>The level's normal-enemy hit points, whatever kind is asked for.</summary>
    public float GetLevelEnemyHp(int type, int levelID) => GetLevelCfg(levelID).E_NORMAL;

    public RoleAttributes? GetRoleAttribute(AvatarType type)
        => roleAttributeConfig != null && (int)type >= 0 && (int)type < roleAttributeConfig.Count ? roleAttributeConfig[(int)type] : null;

    public void GetWeaponAttributeMax()
    {
    }

    public void LoadRoleAttributeConfig()
    {
    }
}
