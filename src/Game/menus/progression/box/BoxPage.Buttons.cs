using DataCenter;
using Engine;

namespace Grimhold;

public sealed partial class BoxPage
{
    public const int FreeDiamonds = 10;

    /// <summary>The free copper box: a completed video opens one, three a cycle.</summary>
    public void OnclickFreeBox()
    {
        UiSounds.Confirm();
        if (UITick.getFreeBoxNeedSec().Length > 0 || UITick.getVideoBoxNum() >= FreeBoxesPerCycle || !CanOpenNow(Copper)) return;
        AskVideo(OnFinished2);
    }

    public void OnFinished2(bool completed, string advertiser)
    {
        LogVideo(completed, advertiser);
        if (completed) OpenFreeBox();
    }

    /// <summary>A free copper box after a completed video; the third of a cycle starts the wait and greys the button.</summary>
    public void OpenFreeBox()
    {
        PlayClip(Copper);
        if (UITick.getVideoBoxNum() >= FreeBoxesPerCycle || !CanOpenNow(Copper)) return;
        UITick.setVideoBoxNum(1);
        if (UITick.getVideoBoxNum() == FreeBoxesPerCycle)
        {
            UITick.setVideoBoxSec();
            SetFreeBoxAvailable(false);
        }
        OpenBoxAni(Copper);
    }

    /// <summary>The silver box: its one free video, and the tutorial's step ends here whatever happens.</summary>
    public void OnclickTDBox()
    {
        PlayClip(Silver);
        if (Global is { SliverBoxAdvertisement: >= 1 } && CanOpenNow(Silver)) AskVideo(OnFinished3);
        EndTeach();
    }

    public void OnFinished3(bool completed, string advertiser)
    {
        LogVideo(completed, advertiser);
        if (!completed || Global is not { SliverBoxAdvertisement: >= 1 } global || !CanOpenNow(Silver)) return;
        if (global.FirstBox > 0)
        {
            global.FirstBox = 0;
            global.FirstBoxGuide = 0;
            jiantou?.SetActive(false);
        }
        global.SliverBoxAdvertisement -= 1;
        ShowSilverButton();
        OpenBoxAni(Silver);
    }

    /// <summary>The golden box: a key first, else the diamond price, else the shortage popup; nothing is spent on a refusal.</summary>
    public void OnclickGoldBox()
    {
        PlayClip(Golden);
        if (!CanOpenNow(Golden)) return;
        if (ItemDataManager.GetCurrency(CommonDataType.BOX_GOLDEN) >= 1)
        {
            ItemDataManager.SetCurrency(CommonDataType.BOX_GOLDEN, -1);
        }
        else
        {
            var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);
            if (diamonds < GoldCost)
            {
                manager?.ShowLackOfMoney(CommonDataType.DIAMOND, GoldCost - diamonds);
                GameLogManager.SendPageLog("BoxPage", "LackOfMoneyPopup");
                return;
            }
            ItemDataManager.SetCurrency(CommonDataType.DIAMOND, -GoldCost);
            GameLogManager.SendCostLog(2, GoldCost, 2, 0);
            GameLogManager.SendPageLog("GOLD", "DIMONDOPEN");
            ItemPurse.RefreshTopBar();
        }
        OpenBoxAni(Golden);
    }

    /// <summary>Free diamonds for a completed video, while the day's allowance lasts.</summary>
    public void OnclickFreeDia()
    {
        UiSounds.Confirm();
        if ((Global?.BoxPageAdvertisement ?? 0) <= 0) return;
        AskVideo(OnFinished);
    }

    public void OnFinished(bool completed, string advertiser)
    {
        LogVideo(completed, advertiser);
        if (!completed || Global is not { BoxPageAdvertisement: > 0 } global) return;
        global.BoxPageAdvertisement -= 1;
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, FreeDiamonds);
        manager?.ShowEarnMoneyEffect(0, FreeDiamonds, 0);
        ItemPurse.RefreshTopBar();
        ShowFreeDiamonds();
    }

    private void ShowFreeDiamonds() => FreeDiamondButton?.Owner.SetActive((Global?.BoxPageAdvertisement ?? 0) > 0);

    /// <summary>One answer per request, none after the page has gone or while another video runs.</summary>
    private void AskVideo(Action<bool, string> callback) => (_videos ??= new()).Show(callback, () => Owner.IsAlive());

    private static void LogVideo(bool completed, string advertiser) =>
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);

    private void PlayClip(int kind)
    {
        var audio = Singleton<GameAudioManager>.Instance;
        if (audio is not null && kind < QualityAudio.Length) audio.PlaySound(QualityAudio[kind]);
    }
}
