using DataCenter;
using Engine;
using Game.Tests.Data;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>
/// The profile a data folder holds on disk, written and read through the game's own store and managers, as a
/// launch would: a fixture before a run, and what a run left behind after it.
/// </summary>
public sealed record SavedProfile(int Gold, int Dna, int ReviveCoins, int VideoRevives, IReadOnlySet<int> Passed)
{
    private static string FileIn(string folder) => Path.Combine(folder, "preferences.json");

    /// <summary>Saves a profile that has passed the first <paramref name="passed"/> main-line levels, with whatever
    /// else <paramref name="also"/> sets through the managers.</summary>
    public static void Write(string folder, int passed, Action? also = null)
    {
        using var _ = Open(folder);
        foreach (var level in CheckpointDataManager.GetMainLineList().Take(passed)) CheckpointDataManager.SetCheckpointPassed(level);
        also?.Invoke();
        Preferences.Save();
    }

    /// <summary>Saves the profile that <paramref name="play"/> builds on a fresh one, on the store's fake clock.</summary>
    public static void Write(string folder, Action<DataScope> play)
    {
        using var scope = Open(folder);
        play(scope);
        Preferences.Save();
    }

    public static SavedProfile Read(string folder)
    {
        Assert.True(File.Exists(FileIn(folder)), "no profile was saved");
        using var _ = Open(folder);
        return new SavedProfile(
            ItemDataManager.GetCurrency(CommonDataType.GOLD),
            ItemDataManager.GetCurrency(CommonDataType.DNA),
            ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN),
            Preferences.GetInt("GAME_REVIVE_AD", 1),
            CheckpointDataManager.GetMainLineList().Where(l => l.Passed).Select(l => l.ID).ToHashSet());
    }

    /// <summary>A whole-number setting of the saved profile (a tutorial flag, say).</summary>
    public static int Setting(string folder, string key, int fallback)
    {
        Assert.True(File.Exists(FileIn(folder)), "no profile was saved");
        using var _ = Open(folder);
        return Preferences.GetInt(key, fallback);
    }

    private static DataScope Open(string folder)
    {
        var scope = new DataScope();
        Preferences.Open(FileIn(folder));
        DataManagers.UnloadAll();
        return scope;
    }
}
