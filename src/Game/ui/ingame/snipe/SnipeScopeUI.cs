using Engine;

namespace Grimhold;

/// <summary>
/// The scope over the sniper view: shown and hidden with the zoom, kicked by each shot, and the soft blur
/// that swims into focus as it comes up. It switches the fire button: on once the scope has settled, off
/// during each shot and while hidden.
/// </summary>
public sealed class SnipeScopeUI : Component, IMessageHandler
{
    public const string SCOPE_IN = "SnipeUI_In";
    public const string SCOPE_OUT = "SnipeUI_Out";
    public const string SCOPE_SHAKE = "SnipeUI_Shoot";
    public const string SCOPE_HOLD = "SnipeUI_Hold";
    public const float BLUR_MAX = 5f;
    public const float BLUR_MIN = 0f;
    /// <summary>How dark the tint over the view is at full blur.</summary>
    public const float MaskAlphaAtMax = 0.35f;

    [Transient] public bool IsScopeShow;
    public ScopeAnimator? animator;
    public Image? blurMask;
    [Transient] public SnipeUI? snipeUI;
    [Transient] public Action<bool>? setShootButtonEnable;
    [Transient] public float blurValue;
    [Transient] public float blurTarget;
    public float blurSpeed = 20f;
    [Transient] public float sliderValue;

    protected override void OnCreate()
    {
        if (animator is not null) animator.scope = this;
        SetBlurValue(0f);
        GlobalMessage.Instance?.RegisterMessageHandler(this);
    }

    protected override void OnDestroyed() => GlobalMessage.Current?.RemoveMessageHandler(this);

    public void SetShootBtnEnable(Action<bool> action) => setShootButtonEnable = action;

    public void DoShowScope(bool show)
    {
        setShootButtonEnable?.Invoke(show);
        animator?.Play(show ? SCOPE_IN : SCOPE_OUT);
        IsScopeShow = show;
    }

    public void DoShakeScope()
    {
        setShootButtonEnable?.Invoke(false);
        animator?.Play(SCOPE_SHAKE);
    }

    /// <summary>While the rifle reloads the zoom is locked out and the view zooms out; the slider's value waits.</summary>
    public void DoReloadLogic()
    {
        if (snipeUI?.fovSlider is { } slider)
        {
            slider.Interactable = false;
            sliderValue = slider.Value;
        }
        snipeUI?.OnCameraFOVChanged(0f);
    }

    public void HandleMessage(MessageType type)
    {
        if (type != MessageType.PlayerChargeOver || snipeUI is null) return;
        snipeUI.OnCameraFOVChanged(sliderValue);
        if (snipeUI.fovSlider is { } slider) slider.Interactable = true;
    }

    public void OnScopeShowOver()
    {
        blurTarget = 0f;
        SetBlurValue(0f);
        animator?.Play(SCOPE_HOLD);
        setShootButtonEnable?.Invoke(true);
    }

    /// <summary>The end of the shot's kick: an empty magazine reloads or ends the level; else the next shot is ready.</summary>
    public void OnScopeShakeOver()
    {
        if (snipeUI?.Level is { } level && level.DoCheckSniperBullet())
        {
            DoReloadLogic();
            return;
        }
        setShootButtonEnable?.Invoke(true);
        animator?.Play(SCOPE_HOLD);
    }

    public void OnScopeHideOver() => Log.Debug("OnScopeHideOver");

    /// <summary>1 shows the player's character (the scope is away); anything else hides it behind the scope.</summary>
    public void SetPlayerEnable(int enable) => snipeUI?.Level?.SetPlayerVisible(enable == 1);

    public float GetBlurValue() => blurValue;

    public void SetBlurValue(float value)
    {
        blurValue = value;
        snipeUI?.Level?.KillCamView?.SetViewBlur(value);
        if (blurMask is null) return;
        blurMask.Owner.SetActive(value > 0f);
        blurMask.Alpha = MaskAlphaAtMax * value / BLUR_MAX;
    }

    public void StartBlurAndShowScope()
    {
        blurTarget = BLUR_MAX;
        DoShowScope(true);
    }

    public void StartBlurAndHideScope()
    {
        DoShowScope(false);
        SetBlurValue(BLUR_MAX);
        blurTarget = BLUR_MIN;
    }

    public void OnBlurReachTarget()
    {
    }

    protected override void OnStep() => StepBlur(GameTime.Delta);

    public void StepBlur(float dt)
    {
        if (blurValue == blurTarget) return;
        var step = blurSpeed * dt;
        var next = blurValue < blurTarget ? MathF.Min(blurValue + step, blurTarget) : MathF.Max(blurValue - step, blurTarget);
        SetBlurValue(Mathx.Clamp(next, BLUR_MIN, BLUR_MAX));
    }
}
