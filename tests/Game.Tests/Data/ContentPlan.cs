using System.Text.RegularExpressions;

namespace Game.Tests.Data;

/// <summary>Reads the tables of docs/CONTENT.md so the shipped data can be checked against the plan.</summary>
public sealed partial class ContentPlan
{
    readonly string[] lines;

    ContentPlan(string[] lines)
    {
        this.lines = lines;
    }

    public static ContentPlan Load()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string file = Path.Combine(dir.FullName, "docs", "CONTENT.md");
            if (File.Exists(Path.Combine(dir.FullName, "Grimhold.slnx")) && File.Exists(file))
            {
                return new ContentPlan(File.ReadAllLines(file));
            }
        }

        throw new FileNotFoundException("docs/CONTENT.md not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The cells of every table row under the heading <paramref name="section"/>, header and rule lines skipped.</summary>
    public List<string[]> Rows(string section)
    {
        var rows = new List<string[]>();
        bool inside = false;
        bool headerSeen = false;
        foreach (var line in lines)
        {
            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                inside = line == "## " + section;
                headerSeen = false;
                continue;
            }

            if (!inside || !line.StartsWith('|'))
            {
                headerSeen = headerSeen && line.StartsWith('|');
                continue;
            }

            if (line.StartsWith("|---", StringComparison.Ordinal))
            {
                headerSeen = true;
                continue;
            }

            if (headerSeen)
            {
                rows.Add(line.Trim('|').Split('|').Select(cell => cell.Trim().Trim('`')).ToArray());
            }
        }

        return rows;
    }

    /// <summary>The whole-number IDs in the first column of a section's tables.</summary>
    public HashSet<int> Ids(string section)
        => Rows(section).Select(cells => FirstNumber().Match(cells[0])).Where(m => m.Success).Select(m => int.Parse(m.Value)).ToHashSet();

    [GeneratedRegex(@"^\d+")]
    private static partial Regex FirstNumber();
}
