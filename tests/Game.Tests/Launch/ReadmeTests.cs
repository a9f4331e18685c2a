/*
 * Collects option names from the usage text, adds the listed scenes, pages and a few fixed words,
 * and fails with the ones the README lacks.
 */
using System.Text.RegularExpressions;

namespace Grimhold.Tests.Launch;

/// <summary>The README and <c>--help</c> tell a new user the same things.</summary>
public sealed partial class ReadmeTests
{
    private static string Readme()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "README.md");
            // Both names must sit in the same folder, so a README.md met lower down without the
            // solution file is passed over.
            if (File.Exists(Path.Combine(dir.FullName, "Grimhold.slnx")) && File.Exists(file)) return File.ReadAllText(file);
        }
        throw new FileNotFoundException("README.md not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_readme_names_every_option_scene_and_page_the_help_offers()
    {
        var readme = Readme();
        var missing = OptionName().Matches(CommandLine.Usage).Select(m => m.Value)
            .Concat(StartScenes.Listed().Select(scene => $"`{scene}`"))
            .Concat(DeveloperPageOpener.Listed().Select(page => $"`{page}`"))
            .Concat(["GRIMHOLD_AUDIO", "GRIMHOLD_DATA_DIR", "XDG_DATA_HOME", "xvfb-run", "Exit status", "3 no window"])
            .Distinct()
            .Where(word => !readme.Contains(word))
            .ToList();

        Assert.True(missing.Count == 0, "README.md does not mention what --help offers: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Takes two dashes, a letter and at least one more letter or dash, so "--data-dir" matches
    /// whole.
    /// </summary>
    [GeneratedRegex(@"--[a-z][a-z-]+")]
    private static partial Regex OptionName();
}
