using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Asks to confirm spending an amount of a currency on something, then spends it and runs the caller's action.</summary>
public sealed class PayPromptPopup : GamePage, IPayPromptPage
{
    public CanvasGroup? canvasGroup;
    public Text? Describe;
    public Text? Cancel;
    public Text? Sure;
    public Image? CurrencyIcon;

    public CommonDataType currencyType;
    public int Count;
    public string SomeThing = "";
    [Transient] public Action? action;

    public void SetPrompt(CommonDataType currency, int price, string content, Action confirm)
    {
        currencyType = currency;
        Count = price;
        SomeThing = content;
        action = confirm;
    }

    protected override void OnEnabled()
    {
        PopupFx.FadeIn(canvasGroup);
        if (Sure is not null) Sure.Value = GameText.Get("CONFIRM");
        if (Cancel is not null) Cancel.Value = GameText.Get("CANCEL");
        if (CurrencyIcon is not null && FlowIcons.Of(ItemDataManager.GetCommonItem(currencyType)?.Icon) is { } sprite) CurrencyIcon.Sprite = sprite;
        if (Describe is not null)
        {
            // A space after the currency too: the table's texts carry none, and the prompt would read "Spend 100 DiamondReset?".
            Describe.Value = GameText.Get("WILL_COST") + Count.ToString(CultureInfo.InvariantCulture) + " " +
                GameText.Get(currencyType.ToString()) + " " + GameText.Get(SomeThing) + "?";
        }
    }

    /// <summary>Short of the price: the lack-of-money popup for exactly what is missing; else pays and runs the action.</summary>
    public void OnclickSure()
    {
        UiSounds.Confirm();
        var held = ItemDataManager.GetCurrency(currencyType);
        var run = action;
        action = null;
        Close();
        if (held < Count)
        {
            manager?.ShowLackOfMoney(currencyType, Count - held);
            GameLogManager.SendPageLog(nameof(PayPromptPopup), nameof(LackOfMoneyPopup));
            return;
        }
        if (!ItemDataManager.SetCurrency(currencyType, -Count))
        {
            Log.Warning($"PayPromptPopup: paying {Count} {currencyType} was refused.");
            return;
        }
        run?.Invoke();
        ItemPurse.RefreshTopBar();
    }

    public void OnCloseClick()
    {
        UiSounds.Confirm();
        action = null;
        Close();
    }
}
