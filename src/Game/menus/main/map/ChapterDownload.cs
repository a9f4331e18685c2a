namespace Grimhold;

/// <summary>A running chapter download: the chapter that started it, its bundle names and the bundle being fetched.</summary>
public sealed class ChapterDownload
{
    public ChapterDownload(int chapter, string[] paths, int index)
    {
        Chapter = chapter;
        Paths = paths;
        Index = index;
    }

    public int Chapter { get; }
    public string[] Paths { get; }
    public int Index { get; set; }

    public bool AtLast => Index >= Paths.Length - 1;

    /// <summary>"(k/n)": the bundle being fetched, counted from 1, of all the chapter's bundles.</summary>
    public static string Counter(int index, int count) => $"({index + 1}/{count})";
}
