using System.Collections;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The start-up component of the first scene: prepares the services, then one frame later sends the player
/// to the title page, or a new player straight into the first level.
/// </summary>
public sealed class StartMainSecen : Component
{
    public const string MenuScene = "UI";

    /// <summary>A developer setting: wipes every saved value at launch. Off unless a developer turns it on.</summary>
    public bool resetGame;

    /// <summary>A developer setting: shows <see cref="Page"/> instead of switching scenes.</summary>
    public bool isDebug;
    public PageName Page;

    /// <summary>
    /// A developer start straight into a level scene (<c>--scene</c>, with <c>--level</c> for the level); the
    /// level id null enters the scene without a chosen level.
    /// </summary>
    public static (string Scene, int? Level)? DirectStart { get; set; }

    /// <summary>Where the start-up went: the scene and page it asked for.</summary>
    public (string Scene, PageName Page)? Route { get; private set; }

    protected override void OnCreate()
    {
        if (resetGame)
        {
            Log.Warning("StartMainSecen: the reset switch is on; every saved value is deleted.");
            Preferences.DeleteAll();
        }
        AdService.Initialize();
        Device.SleepTimeout = Device.NeverSleep;
        var global = Singleton<GlobalData>.Instance;
        global?.Init();
        if (global is not null)
        {
            // Layout texts with a key read the language table, and the font carries every glyph it uses.
            Localization.Lookup = global.GetText;
            Fonts.Require(global.Language.Values);
        }
    }

    protected override void OnStart() => StartRoutine(RouteAfterOneFrame());

    private IEnumerator RouteAfterOneFrame()
    {
        yield return null;
        var ui = Singleton<UiManager>.Instance;
        if (ui is null) yield break;
        if (Singleton<GlobalData>.Instance is { } global) global.MessageRequested += ui.ShowMessage;
        if (isDebug)
        {
            ui.ShowPage(Page);
            yield break;
        }
        if (DirectStart is { } direct)
        {
            DirectStart = null;
            if (direct.Level is { } id)
            {
                if (CheckpointDataManager.GetCheckpointData(id) is { } chosen)
                {
                    CheckpointDataManager.SelectCheckpoint = chosen;
                    SniperLevelStart.Prepare(chosen);
                }
                else Log.Error($"StartMainSecen: there is no level {id}; \"{direct.Scene}\" starts without a chosen level.");
            }
            Go(ui, direct.Scene, direct.Scene == RacingMode.RacingSceneManager.SceneName ? PageName.InRacingPage : PageName.InGamePage);
            yield break;
        }
        // A page asked for with --page opens over the menus, so the start-up goes there even for a new player.
        var debug = (Singleton<GlobalData>.Instance?.isDebug ?? false) || DeveloperPageOpener.IsWaiting;
        var route = ChooseRoute(debug, CheckpointDataManager.GetCurrentCheckpoint());
        if (route.Page == PageName.InGamePage)
        {
            var level = route.Level!;
            var scene = CheckpointDataManager.GetScene(level.SceneID);
            if (scene is not null && IsKnownScene(scene) && Assets.Exists("UI/" + PageName.InGamePage))
            {
                CheckpointDataManager.SelectCheckpoint = level;
                Go(ui, scene, PageName.InGamePage);
                GameLogManager.SendPageLog("InGamePage", "InGamePage");
                yield break;
            }
            // The levels are not built yet: a new player sees the title page instead of a switch that cannot end.
            Log.Warning($"StartMainSecen: a new player goes to chapter 1 level {level.Index}, but its scene \"{scene}\" or the in-level page does not exist yet; showing the title page instead.");
        }
        Go(ui, MenuScene, PageName.CoverPage);
    }

    /// <summary>A scene of the content folder, or a bundle-only level scene known by the bundle table.</summary>
    public static bool IsKnownScene(string scene) => Scenes.Exists(scene) || AssetBundleManager.SceneName2BundleName(scene).Length > 0;

    /// <summary>
    /// The title page when the settings say debug or the player is past chapter 1 level 2; otherwise that first
    /// unpassed level with the in-level page.
    /// </summary>
    public static (PageName Page, CheckpointData? Level) ChooseRoute(bool globalDebug, CheckpointData? current)
    {
        if (!globalDebug && current is { Chapters: ChapterEnum.CHAPTERNAME_01, Index: 1 or 2 })
        {
            return (PageName.InGamePage, CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, current.Index) ?? current);
        }
        return (PageName.CoverPage, null);
    }

    private void Go(UiManager ui, string scene, PageName page)
    {
        Route = (scene, page);
        ui.ShowLoadingPage(scene, page);
    }
}
