/*
 * Drives the selected piece through its states, from locked to producing, owned and upgrading. A
 * tap handler checks the state, takes the payment, then starts the item's stamp and tells
 * EquipmentDataManager, in that order. The running step is wrapped in an ItemJob, which both the
 * panel's timer and the diamond skip use, so waiting and skipping end through the same completion
 * code. RefreshButtonState then redraws buttons, cost and time from the state alone, so it has to
 * run after a state change; the handlers here call Refresh themselves or leave it to
 * ClickOnEquipButton.
 */
using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Buying, production, upgrades to level 5, diamond skips and the button states that lead to them.</summary>
public sealed partial class EquipmentPanel
{
    /// <summary>
    /// These tags tell the kinds of spending apart: the first two go into the gold cost log with
    /// the piece's ID, the third is handed to ItemSkip.Request.
    /// </summary>
    public const int ProduceCostTag = 1;
    public const int UpgradeCostTag = 2;
    public const int SkipCostTag = 3;

    /// <summary>The production job of <paramref name="piece"/>: its stamp is cleared and the piece becomes owned.</summary>
    public static ItemJob ProductionJob(EquipmentData piece)
    {
        // The stamp is looked up by piece ID, so a job built anew on each redraw or tap refers to
        // the same item's stamp. The state test is a lambda and reads the piece when it is called,
        // not when the job is built.
        var stamp = ItemStamp.ForItem(piece.ID);
        return new ItemJob(piece, stamp, StepPrice(piece.RequiredTime, 0), () => piece.State == EquipmentState.Producing, () =>
        {
            stamp.Clear();
            EquipmentDataManager.FinishFabricate(piece.ID);
            EquipmentDataManager.Collect(piece.ID);
        });
    }

    /// <summary>The upgrade job of <paramref name="piece"/> from its level: one level up, with the upgrade sound and flourish.</summary>
    public static ItemJob UpgradeJob(EquipmentData piece)
    {
        var stamp = ItemStamp.ForItem(piece.ID);
        // The time entry is picked by the level at the moment the job is built: a piece at level 2
        // uses entry 2, the third in the table. A job must therefore be rebuilt after the level
        // changes.
        return new ItemJob(piece, stamp, StepPrice(piece.RequiredTime, piece.Level), () => piece.State == EquipmentState.Upgrading, () =>
        {
            stamp.Clear();
            EquipmentDataManager.FinishUpgrade(piece.ID);
            var audio = Singleton<GameAudioManager>.Instance;
            audio?.PlaySound(audio.WeaponUpClip);
            if (FunctionPage.Instance is { } hub && hub.IsAlive()) hub.ShowUpgradeEffect();
        });
    }

    /// <summary>The upgrade button: start an upgrade for gold or skip the running one; otherwise nothing at all.</summary>
    public void ClickOnUpgradeButton()
    {
        UiSounds.Confirm();
        if (Current is not { } piece) return;
        switch (piece.State)
        {
            case EquipmentState.ReadyToUpgrade:
                // Read before StartUpgrade, so the amount paid and the amount logged are the same
                // number even once the piece has moved on.
                var price = StepPrice(piece.RequiredPrice, piece.Level);
                if (ItemPurse.TryPay(CommonDataType.GOLD, price, ItemPurse.Shortage.Shortfall))
                {
                    SetEffectOnclick(UpgradeButtonName?.Transform);
                    ItemStamp.ForItem(piece.ID).Start();
                    EquipmentDataManager.StartUpgrade(piece.ID);
                    GameLogManager.SendCostLog((int)CommonDataType.GOLD, price, piece.ID, UpgradeCostTag);
                    GameLogManager.SendPageLog(piece.Name, "Upgrade");
                }
                break;
            case EquipmentState.Upgrading:
                Skip(UpgradeJob(piece), piece);
                break;
            default:
                // Leaves without the redraw below, since nothing has changed for a piece that is
                // neither ready to upgrade nor upgrading.
                return;
        }
        Refresh();
    }

