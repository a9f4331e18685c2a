/*
 * Turns presses on the weapon tab's buttons into payments, timed jobs and redraws. Buying,
 * production and the normal upgrade pay first and change the gun or part only when the payment
 * succeeds; the two timed starts also set a stamp. RefreshButtonState then reads the resulting
 * state, labels the buttons and hands the running ItemJob, if there is one, to the timer. The
 * timer reports back through OnTimerEnded, a skip through the callback given to ItemSkip.Request.
 * Labels and click handlers each read the state for themselves, so a new state must be handled in
 * both.
 */
using System.Globalization;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Buying, production, part upgrades, skips and the button states that lead to them.</summary>
public sealed partial class WeaponPanel
{
    /// <summary>
    /// The x of the cost and time lines when they belong to production or to a sniper rifle's part;
    /// LineRightX serves the bullet upgrade of other guns, whose main button stays visible as well.
    /// </summary>
    public const float LineLeftX = 0f;
    public const float LineRightX = 80f;

    /// <summary>The production job of <paramref name="weapon"/>: done when it is owned.</summary>
    public static ItemJob ProductionJob(WeaponData weapon) =>
        new(weapon, ItemStamp.ForItem(weapon.ID), weapon.ProduceTime, () => weapon.State == WeaponState.Producing, () =>
        {
            // Finishing comes first and collecting follows at once, so a completed job does not
            // leave the gun waiting for a press on the main button.
            WeaponDataManager.FinishFabricate(weapon.ID);
            WeaponDataManager.CollectWeapon(weapon.ID);
        });

    /// <summary>The upgrade job of <paramref name="part"/>: one level up.</summary>
    public static ItemJob UpgradeJob(WeaponPartData part) =>
        new(part, ItemStamp.ForPart(part), WeaponPartSystem.GetUpgradeTime(part), () => part.State == WeaponAttributeState.UPGRADE,
            () => WeaponPartSystem.FinishUpgrade(part));

    /// <summary>The buy button: pays the unlock price (or grants a free gun) and makes the gun owned.</summary>
    public void OnclickBuy()
    {
        // During a highlight slide WeaponIndex already names the new gun while the info area still
        // shows the old one, so a press now would pay for a gun the player does not see yet.
        if (IsAction) return;
        UiSounds.Confirm();
        if (Current is not { State: WeaponState.Locked } weapon) return;
        switch (weapon.UnlockType)
        {
            case ItemUnlockType.GOLD:
                CostByType(CommonDataType.GOLD, weapon);
                break;
            case ItemUnlockType.DIAMOND:
                CostByType(CommonDataType.DIAMOND, weapon);
                break;
            case ItemUnlockType.DNA:
                CostByType(CommonDataType.DNA, weapon);
                break;
            // This unlock type has no price: the gun is collected without TryPay, and SetBuy shows
            // the button for it with neither icon nor amount.
            case (ItemUnlockType)1:
                WeaponDataManager.CollectWeapon(weapon.ID);
                break;
        }
        ItemPurse.RefreshTopBar();
        Refresh();
    }

    public void CostByType(CommonDataType type, WeaponData data)
    {
        // Ownership hangs on TryPay returning true; after a failed payment the gun is not
        // collected and OnclickBuy just redraws.
        if (ItemPurse.TryPay(type, data.UnlockPrice, ItemPurse.Shortage.Shortfall, recordShortagePage: false)) WeaponDataManager.CollectWeapon(data.ID);
    }

    private void StartProduction(WeaponData weapon)
    {
        // Payment comes before any change of state, so a shortage leaves the gun in ReadyToProduce
        // with no stamp set.
        if (!ItemPurse.TryPay(CommonDataType.GOLD, weapon.ProducePrice, ItemPurse.Shortage.Shortfall))
        {
            Refresh();
            return;
        }
        // Both the state and the stamp are needed before the closing Refresh: ProductionJob tests
        // for Producing and carries this item's stamp, and the redraw builds that job for the
        // timer.
        WeaponDataManager.StartFabricate(weapon.ID);
        ItemStamp.ForItem(weapon.ID).Start();
        if (EquipButton is not null) ShowClickEffect(EquipButton.Transform.Position);
        GameLogManager.SendCostLog((int)CommonDataType.GOLD, weapon.ProducePrice, weapon.ID, 1);
        GameLogManager.SendPageLog(weapon.Name, "Produce");
        Refresh();
    }

    private void SkipProduction(WeaponData weapon)
    {
        ItemSkip.Request(ProductionJob(weapon), videosOffered: true, weapon.ID, 3, _ =>
        {
            CloseEffect();
            Refresh();
        });
        Refresh();
    }

