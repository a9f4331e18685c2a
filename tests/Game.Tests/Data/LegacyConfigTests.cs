/*
 * Checks the older XML configuration: the general settings file, the enemy wave description and
 * the helper that reads and writes single records. Every test gets its own temporary folder, which
 * the constructor sets as the static data directory and Dispose removes after restoring the old
 * one. WriteConfig puts a file under /cfg/ in that folder, and the loaders are then given the same
 * relative path.
 */
using System.Text;
using Grimhold;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class LegacyConfigTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "grimhold-legacy-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the directory in use
    /// before the test changes it.
    /// </summary>
    readonly string before = GameConfig.DataDirectory;

    public LegacyConfigTests()
    {
        GameConfig.DataDirectory = folder;
    }

    public void Dispose()
    {
        GameConfig.DataDirectory = before;
        // The folder appears only once something is written, and deleting a missing folder would
        // throw and hide the real failure.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    void WriteConfig(string body)
    {
        // The path is joined as text because Path.Combine drops its first part when the second
        // begins with a slash, and the file would land outside the temporary folder.
        Directory.CreateDirectory(Path.Combine(folder + "/cfg/"));
        File.WriteAllText(Path.Combine(folder + "/cfg/", GameConfig.FileName), body);
    }

    [Fact]
    public void The_older_configuration_reads_weapons_with_their_tables_levels_monsters_and_avatars()
    {
        using var scope = new DataScope();
        // Damage and Loot are siblings of Weapon, not children, and belong to the weapon read
        // last. The first Damage comes before any weapon and is ignored, so order in this text
        // matters.
        WriteConfig("""
            <Config>
              <Damage base="99" />
              <Global startMoney="500" startDiamond="20" enemyLimit="30" resolution="0.75" />
              <Avatar price="100" /><Avatar price="200" />
              <LevelCfg />
              <LevelCfg id="1" dis="first" needFight="10" E_NORMAL="120.5" />
              <LevelCfg id="2" />
              <Monster name="fat" hp="300" rushAttack="12" rushRate="2.5" score="7" />
              <Weapon name="AK47" type="Rifle" price="100" startEquip="2" />
              <Weapon name="PUMP" type="rifle" />
              <Damage base="5" upFactor="0.1" maxLevel="10" />
              <Loot giveAtWave="3" fromWave="2" toWave="4" lootRate="0.5" />
            </Config>
            """);
        var config = new GameConfig();

        config.LoadFromXML("/cfg/");

        Assert.Equal((500, 20, 0.75f), (config.globalConf!.startMoney, config.globalConf.startDiamond, config.globalConf.resolution));
        // Avatars are numbered from 1 in file order, so number 2 is the one priced 200.
        Assert.Equal(200, config.GetAvatarConfig(2).price);
        // The LevelCfg without an id is skipped. Level 2 has an id only, so its other values stay
        // at 0 and null.
        Assert.Equal(new[] { 1, 2 }, config.GetLevelCfgs().Select(l => l.levelID));
        Assert.Equal(("first", 10, 120.5f), (config.GetLevelCfg(1).desc, config.GetLevelCfg(1).needFight, config.GetLevelEnemyHp(3, 1)));
        Assert.Equal((0, null), (config.GetLevelCfg(2).needFight, config.GetLevelCfg(2).desc));
        Assert.Equal((12f, 2.5f, 7), (config.GetMonsterConfig("fat")!.rushAttackDamage, config.GetMonsterConfig("fat")!.rushInterval, config.GetMonsterConfig("fat")!.score));
        var ak = config.GetWeaponConfig("AK47")!;
        var pump = config.GetWeaponConfig("PUMP")!;
        Assert.Equal((WeaponType.AssaultRifle, WeaponExistState.Owned, null), (ak.wType, ak.startEquip, ak.damageConf));
        // The type is matched with its case: "rifle" is not "Rifle", so the weapon is kept as
        // NoGun and the problem is logged.
        Assert.Equal((WeaponType.NoGun, 5f, 10f), (pump.wType, pump.damageConf!.baseData, pump.damageConf.maxLevel));
        Assert.True(scope.Logged("GunType error"));
        // Wave 3 lies between fromWave 2 and toWave 4, so the weapon can be looted there;
        // giveAtWave 3 also makes it that wave's unlock.
        Assert.Equal(new[] { pump }, config.GetPossibleLootWeapons(3));
        Assert.Same(pump, config.GetUnLockWeapon(3));
        Assert.Null(config.GetRoleAttribute(AvatarType.Sam));
    }

    [Fact]
    public void A_repeated_level_id_or_a_malformed_number_fails_the_load()
    {
        using var scope = new DataScope();
        WriteConfig("<Config><LevelCfg id=\"1\" /><LevelCfg id=\"1\" /></Config>");
        Assert.Throws<ArgumentException>(() => new GameConfig().LoadFromXML("/cfg/"));
        WriteConfig("<Config><Global startMoney=\"lots\" /></Config>");
        Assert.Throws<FormatException>(() => new GameConfig().LoadFromXML("/cfg/"));
        // Assert.Throws wants the exact type, so a missing folder must surface as
        // FileNotFoundException and not as the DirectoryNotFoundException that .NET raises when
        // opening a file in one.
        Assert.Throws<FileNotFoundException>(() => new GameConfig().LoadFromXML("/nothing/"));
    }

    /// <summary>
    /// Levels are asked for from 1 but logged from 0, so level 3 is reported as index 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void The_wave_description_takes_the_asked_level(int levelNum, int expected)
    {
        using var scope = new DataScope();
        WriteConfig("""
            <Config><EnemySpawns>
              <Level><Wave intermission="1"><Round intermission="2"><Enemy id="3" count="4" from="door" /></Round></Wave></Level>
              <Level><Wave intermission="5" /></Level>
              <Level><Wave intermission="7"><Round intermission="8"><Enemy id="1" count="9" from="grave" /><Enemy count="2" from="roof" /></Round></Wave></Level>
            </EnemySpawns></Config>
            """);

        var spawn = GameParametersXML.Load("/cfg/", levelNum, new Random(1));

        Assert.True(scope.Logged("levelNum" + expected));
        Assert.Single(spawn.Waves);
        if (levelNum == 3)
        {
            var round = spawn.Waves[0].Rounds.Single();
            // The 8 is the round's own intermission, not the wave's 7. The unrecognised origin
            // "roof" comes out as Grave instead of failing the load.
            Assert.Equal((8f, 9, SpawnFromType.Grave, SpawnFromType.Grave), (round.intermission, round.EnemyInfos[0].Count, round.EnemyInfos[0].From, round.EnemyInfos[1].From));
            Assert.Equal(EnemyType.E_TSHIRT, round.EnemyInfos[0].EType);
        }
        else
        {
            Assert.Equal(SpawnFromType.Door, spawn.Waves[0].Rounds[0].EnemyInfos[0].From);
        }
    }

    [Fact]
    public void Asked_for_more_levels_than_there_are_a_random_one_of_the_last_ten_is_taken_and_none_gives_no_waves()
    {
        using var scope = new DataScope();
        WriteConfig("<Config><EnemySpawns><Level /><Level /><Level /></EnemySpawns></Config>");

        // Load's last log entry names the index it took. Three levels are fewer than ten, so all
        // of them can be drawn, and thirty seeds are enough to see each one.
        var picks = Enumerable.Range(0, 30).Select(seed => { GameParametersXML.Load("/cfg/", 5, new Random(seed)); return scope.Logs[^1].Text; }).Distinct().ToList();

        Assert.Equal(new[] { "levelNum0", "levelNum1", "levelNum2" }, picks.OrderBy(p => p));
        // No path and level 0 both give an empty description instead of an exception.
        Assert.Empty(GameParametersXML.Load(null, 1).Waves);
        Assert.Empty(GameParametersXML.Load("/cfg/", 0).Waves);
    }

    [Fact]
    public void Records_round_trip_through_files_and_only_known_records_are_read_from_an_unknown_body()
    {
        using var scope = new DataScope();
        // Nothing has created the "out" folder, so SaveFile has to. The upper-case extension shows
        // that the check for .xml ignores case.
        string file = Path.Combine(folder, "out", "global.XML");
        var global = new GlobalConfig { startMoney = 7, resolution = 0.5f };

        Assert.True(XmlHelper.SaveFile(file, global));
        Assert.False(XmlHelper.SaveFile(Path.Combine(folder, "x.xml"), null));
        Assert.Throws<ArgumentException>(() => XmlHelper.SaveFile(Path.Combine(folder, "x.json"), global));
        Assert.Equal(7, XmlHelper.ParseFile<GlobalConfig>(file).startMoney);
        // No file with the "temp" suffix may remain beside the finished one after a save.
        Assert.False(File.Exists(file + "temp"));

        string body = File.ReadAllText(file);
        Assert.Equal("GlobalConfig", XmlHelper.GetRootElement(body));
        Assert.Equal(0.5f, Assert.IsType<GlobalConfig>(XmlHelper.ParseUnknown(body, Encoding.UTF8)).resolution);
        // The root element's name picks the type, but only among known records: FileInfo, also the
        // name of a .NET class, gives null.
        Assert.Null(XmlHelper.ParseUnknown("<FileInfo><Name>x</Name></FileInfo>", Encoding.UTF8));
        Assert.Throws<FormatException>(() => XmlHelper.GetRootElement("no markup"));
        // A document type declaration is refused, so its entities are never expanded; the
        // serializer reports the reader's error as InvalidOperationException.
        Assert.Throws<InvalidOperationException>(() => XmlHelper.Parse<GlobalConfig>("<!DOCTYPE GlobalConfig [<!ENTITY a \"b\">]><GlobalConfig><startMoney>&a;</startMoney></GlobalConfig>"));
        Assert.Equal(Encoding.Unicode.WebName, XmlHelper.GetEncoding("<?xml version=\"1.0\" encoding=\"utf-16\"?><a/>").WebName);
        Assert.Equal(8, XmlHelper.ParseFileTextAsset<List<Grimhold.Legacy.AchievementInfo>>("AchievementConfig").Count);
    }
}
