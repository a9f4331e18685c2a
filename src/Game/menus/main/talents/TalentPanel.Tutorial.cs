using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The talent step of the menu tutorial: the overlay shows a copy of the first talent's cell, a tap on it
/// reveals a copy of the upgrade button, and that press gives the first level free and ends the step.
/// </summary>
public sealed partial class TalentPanel
{
    public const int FirstTalentPending = 1;

    /// <summary>The overlay while this panel's step holds it; cleared when the step ends.</summary>
    public ITeachOverlay? curTeachPage;

    private bool TutorialHolds => curTeachPage is Component { Owner.ActiveInHierarchy: true };

    /// <summary>After the slide-in: starts the step while the first talent is still owed.</summary>
    public void CheckTutorial()
    {
        curTeachPage = null;
        if (Singleton<GlobalData>.Instance is not { FirstTalent: FirstTalentPending }) return;
        if (TeachOverlays.Open(nameof(TalentPanel), "first-talent") is not { } overlay) return;
        curTeachPage = overlay;
        overlay.BootomPos?.Owner.SetActive(false);
        overlay.type = TeachUIType.Talent;
        overlay.RefreshPage();

        if (UpgradeButton is not null)
        {
            overlay.Button = overlay.ProduceGo(UpgradeButton.Owner);
            overlay.Button.SetActive(false);
        }
        overlay.EffectObj?.SetActive(false);
        var first = Layers.Count > 0 && Layers[0].Skills.Count > 0 ? Layers[0].Skills[0] : null;
        if (overlay.BootomPos is { } holder)
        {
            holder.Owner.SetActive(true);
            if (first is not null) holder.Position = first.Transform.Position;
        }
        CurrentTalent = TalentDataManager.GetTalentData(TalentTreeID, 1, 1);
        if (CurrentTalent is not null) overlay.curTalent?.Refresh(CurrentTalent, true);
        RefreshButtons();
        RefreshInfo();
    }

    private void EndTutorial()
    {
        if (curTeachPage is not { } overlay) return;
        if (Singleton<GlobalData>.Instance is { } global) global.FirstTalent = 0;
        overlay.DropCopiedButton();
        Ui?.SetTopEnable(true, true);
        overlay.Close();
        curTeachPage = null;
    }
}
