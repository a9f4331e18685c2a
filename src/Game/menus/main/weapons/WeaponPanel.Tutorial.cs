using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The two steps of the menu tutorial the weapon tab carries: equipping the second gun into slot 2 (first
/// weapon) and a free bullet upgrade (weapon upgrade), both shown on the tutorial overlay.
/// </summary>
public sealed partial class WeaponPanel
{
    public const int FirstWeaponPending = 2;
    public const int FirstWeaponEquipped = 1;

    /// <summary>The overlay the first-weapon step holds, or null.</summary>
    public ITeachOverlay? curTeachPage;

    private static ITeachOverlay? Overlay => Ui?.GetPage(PageName.UITeachPage) as ITeachOverlay;

    /// <summary>The overlay is on the weapon-upgrade step.</summary>
    public static bool UpgradeStepOn => Overlay is { type: TeachUIType.WeaponUpgrade };

    /// <summary>Once the strip has slid in: the first-weapon step, then the weapon-upgrade step.</summary>
    public void CheckTutorials()
    {
        CheckFirstWeapon();
        if (UpgradeStepOn) StartUpgradeStep();
    }

    private void CheckFirstWeapon()
    {
        curTeachPage = null;
        var global = Global;
        if (global is null || global.FirstWeapon != FirstWeaponPending || WeaponChildren.Count < 2) return;
        if (TeachOverlays.Open(nameof(WeaponPanel), "first-weapon") is not { } overlay) return;
        curTeachPage = overlay;
        overlay.BootomPos?.Owner.SetActive(false);
        overlay.EffectObj?.SetActive(true);
        overlay.type = TeachUIType.Weapon;
        overlay.RefreshPage();

        chooseIndex = 1;
        global.selectWeapon = 1;
        WeaponIndex = 1;
        if (overlay.BootomPos is { } holder)
        {
            holder.Owner.SetActive(true);
            holder.Position = WeaponChildren[1].Transform.Position;
        }
        overlay.EffectObj?.SetActive(false);
        overlay.curWeaponInfo?.init(WeaponDataList[1], true);
        if (overlay.GuideGo is { } guide && overlay.curWeaponInfo is { } card) guide.Position = card.Transform.Position;
        if (overlay.Guide02Txt is { } guide2) guide2.Value = GameText.Get("GUIDETEXT_05");
        if (overlay.GuideTxt is { } guide1) guide1.Value = GameText.Get("");
        // The whole redraw: the step changed the gun shown, and its power line and slots must follow it too.
        Refresh();
        FreezeButtons();
        if (EquipButton is not null)
        {
            overlay.Button = overlay.ProduceGo(EquipButton.Owner);
            overlay.Button.SetActive(false);
        }
    }

    /// <summary>Equipping while the first-weapon step holds the overlay ends the step.</summary>
    private void EndFirstWeaponStep()
    {
        if (curTeachPage is not { } overlay) return;
        if (Global is { } global) global.FirstWeapon = FirstWeaponEquipped;
        if (chooseIndex != 0) overlay.DropCopiedButton();
        if (Buttons is not null) Buttons.Enabled = true;
        Ui?.SetTopEnable(true, true);
        overlay.Close();
        curTeachPage = null;
    }

    private void StartUpgradeStep()
    {
        if (Overlay is not { } overlay) return;
        if (Current is not { } weapon || weapon.Type == DataCenter.WeaponType.SNIPER_RIFLE || UpgradeButton is null)
        {
            // A sniper rifle's parts cost gold and its step could never finish with the bar and back off: the step ends.
            Log.Warning("WeaponPanel: the weapon-upgrade step met a gun it cannot upgrade for free; the step ends.");
            overlay.type = TeachUIType.None;
            overlay.RefreshPage();
            overlay.Close();
            if (Buttons is not null) Buttons.Enabled = true;
            Ui?.SetTopEnable(true, true);
            return;
        }
        FreezeButtons();
        overlay.Button = overlay.ProduceGo(UpgradeButton.Owner);
        overlay.EffectObj?.SetActive(true);
        overlay.RefreshPage();
    }

    /// <summary>
    /// Stops the button column's layout while the overlay's copy lies over one of its buttons. The column first
    /// places the buttons the shown gun has now: one switched on since the last layout pass would otherwise stay
    /// where the column parks hidden buttons, over its neighbour, and the copy would be taken from a stale spot.
    /// </summary>
    private void FreezeButtons()
    {
        if (Buttons is null) return;
        Buttons.Arrange();
        Buttons.Enabled = false;
    }

    // The tutorial's first bullet upgrade is free; its price is still recorded.
    private void StartTutorialUpgrade(WeaponPartData part)
    {
        if (Overlay is { } overlay)
        {
            if (overlay.Guide02Txt is { } guide) guide.Value = "";
            overlay.Button?.SetActive(false);
        }
        WeaponPartSystem.StartUpgrade(part);
        var stamp = ItemStamp.ForPart(part);
        stamp.Start();
        Log.Debug("WeaponPanel: tutorial upgrade stamped " + stamp.Key);
        if (UpgradeButton is not null) ShowClickEffect(UpgradeButton.Transform.Position);
        GameLogManager.SendCostLog((int)CommonDataType.GOLD, WeaponPartSystem.GetUpgradePrice(part), part.ID, 2);
        GameLogManager.SendPageLog(part.Name, "Upgrade");
        Refresh();
    }

    private void HandUpgradeStepBack()
    {
        if (Overlay is not { } overlay) return;
        if (Buttons is not null) Buttons.Enabled = true;
        overlay.type = TeachUIType.WeaponUpgradeBack;
        overlay.RefreshPage();
    }
}
