using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// The SHA-256 of every bundle the game ships, one "name hash" line each. A downloaded or cached bundle is
/// used only when its bytes match its line; a bundle the manifest does not list is never used.
/// </summary>
public sealed class BundleManifest
{
    private readonly Dictionary<string, string> _hashes;

    private BundleManifest(Dictionary<string, string> hashes) => _hashes = hashes;

    public static BundleManifest Empty { get; } = new([]);

    public IReadOnlyCollection<string> Names => _hashes.Keys;

    public static BundleManifest Parse(string text)
    {
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && BundleNames.IsSafe(parts[0])) hashes[parts[0]] = parts[1].ToLowerInvariant();
        }
        return new BundleManifest(hashes);
    }

    /// <summary>The manifest at <paramref name="path"/>; empty (every bundle refused) when it is missing.</summary>
    public static BundleManifest Load(string path)
    {
        if (File.Exists(path)) return Parse(File.ReadAllText(path));
        Log.Warning($"Bundle manifest not found: {path}; no bundle can be verified.");
        return Empty;
    }

    public bool Lists(string name) => _hashes.ContainsKey(name);

    /// <summary>Null when <paramref name="data"/> is the listed bundle, else why not.</summary>
    public string? Verify(string name, ReadOnlySpan<byte> data)
    {
        if (!_hashes.TryGetValue(name, out var expected)) return $"bundle \"{name}\" is not in the shipped manifest";
        var actual = Convert.ToHexStringLower(SHA256.HashData(data));
        return actual == expected ? null : $"bundle \"{name}\" does not match the shipped manifest (sha256 {actual[..12]}…, expected {expected[..Math.Min(12, expected.Length)]}…)";
    }
}
