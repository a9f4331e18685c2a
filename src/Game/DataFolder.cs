namespace Grimhold;

/// <summary>Where preferences and logs live: the option, then GRIMHOLD_DATA_DIR, then the XDG data folder.</summary>
public static class DataFolder
{
    public static string Resolve(string? option)
    {
        if (!string.IsNullOrEmpty(option)) return Path.GetFullPath(option);
        var fromEnvironment = Environment.GetEnvironmentVariable("GRIMHOLD_DATA_DIR");
        if (!string.IsNullOrEmpty(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
        {
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(xdg, "grimhold");
    }
}
