using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The VIP's daily diamonds: the close button claims them once a day; back closes without claiming.</summary>
public sealed class VipDayRewardPopup : GamePage
{
    public const float FadeSeconds = 0.4f;

    public Text? DesTxt;
    public Text? BtnTxt;
    public Text? NumTxt;
    public CanvasGroup? canvasGroup;

    /// <summary>Today's reward waits: the VIP is owned and it has not been taken since the daily refresh.</summary>
    public static bool Due => Singleton<GlobalData>.Current is { TodayVIPReward: >= 1 } && ItemDataManager.GetCurrency(CommonDataType.VIP) >= 1;

    protected override void OnEnabled()
    {
        PopupFx.FadeIn(canvasGroup, FadeSeconds);
        if (DesTxt is not null) DesTxt.Value = GameText.Get("Vip_Day_Reward");
        if (BtnTxt is not null) BtnTxt.Value = GameText.Get("CONFIRM");
        if (NumTxt is not null) NumTxt.Value = "X" + OfferText.Number(GlobalData.VipLoginReward);
    }

    public void OnclickClose()
    {
        UiSounds.Confirm();
        // A second press, or a popup left open over the daily refresh, pays nothing more.
        if (Due && Singleton<GlobalData>.Instance is { } global)
        {
            ItemDataManager.SetCurrency(CommonDataType.DIAMOND, GlobalData.VipLoginReward);
            global.TodayVIPReward = 0;
            manager?.ShowEarnMoneyEffect(0, GlobalData.VipLoginReward, 0);
            ItemPurse.RefreshTopBar();
        }
        Close();
    }
}
