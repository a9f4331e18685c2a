/*
 * Draws one gift row and handles the press on its claim button. Refresh stores the row's data in
 * gift and sets the texts, button and overlays from its state; ReceiveAward later works on that
 * same object, so a press does nothing until Refresh has run. A claim needs the pass first and
 * then a successful Receive, after which the row redraws itself and the award popup opens.
 */
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One level's gift on the track: the level, its diamonds and DNA, and the claim button by state.</summary>
public sealed class EachLevelGiftItem : Component
{
    public const int Due = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    public Text? Name;
    public Image? SelectImage;
    public Image? ReceivedMask;
    public Image?[] AwardIcon = [];
    public Text?[] AwardCount = [];
    public Button? ReceiveButton;
    public Text? ButtonName;
    [Transient] public EachLevelGiftData? gift;

    public void Refresh(EachLevelGiftData data)
    {
        gift = data;
        var name = SetName(data.RequireLevel);
        if (Name is not null) Name.Value = name;
        var counts = data.AwardCount ?? [];
        // At most two slots are filled, diamonds then DNA, the order ReceiveAward reads them in; a
        // slot without a count shows "0".
        for (var i = 0; i < AwardCount.Length && i < 2; i++)
        {
            if (AwardCount[i] is { } text) text.Value = i < counts.Length ? OfferText.Number(counts[i]) : "0";
        }
        ReceiveButton?.Owner.SetActive(data.State != Claimed);
        if (ReceiveButton is not null) ReceiveButton.Interactable = data.State == Claimable;
        SelectImage?.Owner.SetActive(data.State == Claimable);
        ReceivedMask?.Owner.SetActive(data.State == Claimed);
        if (ButtonName is not null)
        {
            ButtonName.Value = data.State switch
            {
                Claimable => GameText.Get("RECEIVE"),
                Claimed => GameText.Get("RECEIVED"),
                _ => GameText.Get("COMPLETE") + " " + name + " " + GameText.Get("RECEIVE"),
            };
        }
    }

    /// <summary>The level's label: "LEVEL_TAG" with the level's number.</summary>
    public static string SetName(int key) => GameText.Get("LEVEL_TAG").Replace("#value#", OfferText.Number(key));

    public void ReceiveAward()
    {
        UiSounds.Confirm();
        if (gift is not { } data) return;
        var ui = Singleton<UiManager>.Instance;
        if (!EachLevelGiftSystem.OwnsTrack())
        {
            // The claim waits for the pass; once it is bought the player presses the row again.
            ui?.ShowRemind("LEVEL_AWARD_BUY_DESCRIBE", "BUY", () =>
            {
                // The track page is looked up when BUY is pressed, not when the reminder opens; if
                // it is not found, no purchase starts.
                if (ui.GetPage(PageName.EachLevelGiftPage) is { } track) EachLevelGiftPage.BuyPass(track);
            }, null);
            return;
        }
        var counts = data.AwardCount ?? [];
        // Missing entries count as zero: [30, 5] gives 30 diamonds and 5 DNA, while [30] gives 30
        // and 0.
        int diamonds = counts.Length > 0 ? counts[0] : 0, dna = counts.Length > 1 ? counts[1] : 0;
        // A refused claim ends here, so no popup announces an award that was not received.
        if (!EachLevelGiftSystem.Receive(data)) return;
        Refresh(data);
        ItemPurse.RefreshTopBar();
        ui?.ShowAward([(int)CommonDataType.DIAMOND, (int)CommonDataType.DNA], [diamonds, dna]);
    }
}
