using System.Text.RegularExpressions;

namespace Grimhold.Tests.Docs;

/// <summary>The architecture map stays a true map: its folder list is the tree's, and the docs and files it names exist.</summary>
public sealed partial class ArchitectureMapTests
{
    private static string Map(string root) => File.ReadAllText(Path.Combine(root, ArchitectureMap.MapFile));

    [Fact]
    public void The_map_names_every_code_folder_and_only_those()
    {
        var root = ArchitectureMap.RepoRoot();
        var problems = ArchitectureMap.Differences(Map(root), ArchitectureMap.TreeFolders(root));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_doc_and_source_file_the_map_names_exists()
    {
        var root = ArchitectureMap.RepoRoot();
        var map = Map(root);
        var missing = DocLink().Matches(map).Select(m => "docs/" + m.Groups[1].Value)
            .Concat(SourcePath().Matches(map).Select(m => m.Value))
            .Where(path => !File.Exists(Path.Combine(root, path))).Distinct().ToList();
        Assert.True(missing.Count == 0, "docs/ARCHITECTURE.md names files that do not exist (renamed or moved?): " + string.Join(", ", missing));
    }

    private const string Fixture = """
        ## Folders

        ### src/Game

        | folder | owns |
        |---|---|
        | `enemies/` `kinds/` `states/` `states/older/` | enemies |
        | `levels/racing/` | the race (a nested folder with a row of its own) |

        ## Follow a shot

        | `player/` | not a folder row: outside the folder list |
        """;

    // Subfolders are relative to their row's folder and rows outside the folder list do not count (the unchanged tree
    // passes); a new folder fails naming itself and its project; a folder gone from the tree is reported.
    [Theory]
    [InlineData("", "")]
    [InlineData("src/Game/enemies/listeners/", "does not name the folder src/Game/enemies/listeners/")]
    [InlineData("src/Engine/Physics/", "under \"### src/Engine\"")]
    [InlineData("-src/Game/enemies/states/older/", "names the folder src/Game/enemies/states/older/, which does not exist")]
    public void The_folder_check_names_the_folder_to_add_or_take_out(string change, string expected)
    {
        var tree = new HashSet<string> { "src/Game/enemies/", "src/Game/enemies/kinds/", "src/Game/enemies/states/", "src/Game/enemies/states/older/", "src/Game/levels/racing/" };
        if (change.StartsWith('-')) tree.Remove(change[1..]);
        else if (change.Length > 0) tree.Add(change);

        var problems = ArchitectureMap.Differences(Fixture, tree);

        if (expected.Length == 0) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [GeneratedRegex(@"\]\(([A-Za-z0-9_-]+\.md)\)")]
    private static partial Regex DocLink();

    [GeneratedRegex(@"src/[A-Za-z0-9_./]+\.cs")]
    private static partial Regex SourcePath();
}
