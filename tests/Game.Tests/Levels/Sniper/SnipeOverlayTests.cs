/*
 * Builds the sniper overlay from bare scene nodes and drives it as a player would, through the
 * zoom slider, the fire button and the intro page. The slider sets a target view angle between 60
 * degrees at 0 and 11 at 1, and the overlay moves the fake level's view towards it frame by frame.
 * Scope, blur and fire button follow the zoom, while shots and reloads lock the controls for a
 * time. The remaining tests check the texts the overlay writes.
 */
using Engine;

namespace Grimhold.Tests.Levels.Sniper;

/// <summary>The sniper overlay built in code: zoom rate, scope and fire button, ammunition, timer, guide, reload.</summary>
public sealed class SnipeOverlayTests : IDisposable
{
    private readonly HeadlessSession _session = new();
    private readonly FakeSniperLevel _level = new();
    private readonly SnipeUI _ui;
    private readonly SnipeScopeUI _scope;
    private readonly Slider _slider;
    private readonly Button _fire;

    public SnipeOverlayTests()
    {
        var root = new SceneObject("Snipe");
        // Makes a named node under the overlay's root and returns the component added to it, so
        // each control gets an object of its own.
        T Child<T>(string name) where T : Component, new()
        {
            var node = new SceneObject(name);
            node.Transform.SetParent(root.Transform, false);
            return node.AddComponent<T>();
        }
        var lens = Child<CanvasGroup>("Lens");
        _scope = Child<SnipeScopeUI>("Scope");
        // Scope and animator refer to each other, so both links are set by hand before a frame
        // runs.
        var animator = _scope.Owner.AddComponent<ScopeAnimator>();
        animator.group = lens;
        animator.scope = _scope;
        _scope.animator = animator;
        _slider = Child<Slider>("Zoom");
        _fire = Child<Button>("Fire");
        _ui = new SnipeUI
        {
            Level = _level, fovSlider = _slider, snipeShoot = _fire, snipeScopeUI = _scope,
            bulletNum = Child<Text>("Bullets"), missionTime = Child<Text>("Time"), missionDescription = Child<Text>("Mission"),
            SnipeGuideObject = new SceneObject("Guide"), introPage = new SceneObject("Intro"),
        };
        _ui.SnipeGuideObject.SetActive(false);
        // The overlay is attached once its fields are filled, and one frame is run so that every
        // test starts from a settled overlay.
        root.AddComponent(_ui);
        _session.Frames(1);
    }

    public void Dispose()
    {
        _session.Dispose();
        SingletonRegistry.ResetAll();
    }

    [Fact]
    public void The_zoom_moves_the_view_at_80_degrees_a_second_and_the_fire_button_waits_for_the_scope()
    {
        Assert.False(_fire.Interactable);

        _slider.Value = 1f;
        // 0.3 seconds at 80 degrees a second take the view from 60 to about 36; the range allows
        // 0.02 seconds either way. The full 49 degrees need about 0.61 seconds, so the next step
        // reaches 11 and stops there.
        _session.Seconds(0.3f);
        Assert.InRange(_level.Fov, 60f - 80f * 0.32f, 60f - 80f * 0.28f);
        Assert.True(_fire.Interactable);
        Assert.True(_scope.IsScopeShow);
        _session.Seconds(0.4f);
        Assert.Equal(11f, _level.Fov);

        // Lock, hidden scope and full blur are checked before a frame is stepped: they answer the
        // slider's change itself, while the view and the blur need time to settle.
        _slider.Value = 0f;
        Assert.False(_fire.Interactable);
        Assert.False(_scope.IsScopeShow);
        Assert.Equal(SnipeScopeUI.BLUR_MAX, _scope.blurValue);
        _session.Seconds(0.7f);
        Assert.Equal(60f, _level.Fov);
        Assert.Equal(0f, _scope.blurValue);
    }

    [Fact]
    public void A_shot_locks_the_fire_button_until_its_kick_ends_and_an_empty_magazine_reloads_zoomed_out()
    {
        // Half zoom aims at 35.5 degrees, about 0.31 seconds away, so the scope is up and the
        // button free before the shot.
        _slider.Value = 0.5f;
        _session.Seconds(0.4f);
        _ui.DoShakeScope();
        Assert.False(_fire.Interactable);
        _session.Seconds(1f);
        Assert.Equal(SnipeScopeUI.SCOPE_HOLD, _scope.animator!.State);
        Assert.True(_fire.Interactable);

        // From here the level's ammunition rule answers true, and the end of the next kick leads
        // into a reload instead of back to the hold state.
        _level.AmmoRule = () => true;
        _ui.DoShakeScope();
        _session.Seconds(1f);
        Assert.False(_slider.Interactable);
        Assert.False(_scope.IsScopeShow);
        _session.Seconds(1f);
        Assert.Equal(60f, _level.Fov);

        // The end of the charge frees the slider. Its value was left at 0.5 throughout, so the
        // view returns to 60 - 24.5 = 35.5 degrees without new input.
        GlobalMessage.Instance!.SendGlobalMessage(MessageType.PlayerChargeOver);
        Assert.True(_slider.Interactable);
        _session.Seconds(1f);
        Assert.Equal(60f - 49f * 0.5f, _level.Fov, 3);
        Assert.True(_fire.Interactable);
    }

    [Fact]
    public void Ammunition_reads_magazine_against_reserve_and_the_timer_uses_a_full_width_colon()
    {
        _ui.SetBulletCount(4, 30);
        Assert.Equal("4/30", _ui.bulletNum!.Value);
        // 125 seconds are 2 minutes and 5 seconds, each padded to two digits.
        _ui.SetMissionTime(125);
        Assert.Equal("02：05", _ui.missionTime!.Value);
        // The text shown comes from the second template, without the extra character that ends the
        // first.
        _ui.SetMission("{0}/{1} 中", "{0}/{1}", 2, 5);
        Assert.Equal("2/5", _ui.missionDescription!.Value);
    }

    [Fact]
    public void The_first_time_guide_shows_after_the_intro_and_the_first_zoom_stores_it_done()
    {
        // Time is stopped by hand, so the scale of 1 after the press shows that closing the intro
        // restarts it.
        GameTime.Scale = 0f;
        _ui.SetLevelDescription("Title", "Body");
        Assert.True(_ui.IntroShowing);
        _level.PlayingState = PlayingState.Changing;

        _ui.OnLevelDescriptionPressed();

        Assert.Equal(PlayingState.GamePlaying, _level.PlayingState);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(_ui.SnipeGuideObject!.ActiveSelf);
        // Moving the slider hides the guide at once and stores the flag, with no frame in between.
        _slider.Value = 0.2f;
        Assert.False(_ui.SnipeGuideObject.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(GlobalData.SNIPE_GUIDE_RECORDER));
    }

    /// <summary>
    /// The readout grows evenly as the view narrows: 36.5 is halfway from 60 to 13, and 4.5 halfway
    /// from 1 to 8. It stops at the scope's number, so 9 degrees still reads 8.0X, and a scope of 2
    /// is already at its limit at 40 degrees.
    /// </summary>
    [Theory]
    [InlineData(60f, 8, "1.0X")]
    [InlineData(36.5f, 8, "4.5X")]
    [InlineData(13f, 8, "8.0X")]
    [InlineData(9f, 8, "8.0X")]
    [InlineData(40f, 2, "2.0X")]
    public void The_zoom_readout_counts_up_to_the_scope_label_s_number(float fov, int scope, string shown)
    {
        Assert.Equal(shown, SnipeUI.FormatZoom(fov, scope));
    }
}