    /// <summary>The buy button: pays the unlock price by its currency (or takes a free piece) and makes the piece owned.</summary>
    public void OnclickBuy()
    {
        UiSounds.Confirm();
        // Only a locked piece can be bought, so another tap once the piece is owned charges
        // nothing and merely redraws.
        if (Current is { State: EquipmentState.Locked } piece)
        {
            if (CurrencyOf(piece.UnlockType) is { } currency)
            {
                if (ItemPurse.TryPay(currency, piece.UnlockPrice, ItemPurse.Shortage.Shortfall, recordShortagePage: false))
                {
                    EquipmentDataManager.Collect(piece.ID);
                }
            }
            else if (piece.UnlockType == (ItemUnlockType)1)
            {
                EquipmentDataManager.Collect(piece.ID);
            }
        }
        ItemPurse.RefreshTopBar();
        Refresh();
    }

    /// <summary>
    /// Entry 0 of the price table is production; upgrades use the later entries by level. A failed
    /// payment returns before the stamp, the state and the logs are touched. The redraw is left to
    /// ClickOnEquipButton, which refreshes after its switch.
    /// </summary>
    private void StartProduction(EquipmentData piece)
    {
        UiSounds.Confirm();
        var price = StepPrice(piece.RequiredPrice, 0);
        if (!ItemPurse.TryPay(CommonDataType.GOLD, price, ItemPurse.Shortage.Shortfall)) return;
        SetEffectOnclick(EquipButtonName?.Transform);
        ItemStamp.ForItem(piece.ID).Start();
        EquipmentDataManager.StartFabricate(piece.ID);
        GameLogManager.SendCostLog((int)CommonDataType.GOLD, price, piece.ID, ProduceCostTag);
        GameLogManager.SendPageLog(piece.Name, "Produce");
    }

    private void SkipProduction(EquipmentData piece)
    {
        UiSounds.Confirm();
        Skip(ProductionJob(piece), piece);
    }

    // Equipment skips cost diamonds only, priced from the stamp at the tap.
    private void Skip(ItemJob job, EquipmentData piece) =>
        ItemSkip.Request(job, videosOffered: false, piece.ID, SkipCostTag, _ => CloseEffect());

    /// <summary>
    /// Null means the type is not paid in a currency, which covers both the free type and unlisted
    /// ones. Callers have to test for the free type themselves, as OnclickBuy and SetBuy do.
    /// </summary>
    public static CommonDataType? CurrencyOf(ItemUnlockType type) => type switch
    {
        ItemUnlockType.GOLD => CommonDataType.GOLD,
        ItemUnlockType.DIAMOND => CommonDataType.DIAMOND,
        ItemUnlockType.DNA => CommonDataType.DNA,
        _ => null,
    };

    /// <summary>The buttons, the cost and time lines and the buy button for the piece's state.</summary>
    public void RefreshButtonState(EquipmentData piece)
    {
        // Collecting comes before the switch, which reads the state afresh, so the buttons are
        // drawn for the state after collection.
        if (piece.State == EquipmentState.ReadyToCollect)
        {
            // Collected through the manager, so the level, the new flag and the save all follow.
            EquipmentDataManager.Collect(piece.ID);
        }
        // Hidden first for every state; only the locked case can bring it back, through SetBuy.
        Buybtn?.Owner.SetActive(false);
        ItemJob? job = null;
        switch (piece.State)
        {
            case EquipmentState.Locked:
                SetMain("GAIN", pressable: true, badge: false);
                SetUpgrade(null, pressable: false, badge: false);
                SetBuy(piece);
                ShowCost(null, 0);
                break;
            case EquipmentState.ReadyToProduce:
                SetMain("PRODUCE", pressable: true, badge: false);
                SetUpgrade(null, pressable: false, badge: false);
                ShowCost(pos02, StepPrice(piece.RequiredPrice, 0));
                break;
            case EquipmentState.Producing:
                SetMain("SPEEDUP", pressable: true, badge: true);
                SetUpgrade(null, pressable: false, badge: false);
                ShowCost(null, 0);
                job = ProductionJob(piece);
                PlaceTime(pos02);
                break;
            case EquipmentState.ReadyToUpgrade:
                SetEquipLabel(piece);
                SetUpgrade("UPGRADE", pressable: true, badge: false);
                ShowCost(pos01, StepPrice(piece.RequiredPrice, piece.Level));
                break;
            case EquipmentState.Upgrading:
                SetEquipLabel(piece);
                SetUpgrade("SPEEDUP", pressable: true, badge: true);
                ShowCost(null, 0);
                job = UpgradeJob(piece);
                PlaceTime(pos01);
                break;
            default:
                SetEquipLabel(piece);
                SetUpgrade("LEVELMAX", pressable: false, badge: false);
                ShowCost(null, 0);
                break;
        }
        // Only the two running states set a job. The others hide the time line, and that also
        // stops the timer, because OnStep advances it only while TimeRoot is active.
        if (job is null)
        {
            TimeRoot?.SetActive(false);
            _timer?.Hide();
        }
        else
        {
            _timer?.Show(job);
        }
    }

