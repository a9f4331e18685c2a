/*
 * Drives the start scene in a test world and checks where it sends the player: straight into the
 * first level, or to the UI scene with the title page. ChooseRoute is first checked on its own
 * against a table. The other tests load "start", step frames until the menus or the level are
 * reached, then read Route, the pages, the log and the preferences. Saved progress decides the
 * route unless a developer page is waiting, so a test that wants the menus sets up one of the two
 * before it calls RunStartScene.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class StartUpTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The ID is the same for each row, so two rows can differ in their route only through the
    /// chapter, the index and the debug flag.
    /// </summary>
    private static CheckpointData Level(ChapterEnum chapter, int index) => new() { ID = 99, Chapters = chapter, Index = index };

    /// <summary>
    /// Levels 1 and 2 of chapter 1 still count as a new player's; index 3, or index 1 of chapter 2,
    /// already leads to the title. The last row shows that the debug flag wins over progress.
    /// </summary>
    public static TheoryData<bool, ChapterEnum, int, PageName> Routes => new()
    {
        { false, ChapterEnum.CHAPTERNAME_01, 1, PageName.InGamePage },
        { false, ChapterEnum.CHAPTERNAME_01, 2, PageName.InGamePage },
        { false, ChapterEnum.CHAPTERNAME_01, 3, PageName.CoverPage },
        { false, ChapterEnum.CHAPTERNAME_02, 1, PageName.CoverPage },
        { true, ChapterEnum.CHAPTERNAME_01, 1, PageName.CoverPage },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_new_player_goes_to_the_first_level_everyone_else_and_debug_builds_to_the_title(bool debug, ChapterEnum chapter, int index, PageName page)
    {
        Assert.Equal(page, StartMainSecen.ChooseRoute(debug, Level(chapter, index)).Page);
        // No checkpoint at all must not throw: it leads to the title even with the debug flag off.
        Assert.Equal(PageName.CoverPage, StartMainSecen.ChooseRoute(false, null).Page);
    }

    /// <summary>
    /// Needs passed levels or a waiting developer page beforehand. With neither, the scene routes
    /// into the level, "UI" is not reached and the wait fails after 5 seconds. The component is
    /// fetched right after the load, before the scene changes, so that its Route can be read later.
    /// </summary>
    private StartMainSecen RunStartScene()
    {
        Assert.True(Scenes.Load("start"));
        var start = Scenes.FindFirst<StartMainSecen>()!;
        Assert.True(_world.StepUntil(() => Scenes.ActiveName == "UI" && !_world.Ui.IsSwitching, 5f), "never reached the menus");
        return start;
    }

    [Fact]
    public void A_new_player_goes_through_the_loading_page_into_chapter_1_level_1()
    {
        Assert.True(Scenes.Load("start"));
        var start = Scenes.FindFirst<StartMainSecen>()!;
        // The pattern is false for a null game scene too, so stepping goes on until a level exists
        // and its logic has started.
        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 8f), "the level was never handed over");

        Assert.Equal(("Town_Street", PageName.InGamePage), start.Route);
        Assert.Equal(1, CheckpointDataManager.SelectCheckpoint.ID);
        Assert.True(_world.Logged("level ready: scene=Town_Street level=1"));
        Assert.True(AdService.IsInitialized);
        Assert.Equal(Device.NeverSleep, Device.SleepTimeout);
    }

    [Fact]
    public void A_page_asked_for_with_the_developer_option_sends_even_a_new_player_to_the_menus()
    {
        // Installed before the scene loads, with no level passed, so only this request can turn
        // the route from Town_Street to the menus. The route still names CoverPage; the asked-for
        // page opens afterwards and uses the request up.
        DeveloperPageOpener.Install(new DeveloperPage(PageName.TopBar));

        var start = RunStartScene();

        Assert.Equal(("UI", PageName.CoverPage), start.Route);
        Assert.True(_world.StepUntil(() => _world.Ui.TopBarShown, 3f), "the asked-for page never opened");
        Assert.False(DeveloperPageOpener.IsWaiting);
    }

    [Fact]
    public void A_returning_player_goes_to_the_title_page_with_the_menu_backdrop_and_music()
    {
        // Both levels are needed: by the Routes table, a player standing at index 2 is still sent
        // into the game.
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 1);
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 2);

        var start = RunStartScene();

        Assert.Equal(("UI", PageName.CoverPage), start.Route);
        Assert.False(_world.Logged("a new player"));
        Assert.NotNull(ScenceControl.instance);
        Assert.True(ScenceControl.instance!.Start!.ActiveSelf);
        Assert.False(ScenceControl.instance.UI!.ActiveSelf);
        var audio = Singleton<GameAudioManager>.Instance!;
        Assert.Same(audio.UIBgm, audio.MusicSource!.Clip);
        var cover = _world.Page<CoverPage>(PageName.CoverPage);
        _world.Session.Seconds(1.1f);
        Assert.True(cover.Content!.Owner.ActiveSelf);
        Assert.Equal(1f, cover.Content.Alpha, 2);
        Assert.Equal(GameText.Get("START_TIP"), cover.TipText!.Value);
    }

    [Fact]
    public void The_reset_switch_is_off_in_the_shipped_start_scene_and_wipes_the_store_only_when_turned_on()
    {
        Preferences.SetString("kept", "yes");
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 1);
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 2);
        RunStartScene();
        // The fallback differs from the stored text, so "gone" can come back only if the key is
        // missing.
        Assert.Equal("yes", Preferences.GetString("kept", "gone"));

        var holder = new SceneObject("dev start");
        // The holder is inactive while the component is added, so resetGame is set before the
        // start-up code runs. Activating it then runs that code with the switch on.
        holder.SetActive(false);
        holder.AddComponent<StartMainSecen>().resetGame = true;
        holder.SetActive(true);
        Assert.Equal("gone", Preferences.GetString("kept", "gone"));
    }

    [Fact]
    public void Starting_from_the_title_hides_it_shows_the_top_bar_and_the_back_key_is_ignored_there()
    {
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 1);
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 2);
        RunStartScene();
        var cover = _world.Page<CoverPage>(PageName.CoverPage);

        _world.Ui.OnBack();
        Assert.True(_world.Active(PageName.CoverPage));

        cover.StartGame();
        Assert.False(_world.Active(PageName.CoverPage));
        // The hidden title stays on the page stack, which is what lets the hub's back key return
        // to it.
        Assert.Contains(cover, _world.Ui.PageStack.Entries);
        Assert.True(_world.Ui.TopBarShown);
    }

    [Fact]
    public void The_hub_shell_shows_the_room_and_its_back_key_returns_to_the_title()
    {
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 1);
        CheckpointDataManager.SetCheckpointPassed(ChapterEnum.CHAPTERNAME_01, 2);
        RunStartScene();
        // Past the grenade tutorial of this level, whose step keeps the back key locked.
        Singleton<GlobalData>.Instance!.FirstShouLei = 0;
        var cover = _world.Page<CoverPage>(PageName.CoverPage);
        cover.StartGame();

        Assert.True(_world.Active(PageName.MainPage));
        Assert.Equal(PageName.MainPage, _world.Ui.CurrentPage?.Name);
        Assert.True(ScenceControl.instance!.UI!.ActiveSelf);
        Assert.False(ScenceControl.instance.Start!.ActiveSelf);

        // One press undoes what StartGame did: the title is back, the top bar is hidden and the
        // backdrop changes from UI to Start.
        _world.Ui.OnBack();
        Assert.False(_world.Active(PageName.MainPage));
        Assert.True(_world.Active(PageName.CoverPage));
        Assert.False(_world.Ui.TopBarShown);
        Assert.True(ScenceControl.instance.Start.ActiveSelf);
    }
}
