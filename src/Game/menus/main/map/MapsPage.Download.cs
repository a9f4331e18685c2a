/*
 * RefreshDownloadPart compares the chapter's bundle list with the cache and shows either the
 * download part or the chapter's content. ClickOnDownload creates a ChapterDownload, and DownLoad
 * fetches its bundles one after another, with BundleDone starting the next. The run object also
 * serves as identity: callbacks compare it with _download and ignore a run that has been replaced
 * or ended. Success, failure and cancel each clear both the chapter's downloading state and
 * _download.
 */
using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The chapter download: while the chapter on view needs bundles the cache lacks, its page gives way to the
/// download part. A download belongs to the chapter that started it: paging away neither moves nor stops it.
/// </summary>
public sealed partial class MapsPage
{
    public const float DownloadMessageSeconds = 0.5f;

    public Transform? DownloadPart;
    public Text? DownTitle;
    public Button? ConfirmDownloadButton;
    public Text? ConfirmDownloadText;
    public Button? CancelDownloadButton;
    public Slider? DownloadSlider;
    public Text? DownProgress;
    /// <summary>
    /// AssetPaths and AssetIndex follow the chapter on view, while a running download keeps its own
    /// paths and index, so paging can overwrite these two without disturbing it.
    /// </summary>
    public string[] AssetPaths = [];
    public int AssetIndex = -1;

    /// <summary>Where bundles come from; null is the bundle manager. Tests put a scripted source here.</summary>
    public static IBundleDownloads? Downloads { get; set; }

    /// <summary>
    /// Non-null exactly while a download runs; this blocks a second start, even from another
    /// chapter's page.
    /// </summary>
    [Transient] private ChapterDownload? _download;

    private static IBundleDownloads? Bundles => Downloads ?? Singleton<AssetBundleManager>.Instance;

    /// <summary>The download running now, or null.</summary>
    public ChapterDownload? RunningDownload => _download;

    /// <summary>The cursor: -1 without download data, else the first bundle not cached (the count when all are).</summary>
    public void SetDownloadIndex(AssetDownloadData? asset)
    {
        if (asset is null)
        {
            AssetIndex = -1;
            return;
        }
        AssetIndex = 0;
        AssetPaths = AssetDownloadManager.GetAssetPath(asset);
        // Stops at the first gap: with bundles 0 and 1 cached out of 4 the index ends at 2.
        // Without a bundle source it stays at 0, so nothing counts as cached.
        var bundles = Bundles;
        while (AssetIndex < AssetPaths.Length && bundles is not null && bundles.IsAssetBundleExist(AssetPaths[AssetIndex])) AssetIndex++;
    }

    public void RefreshDownloadPart()
    {
        var chapter = PageIndex + 1;
        var asset = AssetDownloadManager.GetDownloadData(chapter);
        SetDownloadIndex(asset);
        // On the running chapter's own page the run's position wins over the cache scan.
        if (_download is { } run && run.Chapter == chapter) AssetIndex = run.Index;
        // With 3 paths, an index of 0 to 2 means something is missing; 3 means complete and -1
        // means the chapter has no download data.
        var missing = asset is not null && AssetIndex != -1 && AssetIndex != AssetPaths.Length;
        var content = PageIndex >= 0 && PageIndex < MapChapters.Length ? MapChapters[PageIndex].Owner : null;
        if (missing)
        {
            DownloadPart?.Owner.SetActive(true);
            HideSpecialCheckpoints();
            content?.SetActive(false);
            InfoPart?.Owner.SetActive(false);
            LevelPassGiftButton?.Owner.SetActive(false);
            var downloading = asset!.Downloading;
            ConfirmDownloadButton?.Owner.SetActive(!downloading);
            CancelDownloadButton?.Owner.SetActive(downloading);
            DownloadSlider?.Owner.SetActive(downloading);
            DownProgress?.Owner.SetActive(downloading);
            if (DownTitle is not null) DownTitle.Value = GameText.Get("DOWNLOAD_TITLE");
            if (ConfirmDownloadText is not null) ConfirmDownloadText.Value = GameText.Get("DOWNLOAD");
            WriteProgress(AssetIndex, AssetPaths.Length);
            return;
        }
        // The special buttons hidden above are not brought back here; that is left to
        // RefreshSpecialCheckpoints.
        DownloadPart?.Owner.SetActive(false);
        if (content is { ActiveSelf: false }) content.SetActive(true);
        if (InfoPart is { } info && !info.Owner.ActiveSelf) info.Owner.SetActive(true);
        if (LevelPassGiftButton is { } gift && !gift.Owner.ActiveSelf && LevelPassGiftSystem.GetCurrentData() is not null &&
            PageExists(PageName.LevelPassGiftPage))
        {
            gift.Owner.SetActive(true);
        }
    }

