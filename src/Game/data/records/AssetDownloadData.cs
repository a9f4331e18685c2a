namespace DataCenter;

/// <summary>The bundles a chapter needs; <see cref="Downloading"/> lives in memory only.</summary>
public sealed class AssetDownloadData
{
    public int ID;
    public string? Describe;
    public int Chapter;
    public string? Scene;
    public string? Path;
    public bool Downloading;
}
