/*
 * Checks shipped content without starting the game. LevelScenes gathers scene JSON from the
 * content folder and the zipped bundles and keeps scenes with a SceneLoader; Fault then compares a
 * scene's mission ids with the rows of its English and Chinese text tables. Components, the
 * recursive search both rely on, finds components by type at any depth. One test runs this over
 * all level scenes, the other feeds Fault small broken scenes.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Game.Tests.Data;

namespace Grimhold.Tests.Levels;

/// <summary>Every shipped level scene names its mission texts, and both languages' files hold a line for each of its missions.</summary>
public sealed class MissionTextTests
{
    /// <summary>Scenes whose texts are still to come; a chapter takes its scene off once the texts are written.</summary>
    public static readonly IReadOnlySet<string> TextsToCome = new HashSet<string>();

    /// <summary>The level scenes the game ships, in the content folder and in the built bundles: the scene files with a scene loader.</summary>
    public static IEnumerable<(string Scene, JsonNode Root)> LevelScenes()
    {
        var root = DataScope.ShippedContent;
        var texts = Directory.EnumerateFiles(Path.Combine(root, "Scenes"), "*.json")
            .Select(file => (Path.GetFileNameWithoutExtension(file), File.ReadAllText(file))).ToList();
        foreach (var bundle in Directory.EnumerateFiles(Path.Combine(root, "Bundles", "100056", "v1")))
        {
            using var zip = ZipFile.OpenRead(bundle);
            foreach (var entry in zip.Entries.Where(e => e.FullName.StartsWith("scenes/", StringComparison.Ordinal) && e.Name.EndsWith(".json", StringComparison.Ordinal)))
            {
                using var reader = new StreamReader(entry.Open());
                // Read to a string while the archive is open; nothing is yielded until every
                // bundle has been read and closed.
                texts.Add((Path.GetFileNameWithoutExtension(entry.Name), reader.ReadToEnd()));
            }
        }
        // Ordinal sorting gives the same order on every machine, whatever order the file system
        // lists files in.
        foreach (var (scene, text) in texts.OrderBy(t => t.Item1, StringComparer.Ordinal))
        {
            var node = JsonNode.Parse(text)!;
            if (Components(node, "SceneLoader").Any()) yield return (scene, node);
        }
    }

    private static IEnumerable<JsonObject> Components(JsonNode node, string type)
    {
        // The scene root keeps its objects under "objects" and nested ones sit under "children"; a
        // node with neither ends the recursion with an empty list.
        var objects = node["objects"]?.AsArray() ?? node["children"]?.AsArray() ?? [];
        foreach (var obj in objects.OfType<JsonObject>())
        {
            foreach (var comp in (obj["components"]?.AsArray() ?? []).OfType<JsonObject>())
            {
                if (comp["type"]?.GetValue<string>() == type) yield return comp;
            }
            foreach (var found in Components(obj, type)) yield return found;
        }
    }

    /// <summary>What is wrong with a scene's mission texts, or null.</summary>
    public static string? Fault(string scene, JsonNode root)
    {
        var missions = Components(root, "SceneMissions").ToList();
        // A missing prefix is treated as empty, and the first non-empty one serves all mission
        // components of the scene.
        var prefix = missions.Select(m => m["xmlPathPrefix"]?.GetValue<string>() ?? "").FirstOrDefault(p => p.Length > 0);
        if (prefix is null) return $"{scene}: its missions name no text prefix";
        var ids = missions.SelectMany(m => m["missions"]?.AsArray() ?? []).Select(m => m!["mID"]!.GetValue<int>()).ToList();
        foreach (var language in new[] { "EN", "CH" })
        {
            var file = Path.Combine(DataScope.ShippedTables, $"{prefix}_MissionDescription_{language}.xml");
            if (!File.Exists(file)) return $"{scene}: there is no {Path.GetFileName(file)}";
            // A row without a MissionID becomes null, which matches no mission id.
            var rows = XDocument.Load(file).Root!.Elements("Data").Select(d => (int?)d.Attribute("MissionID")).ToHashSet();
            // FirstOrDefault gives 0 when every id has a row, so 0 means nothing is missing. For
            // id 999 with no such row, missing is 999 and is named in the message.
            if (ids.FirstOrDefault(id => !rows.Contains(id)) is var missing and not 0) return $"{scene}: {Path.GetFileName(file)} has no line for mission {missing}";
        }
        return null;
    }

    [Fact]
    public void Every_level_scene_has_its_mission_texts_but_the_listed_ones()
    {
        var scenes = LevelScenes().ToList();
        var faults = scenes.Select(s => (s.Scene, Fault: Fault(s.Scene, s.Root))).Where(s => s.Fault is not null).ToList();

        // Guards against an empty listing, with which the checks below would pass without looking
        // at anything.
        Assert.Contains(scenes, s => s.Scene == "Town_Street");

        Assert.Empty(faults.Where(f => !TextsToCome.Contains(f.Scene)).Select(f => f.Fault));
        // The list is checked the other way too: a listed scene with no fault left fails the test,
        // so entries cannot go stale.
        Assert.Empty(TextsToCome.Where(scene => faults.All(f => f.Scene != scene)).Select(scene => $"{scene} has its texts now: take it off the list"));
    }

    [Fact]
    public void A_scene_without_a_prefix_or_a_line_fails_by_its_name()
    {
        var noPrefix = JsonNode.Parse("""{"objects":[{"components":[{"type":"SceneMissions","missions":[{"mID":1}]}]}]}""")!;
        var unknownMission = JsonNode.Parse("""{"objects":[{"components":[{"type":"SceneMissions","xmlPathPrefix":"Town_Street","missions":[{"mID":999}]}]}]}""")!;

        Assert.Equal("Lab_Test: its missions name no text prefix", Fault("Lab_Test", noPrefix));
        // English is checked first and Fault returns at the first problem, so the message names
        // the EN file only.
        Assert.Equal("Lab_Test: Town_Street_MissionDescription_EN.xml has no line for mission 999", Fault("Lab_Test", unknownMission));
    }
}
