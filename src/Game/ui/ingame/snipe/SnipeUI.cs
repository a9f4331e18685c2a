using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The sniper view's overlay: the intro page that holds the level until the player starts it, the zoom
/// slider, the fire button, ammunition, the mission line and timer, hit effects and the first-time aiming
/// guide. The field of view follows the slider at <see cref="FovDegreesPerSecond"/>.
/// </summary>
public sealed class SnipeUI : Component, IMessageHandler
{
    public const float FovDegreesPerSecond = 80f;
    public const float NoZoomFov = 60f;
    /// <summary>One wheel notch moves the zoom slider this far (the desktop's stand-in for dragging it).</summary>
    public const float WheelStep = 0.1f;

    public Text? scope;
    public Text? scopeCtrlHandleDesc;
    public Text? bulletNum;
    public Text? missionDescription;
    public Text? levelIntro;
    public Text? levelDescription;
    public Text? missionTime;
    public Text? introPageBtn;
    public Text? introPageTarget;
    public Text? guideDesc;
    public Button? snipeShoot;
    public SnipeScopeUI? snipeScopeUI;
    public SceneObject? introPage;
    public Button? introButton;
    public SceneObject? SnipeGuideObject;
    public SnipeHitEffect? uiEffectAnimator;
    public Slider? fovSlider;
    public SceneObject? pauseButton;
    /// <summary>The lens's live magnification against the bare view.</summary>
    public Text? zoomReadout;

    public string curMissionDesc_CH = "";
    public string curMissionDesc_EN = "";
    [Transient] public int curMissionAmount;
    [Transient] public int maxMissionAmount;
    [Transient] public LanguageEnum LType;
    public float targetFOV = NoZoomFov;

    /// <summary>The rifle's scope number, which the zoom readout counts up to.</summary>
    [Transient] public int scopeIndex = 1;
    [Transient] public bool snipeModeGuide;
    [Transient] private ISniperLevel? level;

    /// <summary>The running level; tests set a stand-in.</summary>
    public ISniperLevel? Level
    {
        get => level ?? GameApp.GetInstance().GetGameScene();
        set => level = value;
    }