    /// <summary>The upgrade button: opens a sniper rifle's part view, or upgrades or skips the part being upgraded.</summary>
    public void ClickOnUpgrade()
    {
        if (IsAction) return;
        UiSounds.Confirm();
        if (Current is not { } weapon) return;
        var sniper = weapon.Type == DataCenter.WeaponType.SNIPER_RIFLE;
        // A sniper rifle is upgraded part by part, so outside the part view this press only opens
        // it; the next press acts on the chosen part.
        if (sniper && !isPart)
        {
            OpenPartView();
            return;
        }
        var part = WeaponPartSystem.GetWaponPartData(weapon.ID, sniper ? (WeaponPartEnum)WeaponPartIndex : WeaponPartEnum.BULLET);
        if (part is null)
        {
            Refresh();
            return;
        }
        // Sniper rifles are kept out, so their upgrades cost gold even while the overlay is on the
        // upgrade step.
        var tutorial = !sniper && UpgradeStepOn;
        switch (part.State)
        {
            case WeaponAttributeState.IDEL when tutorial:
                StartTutorialUpgrade(part);
                break;
            case WeaponAttributeState.IDEL:
                StartUpgrade(part);
                break;
            case WeaponAttributeState.UPGRADE when tutorial:
                // The tutorial's upgrade runs its course; it cannot be skipped.
                break;
            case WeaponAttributeState.UPGRADE:
                SkipUpgrade(part);
                break;
            default:
                Refresh();
                break;
        }
    }

    private void StartUpgrade(WeaponPartData part)
    {
        // The price is read once, before StartUpgrade touches the part, so the amount paid and the
        // amount logged are the same.
        var price = WeaponPartSystem.GetUpgradePrice(part);
        if (!ItemPurse.TryPay(CommonDataType.GOLD, price, ItemPurse.Shortage.Shortfall))
        {
            Refresh();
            return;
        }
        if (UpgradeButton is not null) ShowClickEffect(UpgradeButton.Transform.Position);
        WeaponPartSystem.StartUpgrade(part);
        ItemStamp.ForPart(part).Start();
        GameLogManager.SendCostLog((int)CommonDataType.GOLD, price, part.ID, 2);
        GameLogManager.SendPageLog(part.Name, "Upgrade");
        Refresh();
    }

    private void SkipUpgrade(WeaponPartData part)
    {
        // Unlike a production skip, the callback here also plays the hub's upgrade effect.
        ItemSkip.Request(UpgradeJob(part), videosOffered: true, part.ID, 3, _ =>
        {
            CloseEffect();
            ShowUpgradeEffect();
            Refresh();
        });
        Refresh();
    }

    private void OnTimerEnded(ItemJob job, bool completed)
    {
        if (completed)
        {
            // The type test keeps a finished production from ending the tutorial step; only a part
            // upgrade hands it back, which also switches the frozen button layout on again.
            if (job.Item is WeaponPartData && UpgradeStepOn) HandUpgradeStepBack();
            ShowUpgradeEffect();
        }
        Refresh();
    }

    private static void ShowUpgradeEffect()
    {
        if (FunctionPage.Instance is { } hub && hub.IsAlive()) hub.ShowUpgradeEffect();
    }

    /// <summary>The buy, main and upgrade buttons and the cost and time lines for the gun and (in the part view) its part.</summary>
    public void RefreshButtonState(WeaponData weapon, WeaponPartData? part)
    {
        BuyButton?.Owner.SetActive(weapon.State == WeaponState.Locked);
        // Collecting happens during the redraw, so drawing can change the gun; weapon.State is
        // read again below and the buttons follow the new state.
        if (weapon.State == WeaponState.ReadyToCollect)
        {
            // Collected through the manager, so the gain is counted and the store marks its offers.
            WeaponDataManager.CollectWeapon(weapon.ID);
        }
        // This relies on the numeric order of WeaponState. Higher values are written back as
        // ReadyToUpgrade, and dropping the part sends a sniper rifle to its whole-gun buttons.
        if (weapon.State > WeaponState.ReadyToUpgrade)
        {
            weapon.State = WeaponState.ReadyToUpgrade;
            part = null;
        }
        var sniper = weapon.Type == DataCenter.WeaponType.SNIPER_RIFLE;
        ItemJob? job = null;
        switch (weapon.State)
        {
            case WeaponState.Locked:
                SetMain(true, "BUYDEBRIS", skip: false);
                SetUpgrade(false, "", pressable: false, skip: false);
                HideLine(CostRoot);
                SetBuy(weapon);
                break;
            case WeaponState.ReadyToProduce:
                SetMain(true, "PRODUCE", skip: false);
                SetUpgrade(false, "", pressable: false, skip: false);
                ShowCost(LineLeftX, weapon.ProducePrice, atTimeLine: false);
                break;
            case WeaponState.Producing:
                SetMain(true, "SPEEDUP", skip: true);
                SetUpgrade(false, "", pressable: false, skip: false);
                HideLine(CostRoot);
                job = ProductionJob(weapon);
                PlaceLine(TimeRoot, LineLeftX);
                break;
            default:
                job = OwnedButtons(weapon, part, sniper);
                break;
        }
        if (job is null)
        {
            HideLine(TimeRoot);
            _timer?.Hide();
        }
        else
        {
            // OnStep advances the timer only while TimeRoot is active, so the line must be
            // switched on for the countdown to move.
            TimeRoot?.SetActive(true);
            _timer?.Show(job);
        }
    }

