using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The strip along the top of the menus: back, player level and experience, energy with its recovery
/// countdown, and the gold, diamond and DNA counters (each a way to the store).
/// </summary>
public sealed class TopBarPage : GamePage
{
    public Button? BackButton;
    public Button? EnergyButton;
    public Button? PlayerInfoButton;
    public Button? GoldButton;
    public Button? DiamondButton;
    public Button? DNAButton;
    public Text? BackButtonText;
    public Text? EnergyCount;
    public Text? PlayerLevel;
    public Text? GoldText;
    public Text? DiamondText;
    public Text? DnaText;
    public Image? PlayerExp;

    /// <summary>The experience as "have/needed" beside the bar, so a new player's empty bar still reads.</summary>
    public Text? PlayerExpValue;
    public Transform? DiamondRoot;
    public Transform? GoldRoot;
    public Transform? DNARoot;
    public Image? EnergyProgress;

    public float timer;
    public bool isTiming;

    /// <summary>Drawn beneath the other popups; never stacked.</summary>
    public override void Show()
    {
        Transform.SetAsFirstSibling();
        Owner.SetActive(true);
        Refresh();
    }

    public override void Refresh()
    {
        // Keyed, not copied: the bar stays up under the options, which never redraw it after a language change.
        if (BackButtonText is not null) BackButtonText.Key = "BACK";
        SetNumber(GoldText, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        SetNumber(DiamondText, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        SetNumber(DnaText, ItemDataManager.GetCurrency(CommonDataType.DNA));
        var player = PlayerDataManager.Player;
        if (PlayerLevel is not null) PlayerLevel.Value = player.Level.ToString(CultureInfo.InvariantCulture);
        var needed = PlayerDataManager.GetLevelUpExp();
        if (PlayerExp is not null) PlayerExp.FillAmount = Ratio(player.Experience, needed);
        if (PlayerExpValue is not null)
        {
            PlayerExpValue.Value = player.Experience.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        }
        var global = Singleton<GlobalData>.Instance;
        if (global is null) return;
        var energy = global.GetEnergy();
        SetEnergy(energy);
        isTiming = energy < global.GetMaxEnergy();
        timer = global.GetEnergyRecoveryTime();
    }

    public void SetEnergy(int count)
    {
        SetNumber(EnergyCount, count);
        var max = Singleton<GlobalData>.Instance?.GetMaxEnergy() ?? 0;
        if (EnergyProgress is not null) EnergyProgress.FillAmount = Ratio(count, max);
    }

    /// <summary>The back button and the four info buttons; the page manager's <c>SetTopEnable</c> calls it.</summary>
    public void SetButtons(bool back, bool info)
    {
        if (BackButton is not null) BackButton.Interactable = back;
        foreach (var button in new[] { EnergyButton, PlayerInfoButton, GoldButton, DiamondButton, DNAButton })
        {
            if (button is not null) button.Interactable = info;
        }
    }

    /// <summary>
    /// Back one page. During the tutorial's back steps the bar is locked (the manager's back would do nothing), so
    /// the page under the overlay is backed out directly, once, and the tutorial moves on.
    /// </summary>
    public void OnBackClick()
    {
        UiSounds.Confirm();
        var ui = manager;
        if (ui is null) return;
        var overlay = ui.GetPage(PageName.UITeachPage) as ITeachOverlay;
        if (overlay?.type is not (TeachUIType.TopBar or TeachUIType.WeaponUpgradeBack))
        {
            ui.OnBack();
            return;
        }
        overlay.Button?.SetActive(false);
        if (ui.CurrentPage.IsAlive()) ui.CurrentPage!.OnBack();
        overlay.type = overlay.type == TeachUIType.TopBar ? TeachUIType.Main : TeachUIType.Map;
        overlay.RefreshPage();
    }

    public void OnPlayerInfoClick()
    {
        UiSounds.Confirm();
        GameLogManager.SendPageLog("PlayerInfoPage", "null");
        manager?.ShowPage(PageName.PlayerInfoPage);
    }

    public void OnCurrencyClick()
    {
        UiSounds.Confirm();
        var ui = manager;
        if (ui is null) return;
        var current = ui.CurrentPage.IsAlive() ? ui.CurrentPage : null;
        if (current?.Name == PageName.StorePage) return;
        GameLogManager.SendPageLog("StorePage", "null");
        current?.Hide();
        ui.ShowPage(PageName.StorePage);
        GameLogManager.SendPageLog("StorePage", "null");
    }

    public void ClickOnEnergy()
    {
        UiSounds.Confirm();
        GameLogManager.SendPageLog("EnergyShortagePage", "null");
        manager?.ShowPage(PageName.EnergyShortagePage);
    }

    protected override void OnStep()
    {
        if (!isTiming) return;
        if (timer > 0f) timer -= GameTime.Delta;
        else Refresh();
    }

    /// <summary>A fill fraction that is 0, not a division by zero, when the whole is 0.</summary>
    public static float Ratio(float part, float whole) => whole > 0f ? Mathx.Clamp01(part / whole) : 0f;

    private static void SetNumber(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
