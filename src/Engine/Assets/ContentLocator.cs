namespace Engine;

/// <summary>Finds the content folder: the GRIMHOLD_CONTENT variable, beside the binary, or in a parent folder.</summary>
internal static class ContentLocator
{
    public static string Find()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("GRIMHOLD_CONTENT");
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Resources")) || Directory.Exists(Path.Combine(candidate, "Scenes")))
            {
                return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
