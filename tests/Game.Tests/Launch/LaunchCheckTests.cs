/*
 * Checks what is refused before the game starts: DataFolder.Prepare for the data folder and
 * LaunchChecks.Problem for the other options. Prepare returns the folder, or null with a problem
 * text; Problem returns the text, or null when the options pass. Tests build their paths under a
 * temporary root that Dispose deletes. Two of them change environment variables, which the whole
 * process shares, and put the earlier value back in a finally block.
 */
using Engine.Tests.Kernel;

namespace Grimhold.Tests.Launch;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LaunchCheckTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("grimhold-launch-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Makes a file holding "x" under the root and returns its path. Its name hides the File class
    /// in here, hence System.IO.File written in full.
    /// </summary>
    private string File(string name)
    {
        var path = Path.Combine(_root, name);
        System.IO.File.WriteAllText(path, "x");
        return path;
    }

    /// <summary>
    /// The first two rows are relative to the root, where a file named "file" is made: one names
    /// that file, the other a folder below it. The last two are absolute paths in /sys and /proc,
    /// kernel file systems that take no new folders.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "file", "it is a file" },
        { "file/sub", "above it is a file" },
        { "/sys/grimhold-test", "cannot be created" },
        { "/proc/grimhold-test", "cannot be created" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_named_with_the_reason(string folder, string why)
    {
        File("file");
        var path = folder.StartsWith('/') ? folder : Path.Combine(_root, folder);

        Assert.Null(DataFolder.Prepare(path, out var problem));
        Assert.Contains($"'{path}' (from --data-dir)", problem);
        Assert.Contains(why, problem);
    }

    [Fact]
    public void A_read_only_data_folder_is_refused_and_a_missing_one_is_made()
    {
        var locked = Directory.CreateDirectory(Path.Combine(_root, "locked")).FullName;
        using (var readOnly = new ReadOnlyFolder(locked))
        {
            // Where the system will not make a folder read-only there is nothing to refuse.
            if (readOnly.Refuses)
            {
                Assert.Null(DataFolder.Prepare(locked, out var problem));
                Assert.Contains("cannot be written to", problem);
            }
        }

        var fresh = Path.Combine(_root, "a", "b");
        Assert.Equal(fresh, DataFolder.Prepare(fresh, out var none));
        Assert.Null(none);
        // Prepare makes both missing levels, a and b, and whatever it does to try the folder must
        // leave no entry in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(fresh));
    }

    [Fact]
    public void The_environment_variable_is_named_when_it_picked_the_folder()
    {
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, File("file"));
        try
        {
            // Null stands for no --data-dir, so the variable picks the folder.
            Assert.Null(DataFolder.Prepare(null, out var problem));
            Assert.Contains("(from GRIMHOLD_DATA_DIR)", problem);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }
    }

    public static TheoryData<string, string> OutputPaths => new()
    {
        { "", "is a folder" },
        { "file/shot.png", "cannot be written" },
        { "/sys/shot.png", "cannot be written" },
    };

    [Theory]
    [MemberData(nameof(OutputPaths))]
    public void A_screenshot_or_recording_that_cannot_be_written_is_refused_up_front(string name, string why)
    {
        File("file");
        var path = name.StartsWith('/') ? name : Path.Combine(_root, name);
        // The path is tried as screenshot and as recording. The screenshot carries a frame count
        // because one without it is refused for that reason instead, as the "needs --frames" row
        // below shows.
        foreach (var options in new[]
                 {
                     new CommandLine { Screenshot = path, Frames = 5 },
                     new CommandLine { RecordInput = path },
                 })
        {
            var problem = LaunchChecks.Problem(options);
            Assert.NotNull(problem);
            Assert.Contains(why, problem);
        }
    }

    [Fact]
    public void A_writable_output_path_passes_and_leaves_nothing_behind()
    {
        var shot = Path.Combine(_root, "new", "shot.png");
        Assert.Null(LaunchChecks.Problem(new CommandLine { Screenshot = shot, Frames = 5 }));
        Assert.False(System.IO.File.Exists(shot));

        // An existing recording target keeps its "x": the check may not truncate or rewrite a file
        // it tests for writing.
        var kept = File("kept.txt");
        Assert.Null(LaunchChecks.Problem(new CommandLine { RecordInput = kept }));
        Assert.Equal("x", System.IO.File.ReadAllText(kept));
    }

    /// <summary>
    /// Each row breaks one condition only: headless with 5 frames, then a window with no frame
    /// count.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "--headless draws nothing")]
    [InlineData(false, null, "needs --frames")]
    public void A_screenshot_that_would_never_be_taken_is_refused(bool headless, int? frames, string why)
    {
        var problem = LaunchChecks.Problem(new CommandLine { Screenshot = Path.Combine(_root, "x.png"), Headless = headless, Frames = frames });
        Assert.Contains(why, problem);
    }

    /// <summary>
    /// Null leaves an option unset, and a null reason means the options pass. Levels 1 and 128 are
    /// accepted while 0 and 200 are not; a zombie count of 0 is refused and 1 accepted, so the
    /// limit lies right there.
    /// </summary>
    [Theory]
    [InlineData(-1, null, "--level: there is no level -1")]
    [InlineData(0, null, "--level: there is no level 0")]
    [InlineData(200, null, "--level: there is no level 200")]
    [InlineData(9999, null, "--level: there is no level 9999")]
    [InlineData(null, -3, "--zombies: -3 is not above 0")]
    [InlineData(null, 0, "--zombies: 0 is not above 0")]
    [InlineData(1, 1, null)]
    [InlineData(128, null, null)]
    public void A_level_the_table_lacks_or_a_zombie_count_below_one_is_refused(int? level, int? zombies, string? why)
    {
        var problem = LaunchChecks.Problem(new CommandLine { Level = level, Zombies = zombies });
        if (why is null) Assert.Null(problem);
        else Assert.StartsWith(why, problem);
    }

    [Fact]
    public void A_content_folder_named_in_the_environment_must_exist()
    {
        var missing = Path.Combine(_root, "no-content-here");
        var before = Environment.GetEnvironmentVariable(LaunchChecks.ContentVariable);
        Environment.SetEnvironmentVariable(LaunchChecks.ContentVariable, missing);
        try
        {
            Assert.Equal($"{LaunchChecks.ContentVariable}: there is no folder '{missing}' (unset it to use the content beside the game)",
                LaunchChecks.Problem(new CommandLine()));
        }
        finally
        {
            Environment.SetEnvironmentVariable(LaunchChecks.ContentVariable, before);
        }
    }
}
