using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The level-up reward: the gold and diamonds of the new level, added on confirm.</summary>
public sealed class PlayerUpgradePopup : GamePage
{
    public const float FadeSeconds = 1f;

    public Text? PopupName;
    public Text? GoldCount;
    public Text? DiamondCount;
    public Text? ConfirmName;
    public int Golds;
    public int Diamonds;
    public CanvasGroup? canvasGroup;

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(canvasGroup, FadeSeconds);
        if (PopupName is not null) PopupName.Value = MainPage.LevelUpTitle("UPGRADE");
        if (GoldCount is not null) GoldCount.Value = Golds.ToString(CultureInfo.InvariantCulture);
        if (DiamondCount is not null) DiamondCount.Value = Diamonds.ToString(CultureInfo.InvariantCulture);
        if (ConfirmName is not null) ConfirmName.Value = GameText.Get("CONFIRM");
    }

    public void OnConfirmClick()
    {
        UiSounds.Confirm();
        ItemDataManager.SetCurrency(CommonDataType.GOLD, Golds);
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, Diamonds);
        manager?.ShowEarnMoneyEffect(Golds, Diamonds, 0);
        ItemPurse.RefreshTopBar();
        // The popup closes itself, not whatever page happens to be current.
        Close();
    }
}
