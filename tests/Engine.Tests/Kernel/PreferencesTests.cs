/*
 * Drives the static Preferences store against a temporary folder, covering round trips, corrupt
 * files, failing saves and delayed flushing. Time is simulated: the store's clock reads _now, and
 * Run advances it and ticks the store, so a minute of retries passes without sleeping. Messages
 * from Log.Written are collected to count errors, and reopening a path shows what really reached
 * the disk. Store, clock and log are shared by the process, so Dispose resets what a test changed
 * before it deletes the folder.
 */
namespace Engine.Tests.Kernel;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "grimhold-prefs-" + Guid.NewGuid().ToString("N"));

    private string File1 => Path.Combine(_dir, "preferences.json");

    private DateTime _now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly List<(LogLevel Level, string Message)> _log = [];

    public PreferencesTests()
    {
        Log.ToConsole = false;
        Directory.CreateDirectory(_dir);
        // The lambda reads the field on each call, so moving _now is enough to move the store's
        // time.
        Preferences.Clock = () => _now;
        Log.Written += Collect;
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        Preferences.Clock = null;
        WallClock.Override(null);
        // Detaches the store from the test's file before the folder goes, so no later flush is
        // aimed at a deleted path.
        Preferences.OpenInMemory();
        Directory.Delete(_dir, recursive: true);
    }

    private void Collect(LogLevel level, string message) => _log.Add((level, message));

    private string[] Errors => _log.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    /// <summary>Steps the store as the loop does, one tick per 60th of a second.</summary>
    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1.0 / 60.0)
        {
            // The clock moves before the tick, so a flush that falls due in this step happens in
            // this step.
            _now = _now.AddSeconds(1.0 / 60.0);
            Preferences.Tick();
        }
    }

    [Fact]
    public void Values_round_trip_through_the_file_including_the_empty_key_and_unicode()
    {
        Preferences.Open(File1);
        Preferences.SetString("", "{\"\":[]}");
        Preferences.SetString("name", "玩家 Player");
        Preferences.SetInt("gold", -42);
        Preferences.SetFloat("volume", 0.75f);
        Preferences.Save();

        // Opening again replaces the values in memory with those read from disk, so the checks
        // below test the file.
        Preferences.Open(File1);
        Assert.Equal("{\"\":[]}", Preferences.GetString(""));
        Assert.Equal("玩家 Player", Preferences.GetString("name"));
        Assert.Equal(-42, Preferences.GetInt("gold"));
        Assert.Equal(0.75f, Preferences.GetFloat("volume"));
        Assert.True(Preferences.HasKey(""));
        Assert.False(File.Exists(File1 + ".tmp"));
    }

    /// <summary>
    /// The second row stores an integer under "gold": reading it as a string gives the fallback,
    /// not "5".
    /// </summary>
    [Theory]
    [InlineData("missing", "fallback")]
    [InlineData("gold", "fallback")]
    public void A_missing_key_or_a_value_of_another_kind_gives_the_default(string key, string expected)
    {
        Preferences.OpenInMemory();
        Preferences.SetInt("gold", 5);
        Assert.Equal(expected, Preferences.GetString(key, "fallback"));
    }

    [Fact]
    public void Delete_key_and_delete_all_remove_values()
    {
        Preferences.OpenInMemory();
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.DeleteKey("a");
        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));
        Preferences.DeleteAll();
        Assert.Empty(Preferences.Keys);
    }

    /// <summary>
    /// Three ways to be corrupt: text that does not parse, JSON that is not an object, and an
    /// object whose entry is not in the store's own form.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"k\": 5}")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(File1, content);
        Preferences.Open(File1);

        Assert.Empty(Preferences.Keys);
        Assert.False(File.Exists(File1));
        Assert.Single(Directory.GetFiles(_dir, "preferences.json.corrupt-*"));
        Assert.Single(Errors);
    }

    [Fact]
    public void Two_corrupt_files_in_one_second_keep_both_backups()
    {
        // With the wall clock pinned, a backup name built from the time alone would be the same
        // twice, and the second would collide with the first.
        WallClock.Override(() => new DateTime(2026, 3, 1, 12, 0, 0));
        File.WriteAllText(File1, "first {");
        Preferences.Open(File1);
        File.WriteAllText(File1, "second {");
        Preferences.Open(File1);

        var backups = Directory.GetFiles(_dir, "preferences.json.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first {", "second {"], backups);
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_moved_aside_is_left_alone_and_the_store_lives_in_memory()
    {
        File.WriteAllText(File1, "{ broken");
        using (var folder = new ReadOnlyFolder(_dir))
        {
            // Returning here still disposes the folder guard, which restores write access so that
            // Dispose can delete the folder.
            if (!folder.Refuses) return;
            Preferences.Open(File1);
            Preferences.SetInt("gold", 3);
            Preferences.Save();
            // Five seconds is well past the flush delay, so a store still tied to the file would
            // try to save and log a second error.
            Run(5);

            Assert.Equal(3, Preferences.GetInt("gold"));
            Assert.Null(Preferences.FilePath);
            Assert.False(Preferences.LastSaveFailed);
            Assert.Single(Errors);
            Assert.Contains("in memory", Errors[0]);
        }
        Assert.Equal("{ broken", File.ReadAllText(File1));
        Assert.Empty(Directory.GetFiles(_dir, "preferences.json.corrupt-*"));
    }

    [Fact]
    public void A_failing_save_is_logged_once_retried_after_a_pause_and_its_recovery_logged_once()
    {
        Preferences.Open(File1);
        // A directory at the file's path makes the save fail, even for root. It is created after
        // Open, so loading finds nothing wrong.
        Directory.CreateDirectory(File1);
        Preferences.SetInt("gold", 9);
        Run(60);

        Assert.Single(Errors);
        Assert.True(Preferences.LastSaveFailed);
        Assert.Equal(9, Preferences.GetInt("gold"));

        Directory.Delete(File1);
        // Half a second after the obstacle is gone there is still no file, which shows that
        // retries wait and do not run on each tick. MaxRetrySeconds then covers the longest pause.
        Run(0.5);
        Assert.False(File.Exists(File1));
        Run(Preferences.MaxRetrySeconds);
        Assert.True(File.Exists(File1));
        Assert.False(Preferences.LastSaveFailed);
        Assert.Single(_log, l => l.Message.Contains("again"));
        Assert.Single(Errors);

        Preferences.Open(File1);
        Assert.Equal(9, Preferences.GetInt("gold"));
    }

    [Fact]
    public void A_save_on_a_full_disk_is_reported_once_leaves_no_half_written_copy_and_is_retried()
    {
        if (!File.Exists("/dev/full")) return; // the device that answers every write with "no space left"
        var temp = File1 + ".tmp";
        // The temporary copy is written through this link, so the write fails as on a full disk
        // while the folder stays usable. Once the failed save removes the link, a retry creates an
        // ordinary file and succeeds.
        File.CreateSymbolicLink(temp, "/dev/full");
        Preferences.Open(File1);
        Preferences.SetInt("gold", 7);
        Run(3);

        var error = Assert.Single(Errors);
        Assert.Contains("No space left", error);
        Assert.DoesNotContain("..", error);
        // LinkTarget looks at the link itself, so a leftover link is caught even if its target
        // does not count as a file.
        Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget is not null);
        Assert.Equal(7, Preferences.GetInt("gold"));

        Run(Preferences.MaxRetrySeconds + 1);
        Assert.False(Preferences.LastSaveFailed);
        Preferences.Open(File1);
        Assert.Equal(7, Preferences.GetInt("gold"));
    }

    [Fact]
    public void A_new_reason_for_failing_is_logged_again()
    {
        var nested = Path.Combine(_dir, "sub", "preferences.json");
        // First a plain file stands where the folder should be, then a directory stands where the
        // preferences file should be. The two causes give different error texts, so each is logged
        // once.
        File.WriteAllText(Path.Combine(_dir, "sub"), "a file where the folder should be");
        Preferences.Open(nested);
        Preferences.SetInt("gold", 1);
        Run(20);
        File.Delete(Path.Combine(_dir, "sub"));
        Directory.CreateDirectory(nested);
        Run(20);

        Assert.Equal(2, Errors.Length);
        Assert.NotEqual(Errors[0], Errors[1]);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_bounded_run_whose_last_save_failed_exits_non_zero(bool blocked, int expected)
    {
        // Only Run moves the simulated clock, and this test does not call it, so the store goes
        // back to its default clock.
        Preferences.Clock = null;
        Preferences.Open(File1);
        if (blocked) Directory.CreateDirectory(File1);
        // Ten frames are about 0.17 s, short of the one-second flush delay, so the exit code rests
        // on the save made as the run ends.
        using var loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { Headless = true, Frames = 10, FixedFrameSeconds = 1f / 60f });
        loop.Open();
        Scenes.CreateEmpty("test");
        Preferences.SetInt("gold", 4);

        Assert.Equal(expected, loop.Run());
    }

    [Fact]
    public void Changes_are_flushed_about_a_second_later_without_an_explicit_save()
    {
        Preferences.Open(File1);
        Preferences.SetInt("gold", 7);
        Run(0.9);
        Assert.False(File.Exists(File1));
        Run(0.2);
        Assert.True(File.Exists(File1));
        Preferences.Open(File1);
        Assert.Equal(7, Preferences.GetInt("gold"));
    }

    [Fact]
    public void Changes_arriving_less_than_a_second_apart_are_still_written_about_a_second_after_the_first()
    {
        Preferences.Open(File1);
        // Reads the file directly, because reopening the store would disturb the change still
        // waiting to be written.
        int OnDisk() => File.Exists(File1) ? PreferenceFile.Read(File1)["gold"].Integer : 0;

        var written = new List<int>();
        // Gold 1 is set at 0 s and 2 at 0.5 s; the flush at about 1 s writes 2, and 3 starts a new
        // wait. A delay restarted by each change would never expire here.
        for (var gold = 1; gold <= 8; gold++)
        {
            Preferences.SetInt("gold", gold);
            Run(0.5);
            written.Add(OnDisk());
        }

        // Every change is on disk within about a second of the first change still waiting.
        Assert.Equal([0, 2, 2, 4, 4, 6, 6, 8], written);
    }
}
