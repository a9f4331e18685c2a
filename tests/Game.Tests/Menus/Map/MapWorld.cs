using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Map;

/// <summary>
/// The page world with the chapter map opened at a point of the main line: ads without fill, the level hand-over
/// recorded instead of performed, and bundles from a scripted source.
/// </summary>
public sealed class MapWorld : IDisposable
{
    public MapWorld(bool physics = false)
    {
        World = new PagesWorld(physics);
        AdService.Settings = new AdSettings { NoFill = true };
        LevelStart.Switch = Switches;
        MapsPage.Downloads = Bundles;
        // Today's refresh is done up front, so the one start-up runs later leaves the tests' daily counters alone.
        Global.RunDailyRefresh();
        // Every chapter's bundles start cached; download tests take them out.
        foreach (var row in AssetDownloadManager.AssetDatas) Bundles.Cached.UnionWith(AssetDownloadManager.GetAssetPath(row));
    }

    public PagesWorld World { get; }
    public RecordedSwitch Switches { get; } = new();
    public ScriptedBundles Bundles { get; } = new();
    public UiManager Ui => World.Ui;
    public MapsPage Map => (MapsPage)Ui.GetPage(PageName.MapsPage)!;
    public GlobalData Global => Singleton<GlobalData>.Instance!;

    /// <summary>
    /// Every main-line level before <paramref name="currentId"/> passed and unlocked, then the map shown and settled;
    /// the first sniper show is over unless <paramref name="sniperShowDue"/>.
    /// </summary>
    public MapsPage Open(int currentId, bool sniperShowDue = false)
    {
        SetProgress(currentId);
        Preferences.SetString(MapsPage.SnipeTeachKey, sniperShowDue ? "true" : "false");
        Ui.ShowTopBar(true);
        Ui.ShowPage(PageName.MapsPage);
        World.Session.Seconds(0.6f);
        return Map;
    }

    public static void SetProgress(int currentId)
    {
        Progress.SetCurrent(currentId);
        var line = CheckpointDataManager.GetMainLineList();
        foreach (var level in line) level.Unlock = level.Passed || level.ID == currentId;
    }

    /// <summary>Energy set to <paramref name="units"/> of the full eight.</summary>
    public void SetEnergy(int units)
    {
        Global.EnergyBackToFull();
        Global.SetEnergy(units - Global.GetMaxEnergy());
    }

    public void Dispose()
    {
        LevelStart.Switch = new LoadingPageSwitch();
        MapsPage.Downloads = null;
        MapsPage.PassButtonEnabled = false;
        AdService.Settings = new AdSettings();
        World.Dispose();
    }
}
