using DataCenter;

namespace Grimhold.Tests.Menus.Map;

public sealed class ChapterDownloadTests : IDisposable
{
    private readonly MapWorld _map = new();

    public ChapterDownloadTests()
    {
        // Chapter 4 needs three bundles here, of which the first is cached.
        AssetDownloadManager.GetDownloadData(4)!.Path = "a,b,c";
        _map.Bundles.Cached.Clear();
        _map.Bundles.Cached.Add("a");
    }

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Level 37 lies in chapter 4, which is page index 3.
    /// </summary>
    private MapsPage OpenChapter4() => _map.Open(37);

    /// <summary>
    /// Both parts are needed: the download part also stays up during a download, when the confirm
    /// button has given way to the cancel button.
    /// </summary>
    private static bool Offered(MapsPage map) => map.DownloadPart!.Owner.ActiveSelf && map.ConfirmDownloadButton!.Owner.ActiveSelf;

    [Fact]
    public void A_chapter_without_download_data_or_with_every_bundle_cached_shows_its_page()
    {
        var map = _map.Open(14);
        Assert.False(map.DownloadPart!.Owner.ActiveSelf);
        _map.Bundles.Cached.UnionWith(["b", "c"]);
        map.ChangeChapter(-1);
        // Comes while the page is still changing and has no effect, so the three calls move only
        // two pages: 1 to 2, then 2 to 3.
        map.ChangeChapter(-1);
        _map.World.Session.Seconds(0.6f);
        map.ChangeChapter(-1);
        _map.World.Session.Seconds(0.6f);
        Assert.Equal(3, map.PageIndex);
        Assert.False(map.DownloadPart.Owner.ActiveSelf);
        Assert.True(map.MapChapters[3].Owner.ActiveSelf);
    }

    [Fact]
    public void The_bundles_come_one_after_another_from_the_first_missing_and_the_page_returns()
    {
        var map = OpenChapter4();
        Assert.True(Offered(map));
        Assert.False(map.MapChapters[3].Owner.ActiveSelf);
        Assert.False(map.InfoPart!.Owner.ActiveSelf);
        Assert.False(map.BossCheckpoint!.Owner.ActiveSelf);

        map.ClickOnDownload();
        // "a" is cached and skipped, and "c" has to wait for "b". The label still counts the
        // cached bundle, hence (2/3) for the first one fetched.
        Assert.Equal(["b"], _map.Bundles.Requested);
        Assert.False(map.ConfirmDownloadButton!.Owner.ActiveSelf);
        Assert.True(map.CancelDownloadButton!.Owner.ActiveSelf);
        Assert.StartsWith("(2/3)", map.DownProgress!.Value);
        _map.Bundles.Progress(0.5f);
        Assert.Equal(0.5f, map.DownloadSlider!.Value);

        _map.Bundles.Complete();
        Assert.Equal(["b", "c"], _map.Bundles.Requested);
        Assert.StartsWith("(3/3)", map.DownProgress.Value);

        _map.Bundles.Complete();
        Assert.False(map.DownloadPart!.Owner.ActiveSelf);
        Assert.True(map.MapChapters[3].Owner.ActiveSelf);
        Assert.True(map.InfoPart.Owner.ActiveSelf);
        Assert.True(_map.World.Active(PageName.MessagePopup));
        Assert.Equal(1, GameLogManager.GetLog("StartDownload_null")!.Count);
        Assert.Equal(1, GameLogManager.GetLog("DownloadComplete_null")!.Count);
        Assert.False(AssetDownloadManager.GetDownloadData(4)!.Downloading);
    }

    [Fact]
    public void A_failed_bundle_says_so_logs_its_number_and_offers_the_download_again_from_there()
    {
        var map = OpenChapter4();
        map.ClickOnDownload();
        _map.Bundles.Complete();
        // "b" has arrived and "c", the third of three, fails, which puts the 3 in the log name.
        // The retry then starts at "c", since "b" need not be fetched again.
        _map.Bundles.Fail();
        Assert.True(Offered(map));
        Assert.Equal(1, GameLogManager.GetLog("DownloadComplete_3")!.Count);
        Assert.False(AssetDownloadManager.GetDownloadData(4)!.Downloading);
        map.ClickOnDownload();
        Assert.Equal("c", _map.Bundles.Pending);
    }

    [Fact]
    public void Cancelling_asks_first_and_dismissing_the_question_leaves_the_download_running()
    {
        var map = OpenChapter4();
        map.ClickOnDownload();
        map.ClickOnCancelDownload();
        // The cancel button only opens the question; the bundle stays pending until the question
        // is confirmed.
        _map.World.Page<RemindPopup>(PageName.RemindPopup).OnCancelClick();
        Assert.Equal("b", _map.Bundles.Pending);
        map.ClickOnCancelDownload();
        _map.World.Page<RemindPopup>(PageName.RemindPopup).OnConfirmClick();
        Assert.Equal(1, _map.Bundles.Cancels);
        Assert.True(Offered(map));
        Assert.Null(map.RunningDownload);
    }

    [Fact]
    public void A_cancel_confirmed_after_the_last_bundle_arrived_does_nothing()
    {
        var map = OpenChapter4();
        map.ClickOnDownload();
        _map.Bundles.Complete();
        map.ClickOnCancelDownload();
        _map.Bundles.Complete();
        _map.World.Page<RemindPopup>(PageName.RemindPopup).OnConfirmClick();
        Assert.Equal(0, _map.Bundles.Cancels);
        Assert.False(map.DownloadPart!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_download_stays_with_its_chapter_while_the_player_pages_away()
    {
        var map = OpenChapter4();
        map.ClickOnDownload();
        map.ChangeChapter(1);
        _map.World.Session.Seconds(0.6f);
        Assert.Equal(2, map.PageIndex);
        Assert.False(map.DownloadPart!.Owner.ActiveSelf);
        Assert.True(map.MapChapters[2].Owner.ActiveSelf);

        // The download goes on to its next bundle while another chapter is on view, and must not
        // bring its panel up there.
        _map.Bundles.Complete();
        Assert.Equal("c", _map.Bundles.Pending);
        Assert.False(map.DownloadPart.Owner.ActiveSelf);
        Assert.True(AssetDownloadManager.GetDownloadData(4)!.Downloading);

        // Paging back has to rebuild the panel from the running download: the cancel button and
        // (3/3), not a new offer.
        map.ChangeChapter(-1);
        _map.World.Session.Seconds(0.6f);
        Assert.True(map.CancelDownloadButton!.Owner.ActiveSelf);
        Assert.StartsWith("(3/3)", map.DownProgress!.Value);
        _map.Bundles.Complete();
        Assert.True(map.MapChapters[3].Owner.ActiveSelf);
    }

    [Fact]
    public void The_buttons_ignore_taps_while_the_page_changes()
    {
        var map = OpenChapter4();
        map.ChangeChapter(1);
        // No frames have run since the page change began, so both taps fall inside it: nothing is
        // requested and no question opens.
        map.ClickOnDownload();
        map.ClickOnCancelDownload();
        Assert.Empty(_map.Bundles.Requested);
        Assert.False(_map.World.Active(PageName.RemindPopup));
    }
}