    protected override void OnCreate()
    {
        GlobalMessage.Instance?.RegisterMessageHandler(this);
        if (snipeShoot is not null) snipeShoot.Interactable = false;
        if (snipeScopeUI is not null)
        {
            snipeScopeUI.SetShootBtnEnable(enable =>
            {
                if (snipeShoot is not null) snipeShoot.Interactable = enable;
            });
            snipeScopeUI.snipeUI = this;
        }
        introButton?.OnClick.AddListener(OnLevelDescriptionPressed);
        fovSlider?.OnValueChanged.AddListener(_ => OnCameraFOVChanged(fovSlider));
        if (introPageBtn is not null) introPageBtn.Value = GameText.Get("SNIPE_INTRO_PAGE_BTN");
        if (introPageTarget is not null) introPageTarget.Value = GameText.Get("SNIPE_INTRO_PAGE_TARGET");
        if (guideDesc is not null) guideDesc.Value = GameText.Get("GUIDE_AIM");
        snipeModeGuide = Preferences.GetInt(GlobalData.SNIPE_GUIDE_RECORDER, 0) == 1;
        if (snipeModeGuide) SnipeGuideObject?.SetActive(false);
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed() => GlobalMessage.Current?.RemoveMessageHandler(this);

    private void Refresh()
    {
        LType = Singleton<GlobalData>.Instance?.CurrentLanguage ?? LanguageEnum.English;
        DrawMission();
        if (scopeCtrlHandleDesc is not null) scopeCtrlHandleDesc.Value = GameText.Get("SCOPE_SLIDER_DESC");
    }

    /// <summary>The rifle in hand: its scope's magnification, and its magazine against its reserve.</summary>
    public void SetWeaponData(Weapon weapon)
    {
        scopeIndex = weapon.SnipeScope;
        if (scope is not null) scope.Value = weapon.SnipeScope.ToString(CultureInfo.InvariantCulture) + "X";
        SetBulletCount(weapon.BulletCount, weapon.MaxGunload);
    }

    public void SetBulletCount(int curNum, int maxGunLoad)
    {
        if (bulletNum is not null) bulletNum.Value = curNum.ToString(CultureInfo.InvariantCulture) + "/" + maxGunLoad.ToString(CultureInfo.InvariantCulture);
    }

    public void SetMission(string textCH, string textEN, int current, int target)
    {
        curMissionDesc_CH = textCH;
        curMissionDesc_EN = textEN;
        RefreshMission(current, target);
    }

    public void RefreshMission(int current, int target)
    {
        curMissionAmount = current;
        maxMissionAmount = target;
        DrawMission();
    }

    private void DrawMission()
    {
        if (missionDescription is null) return;
        var text = LType == LanguageEnum.Chinese ? curMissionDesc_CH : curMissionDesc_EN;
        missionDescription.Value = InGamePage.FillAmounts(text, curMissionAmount, maxMissionAmount);
    }

    public void SetMissionTimeLimited(bool limited) => missionTime?.Owner.SetActive(limited);

    public void SetMissionTime(int seconds)
    {
        if (missionTime is not null) missionTime.Value = FormatTime(seconds);
    }

    /// <summary>Minutes and seconds of two digits each, joined by a full-width colon.</summary>
    public static string FormatTime(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}：{1:D2}", seconds / 60, seconds % 60);

    /// <summary>Fills and shows the intro page; the page has stopped the game's time.</summary>
    public void SetLevelDescription(string title, string body)
    {
        if (levelIntro is not null) levelIntro.Value = title;
        if (levelDescription is not null) levelDescription.Value = body;
        introPage?.SetActive(true);
    }

    public bool IntroShowing => introPage is { ActiveInHierarchy: true };

    public void OnLevelDescriptionPressed()
    {
        introPage?.SetActive(false);
        if (Level is { } running) running.PlayingState = PlayingState.GamePlaying;
        GameTime.Scale = 1f;
        if (!snipeModeGuide) SnipeGuideObject?.SetActive(true);
    }

    /// <summary>The slider moved: a first-time player's guide is done; then the zoom follows.</summary>
    public void OnCameraFOVChanged(Slider slider)
    {
        if (!snipeModeGuide && SnipeGuideObject is { ActiveSelf: true })
        {
            SnipeGuideObject.SetActive(false);
            snipeModeGuide = true;
            Preferences.SetInt(GlobalData.SNIPE_GUIDE_RECORDER, 1);
            Preferences.Save();
        }
        OnCameraFOVChanged(slider.Value);
    }

    /// <summary>The zoom step: 0 is the bare view (scope away, blur falling from full); above 0 the rifle's sight.</summary>
    public void OnCameraFOVChanged(float percent)
    {
        var scopeUi = snipeScopeUI;
        if (percent != 0f)
        {
            targetFOV = Level?.GetPlayerWeaponFOV(percent) ?? NoZoomFov;
            if (scopeUi is not null && !scopeUi.IsScopeShow)
            {
                scopeUi.blurTarget = SnipeScopeUI.BLUR_MAX;
                scopeUi.DoShowScope(true);
            }
            return;
        }
        targetFOV = NoZoomFov;
        if (scopeUi is null) return;
        scopeUi.DoShowScope(false);
        scopeUi.SetBlurValue(SnipeScopeUI.BLUR_MAX);
        scopeUi.blurTarget = SnipeScopeUI.BLUR_MIN;
    }

    public void DoShakeScope() => snipeScopeUI?.DoShakeScope();

    public bool CanShoot() => snipeShoot?.Interactable ?? false;

    public bool IsScopeShow() => snipeScopeUI?.IsScopeShow ?? false;

    public void HideSnipeUI() => Owner.SetActive(false);

    public void HandleMessage(MessageType type)
    {
        switch (type)
        {
            case MessageType.LanguageChanged:
                Refresh();
                break;
            case MessageType.SniperHeadShot:
                uiEffectAnimator?.Play(SnipeHitEffect.HeadShoot);
                GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.SniperKill);
                break;
            case MessageType.SniperKillMissionTarget:
                uiEffectAnimator?.Play(SnipeHitEffect.SpecialKill);
                GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.SniperKill);
                break;
        }
    }

    protected override void OnStep()
    {
        StepWheel();
        StepFov(GameTime.Delta);
    }

    /// <summary>The camera's field of view moves toward the target at a fixed rate without passing it.</summary>
    public void StepFov(float dt)
    {
        if (Level is not { } running) return;
        var fov = running.GetCameraFOV();
        if (zoomReadout is not null) zoomReadout.Value = FormatZoom(fov, scopeIndex);
        if (fov == targetFOV || dt <= 0f) return;
        var step = FovDegreesPerSecond * dt;
        running.SetCameraFOV(fov < targetFOV ? MathF.Min(fov + step, targetFOV) : MathF.Max(fov - step, targetFOV));
    }

    /// <summary>
    /// The zoom as the scope's own label counts it: "1.0X" at the bare view up to the scope's number at its full
    /// zoom (the label outside reads "8X" for scope 8, so the readout inside ends at "8.0X"), in proportion to how
    /// far the view has closed from 60 degrees toward the scope's narrowest.
    /// </summary>
    public static string FormatZoom(float fov, int scopeIndex)
    {
        if (fov <= 0f) return "";
        var table = BaseCameraScript.SNIPESCOPE_FOV;
        var full = table[System.Math.Clamp(scopeIndex, 0, table.Length - 1)];
        var share = full >= NoZoomFov ? 0f : Mathx.Clamp((NoZoomFov - fov) / (NoZoomFov - full), 0f, 1f);
        var zoom = 1f + MathF.Max(scopeIndex - 1, 0) * share;
        return zoom.ToString("0.0", CultureInfo.InvariantCulture) + "X";
    }

    private void StepWheel()
    {
        var wheel = Input.MouseWheel;
        if (wheel == 0f || GameTime.Scale == 0f || fovSlider is not { } slider || !slider.Interactable || IntroShowing) return;
        slider.Value = Mathx.Clamp(slider.Value + wheel * WheelStep, slider.MinValue, slider.MaxValue);
    }
}
