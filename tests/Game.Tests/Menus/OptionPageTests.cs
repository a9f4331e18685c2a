/*
 * Drives the options page through its sliders, toggles and handlers and checks three places: the
 * widgets, the values kept in GlobalData and Preferences, and the messages sent out. A
 * MessageCounter registered in the constructor records the messages, which shows when a change is
 * announced and not just that it was stored. Sensitivity is announced on closing, while a language
 * change is announced at once but redrawn about a second later. Tests that depend on saved
 * settings write them before opening the page.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus;

public sealed class OptionPageTests : IDisposable
{
    private readonly PagesWorld _world = new();
    private readonly MessageCounter _messages = new();

    public OptionPageTests()
    {
        // The settings load first: their start-up applies the stored language, which is no change of it.
        _ = Singleton<GlobalData>.Instance;
        Singleton<GlobalMessage>.Instance!.RegisterMessageHandler(_messages);
    }

    public void Dispose() => _world.Dispose();

    private OptionPage Open()
    {
        _world.Ui.ShowPage(PageName.OptionPage);
        return _world.Page<OptionPage>(PageName.OptionPage);
    }

    /// <summary>
    /// The range is 5 to 25, so 15 is halfway and shows 50. Storage drops the fraction, but the
    /// label uses the slider's own value: 20.7 is 15.7 / 20, or 78.5 percent, and shows 78, where
    /// the stored 20 would show 75.
    /// </summary>
    [Theory]
    [InlineData(15f, 15, "50")]
    [InlineData(20.7f, 20, "78")]
    [InlineData(5f, 5, "0")]
    [InlineData(25f, 25, "100")]
    public void The_sensitivity_is_stored_whole_and_shown_as_a_percentage_of_the_range(float slider, int stored, string shown)
    {
        var page = Open();
        Assert.Equal((5f, 25f), (page.SensitivitySlider!.MinValue, page.SensitivitySlider.MaxValue));
        page.SensitivitySlider.Value = slider;
        Assert.Equal(stored, Singleton<GlobalData>.Instance!.Sensitivity);
        // The default of -1 lies outside the range, so a key that was never written cannot pass
        // for a stored value.
        Assert.Equal(stored, Preferences.GetInt(GlobalData.SensitivitySaveKey, -1));
        Assert.Equal(shown, page.SliderValueText!.Value);
    }

    [Fact]
    public void The_sensitivity_reaches_the_camera_when_the_page_closes()
    {
        var page = Open();
        page.SensitivitySlider!.Value = 22f;
        // Moving the slider alone sends nothing. The message goes out once, on closing, however
        // the value got there.
        Assert.Equal(0, _messages.Count(MessageType.SensitivityChanged));
        page.OnClickClose();
        Assert.Equal(1, _messages.Count(MessageType.SensitivityChanged));
        Assert.False(_world.Active(PageName.OptionPage));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shooting_mode_is_stored_and_reaches_a_running_level_at_once(bool levelRuns)
    {
        var page = Open();
        var level = levelRuns ? new GameScene() : null;
        // The page asks this delegate for the level each time it needs one. Returning null stands
        // for the menu with no level running, where the mode must still be stored.
        page.RunningLevel = () => level;
        page.SelectShootingMode(1);
        Assert.Equal(1, Singleton<GlobalData>.Instance!.ShootingMode);
        Assert.True(page.ManualTag!.ActiveSelf);
        Assert.False(page.AutoTag!.ActiveSelf);
        if (level is not null) Assert.Equal(GameControlMode.MANUALFIRE, level.ControlMode);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Opening_shows_the_saved_settings_and_changes_none(int music, int sound)
    {
        Preferences.SetInt(GameAudioManager.MusicKey, music);
        Preferences.SetInt(GameAudioManager.SoundKey, sound);
        var audio = Singleton<GameAudioManager>.Instance!;
        // Silences the music first, so the check that it is not playing shows that setting the
        // toggle during opening did not start it.
        audio.StopMusic();
        var page = Open();
        Assert.Equal(0, _messages.Count(MessageType.LanguageChanged));
        Assert.Equal(music == 1, page.MusicToggle!.IsOn);
        Assert.Equal(music == 1, page.MusicOn!.ActiveSelf);
        Assert.Equal(music == 0, page.MusicOff!.ActiveSelf);
        Assert.Equal(sound == 1, page.SoundOn!.ActiveSelf);
        Assert.Equal(sound == 0, page.SoundOff!.ActiveSelf);
        Assert.False(audio.MusicSource!.IsPlaying);
        Assert.Equal(2, page.LanguageToggles.Count);
        // The toggles are in the order of LanguageEnum, so the enum value serves as the index.
        Assert.True(page.LanguageToggles[(int)Singleton<GlobalData>.Instance!.GetCurrentLanguage()].IsOn);
        Assert.False(page.LanguageRoot!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_language_list_drops_down_under_its_field_as_wide_as_it()
    {
        var page = Open();
        page.OnLanguageClick();
        // The list is placed by layout, so a frame has to run before its screen rectangle is read.
        _world.Session.Frames(1);

        var field = ((RectTransform)page.Owner.Transform.Find("Content/Language")!).ScreenRect;
        var list = page.LanguageRoot!.ScreenRect;
        Assert.True(page.LanguageRoot.Owner.ActiveSelf);
        Assert.Equal(field.X, list.X, 0.5f);
        Assert.Equal(field.Width, list.Width, 0.5f);
        // The list must lie wholly on one side of the field, ending above it or starting below it,
        // with half a unit of tolerance for rounding.
        Assert.True(list.Y + list.Height <= field.Y + 0.5f || list.Y >= field.Y + field.Height - 0.5f, $"list {list} over field {field}");
    }

    [Fact]
    public void Music_switched_on_after_a_start_with_music_off_plays_the_scenes_music()
    {
        // Written before the page opens, so its toggle starts off and switching it on below is a
        // real change.
        Preferences.SetInt(GameAudioManager.MusicKey, 0);
        var audio = Singleton<GameAudioManager>.Instance!;
        var page = Open();
        page.MusicToggle!.IsOn = true;
        Assert.True(audio.GameMusic);
        Assert.True(audio.MusicSource!.IsPlaying);
        Assert.NotNull(audio.MusicSource.Clip);
        page.MusicToggle.IsOn = false;
        Assert.False(audio.MusicSource.IsPlaying);
        Assert.Equal(0, Preferences.GetInt(GameAudioManager.MusicKey, -1));
        Assert.True(page.MusicOff!.ActiveSelf);
    }

    /// <summary>The top bar stays up under the options and is never redrawn by them: its label follows the language by itself.</summary>
    [Fact]
    public void A_language_change_reaches_the_top_bars_back_label()
    {
        // Keyed labels read the settings' texts as the start-up wires them.
        var lookup = Localization.Lookup;
        // The lookup is static and outlives this test, so it is put back in the finally block even
        // when an assertion fails.
        Localization.Lookup = Singleton<GlobalData>.Instance!.GetText;
        try
        {
            _world.Ui.ShowTopBar(true);
            var back = _world.Ui.TopBar!.BackButtonText!;
            Assert.Equal("Back", back.Value);

            Open().LanguageToggles[(int)LanguageEnum.Chinese].IsOn = true;
            // The redraw waits one second; the extra 0.05 carries the session safely past it.
            _world.Session.Seconds(1.05f);

            Assert.Equal("返回", back.Value);
        }
        finally
        {
            Localization.Lookup = lookup;
        }
    }

    [Fact]
    public void A_language_change_waits_a_second_under_the_spinner_then_redraws_this_page_and_the_one_beneath()
    {
        // Pushed before the options open, so it sits directly beneath them on the page stack and
        // can count how often it is redrawn.
        var beneath = new SceneObject("beneath").AddComponent<RefreshProbe>();
        beneath.Type = PageType.Normal;
        _world.Ui.PageStack.Push(beneath);
        var page = Open();
        var before = Localization.Version;
        var chinese = (int)LanguageEnum.Chinese;
        page.LanguageToggles[chinese].IsOn = true;

        // The spinner, the message and the stored language come at once. Only the redraw waits, so
        // the page beneath has not been refreshed yet.
        Assert.True(_world.Active(PageName.WaitingPopup));
        Assert.Equal(1, _messages.Count(MessageType.LanguageChanged));
        Assert.True(Localization.Version > before);
        Assert.Equal(LanguageEnum.Chinese, Singleton<GlobalData>.Instance!.GetCurrentLanguage());
        Assert.Equal(0, beneath.Refreshes);

        _world.Session.Seconds(1.05f);
        Assert.False(_world.Active(PageName.WaitingPopup));
        Assert.Equal(1, beneath.Refreshes);
        Assert.Equal("设置", page.TitleText!.Value);
        Assert.Equal("简体中文", page.LanguageButtonText!.Value);
        Assert.True(_world.Active(PageName.OptionPage));
    }

    private sealed class RefreshProbe : GamePage
    {
        public int Refreshes;

        public override void Refresh() => Refreshes++;
    }

    /// <summary>
    /// Keeps each message in order of arrival, so a test can check for none as well as for exactly
    /// one.
    /// </summary>
    private sealed class MessageCounter : IMessageHandler
    {
        private readonly List<MessageType> _seen = [];

        public int Count(MessageType type) => _seen.Count(seen => seen == type);

        public void HandleMessage(MessageType type) => _seen.Add(type);
    }
}
