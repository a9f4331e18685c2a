using System.Text.Json;

namespace Grimhold.Tests.Levels;

/// <summary>The enemy kinds a shipped scene's spawners send for a level, read from the scene file (composite codes as
/// they stand).</summary>
public static class SpawnerKinds
{
    public static List<string> Sent(string scene, int id) => Entries(scene, id).Select(e => e.GetProperty("type").GetString()!).ToList();

    /// <summary>The kinds sent as the level's key enemies (those a key-enemy kill mission counts).</summary>
    public static List<string> Key(string scene, int id) =>
        Entries(scene, id).Where(e => e.TryGetProperty("keyEnemy", out var key) && key.GetBoolean()).Select(e => e.GetProperty("type").GetString()!).ToList();

    private static List<JsonElement> Entries(string scene, int id)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Scenes", scene + ".json")));
        var kinds = new List<JsonElement>();
        var spawners = file.RootElement.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == "EnemySpawners");
        foreach (var spawner in spawners.GetProperty("children").EnumerateArray())
        {
            foreach (var component in spawner.GetProperty("components").EnumerateArray())
            {
                if (!component.TryGetProperty("bindLevelInfo", out var bind) || !Binds(bind.GetProperty("bindLevel"), id)) continue;
                var entries = component.TryGetProperty("allEnemyInfos", out var weighted) ? weighted : component.GetProperty("infos");
                kinds.AddRange(entries.EnumerateArray().Select(e => e.Clone()));
            }
        }
        return kinds;
    }

    private static bool Binds(JsonElement mask, int id) => (mask[id / 32].GetInt64() & (1L << (id % 32))) != 0;
}