    /// <summary>
    /// A worn piece keeps its label but cannot be pressed. This also serves the upgrading state, so
    /// an owned piece can be put on while its upgrade runs.
    /// </summary>
    private void SetEquipLabel(EquipmentData piece)
    {
        var worn = EquipmentDataManager.isEquip(piece.ID);
        SetMain(worn ? "HAVEEQUIP" : "EQUIP", pressable: !worn, badge: false);
    }

    private void SetMain(string key, bool pressable, bool badge)
    {
        if (EquipButton is not null)
        {
            EquipButton.Owner.SetActive(true);
            EquipButton.Interactable = pressable;
        }
        if (EquipButtonName is not null) EquipButtonName.Value = GameText.Get(key);
        EquipButtonCost?.SetActive(badge);
    }

    /// <summary>
    /// A null key hides the whole button and leaves its label and badge as they were; the next call
    /// with a key sets them again.
    /// </summary>
    private void SetUpgrade(string? key, bool pressable, bool badge)
    {
        UpgradeButton?.Owner.SetActive(key is not null);
        if (key is null) return;
        UpgradeButton!.Interactable = pressable;
        if (UpgradeButtonName is not null) UpgradeButtonName.Value = GameText.Get(key);
        UpgradeButtonCost?.SetActive(badge);
    }

    private void SetBuy(EquipmentData piece)
    {
        var currency = CurrencyOf(piece.UnlockType);
        // With neither a currency nor the free type the buy button stays hidden, matching
        // OnclickBuy, which does nothing for such a piece.
        var free = piece.UnlockType == (ItemUnlockType)1;
        Buybtn?.Owner.SetActive(currency is not null || free);
        if (BuyBtnName is not null) BuyBtnName.Value = GameText.Get("BUY");
        // A free piece shows the label alone.
        CostNumTxt?.Transform.Parent?.Owner.SetActive(currency is not null);
        if (CostTypeImg is not null && currency is { } c) CostTypeImg.Sprite = Ui?.SpecialIcon((int)c);
        if (CostNumTxt is not null) CostNumTxt.Value = currency is null ? "" : piece.UnlockPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A null place hides the cost line. Production uses pos02, the centre place, and upgrades use
    /// pos01, the line's own starting place saved in OnCreate.
    /// </summary>
    private void ShowCost(System.Numerics.Vector3? at, int price)
    {
        if (CostRoot is null) return;
        CostRoot.SetActive(at is not null);
        if (at is not { } position) return;
        CostRoot.Transform.LocalPosition = position;
        if (CostValue is not null) CostValue.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Activating TimeRoot here is what lets OnStep run the timer for the job shown afterwards.
    /// </summary>
    private void PlaceTime(System.Numerics.Vector3 at)
    {
        if (TimeRoot is null) return;
        TimeRoot.SetActive(true);
        TimeRoot.Transform.LocalPosition = at;
    }

    /// <summary>Entry <paramref name="step"/> of a price or time table (0 where the table is short).</summary>
    public static int StepPrice(List<int>? table, int step) => table is not null && step >= 0 && step < table.Count ? table[step] : 0;
}
