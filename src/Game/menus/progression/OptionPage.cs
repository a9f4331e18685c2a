using System.Collections;
using System.Globalization;
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>
/// The options: music, sound, look sensitivity, shooting mode and language. Every setting belongs to its owner
/// (<see cref="GameAudioManager"/>, <see cref="GlobalData"/>), which saves it at once; the page only shows and
/// changes them. It is a popup, so the page beneath stays the top of the page stack and is the one redrawn after
/// a language change.
/// </summary>
public sealed class OptionPage : GamePage
{
    public const string LanguageChildResource = "UI/LanguageChild";
    public const float FadeSeconds = 0.4f;
    public const float LanguageWaitSeconds = 1f;
    public const float LanguageRowHeight = 45f;
    public const float LanguageListWidth = 330f;

    public CanvasGroup? Content;
    public Text? TitleText, SensitivityText, MusicButtonText, SoundButtonText, LanguageTitleText, LanguageButtonText,
        ConfirmButtonText, SliderValueText, ShootModeText, AutoText, ManualText, musicTxtOpen, musicTxtClose, SoundTxtOpen, SoundTxtClose;
    public RectTransform? LanguageRoot;
    public Transform? LanguageLayer;
    public Slider? SensitivitySlider;
    public Toggle? MusicToggle, SoundToggle;
    public SceneObject? AutoTag, ManualTag, MusicOn, MusicOff, SoundOn, SoundOff;

    /// <summary>The languages offered, by <see cref="LanguageEnum"/> value.</summary>
    public string[] GameLanguages = ["English", "简体中文"];

    /// <summary>The running level whose fire control a mode change reaches at once; null between levels.</summary>
    public Func<GameScene?> RunningLevel = () => GameApp.GetInstance().GetGameScene();

    private readonly List<Toggle> _languageToggles = [];

    public IReadOnlyList<Toggle> LanguageToggles => _languageToggles;

    protected override void OnCreate()
    {
        MusicToggle?.OnValueChanged.AddListener(_ => OnMusicClick(false));
        SoundToggle?.OnValueChanged.AddListener(OnSoundClick);
        if (LanguageRoot is not null) LanguageRoot.SizeDelta = new System.Numerics.Vector2(LanguageListWidth, GameLanguages.Length * LanguageRowHeight);
        BuildLanguageEntries();
    }

    private void BuildLanguageEntries()
    {
        if (LanguageLayer is null || Assets.Load<SceneObject>(LanguageChildResource) is not { } template) return;
        var group = LanguageLayer.Owner.GetComponent<ToggleGroup>();
        var current = (int)CurrentLanguage;
        for (var i = 0; i < GameLanguages.Length; i++)
        {
            var entry = SceneObject.Clone(template);
            entry.Transform.SetParent(LanguageLayer, keepWorldPose: false);
            entry.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            entry.Transform.LocalScale = System.Numerics.Vector3.One;
            if (entry.Transform.Find("Label")?.Owner.GetComponent<Text>() is { } label) label.Value = GameLanguages[i];
            if (entry.GetComponent<Toggle>() is { } toggle)
            {
                toggle.Group = group;
                var language = (LanguageEnum)i;
                toggle.OnValueChanged.AddListener(isOn =>
                {
                    if (isOn) StartRoutine(SelectLanguage(language));
                });
                // Silently: the entry only shows the language in use; choosing it is the player's tap.
                toggle.SetIsOnWithoutNotify(i == current);
                _languageToggles.Add(toggle);
            }
            entry.SetActive(true);
        }
    }

    private static GlobalData? Global => Singleton<GlobalData>.Instance;

    private static GameAudioManager? Audio => Singleton<GameAudioManager>.Instance;

