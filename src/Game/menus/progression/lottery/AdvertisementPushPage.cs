/*
 * Runs one rewarded-video offer from button press to payout. ClickOnAdvertisement hands OnFinished
 * to the video helper as its callback, and a completed video leads from there to the diamonds, the
 * close and the award popup. Both methods check _granted, which OnEnabled clears, so each opening
 * of the page starts unpaid.
 */
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The offer after a won level: watch a rewarded video for <see cref="AwardDiamond"/> diamonds. One grant per
/// opening: a second completion while the page is still up pays nothing.
/// </summary>
public sealed class AdvertisementPushPage : GamePage
{
    public const int AwardDiamond = 20;

    public CanvasGroup? canvasGroup;
    public Text? Tip;
    public Text? Confirm;
    public Button? WatchButton;

    [Transient] private RewardedVideos? _videos;
    [Transient] private bool _granted;

    protected override void OnEnabled()
    {
        _granted = false;
        PopupFx.FadeIn(canvasGroup);
    }

    protected override void OnDisabled()
    {
        _videos?.Drop();
        if (WatchButton is not null) WatchButton.Interactable = true;
    }

    public override void Refresh()
    {
        if (Tip is not null) Tip.Value = GameText.Get("ADVERTISEMENT_PUSH_TIP");
        if (Confirm is not null) Confirm.Value = GameText.Get("WATCH");
    }

    public void ClickOnAdvertisement()
    {
        UiSounds.Confirm();
        if (_granted) return;
        // The button locks only when Show returns true; otherwise it stays pressable for another
        // try.
        if ((_videos ??= new()).Show(OnFinished) && WatchButton is not null) WatchButton.Interactable = false;
    }

    public void OnFinished(bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        _videos?.Drop();
        if (WatchButton is not null) WatchButton.Interactable = true;
        // An uncompleted video leaves _granted false, and the button is already unlocked above, so
        // the player can watch again.
        if (!completed || _granted) return;
        // Set before paying, so a repeated callback stops at the check above.
        _granted = true;
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, AwardDiamond);
        ItemPurse.RefreshTopBar();
        Close();
        manager?.ShowAward([(int)CommonDataType.DIAMOND], [AwardDiamond], null);
    }

    public void ClickOnClosePage()
    {
        UiSounds.Confirm();
        Close();
    }
}
