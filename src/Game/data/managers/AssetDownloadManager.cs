namespace DataCenter;

/// <summary>Which content bundles each downloadable chapter needs, and whether a download for its scene is running.</summary>
public static class AssetDownloadManager
{
    static List<AssetDownloadData>? assetDatas;

    public static List<AssetDownloadData> AssetDatas => assetDatas ??= DataManager.ParseXmlData<AssetDownloadData>("AssetData");

    /// <summary>The chapter's row, or null when the chapter needs no download.</summary>
    public static AssetDownloadData? GetDownloadData(int chapter) => AssetDatas.Find(row => row.Chapter == chapter);

    /// <summary>The bundle names in download order; empty entries are kept.</summary>
    public static string[] GetAssetPath(AssetDownloadData asset) => (asset.Path ?? "").Split(',');

    /// <summary>Sets the downloading flag on every row that shares the chapter's scene; memory only.</summary>
    public static void SetDownloadingState(int chapter, bool state)
    {
        var row = GetDownloadData(chapter);
        if (row == null)
        {
            return;
        }

        foreach (var other in AssetDatas)
        {
            if (other.Scene == row.Scene)
            {
                other.Downloading = state;
            }
        }
    }

    internal static void Unload() => assetDatas = null;
}
