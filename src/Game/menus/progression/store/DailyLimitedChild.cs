using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One daily-limited gift: name, contents, icon and buy button; once spent for today, the time to local midnight.</summary>
public sealed class DailyLimitedChild : Component
{
    public Text? Name;
    public Text? Describe;
    public Text? BuyLabel;
    public Image? Icon;
    public Button? BuyButton;
    public Text? Timer;
    public Text? LeftTxt;
    /// <summary>Seconds left of the countdown to midnight.</summary>
    [Transient] public float count_down;

    public void Refresh(StoreData data)
    {
        if (Name is not null) Name.Value = GameText.Get(data.Name ?? "");
        if (Describe is not null) Describe.Value = OfferText.Lines(data.Describe);
        if (Icon is not null && Singleton<UiManager>.Instance?.GetSprite(data.Icon) is { } sprite) Icon.Sprite = sprite;
        var left = System.Math.Max(0, data.LimitCount - data.Count);
        if (LeftTxt is not null) LeftTxt.Value = GameText.Get("DAILY_LIMITED_LEFT").Replace("#value#", OfferText.Number(left));
        if (data.Count < data.LimitCount)
        {
            if (BuyButton is not null) BuyButton.Interactable = true;
            if (BuyLabel is not null) BuyLabel.Value = StorePurchase.PriceLabel(data);
            Timer?.Owner.SetActive(false);
            return;
        }
        if (BuyButton is not null) BuyButton.Interactable = false;
        if (BuyLabel is not null) BuyLabel.Value = GameText.Get("ALREADY_BUY");
        count_down = GameTimeManager.GetLeftSecondsToday();
        Timer?.Owner.SetActive(true);
        if (Timer is not null) Timer.Value = GameTimeManager.ConvertToString((int)count_down);
    }

    protected override void OnStep()
    {
        if (Timer is not { Owner.ActiveSelf: true } timer) return;
        // Midnight only ends the countdown; the gift comes back with the next launch's daily refresh.
        if (count_down <= 0f)
        {
            count_down = 0f;
            return;
        }
        count_down -= GameTime.UnscaledDelta;
        timer.Value = GameTimeManager.ConvertToString((int)System.Math.Max(0f, count_down));
    }
}
