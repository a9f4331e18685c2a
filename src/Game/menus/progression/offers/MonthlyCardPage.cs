/*
 * Shows the daily diamonds and the rewards left, both read from MonthlyCardRewards, whose Claim
 * does the paying when ClickOnConfirm runs.
 */
using Engine;

namespace Grimhold;

/// <summary>The monthly card's reward of the day: the amount and the days left; receiving pays it once.</summary>
public sealed class MonthlyCardPage : GamePage
{
    public const float FadeSeconds = 0.4f;

    public Text? Title;
    public Text? ButtonName;
    public Text? NumTxt;
    public Text? DaysTxt;
    public CanvasGroup? Content;

    public override void Show()
    {
        base.Show();
        PopupFx.FadeIn(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (Title is not null) Title.Value = GameText.Get("MONTHLY_CARD_AWARD");
        if (ButtonName is not null) ButtonName.Value = GameText.Get("RECEIVE");
        if (NumTxt is not null) NumTxt.Value = "X" + OfferText.Number(MonthlyCardRewards.DailyDiamonds);
        // Read before the claim, so today's reward still counts: a card just bought shows 30, not
        // 29.
        if (DaysTxt is not null) DaysTxt.Value = GameText.Get("MONTHLY_CARD_DAYS").Replace("#value#", OfferText.Number(MonthlyCardRewards.DaysLeft));
    }

    public void ClickOnConfirm()
    {
        UiSounds.Confirm();
        // With nothing due, Claim returns false and the effect is skipped, but the page still
        // closes.
        if (MonthlyCardRewards.Claim()) manager?.ShowEarnMoneyEffect(0, MonthlyCardRewards.DailyDiamonds, 0);
        Close();
        ItemPurse.RefreshTopBar();
    }
}
