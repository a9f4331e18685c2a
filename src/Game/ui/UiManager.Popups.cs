using DataCenter;
using Engine;

namespace Grimhold;

public sealed partial class UiManager
{
    public const int MaxFlyingSprites = 25;
    public const int MinFlyingGold = 6;

    public void ShowAward(int[] id, int[] count, string? title = null) =>
        ShowPage<AwardPopup>(PageName.AwardPopup, popup =>
        {
            popup.AwardID = id;
            popup.AwardCount = count;
            popup.SetTitle(string.IsNullOrEmpty(title) ? GameText.Get("GET_REWARD") : title);
        });

    /// <summary>A toast of <paramref name="mes"/> that closes itself after <paramref name="t"/> seconds.</summary>
    public void ShowMessage(string mes, float t) =>
        ShowPage<MessagePopup>(PageName.MessagePopup, popup =>
        {
            popup.SetMessage(mes);
            popup.LastTime = t;
        });

    public void ShowRemind(string remind, string name, Action? confirm, Action? cancel) =>
        ShowPage<RemindPopup>(PageName.RemindPopup, popup => popup.Init(remind, name, confirm, cancel));

    /// <summary>The social group page; the desktop has none, so nothing opens.</summary>
    public void ShowFacebookGroupPage(int id)
    {
    }

    public void ShowObtainItem(ItemData item) =>
        ShowPage<ObtainItemPopup>(PageName.ObtainItemPopup, popup => popup.item = item);

    /// <summary>
    /// The lack-of-money popup for <paramref name="amount"/> of <paramref name="type"/> (a shortfall or a whole
    /// price, as the caller decides). The popup comes with the in-level flow pages; until its layout exists the
    /// shortage is logged and nothing opens.
    /// </summary>
    public void ShowLackOfMoney(CommonDataType type, int amount)
    {
        if (!HasPageResource(PageName.LackOfMoneyPopup))
        {
            Log.Warning($"ShowLackOfMoney: there is no lack-of-money popup yet; short of {amount} {type}.");
            return;
        }
        ShowPage(PageName.LackOfMoneyPopup, page => (page as ILackOfMoneyPage)?.SetShortage(type, amount));
    }

    /// <summary>
    /// Asks for <paramref name="price"/> of <paramref name="currency"/> with the question <paramref name="content"/>
    /// (a text key); a confirm pays (a shortfall opens the lack-of-money popup instead) and then runs
    /// <paramref name="confirm"/>. Without the pay prompt's layout the reminder popup asks and the purse pays.
    /// </summary>
    public void ShowPayPromot(CommonDataType currency, int price, string content, Action confirm)
    {
        if (HasPageResource(PageName.PayPromptPopup))
        {
            ShowPage(PageName.PayPromptPopup, page => (page as IPayPromptPage)?.SetPrompt(currency, price, content, confirm));
            return;
        }
        ShowRemind(content, "CONFIRM", () =>
        {
            if (ItemPurse.TryPay(currency, price, ItemPurse.Shortage.Shortfall, recordShortagePage: false)) confirm();
        }, null);
    }

    /// <summary>The dialogue lines of a plot; the dialogue page itself belongs to the level pages.</summary>
    public void ShowDialogue(int type, int tag, int index)
    {
        var lines = DialogueDataManager.GetDialogue(type, tag);
        if (!Assets.Exists("UI/" + PageName.DialoguePage))
        {
            Log.Warning($"ShowDialogue: there is no dialogue page yet; {lines.Count} lines of dialogue {type}/{tag} from line {index} not shown.");
            return;
        }
        ShowPage(PageName.DialoguePage, page => (page as IDialoguePage)?.SetDialogue(lines, index));
    }

    /// <summary>Flies currency sprites into the top bar's counters; nothing while the top bar is hidden.</summary>
    public void ShowEarnMoneyEffect(int golds, int diamods, int dnas)
    {
        if (!TopBarShown) return;
        var (gold, diamond, dna) = FlyingSpriteCounts(golds, diamods, dnas);
        var bar = TopBar!;
        ShowPage<EarnMoneyEffectPage>(PageName.EarnMoneyEffect, page =>
        {
            page.GoldCount = gold;
            page.DiamondCount = diamond;
            page.DNACount = dna;
            page.GoldRoot = bar.GoldRoot;
            page.DiamondRoot = bar.DiamondRoot;
            page.DNARoot = bar.DNARoot;
        });
    }

    /// <summary>Gold: 0, or amount / 500 × 3 + 3 kept within 6 to 25; diamonds and DNA: the amount, at most 25.</summary>
    public static (int Gold, int Diamond, int Dna) FlyingSpriteCounts(int golds, int diamods, int dnas)
    {
        var gold = golds == 0 ? 0 : System.Math.Clamp(golds / 500 * 3 + 3, MinFlyingGold, MaxFlyingSprites);
        return (gold, System.Math.Min(diamods, MaxFlyingSprites), System.Math.Min(dnas, MaxFlyingSprites));
    }

    /// <summary>The level is over: records the result, closes the in-level page and opens the result page.</summary>
    public void SetLevelFinish(bool isWin)
    {
        GameSuccess = isWin ? 1 : -1;
        // The in-level page closes even under a tutorial overlay, so it hides and hands over this level's earnings.
        var inGame = GetPage(PageName.InGamePage);
        if (CurrentPage.IsAlive() && CurrentPage != inGame) CurrentPage!.Close();
        if (inGame is not null && inGame.Owner.ActiveSelf) inGame.Close();
        else if (inGame is null && !CurrentPage.IsAlive()) Log.Warning("SetLevelFinish: no current page to close.");
        GameLogManager.SendPageLog("InGamePage", isWin ? "GameOverPage" : "FailedNoticePage");
        var result = isWin ? PageName.GameOverPage : PageName.FailedNoticePage;
        if (HasPageResource(result)) ShowPage(result);
        else Log.Warning($"SetLevelFinish: there is no {result} yet; the level is {(isWin ? "won" : "lost")}.");
        var level = CheckpointDataManager.SelectCheckpoint;
        GameLogManager.SendCheckpointLog(isWin, level.ID);
        if (level.Type == CheckpointType.SNIPE) GameLogManager.SendSnipeLog(isWin ? 2 : 3);
    }

    /// <summary>The charge point of the store pack offered for a shortage of <paramref name="num"/> units of <paramref name="type"/>.</summary>
    public static int GetLackCurrency(CommonDataType type, int num)
    {
        var storeType = type switch
        {
            CommonDataType.GOLD => 1,
            CommonDataType.DIAMOND => 2,
            CommonDataType.DNA => 3,
            _ => 0,
        };
        var packs = StoreDataManager.GetStoreList(storeType);
        // No packs of that kind: there is nothing to offer (0 is no charge point).
        if (packs.Count == 0) return 0;
        foreach (var pack in packs)
        {
            if (pack.ItemCount is not { Length: > 0 } counts || counts[0] <= num) continue;
            if (pack.ChargePoint != 0) return pack.ChargePoint;
            break;
        }
        return packs[^1].ChargePoint;
    }
}
