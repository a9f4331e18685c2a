/*
 * Turns the nested Wave, Round and Enemy elements of one level in the XML configuration into a
 * SpawnConfig. The public Load passes a new Random to the internal overload, which reads the file,
 * picks a Level element by position and fills the lists in document order. Without a path, a
 * Config root or any level, or with a level number below 1, the result has no waves.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Engine;

namespace Grimhold;

/// <summary>Reads the older wave description of one level from "config.xml" (Config/EnemySpawns/Level). No caller.</summary>
public static class GameParametersXML
{
    public static SpawnConfig Load(string? path, int levelNum) => Load(path, levelNum, new Random());

    internal static SpawnConfig Load(string? path, int levelNum, Random random)
    {
        var config = new SpawnConfig();
        Log.Debug("Load");
        var document = new XDocument();
        if (path != null)
        {
            Log.Debug("path not null");
            string folder = GameConfig.DataDirectory + path;
            Directory.CreateDirectory(folder);
            // Creating the folder does not create the file, so a missing one still makes this
            // throw.
            using var reader = XmlReader.Create(Path.Combine(folder, GameConfig.FileName), LegacyXml.SafeSettings);
            document = XDocument.Load(reader);
        }

        var levels = document.Root?.Name.LocalName == "Config"
            ? document.Root.Elements("EnemySpawns").Elements("Level").ToList()
            : new List<XElement>();
        if (levels.Count == 0 || levelNum < 1)
        {
            return config;
        }

        // Level numbers start at 1, list positions at 0. A number past the last level draws one of
        // the last ten: with 25 levels, level 26 gives Next(15, 25), so position 15 to 24.
        int index = levels.Count < levelNum ? random.Next(System.Math.Max(0, levels.Count - 10), levels.Count) : levelNum - 1;
        Log.Debug("levelNum" + index.ToString(CultureInfo.InvariantCulture));
        foreach (var waveElement in levels[index].Elements("Wave"))
        {
            var wave = new Wave { intermission = Int(waveElement, "intermission") };
            config.Waves.Add(wave);
            foreach (var roundElement in waveElement.Elements("Round"))
            {
                var round = new Round { intermission = Int(roundElement, "intermission") };
                wave.Rounds.Add(round);
                foreach (var enemyElement in roundElement.Elements("Enemy"))
                {
                    // Only the exact text "door" gives Door; any other value, or no attribute,
                    // gives Grave.
                    round.EnemyInfos.Add(new EnemyInfo
                    {
                        Count = Int(enemyElement, "count"),
                        From = (string?)enemyElement.Attribute("from") == "door" ? SpawnFromType.Door : SpawnFromType.Grave,
                    });
                }
            }
        }

        return config;
    }

    /// <summary>
    /// A missing attribute and non-numeric text both throw FormatException, which ends the whole
    /// load.
    /// </summary>
    static int Int(XElement element, string name)
        => int.Parse((string?)element.Attribute(name) ?? throw new FormatException($"{element.Name} has no {name}"), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
