using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The equipment step of the menu tutorial: the overlay points at the cap, the coat and the shoes in turn
/// (<c>FirstEquipMent</c> 3, 2, 1); a tap on the card copy reveals a copy of the main button, and wearing the
/// piece moves the step on. After the shoes the top bar comes back and the overlay closes.
/// </summary>
public sealed partial class EquipmentPanel
{
    public const int FirstEquipMentStart = 3;

    /// <summary>The pieces the hub grants for the step, in the order it points at them.</summary>
    public static readonly int[] TutorialPieces = [3001, 3002, 3003];

    /// <summary>The overlay while this panel's step holds it; cleared when the step ends.</summary>
    public ITeachOverlay? curTeachPage;

    private bool TutorialHolds => curTeachPage is Component { Owner.ActiveInHierarchy: true };

    /// <summary>The card the step points at for a value of <c>FirstEquipMent</c> (3: the cap, 2: the coat, 1: the shoes).</summary>
    public static int TutorialIndex(int firstEquipMent) => FirstEquipMentStart - firstEquipMent;

    /// <summary>After the strip's slide: carries the step on while <c>FirstEquipMent</c> is above 0.</summary>
    public void CheckTutorial()
    {
        curTeachPage = null;
        if (Global is not { FirstEquipMent: > 0 } global || Ui is not { } ui) return;
        var index = TutorialIndex(global.FirstEquipMent);
        if (!TutorialCanRun(index))
        {
            // Reached before the three pieces are granted (or they are gone): nothing to wear, so the step waits
            // and an overlay left by the hub lets go of the top bar.
            Log.Warning("EquipmentPanel: the equipment step needs pieces 3001 to 3003 owned; it waits.");
            if (ui.GetPage(PageName.UITeachPage) is ITeachOverlay { } left and Component { Owner.ActiveInHierarchy: true })
            {
                left.Close();
            }
            ui.SetTopEnable(true, true);
            return;
        }
        if (TeachOverlays.Open(nameof(EquipmentPanel), "equipment") is not { } overlay) return;
        curTeachPage = overlay;
        overlay.BootomPos?.Owner.SetActive(false);
        overlay.type = TeachUIType.Equipment;
        overlay.RefreshPage();
        if (index == 0) HeadButtonGO?.SetActive(false);
        SelectIndex = index;
        PointAtCard(overlay, index == 0 ? "EQUIP" : "GUIDETEXT_05");
        HeadButtonGO?.SetActive(true);
        RefreshChildren();
        RefreshInfo();
    }

    // Every piece the step still has to point at must be owned and wearable, in the strip's first three cards.
    private bool TutorialCanRun(int index)
    {
        if (index < 0 || index >= TutorialPieces.Length || EquipmentDatas.Count < TutorialPieces.Length) return false;
        for (var i = 0; i < TutorialPieces.Length; i++)
        {
            if (EquipmentDatas[i].ID != TutorialPieces[i] || EquipmentDatas[i].State < EquipmentState.ReadyToUpgrade) return false;
        }
        return true;
    }

    private void PointAtCard(ITeachOverlay overlay, string guideKey)
    {
        if (!overlay.Button.IsAlive() && EquipButton is not null) overlay.Button = overlay.ProduceGo(EquipButton.Owner);
        overlay.BootomPos?.Owner.SetActive(true);
        overlay.Button?.SetActive(false);
        overlay.EffectObj?.SetActive(false);
        if (overlay.BootomPos is { } holder && SelectIndex < EquipmentChildren.Count) holder.Position = EquipmentChildren[SelectIndex].Transform.Position;
        if (Current is { } piece) overlay.curEquipInfo?.init(piece, true);
        if (Buttons is not null) Buttons.Enabled = false;
        if (overlay.GuideGo is { } guide && overlay.curEquipInfo is { } card) guide.Position = card.Transform.Position;
        if (overlay.Guide02Txt is { } guide2) guide2.Value = GameText.Get(guideKey);
        if (overlay.GuideTxt is { } guide1) guide1.Value = GameText.Get("");
    }

    /// <summary>Wearing while the step holds the overlay: cap → 2, coat → 1, shoes → done.</summary>
    private void OnWornDuringTutorial(EquipmentData piece)
    {
        if (!TutorialHolds || curTeachPage is not { } overlay || Global is not { } global) return;
        global.FirstEquipMent = piece.Part switch
        {
            1 => 2,
            2 => 1,
            _ => 0,
        };
        if (Buttons is not null) Buttons.Enabled = true;
        if (global.FirstEquipMent == 0)
        {
            EndTutorial(overlay);
            return;
        }
        SelectIndex = TutorialIndex(global.FirstEquipMent);
        PointAtCard(overlay, "GUIDETEXT_05");
    }

    private void EndTutorial(ITeachOverlay overlay)
    {
        overlay.DropCopiedButton();
        Ui?.SetTopEnable(true, true);
        overlay.Close();
        curTeachPage = null;
    }
}
