using DataCenter;
using Engine;

namespace Game.Tests.Data;

/// <summary>
/// One simulated installation: an in-memory preference store, a fake clock, a content folder and
/// freshly unloaded managers. <see cref="Restart"/> simulates a new process on the same store.
/// </summary>
public sealed class DataScope : IDisposable
{
    public static readonly DateTime DefaultNow = new(2026, 3, 10, 9, 30, 0, DateTimeKind.Local);

    readonly List<string> tempFolders = new();

    public DataScope(DateTime? now = null, IReadOnlyDictionary<string, string>? extraTables = null)
    {
        Preferences.OpenInMemory();
        Clock = new FakeClock(now ?? DefaultNow);
        WallClock.Override(() => Clock.Now);
        Log.ToConsole = false;
        Log.Written += OnLog;
        ReadContentFrom(extraTables == null ? ShippedContent : MakeContent(extraTables));
        DataManagers.UnloadAll();
    }

    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    public static string ShippedTables => Path.Combine(ShippedContent, "Resources", "DataConfig");

    public FakeClock Clock { get; }

    public List<(LogLevel Level, string Text)> Logs { get; } = new();

    public bool Logged(string fragment) => Logs.Exists(line => line.Text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>A new process on the same preference store: every manager loads again.</summary>
    public void Restart() => DataManagers.UnloadAll();

    /// <summary>A content folder holding the shipped tables plus (or replaced by) the given ones.</summary>
    string MakeContent(IReadOnlyDictionary<string, string> tables)
    {
        string root = Path.Combine(Path.GetTempPath(), "grimhold-data-" + Guid.NewGuid().ToString("N"));
        string folder = Path.Combine(root, "Resources", "DataConfig");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(ShippedTables, "*.xml"))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        foreach (var (name, text) in tables)
        {
            File.WriteAllText(Path.Combine(folder, name + ".xml"), text);
        }

        tempFolders.Add(root);
        return root;
    }

    /// <summary>
    /// Points the assets at a content folder. The shipped folder's templates stay cached from one test to the next
    /// (they are read-only and cloned, and building them again is most of a short test's time); another folder
    /// starts a fresh cache, as does the way back.
    /// </summary>
    static void ReadContentFrom(string root)
    {
        if (Assets.ContentRoot != root) Assets.ContentRoot = root;
    }

    void OnLog(LogLevel level, string text) => Logs.Add((level, text));

    public void Dispose()
    {
        Log.Written -= OnLog;
        WallClock.Override(null);
        DataManagers.UnloadAll();
        ReadContentFrom(ShippedContent);
        Preferences.OpenInMemory();
        foreach (var folder in tempFolders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