    private void WriteProgress(int index, int count)
    {
        if (DownProgress is not null) DownProgress.Value = ChapterDownload.Counter(index, count) + GameText.Get("DOWNLOAD_TIP");
    }

    public void ClickOnDownload()
    {
        if (IsAction || _download is not null) return;
        // Rescans the cache first, so the run starts at the first missing bundle and a retry skips
        // those already cached.
        RefreshDownloadPart();
        if (AssetIndex < 0 || AssetIndex >= AssetPaths.Length) return;
        var chapter = PageIndex + 1;
        AssetDownloadManager.SetDownloadingState(chapter, true);
        GameLogManager.SendPageLog("StartDownload", "null");
        // Must be set before DownLoad, which reads it and returns without it. The refresh comes
        // last so that the part is redrawn with the downloading state set.
        _download = new ChapterDownload(chapter, AssetPaths, AssetIndex);
        if (DownloadSlider is not null) DownloadSlider.Value = 0f;
        DownLoad();
        RefreshDownloadPart();
    }

    /// <summary>Fetches the running download's current bundle.</summary>
    public void DownLoad()
    {
        if (_download is not { } run || Bundles is not { } bundles) return;
        // The callbacks capture this run instead of reading the field, so that a late call can be
        // told from one of the current run.
        bundles.DownLoadAssetBundle(run.Paths[run.Index], fraction =>
        {
            if (OnView(run) && DownloadSlider is not null) DownloadSlider.Value = fraction;
        }, () => BundleDone(run), () => BundleFailed(run));
    }

    /// <summary>
    /// Guards the slider and counter: a download for chapter 2 leaves them alone while chapter 3 is
    /// on view.
    /// </summary>
    private bool OnView(ChapterDownload run) => _download == run && PageIndex + 1 == run.Chapter;

    private void BundleDone(ChapterDownload run)
    {
        if (_download != run) return;
        if (run.AtLast)
        {
            GameLogManager.SendPageLog("DownloadComplete", "null");
            manager?.ShowMessage(GameText.Get("DOWNLOAD_COMPLETE"), DownloadMessageSeconds);
            AssetDownloadManager.SetDownloadingState(run.Chapter, false);
            _download = null;
            // The whole page is refreshed, not just the download part, because the chapter has
            // become playable.
            RefreshPage();
            return;
        }
        // Advances before DownLoad, which fetches whatever bundle the index points to.
        run.Index++;
        if (OnView(run))
        {
            AssetIndex = run.Index;
            WriteProgress(run.Index, run.Paths.Length);
            if (DownloadSlider is not null) DownloadSlider.Value = 0f;
        }
        DownLoad();
    }

    private void BundleFailed(ChapterDownload run)
    {
        if (_download != run) return;
        manager?.ShowMessage(GameText.Get("DOWNLOAD_FAILD"), DownloadMessageSeconds);
        // Logs the failed bundle counted from one: a failure at index 2 is logged as "3".
        GameLogManager.SendPageLog("DownloadComplete", (run.Index + 1).ToString(CultureInfo.InvariantCulture));
        AssetDownloadManager.SetDownloadingState(run.Chapter, false);
        _download = null;
        RefreshDownloadPart();
    }

    public void ClickOnCancelDownload()
    {
        if (IsAction) return;
        // Fixed when the question opens, so the answer applies to that chapter even if another
        // page is on view by then.
        var chapter = PageIndex + 1;
        manager?.ShowRemind("CANCEL_DOWNLOAD_TIP", "CONFIRM", () =>
        {
            // A download that ended while the question was open has nothing left to cancel.
            if (_download is not { } run || run.Chapter != chapter) return;
            // After a cancel the source calls neither complete nor fail, so the state is cleared
            // here.
            Bundles?.CancleDownLoad();
            AssetDownloadManager.SetDownloadingState(chapter, false);
            _download = null;
            RefreshDownloadPart();
        }, null);
    }
}
