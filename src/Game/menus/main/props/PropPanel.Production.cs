using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Batches produced for gold, skips by a video or diamonds, and the button states that lead to them.</summary>
public sealed partial class PropPanel
{
    public const int SkipCostTag = 3;

    /// <summary>The production job of <paramref name="prop"/>: the batch is added and the prop marked new.</summary>
    public static ItemJob ProductionJob(PropData prop) =>
        new(prop, ItemStamp.ForItem(prop.ID), prop.FabricateTime, () => prop.State == PropState.Producing, () =>
        {
            PropDataManager.FinishFabricate(prop.ID);
            PropDataManager.CollectProp(prop.ID, prop.FabricateNumber);
        });

    /// <summary>The produce / speed-up button: start a batch, or skip the running one.</summary>
    public void ClickOnFabricateButton()
    {
        UiSounds.Confirm();
        if (Current is not { } prop) return;
        switch (prop.State)
        {
            case PropState.Locked:
                return;
            case PropState.ReadyToProduce:
                StartProduction(prop);
                break;
            case PropState.Producing:
                // The answer of a video is bound to this prop's job: it grants nothing once the batch is in, and
                // nothing to another prop selected meanwhile.
                ItemSkip.Request(ProductionJob(prop), videosOffered: true, prop.ID, SkipCostTag, _ =>
                {
                    CloseEffect();
                    RefreshDetails();
                });
                break;
        }
        RefreshDetails();
    }

    private void StartProduction(PropData prop)
    {
        if (!PropDataManager.CanFabricate(prop)) return;
        if (!ItemPurse.TryPay(CommonDataType.GOLD, prop.FabricatePrice, ItemPurse.Shortage.Shortfall)) return;
        PropDataManager.StartFabricate(prop.ID);
        ItemStamp.ForItem(prop.ID).Start();
        GameLogManager.SendPageLog(prop.Name, "Produce");
        SetEffectOnclick(FabricateButtonName?.Transform);
    }

    /// <summary>The equip and produce buttons and the cost and time lines for the prop's state.</summary>
    public void SetButtonState(PropData prop)
    {
        if (prop.State == PropState.ReadyToCollect)
        {
            // A finished batch waiting here is added through the manager rather than dropped.
            PropDataManager.CollectProp(prop.ID, prop.FabricateNumber);
        }
        ItemJob? job = null;
        switch (prop.State)
        {
            case PropState.Locked:
                SetEquip(prop.Count <= 0 ? "GOTOGAIN" : "EQUIP");
                FabricateButton?.Owner.SetActive(false);
                CostRoot?.SetActive(false);
                break;
            case PropState.ReadyToProduce:
                SetEquip("EQUIP");
                SetFabricate(prop);
                break;
            case PropState.Producing:
                SetEquip("EQUIP");
                SetSpeedUp();
                CostRoot?.SetActive(false);
                job = ProductionJob(prop);
                break;
        }
        if (job is null)
        {
            TimeRoot?.SetActive(false);
            _timer?.Hide();
        }
        else
        {
            TimeRoot?.SetActive(true);
            _timer?.Show(job);
        }
        ShowSelectPositionPart(true);
    }

    /// <summary>The produce button's label: a batch of n while below the limit, full otherwise.</summary>
    public static string ProduceLabel(PropData prop) =>
        prop.Count < prop.LimitCount
            // Spaced so the label reads "Produce X3", not "ProduceX3".
            ? GameText.Get("PRODUCE") + " X" + prop.FabricateNumber.ToString(CultureInfo.InvariantCulture)
            : GameText.Get("NUM_FULL");

    private void SetEquip(string key)
    {
        EquipButton?.Owner.SetActive(true);
        if (EquipButtonName is not null) EquipButtonName.Value = GameText.Get(key);
    }

    private void SetFabricate(PropData prop)
    {
        FabricateButton?.Owner.SetActive(true);
        FabricateButtonCost?.SetActive(false);
        if (FabricateButton is not null) FabricateButton.Interactable = prop.Count < prop.LimitCount;
        if (FabricateButtonName is not null) FabricateButtonName.Value = ProduceLabel(prop);
        CostRoot?.SetActive(true);
        if (CostValue is not null) CostValue.Value = prop.FabricatePrice.ToString(CultureInfo.InvariantCulture);
    }

    // While skip videos are left the video mark shows, otherwise the diamond price.
    private void SetSpeedUp()
    {
        FabricateButton?.Owner.SetActive(true);
        if (FabricateButton is not null) FabricateButton.Interactable = true;
        if (FabricateButtonName is not null) FabricateButtonName.Value = GameText.Get("SPEEDUP");
        var videos = (Global?.SpeedUpAdvertisementCount ?? 0) > 0;
        ProduceADImageGo?.SetActive(videos);
        FabricateButtonCost?.SetActive(!videos);
    }
}
