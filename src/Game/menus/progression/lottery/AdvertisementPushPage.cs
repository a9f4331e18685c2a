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

    [Transient] private int _videoRequest;
    [Transient] private bool _granted;

    protected override void OnEnabled()
    {
        _granted = false;
        PopupFx.FadeIn(canvasGroup);
    }

    protected override void OnDisabled()
    {
        _videoRequest++;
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
        if (!AdService.IsRewardedVideoReady)
        {
            manager?.ShowMessage(GameText.Get("NO_VIDEO"), 1f);
            return;
        }
        var request = ++_videoRequest;
        if (WatchButton is not null) WatchButton.Interactable = false;
        AdService.ShowRewardedVideo((completed, advertiser) =>
        {
            if (request == _videoRequest) OnFinished(completed, advertiser);
        });
    }

    public void OnFinished(bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        _videoRequest++;
        if (WatchButton is not null) WatchButton.Interactable = true;
        if (!completed || _granted) return;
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
