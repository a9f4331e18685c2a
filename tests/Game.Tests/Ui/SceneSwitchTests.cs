/*
 * Follows a scene switch from the call to ShowLoadingPage until the next page is up: the loading
 * page appears, the transit scene named loading is passed, the target scene loads, and the next
 * page replaces the loading page. Tests record scene loads with their times, then step frames
 * until the switch reaches the point of interest. While a switch runs, going back is off and a
 * second switch is refused; both must be restored at its end.
 */
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The returned list keeps growing as scenes load, so call this before starting the switch.
    /// Times are unscaled, which keeps the measured pauses meaningful when the time scale is 0.
    /// </summary>
    private List<(string Scene, float At)> RecordLoads()
    {
        var loads = new List<(string, float)>();
        Scenes.Loaded += scene => loads.Add((scene.Name, GameTime.UnscaledNow));
        return loads;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a frozen time scale must not hang the switch
    public void A_switch_shows_the_loading_page_passes_the_transit_scene_then_shows_the_next_page(float timeScale)
    {
        var loads = RecordLoads();
        GameTime.Scale = timeScale;
        var started = GameTime.UnscaledNow;

        _world.Ui.ShowLoadingPage("UI", PageName.CoverPage);

        var loading = _world.Page<LoadingPage>(PageName.LoadingPage);
        Assert.True(_world.Active(PageName.LoadingPage));
        Assert.False(_world.Ui.CanBack);
        Assert.Equal(("UI", PageName.CoverPage), (loading.NextScene, loading.NextPage));
        Assert.True(_world.StepUntil(() => loads.Exists(l => l.Scene == "UI")), "the target scene never loaded");

        Assert.Equal(["loading", "UI"], loads.Select(l => l.Scene));
        // Each of the two loads must wait at least LoadingPause after what came before it. The
        // millisecond taken off absorbs floating-point error in the summed frame times.
        Assert.True(loads[0].At - started >= UiManager.LoadingPause - 1e-3f, $"transit after {loads[0].At - started} s");
        Assert.True(loads[1].At - loads[0].At >= UiManager.LoadingPause - 1e-3f, $"target {loads[1].At - loads[0].At} s after transit");
        Assert.False(_world.Active(PageName.LoadingPage));
        Assert.True(_world.Active(PageName.CoverPage));
        Assert.Equal(PageName.CoverPage, _world.Ui.CurrentPage?.Name);
        Assert.True(_world.Ui.CanBack);
        Assert.False(_world.Ui.IsSwitching);
        Assert.False(Singleton<AssetBundleManager>.Instance!.CurSceneLoadFromAB);
        // The loading page belongs to the fixed layer and must leave no entry that a later back
        // could return to.
        Assert.DoesNotContain(_world.Ui.PageStack.Entries, p => p.Name == PageName.LoadingPage);
    }

    [Fact]
    public void A_second_switch_during_a_switch_is_refused_with_a_log_line_and_a_later_one_runs()
    {
        var loads = RecordLoads();
        _world.Ui.ShowLoadingPage("UI", PageName.CoverPage);
        _world.Session.Frames(3);
        _world.Ui.ShowLoadingPage("loading", PageName.MainPage);

        Assert.True(_world.Logged("already under way"));
        Assert.Equal("UI", _world.Page<LoadingPage>(PageName.LoadingPage).NextScene);
        Assert.True(_world.StepUntil(() => !_world.Ui.IsSwitching));
        // An extra second leaves time for the refused switch to show itself, had it been queued
        // instead of dropped.
        _world.Session.Seconds(1f);
        Assert.Equal(["loading", "UI"], loads.Select(l => l.Scene));

        _world.Ui.ShowLoadingPage("UI", PageName.CoverPage);
        // Every switch loads two scenes, transit and target, so a second complete switch brings
        // the count from 2 to 4.
        Assert.True(_world.StepUntil(() => loads.Count == 4));
    }

    [Fact]
    public void A_level_whose_scene_does_not_exist_says_so_on_screen_and_goes_back_to_the_menus()
    {
        var loads = RecordLoads();

        _world.Ui.ShowLoadingPage("NoSuchLevel", PageName.InGamePage);

        // Logged and shown at once, before any frame is stepped. The switch then goes ahead with
        // the UI scene and MainPage in place of the requested level and page.
        Assert.True(_world.Logged("there is no scene \"NoSuchLevel\""));
        Assert.True(_world.Active(PageName.MessagePopup));
        Assert.Equal(GameText.Get("LEVEL_SCENE_MISSING"), _world.Page<MessagePopup>(PageName.MessagePopup).Message?.Value);
        Assert.True(_world.StepUntil(() => _world.Active(PageName.MainPage)), "the menus never came");
        Assert.Equal(["loading", "UI"], loads.Select(l => l.Scene));
        Assert.DoesNotContain(loads, l => l.Scene == "NoSuchLevel");
    }

    [Fact]
    public void The_loading_page_ignores_close_and_back_and_its_progress_reads_in_whole_percents()
    {
        _world.Ui.ShowLoadingPage("UI", PageName.CoverPage);
        var loading = _world.Page<LoadingPage>(PageName.LoadingPage);

        // Both ways of leaving are called directly on the page, so it must refuse them itself and
        // not rely on the manager's CanBack being off.
        loading.Close();
        loading.OnBack();
        Assert.True(_world.Active(PageName.LoadingPage));
        Assert.Equal("0%", loading.LoadingValue!.Value);
        loading.SetLoadProgress(45);
        // Progress is given on a scale of 0 to 100, and the slider uses the same scale, so 45
        // needs no conversion.
        Assert.Equal(("45%", 45f, 100f), (loading.LoadingValue.Value, loading.LoadingSlider!.Value, loading.LoadingSlider.MaxValue));
        Assert.DoesNotContain("TIP_", loading.Tips!.Value); // a real tip text, not a key
    }

    /// <summary>
    /// Calls back after each render, which lets a test see what was on screen in every drawn frame
    /// and not only the state between steps.
    /// </summary>
    private sealed class DrawProbe : Component
    {
        public Action? Drawn;

        protected override void OnAfterRender() => Drawn?.Invoke();
    }

    [Fact]
    public void The_bar_shows_the_progress_reached_and_the_page_covers_the_new_scenes_first_frame()
    {
        _world.Ui.ShowLoadingPage("UI", PageName.CoverPage);
        var loading = _world.Page<LoadingPage>(PageName.LoadingPage);
        var frames = new List<(string Scene, bool Covered, string Value)>();
        var probe = new SceneObject("probe");
        // The probe must outlive the change to the transit scene and then to the target, or
        // recording would stop at the first load.
        SceneObject.KeepAcrossLoads(probe);
        probe.AddComponent<DrawProbe>().Drawn = () =>
            frames.Add((Scenes.ActiveName, _world.Active(PageName.LoadingPage), loading.LoadingValue!.Value));

        Assert.True(_world.StepUntil(() => !_world.Active(PageName.LoadingPage)), "the loading page never left");
        // Stepping ends as soon as the loading page is inactive, so one more frame makes sure an
        // uncovered one has been recorded for the check below.
        _world.Session.Frames(1);

        var covered = frames.Where(f => f.Covered).Select(f => f.Value).ToList();
        // At least one drawn frame must show a value in between; a bar that jumped from 0% to 100%
        // would fail here.
        Assert.Contains(covered, value => value is not ("0%" or "100%"));
        var first = frames.FindIndex(f => f.Scene == "UI");
        // The first frame drawn in the new scene is still covered at 100%, and the very next one
        // is not, so the page leaves exactly one frame after the scene appears.
        Assert.Equal(("UI", true, "100%"), frames[first]);
        Assert.False(frames[first + 1].Covered);
        Assert.True(_world.Active(PageName.CoverPage));
        Assert.True(_world.Ui.CanBack);
    }
}
