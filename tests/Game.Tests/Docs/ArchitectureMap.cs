/*
 * Compares the folder list in the architecture document with the folders on disk. RepoRoot finds
 * the checkout, NamedFolders parses the document, TreeFolders walks the projects, and Differences
 * sets the two results against each other. Both sides must spell a folder alike, as project,
 * forward slashes and a closing slash, because they are matched as ordinal strings.
 */
using System.Text.RegularExpressions;

namespace Grimhold.Tests.Docs;

/// <summary>
/// The folder list of docs/ARCHITECTURE.md: under "## Folders", a "### src/PROJECT" section per project whose table
/// rows name a folder in backticks first and then subfolders written relative to it.
/// </summary>
public static partial class ArchitectureMap
{
    public const string MapFile = "docs/ARCHITECTURE.md";
    /// <summary>
    /// TreeFolders walks just these, whereas NamedFolders accepts any project heading: folders
    /// mapped for a project missing here are reported as not existing.
    /// </summary>
    public static readonly string[] Projects = ["src/Engine", "src/Engine.Raylib", "src/Game"];

    public static string RepoRoot()
    {
        // Tests run from a build folder, so the search climbs from there to the nearest folder
        // holding the solution.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grimhold.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("no Grimhold.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Every folder the map names, as "src/Game/enemies/kinds/".</summary>
    public static HashSet<string> NamedFolders(string map)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        string? project = null;
        var inFolders = false;
        foreach (var line in map.Split('\n'))
        {
            // Does not catch the deeper project headings, whose third character is another hash
            // and not a space. Trim also removes the carriage return that a Windows line ending
            // leaves after the split.
            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                inFolders = line.Trim() == "## Folders";
                project = null;
                continue;
            }
            if (!inFolders) continue;
            if (line.StartsWith("### ", StringComparison.Ordinal))
            {
                project = line[4..].Trim();
                continue;
            }
            if (project is null || !line.StartsWith('|')) continue;
            // The row starts with a bar, so index 0 is empty and index 1 is the first real cell.
            // Header and divider rows hold no folder there and drop out below.
            var firstCell = line.Split('|')[1];
            var folders = FolderName().Matches(firstCell).Select(m => m.Groups[1].Value).ToList();
            if (folders.Count == 0) continue;
            // Under src/Game, a cell with enemies/ and states/older/ gives src/Game/enemies/ and
            // src/Game/enemies/states/older/. The folder states/ in between is not implied and
            // needs naming itself.
            var root = project + "/" + folders[0];
            named.Add(root);
            foreach (var sub in folders.Skip(1)) named.Add(root + sub);
        }
        return named;
    }

    /// <summary>Every folder of the code projects below <paramref name="root"/>, build output left out.</summary>
    public static HashSet<string> TreeFolders(string root)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var project in Projects)
        {
            var top = Path.Combine(root, project);
            if (Directory.Exists(top)) Walk(top, project + "/", found);
        }
        return found;
    }

    private static void Walk(string dir, string relative, HashSet<string> found)
    {
        foreach (var sub in Directory.GetDirectories(dir))
        {
            var name = Path.GetFileName(sub);
            // Skipped before the recursion, so nothing below such a folder is found either.
            if (name is "bin" or "obj" || name.StartsWith('.')) continue;
            found.Add(relative + name + "/");
            Walk(sub, relative + name + "/", found);
        }
    }

    /// <summary>What to change so the map and the tree agree, one line a folder; empty when they do.</summary>
    public static List<string> Differences(string map, IReadOnlySet<string> tree)
    {
        var named = NamedFolders(map);
        var problems = new List<string>();
        foreach (var folder in tree.Where(f => !named.Contains(f)).Order(StringComparer.Ordinal))
        {
            problems.Add($"{MapFile} does not name the folder {folder}: add it to the first cell of its parent's row under "
                + $"\"### {ProjectOf(folder)}\" (written relative to that row's folder), or give it a row of its own, and say what it owns.");
        }
        foreach (var folder in named.Where(f => !tree.Contains(f)).Order(StringComparer.Ordinal))
        {
            problems.Add($"{MapFile} names the folder {folder}, which does not exist: take it out of its row.");
        }
        return problems;
    }

    /// <summary>
    /// The added slash keeps src/Engine from claiming the folders of src/Engine.Raylib.
    /// </summary>
    private static string ProjectOf(string folder) => Projects.FirstOrDefault(p => folder.StartsWith(p + "/", StringComparison.Ordinal)) ?? folder;

    /// <summary>
    /// The closing slash is required, so a file name in backticks is not taken for a folder.
    /// </summary>
    [GeneratedRegex(@"`([A-Za-z0-9_.]+(?:/[A-Za-z0-9_.]+)*/)`")]
    private static partial Regex FolderName();
}