    private ItemJob? OwnedButtons(WeaponData weapon, WeaponPartData? part, bool sniper)
    {
        var player = PlayerDataManager.Player;
        var equipLabel = weapon.ID == player.Weapon1 || weapon.ID == player.Weapon2 ? "HAVEEQUIP" : "EQUIP";
        if (sniper && part is null)
        {
            SetMain(true, equipLabel, skip: false);
            SetUpgrade(true, "REMOULD", pressable: true, skip: false);
            HideLine(CostRoot);
            return null;
        }
        // RefreshInfo passes a part only for a sniper rifle in the part view, so other guns fall
        // back to their BULLET part here. If that is missing too, the switch takes its default and
        // shows LEVELMAX, not pressable.
        var shown = part ?? WeaponPartSystem.GetWaponPartData(weapon.ID, WeaponPartEnum.BULLET);
        SetMain(!sniper, equipLabel, skip: false);
        var x = sniper ? LineLeftX : LineRightX;
        switch (shown?.State)
        {
            case WeaponAttributeState.IDEL:
                SetUpgrade(true, "UPGRADE", pressable: true, skip: false);
                ShowCost(x, WeaponPartSystem.GetUpgradePrice(shown), atTimeLine: !sniper);
                return null;
            case WeaponAttributeState.UPGRADE:
                SetUpgrade(true, "SPEEDUP", pressable: true, skip: true);
                HideLine(CostRoot);
                PlaceLine(TimeRoot, x);
                return UpgradeJob(shown);
            default:
                SetUpgrade(true, "LEVELMAX", pressable: false, skip: false);
                HideLine(CostRoot);
                return null;
        }
    }

    private void SetMain(bool shown, string key, bool skip)
    {
        EquipButton?.Owner.SetActive(shown);
        if (EquipButtonName is not null) EquipButtonName.Value = GameText.Get(key);
        SetSkipMarks(EquipADImageGo, EquipButtonCost, skip);
    }

    private void SetUpgrade(bool shown, string key, bool pressable, bool skip)
    {
        UpgradeButton?.Owner.SetActive(shown);
        if (!shown) return;
        UpgradeButton!.Interactable = pressable;
        if (UpgradeButtonName is not null) UpgradeButtonName.Value = GameText.Get(key);
        SetSkipMarks(UpADImageGo, UpgradeButtonCost, skip);
    }

    // While skip videos are left the advertisement mark shows, otherwise the diamond badge.
    private static void SetSkipMarks(SceneObject? adMark, SceneObject? badge, bool skip)
    {
        // With skip on, one video left shows the advertisement mark and zero shows the badge;
        // missing GlobalData counts as zero. With skip off both are hidden.
        var videos = (Singleton<GlobalData>.Instance?.SpeedUpAdvertisementCount ?? 0) >= 1;
        adMark?.SetActive(skip && videos);
        badge?.SetActive(skip && !videos);
    }

    private void SetBuy(WeaponData weapon)
    {
        var currency = weapon.UnlockType switch
        {
            ItemUnlockType.GOLD => CommonDataType.GOLD,
            ItemUnlockType.DIAMOND => CommonDataType.DIAMOND,
            ItemUnlockType.DNA => CommonDataType.DNA,
            _ => (CommonDataType?)null,
        };
        var free = weapon.UnlockType == (ItemUnlockType)1;
        // This can hide the button that RefreshButtonState has just shown: an unlock type that is
        // neither a listed currency nor free cannot be bought here.
        BuyButton?.Owner.SetActive(currency is not null || free);
        if (BuyButtonName is not null) BuyButtonName.Value = GameText.Get("BUY");
        if (BuyTypeIcon is not null)
        {
            BuyTypeIcon.Owner.SetActive(currency is not null);
            if (currency is { } c) BuyTypeIcon.Sprite = Ui?.SpecialIcon((int)c);
        }
        if (BuyPrice is not null) BuyPrice.Value = currency is null ? "" : weapon.UnlockPrice.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCost(float x, int price, bool atTimeLine)
    {
        if (CostRoot is null) return;
        CostRoot.SetActive(true);
        if (CostValue is not null) CostValue.Value = price.ToString(CultureInfo.InvariantCulture);
        // The cost line borrows the time line's height and depth, as the two are not shown
        // together for a bullet upgrade. With x 80 and the time line at (0, -40, 0) it lands at
        // (80, -40, 0).
        if (atTimeLine && TimeRoot is not null)
        {
            var time = TimeRoot.Transform.LocalPosition;
            CostRoot.Transform.LocalPosition = new Vector3(x, time.Y, time.Z);
        }
        else
        {
            PlaceLine(CostRoot, x);
        }
    }

    private static void PlaceLine(SceneObject? line, float x)
    {
        if (line is null) return;
        line.SetActive(true);
        var at = line.Transform.LocalPosition;
        line.Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
    }

    private static void HideLine(SceneObject? line) => line?.SetActive(false);
}
