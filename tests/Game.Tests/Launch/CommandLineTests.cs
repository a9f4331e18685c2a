/*
 * Checks how launch options are read and how bad ones are refused. CommandLine.Parse returns null
 * and puts the reason in error when it refuses a line. StartScenes.Problem and
 * DeveloperPageOpener.Problem work the other way round: null means that the scene or page may be
 * opened, and a text says why not. The help is compared with the same lists of scenes and pages,
 * so a new entry missing from it fails a test.
 */
namespace Grimhold.Tests.Launch;

public sealed class CommandLineTests
{
    /// <summary>
    /// The long seed has only digits but does not fit an int, so it is refused like abc. 1e40 is
    /// too large for a float and becomes infinity, hence the complaint about finite values, while
    /// 0.5 is finite but longer than the longest frame.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames", "'abc'")]
    [InlineData("--seed abc", "--seed", "'abc'")]
    [InlineData("--seed 99999999999", "--seed", "'99999999999'")]
    [InlineData("--fixed-dt abc", "--fixed-dt", "'abc'")]
    [InlineData("--fixed-dt Infinity", "--fixed-dt", "finite")]
    [InlineData("--fixed-dt NaN", "--fixed-dt", "finite")]
    [InlineData("--fixed-dt 1e40", "--fixed-dt", "finite")]
    [InlineData("--fixed-dt 0.5", "--fixed-dt", "longest frame")]
    [InlineData("--fixed-dt 0", "--fixed-dt", "above 0")]
    [InlineData("--frames -3", "--frames", "above 0")]
    [InlineData("--data-dir", "--data-dir", "needs a value")]
    public void A_bad_value_is_refused_naming_the_option_and_the_value(string line, string option, string detail)
    {
        Assert.Null(CommandLine.Parse(line.Split(' '), out var error));
        Assert.Contains(option, error);
        Assert.Contains(detail, error);
    }

    /// <summary>
    /// Here the value is present but empty, unlike the bare --data-dir above, where nothing follows
    /// the option.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--scene")]
    [InlineData("--record-input")]
    [InlineData("--input-script")]
    public void An_empty_path_or_name_is_refused_rather_than_read_as_the_default(string option)
    {
        Assert.Null(CommandLine.Parse([option, ""], out var error));
        Assert.Contains($"{option} needs", error);
    }

    [Fact]
    public void The_longest_frame_is_accepted()
    {
        var options = CommandLine.Parse(["--fixed-dt", "0.333"], out var error);
        // Passing error as the message shows the parser's own reason if the value is refused.
        Assert.True(options is not null, error);
        Assert.Equal(0.333f, options.FixedDeltaSeconds);
    }

    [Theory]
    [InlineData("nosuch", "there is no scene")]
    [InlineData("UI", "start-up flow")]
    [InlineData("loading", "start-up flow")]
    public void A_scene_not_meant_for_a_direct_start_is_refused_with_the_list(string scene, string why)
    {
        var problem = StartScenes.Problem(scene);
        Assert.NotNull(problem);
        Assert.Contains(why, problem);
        Assert.Contains("arena, ", problem);
        // Only the list after the heading is searched, because the text before it may name the
        // refused scene.
        Assert.DoesNotContain(scene + ",", problem.Split("scenes to start:")[1]);
        Assert.Null(StartScenes.Problem("arena"));
        // No scene asked for is not a problem.
        Assert.Null(StartScenes.Problem(null));
    }

    [Fact]
    public void A_page_without_a_layout_is_refused_and_every_listed_page_opens()
    {
        var problem = DeveloperPageOpener.Problem(PageName.EquipmentPage);
        Assert.NotNull(problem);
        Assert.Contains("AwardPopup", problem);
        Assert.All(DeveloperPageOpener.Available(), page => Assert.Null(DeveloperPageOpener.Problem(page)));
        Assert.Contains(PageName.TopBar, DeveloperPageOpener.Available());
    }

    [Fact]
    public void The_help_lists_the_scenes_and_pages_on_offer_and_every_exit_status()
    {
        var help = CommandLine.Help();
        // A brace left in the text would be a placeholder that was not filled in.
        Assert.DoesNotContain("{", help);
        Assert.All(StartScenes.Listed(), scene => Assert.Contains(scene, help));
        Assert.All(DeveloperPageOpener.Available(), page => Assert.Contains(page.ToString(), help));
        // The spaces around the digits match the exit status column, not a digit elsewhere in the
        // text.
        Assert.All(new[] { "GRIMHOLD_AUDIO", "GRIMHOLD_DATA_DIR", "xvfb-run", "  0  ", "  1  ", "  2  ", "  3  " }, word => Assert.Contains(word, help));
        Assert.All(help.Split('\n'), line => Assert.True(line.Length <= 104, line));
    }

    [Fact]
    public void Stats_is_a_developer_option_off_by_default()
    {
        Assert.True(CommandLine.Parse(["--headless", "--stats"], out _)!.Stats);
        Assert.False(CommandLine.Parse(["--headless"], out _)!.Stats);
        Assert.Contains("--stats               (developer)", CommandLine.Help());
    }

    /// <summary>
    /// Null means an unseeded run, so 0 is a real seed here: a fixed step without --seed gets 0,
    /// and an explicit 7 wins with or without a fixed step.
    /// </summary>
    [Theory]
    // A fixed-step run (a recording or its replay) is seeded unless told otherwise, so the two meet the same world.
    [InlineData("--headless", null)]
    [InlineData("--fixed-dt 0.0166667", 0)]
    [InlineData("--fixed-dt 0.0166667 --seed 7", 7)]
    [InlineData("--seed 7", 7)]
    public void The_run_seed_comes_from_seed_else_the_fixed_step(string line, int? seed)
        => Assert.Equal(seed, CommandLine.Parse(line.Split(' '), out _)!.EffectiveSeed);
}