    private static LanguageEnum CurrentLanguage => Global?.GetCurrentLanguage() ?? LanguageEnum.English;

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(Content, FadeSeconds);
        RefreshPage();
    }

    public void RefreshPage()
    {
        SetKeyText(TitleText, "OPTION");
        SetKeyText(MusicButtonText, "MUSIC");
        SetKeyText(SoundButtonText, "SOUND");
        SetKeyText(SensitivityText, "SENSITIVITY");
        SetKeyText(LanguageTitleText, "LANGUAGE");
        SetKeyText(musicTxtOpen, "ON");
        SetKeyText(SoundTxtOpen, "ON");
        SetKeyText(musicTxtClose, "OFF");
        SetKeyText(SoundTxtClose, "OFF");
        SetKeyText(ConfirmButtonText, "CONFIRM");
        var language = (int)CurrentLanguage;
        if (LanguageButtonText is not null && language >= 0 && language < GameLanguages.Length) LanguageButtonText.Value = GameLanguages[language];
        for (var i = 0; i < _languageToggles.Count; i++) _languageToggles[i].SetIsOnWithoutNotify(i == language);
        RefalshPageData();
        ChangeSensitivity();
        RefreshShootingMode();
        LanguageRoot?.Owner.SetActive(false);
    }

    /// <summary>Slider and toggles from the saved settings, silently: showing a setting must not change it.</summary>
    public void RefalshPageData()
    {
        if (SensitivitySlider is not null && Global is { } global) SensitivitySlider.SetValueWithoutNotify(global.Sensitivity);
        var music = Audio?.GameMusic ?? true;
        var sound = Audio?.GameSound ?? true;
        MusicToggle?.SetIsOnWithoutNotify(music);
        SoundToggle?.SetIsOnWithoutNotify(sound);
        ShowMarks(MusicOn, MusicOff, music);
        ShowMarks(SoundOn, SoundOff, sound);
    }

    /// <summary>The sensitivity from the slider (a whole number), shown as a percentage of the slider's range.</summary>
    public void ChangeSensitivity()
    {
        if (SensitivitySlider is null) return;
        var value = SensitivitySlider.Value;
        if (Global is { } global) global.Sensitivity = (int)value;
        var range = SensitivitySlider.MaxValue - SensitivitySlider.MinValue;
        var percent = range > 0f ? (int)((value - SensitivitySlider.MinValue) / range * 100f) : 0;
        if (SliderValueText is not null) SliderValueText.Value = percent.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshShootingMode()
    {
        var mode = Global?.ShootingMode ?? 0;
        SetKeyText(ShootModeText, "SHOOTING_MODE");
        AutoTag?.SetActive(mode == (int)GameControlMode.AUTOFIRE);
        SetKeyText(AutoText, "SHOOTING_MODE_AUTO");
        ManualTag?.SetActive(mode == (int)GameControlMode.MANUALFIRE);
        SetKeyText(ManualText, "SHOOTING_MODE_MANUAL");
    }

    /// <summary>0 automatic, 1 manual fire; a running level switches its fire control at once.</summary>
    public void SelectShootingMode(int i)
    {
        if (Global is { } global) global.ShootingMode = i;
        if (RunningLevel() is { } level) level.ControlMode = (GameControlMode)i;
        RefreshPage();
    }

    /// <summary>The music toggle (it reads the toggle itself): on plays the music of the scene, off stops it.</summary>
    public void OnMusicClick(bool isOn)
    {
        var on = MusicToggle?.IsOn ?? isOn;
        if (Audio is { } audio)
        {
            audio.GameMusic = on;
            if (on)
            {
                // After a start with music off the source holds no clip yet: the scene's own music plays then.
                var clip = audio.MusicSource?.Clip ?? (Scenes.ActiveName == StartMainSecen.MenuScene ? audio.UIBgm : audio.GameBgm);
                audio.PlayMusic(clip);
            }
            else
            {
                audio.StopMusic();
            }
        }
        ShowMarks(MusicOn, MusicOff, on);
    }

    public void OnSoundClick(bool isOn)
    {
        if (Audio is { } audio)
        {
            audio.GameSound = isOn;
            if (!isOn) audio.StopAllSound();
        }
        ShowMarks(SoundOn, SoundOff, isOn);
    }

    public void OnLanguageClick()
    {
        UiSounds.Confirm();
        if (LanguageRoot is not null) LanguageRoot.Owner.SetActive(!LanguageRoot.Owner.ActiveSelf);
    }

    public void SetGameLanguage(bool isOn, int id)
    {
        if (isOn) StartRoutine(SelectLanguage((LanguageEnum)id));
    }

    /// <summary>The new texts under a waiting popup for a second, then this page and the page beneath redrawn.</summary>
    public IEnumerator SelectLanguage(LanguageEnum lan)
    {
        var ui = manager;
        ui?.ShowPage(PageName.WaitingPopup);
        Global?.SetGameLanguage(lan);
        yield return Wait.RealSeconds(LanguageWaitSeconds);
        ui?.GetPage(PageName.WaitingPopup)?.Hide();
        LanguageRoot?.Owner.SetActive(false);
        RefreshPage();
        ui?.PageStack.Peek()?.Refresh();
    }

    /// <summary>The camera of a running level takes a new sensitivity when the options close.</summary>
    public override void Close()
    {
        Singleton<GlobalMessage>.Instance?.SendGlobalMessage(MessageType.SensitivityChanged);
        base.Close();
    }

    public void OnClickClose()
    {
        UiSounds.Confirm();
        OnBack();
    }

    private static void ShowMarks(SceneObject? on, SceneObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
