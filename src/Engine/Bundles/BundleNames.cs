namespace Engine;

/// <summary>Bundle names become file names in the cache: only letters, digits, '_', '-' and inner dots are allowed.</summary>
public static class BundleNames
{
    public static bool IsSafe(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 100 && name[0] != '.' && !name.Contains("..", StringComparison.Ordinal) &&
        name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
