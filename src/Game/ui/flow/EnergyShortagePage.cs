/*
 * Shows the player's energy against its maximum and, below that maximum, a countdown to the next
 * unit. Refresh reads the state from GlobalData and seeds the countdown; OnStep runs it down and
 * calls Refresh again once it is spent. A video is requested in OnVedioClick, its answer arrives
 * through OnFinished, and Watched then grants the unit and redraws the page.
 */
using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The player's energy with the time to the next unit; one unit for a rewarded video, and the VIP pack
/// (which doubles the capacity).
/// </summary>
public sealed class EnergyShortagePage : GamePage
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Content;
    public Button? VipButton;
    public Button? VedioButton;
    public Text? TitleText;
    public Text? DescribeText;
    public Text? TipText;
    public Text? EnergyCountText;
    public Text? VipButtonName;
    public Text? VedioButtonName;
    public Text? TimerText;
    public Image? EnergyProgress;

    /// <summary>Seconds to the next unit, counted down by the page.</summary>
    public float timer;

    [Transient] private PendingVideo? pendingVideo;

    private static GlobalData? Data => Singleton<GlobalData>.Instance;

    public override void Show()
    {
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        if (Data is not { } data) return;
        var energy = data.GetEnergy();
        SetEnergyObjects(energy);
        if (EnergyCountText is not null) EnergyCountText.Value = energy.ToString(CultureInfo.InvariantCulture);
        if (TitleText is not null) TitleText.Value = GameText.Get("WARNING");
        if (TipText is not null) TipText.Value = GameText.Get("ENERGY_TIP");
        var vip = ItemDataManager.GetCurrency(CommonDataType.VIP) != 0;
        VipButton?.Owner.SetActive(!vip);
        if (!vip && VipButtonName is not null) VipButtonName.Value = GameText.Get("ENERGY_DOUBLE");
        // Below the maximum, the video button and the countdown are shown; at or above it both are
        // hidden, since there is no unit to wait for.
        var below = energy < data.GetMaxEnergy();
        if (DescribeText is not null) DescribeText.Value = GameText.Get(below ? "ENERGY_SHORTAGE_TIP1" : "ENERGY_SHORTAGE_TIP2");
        VedioButton?.Owner.SetActive(below);
        // A Refresh during a pending video must not re-enable the button. With no request made
        // yet, the null compares as not waiting and the button is usable.
        if (VedioButton is not null) VedioButton.Interactable = pendingVideo?.Waiting != true;
        if (below && VedioButtonName is not null) VedioButtonName.Value = GameText.Get("ENERGY_RECOVERY");
        TimerText?.Owner.SetActive(below);
        timer = below ? data.GetEnergyRecoveryTime() : 0f;
        if (below) ShowTimer();
    }

    protected override void OnStep()
    {
        // Refresh hides the timer text at full energy, which also stops the countdown and the
        // repeated Refresh below.
        if (TimerText is null || !TimerText.Owner.ActiveInHierarchy) return;
        if (timer > 0f)
        {
            ShowTimer();
            // Unscaled time keeps the countdown running when game time is slowed or paused.
            timer -= GameTime.UnscaledDelta;
        }
        else
        {
            Refresh();
        }
    }

    /// <summary>Whole minutes and seconds of the countdown, truncated (125.6 s reads 02:05).</summary>
    public static string TimerTextOf(float seconds)
    {
        // Minutes do not roll over into hours: 3725 s reads 62:05.
        var whole = (int)seconds;
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void SetEnergyObjects(int count)
    {
        if (EnergyProgress is null || Data is not { } data) return;
        // The cast avoids integer division, which would give 0 for any count below the maximum; 3
        // of 10 fills 0.3.
        EnergyProgress.FillAmount = count / (float)data.GetMaxEnergy();
    }

    /// <summary>The VIP pack's offer; the page and the top bar show the new capacity once it is bought.</summary>
    public void OnVipClick()
    {
        UiSounds.Confirm();
        manager?.ShowPushGift(StoreDataManager.VipPack);
    }

    public void OnVedioClick()
    {
        UiSounds.Confirm();
        if ((pendingVideo ??= new()).Ask(Watched) && VedioButton is not null) VedioButton.Interactable = false;
    }

    public void OnFinished(bool completed, string advertiser) => (pendingVideo ??= new()).Answer(completed, advertiser);

    private void Watched(bool completed)
    {
        // The unit is added before Refresh so the redraw reads the new count. It is granted even
        // if the page is no longer active; only the redraw depends on that.
        if (completed) ClickOnAddEnergy();
        if (Owner.ActiveInHierarchy) Refresh();
        ItemPurse.RefreshTopBar();
    }

    public void ClickOnAddEnergy() => Data?.SetEnergy(1);

    public void OnCloseClick()
    {
        UiSounds.Cancel();
        Close();
    }

    private void ShowTimer()
    {
        if (TimerText is not null) TimerText.Value = TimerTextOf(timer);
    }
}
