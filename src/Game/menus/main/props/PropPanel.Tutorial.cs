using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The grenade step of the menu tutorial: the overlay points at the third cell (the grenade), a tap on its copy
/// reveals a copy of the equip button, and equipping it into slot 1 hands the overlay on to the top bar's back
/// button. The top bar is taken only while the step runs and given back when the panel goes off.
/// </summary>
public sealed partial class PropPanel
{
    public const int FirstShouLeiPending = 2;
    public const int FirstShouLeiEquipped = 1;
    public const int GrenadeIndex = 2;

    /// <summary>The overlay while the grenade step runs on this panel.</summary>
    public ITeachOverlay? curTeachPage;

    private bool _holdsTopBar;

    /// <summary>After the row's slide: starts the grenade step while it is pending.</summary>
    public void CheckTutorial()
    {
        if (Global is not { FirstShouLei: FirstShouLeiPending } || Ui is not { } ui || PropChildren.Count <= GrenadeIndex)
        {
            curTeachPage = null;
            return;
        }
        if (TeachOverlays.Open(nameof(PropPanel), "grenade") is not { } overlay) return;
        curTeachPage = overlay;
        ui.SetTopEnable(false, false);
        _holdsTopBar = true;
        overlay.type = TeachUIType.Prop;
        overlay.RefreshPage();
        chooseIndex = 0;
        Global!.selectProp = 0;
        SelectIndex = GrenadeIndex;
        if (Buttons is not null) Buttons.Enabled = false;
        if (EquipButton is not null)
        {
            overlay.Button = overlay.ProduceGo(EquipButton.Owner);
            overlay.Button.SetActive(false);
        }
        overlay.BootomPos?.Owner.SetActive(true);
        overlay.EffectObj?.SetActive(false);
        if (overlay.BootomPos is { } holder) holder.Position = PropChildren[GrenadeIndex].Transform.Position;
        overlay.curPropInfo?.init(PropDataList[GrenadeIndex], true);
        RefreshChidren();
        RefreshInfo();
    }

    // Slot 1 chosen while the step holds the overlay: the grenade is in, the level teaches the throw next.
    private void HandGrenadeStepToTopBar()
    {
        if (curTeachPage is not { } overlay) return;
        if (Global is { } global) global.FirstShouLei = FirstShouLeiEquipped;
        if (Buttons is not null) Buttons.Enabled = true;
        overlay.DropCopiedButton();
        overlay.type = TeachUIType.TopBar;
        // The overlay now points at the back button, which has to answer.
        ReleaseTopBar();
        overlay.RefreshPage();
        curTeachPage = null;
    }

    private void ReleaseTopBar()
    {
        if (!_holdsTopBar) return;
        _holdsTopBar = false;
        Ui?.SetTopEnable(true, true);
    }
}
