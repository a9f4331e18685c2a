using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The hub's side of the menu tutorial: at chapter 1 levels 3, 4, 8 and 10 the overlay shows a copy of the
/// equipment button, and a tap on the copy opens the tab hub on the tab that step teaches. At chapter 2 level 1,
/// before any box was opened, it shows a copy of the box button, which leads into the box page's step.
/// </summary>
public sealed partial class MainPage
{
    public static readonly int[] TutorialEquipment = [3001, 3002, 3003];

    /// <summary>The overlay of the step the last check opened; cleared when its step ends.</summary>
    public ITeachOverlay? curTeachPage;

    /// <summary>The step the equipment button ended last.</summary>
    public TeachUIType curType = TeachUIType.None;

    /// <summary>The step due at this checkpoint, first row first; null when none.</summary>
    public static TeachUIType? StepFor(CheckpointData? current, GlobalData global)
    {
        if (current is null) return null;
        bool At(ChapterEnum chapter, int index) => current.Chapters == chapter && current.Index == index;
        if (global.FirstShouLei == 2 && At(ChapterEnum.CHAPTERNAME_01, 3)) return TeachUIType.MainProp;
        // Nothing else starts the box step, and the box page only carries it on from this one.
        if (global.FirstBoxGuide == 1 && At(ChapterEnum.CHAPTERNAME_02, 1)) return TeachUIType.MainBox;
        if (global.FirstWeapon == 2 && At(ChapterEnum.CHAPTERNAME_01, 4)) return TeachUIType.MainWeapon;
        if (global.FirstTalent == 1 && At(ChapterEnum.CHAPTERNAME_01, 8)) return TeachUIType.MainTalent;
        if (global.FirstEquipMent > 0 && At(ChapterEnum.CHAPTERNAME_01, 10)) return TeachUIType.MainEquipMent;
        return null;
    }

    /// <summary>The tab a hub step leads into.</summary>
    public static FunctionPageTag? TabOf(TeachUIType step) => step switch
    {
        TeachUIType.MainEquipMent => FunctionPageTag.Equipment,
        TeachUIType.MainProp => FunctionPageTag.Prop,
        TeachUIType.MainTalent => FunctionPageTag.Talent,
        TeachUIType.MainWeapon => FunctionPageTag.Weapon,
        _ => null,
    };

    /// <summary>Run by every activation: opens the step due at the current checkpoint on the tutorial overlay.</summary>
    public void CheckTeach()
    {
        if (Singleton<GlobalData>.Instance is not { } global) return;
        var step = StepFor(CheckpointDataManager.GetCurrentCheckpoint(), global);
        if (step == TeachUIType.MainBox && !PageBuilt(PageName.BoxPage))
        {
            Log.Warning("MainPage: the box step waits for the box page.");
            return;
        }
        if (step is not { } due)
        {
            curTeachPage = null;
            return;
        }
        if (due == TeachUIType.MainEquipMent)
        {
            // The equipment step's cards need these three owned; a piece no longer locked is left as it is.
            foreach (var id in TutorialEquipment) EquipmentDataManager.Collect(id);
        }
        OpenStep(due);
    }

    private void OpenStep(TeachUIType step)
    {
        curTeachPage = null;
        if (TeachOverlays.Open(nameof(MainPage), step.ToString()) is not { } overlay) return;
        curTeachPage = overlay;
        overlay.type = step;
        // The box step copies the box button itself; the others press the equipment button.
        if (step != TeachUIType.MainBox && EquipBtnTran is not null)
        {
            // The copy keeps the button's tap binding, so a tap on it runs OnclickEquip here.
            var copy = overlay.ProduceGo(EquipBtnTran.Owner);
            if (overlay.Pos01 is { } parent) copy.Transform.SetParent(parent, keepWorldPose: false);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            copy.Transform.Position = EquipBtnTran.Position;
            overlay.Button = copy;
        }
        overlay.RefreshPage();
    }

    /// <summary>A tap on the step's copy: ends the step and gives the tab it teaches, or null when no step holds.</summary>
    private FunctionPageTag? EndStep()
    {
        if (curTeachPage is not { } overlay || TabOf(overlay.type) is not { } tab) return null;
        curType = overlay.type;
        overlay.OnclickMainType();
        curTeachPage = null;
        return tab;
    }
}
