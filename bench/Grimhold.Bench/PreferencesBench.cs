/*
 * Fills a preferences file in a temporary directory with generated JSON lists and times
 * Preferences.Save on it. Preferences is static, so the run redirects it to that file first and
 * must switch it away again at the end, even after a failure.
 */
using System.Text;
using Engine;

namespace Grimhold.Bench;

/// <summary>Saving a store holding 16 row lists of 100 rows, as the data managers write them.</summary>
public static class PreferencesBench
{
    public static void Run()
    {
        // A fresh GUID gives each run its own directory, so runs side by side don't share a file.
        var dir = Path.Combine(Path.GetTempPath(), "grimhold-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Preferences.Open(Path.Combine(dir, "preferences.json"));
            for (var list = 0; list < 16; list++)
            {
                var json = new StringBuilder($"{{\"List{list}\":[");
                for (var row = 0; row < 100; row++)
                {
                    if (row > 0) json.Append(',');
                    json.Append($"{{\"ID\":{2000 + row},\"Level\":{row % 10},\"State\":{row % 7},\"Count\":{row * 3},\"Unlocked\":true,\"Time\":1767225600}}");
                }
                json.Append("]}");
                Preferences.SetString($"List{list}", json.ToString());
            }
            var save = Measure.Calls(Preferences.Save, callsPerRound: 20);
            // Read after the timed saves, when the file holds the full store, and before the
            // directory is deleted.
            var bytes = new FileInfo(Path.Combine(dir, "preferences.json")).Length;
            Console.WriteLine($"prefs: save of 16 lists x 100 rows ({bytes / 1024} KiB, flushed to disk): {save.Describe("save")} " +
                              "(the JSON writer's buffers; a save runs at most once a second, never in a steady frame)");
        }
        finally
        {
            // The store leaves the file before its directory goes, so later use of Preferences
            // does not point at a deleted path.
            Preferences.OpenInMemory();
            Directory.Delete(dir, recursive: true);
        }
    }
}
