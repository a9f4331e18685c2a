using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The level pass award: the first gift not yet received, with its award slots, receivable once the furthest
/// passed main-line level reaches its level. Gifts are received strictly in table order, one per opening.
/// </summary>
public sealed class LevelPassGiftPage : GamePage
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Content;
    public Text? Title;
    public Text? Describe;
    public Text? ReciveName;
    public Button? ReciveButton;
    public Image? RecieveLight;
    public List<LevelPassGiftChild> GiftChildren = [];
    [Transient] public LevelPassGiftData? CurrentGift;

    public override void Show()
    {
        CurrentGift = LevelPassGiftSystem.GetCurrentData();
        if (CurrentGift is null)
        {
            OfferPage.Decline(this, "every level pass award has been received");
            return;
        }
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        if (CurrentGift is not { } gift) return;
        if (Title is not null) Title.Value = GameText.Get("LEVEL_PASS_AWARD");
        if (Describe is not null) Describe.Value = OfferText.Lines(gift.Describe);
        if (ReciveName is not null) ReciveName.Value = GameText.Get("RECEIVE");
        var ids = gift.AwardID ?? [];
        var counts = gift.AwardCount ?? [];
        for (var i = 0; i < GiftChildren.Count; i++)
        {
            var shown = i < ids.Length && i < counts.Length;
            GiftChildren[i].Owner.SetActive(shown);
            if (shown) GiftChildren[i].Init(ids[i], counts[i]);
        }
        var receivable = LevelPassGiftSystem.CanReceive(gift);
        if (ReciveButton is not null) ReciveButton.Interactable = receivable;
        RecieveLight?.Owner.SetActive(receivable);
    }

    public void ClickOnReceive()
    {
        UiSounds.Confirm();
        if (CurrentGift is not { } gift) return;
        // The page closes before it grants, so the currency effect plays over the page beneath.
        Close();
        var (gold, diamonds, dna) = CurrencyShown(gift);
        if (!LevelPassGiftSystem.ReceiveCurrent()) return;
        ItemPurse.RefreshTopBar();
        manager?.ShowEarnMoneyEffect(gold, diamonds, dna);
        RefreshCurrentPage();
    }

    /// <summary>The gold, diamonds and DNA the effect shows: per currency the last count listed (all are granted).</summary>
    public static (int Gold, int Diamonds, int Dna) CurrencyShown(LevelPassGiftData gift)
    {
        int gold = 0, diamonds = 0, dna = 0;
        var ids = gift.AwardID ?? [];
        var counts = gift.AwardCount ?? [];
        for (var i = 0; i < ids.Length && i < counts.Length; i++)
        {
            switch ((CommonDataType)ids[i])
            {
                case CommonDataType.GOLD: gold = counts[i]; break;
                case CommonDataType.DIAMOND: diamonds = counts[i]; break;
                case CommonDataType.DNA: dna = counts[i]; break;
            }
        }
        return (gold, diamonds, dna);
    }

    public void OnclickClose()
    {
        UiSounds.Cancel();
        Close();
    }
}
