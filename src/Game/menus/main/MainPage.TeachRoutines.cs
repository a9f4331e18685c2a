using System.Collections;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Tutorial routines the hub offers but nothing calls (the page's layout may bind them): NPCs shown by progress
/// with a guide pointer on the step's NPC, everything shown, and a delayed entry into the tab hub.
/// NPC indexes: 0 tech, 1 medic, 2 weapon, 3 prop.
/// </summary>
public sealed partial class MainPage
{
    /// <summary>Which models show (null: left as they are), which NPC entries answer, and whether a step teaches.</summary>
    public readonly record struct NpcPlan(bool? Tech, bool? Weapon, bool? Medic, int[] Npcs, bool Teaching);

    /// <summary>The NPCs a checkpoint shows: the steps' rows first, then by level.</summary>
    public static NpcPlan PlanNpcs(CheckpointData? current, GlobalData global)
    {
        var chapter1 = current is { Chapters: ChapterEnum.CHAPTERNAME_01 };
        var level = current?.Index ?? 0;
        switch (chapter1 ? StepFor(current, global) : null)
        {
            case TeachUIType.MainProp: return new(false, false, false, [3], true);
            case TeachUIType.MainWeapon: return new(false, true, false, [3, 2], true);
            case TeachUIType.MainTalent: return new(true, true, false, [3, 2, 0], true);
            case TeachUIType.MainEquipMent: return new(true, true, false, [3, 2, 1, 0], true);
        }
        if (chapter1 && level == 3) return new(false, false, false, [3], false);
        if (chapter1 && level is >= 4 and <= 7) return new(false, true, false, [3, 2], false);
        if (chapter1 && level is 8 or 9) return new(true, true, false, [3, 2, 0], false);
        if (chapter1 && level is 1 or 2) return new(null, null, null, [], false);
        return new(true, true, true, [3, 2, 1, 0], false);
    }

    /// <summary>The guide pointer of a step's NPC, or -1.</summary>
    public static int GuideOf(TeachUIType? step) => step switch
    {
        TeachUIType.MainProp => 3,
        TeachUIType.MainWeapon => 2,
        TeachUIType.MainTalent => 0,
        TeachUIType.MainEquipMent => 1,
        _ => -1,
    };

    public void CheckNpcAndTeach()
    {
        if (Singleton<GlobalData>.Instance is not { } global) return;
        var plan = PlanNpcs(CheckpointDataManager.GetCurrentCheckpoint(), global);
        var room = NpcScenceControl.instance;
        if (plan.Tech is { } tech)
        {
            room?.ModelOf(3)?.SetActive(true);
            room?.ModelOf(0)?.SetActive(tech);
            room?.ModelOf(2)?.SetActive(plan.Weapon == true);
            EquipBtnTran?.Owner.SetActive(plan.Weapon == true);
            room?.ModelOf(1)?.SetActive(plan.Medic == true);
        }
        isTeaching = plan.Teaching;
        ShowGuide([.. plan.Npcs]);
    }

    public void ShowGuide(List<int> npcs)
    {
        manager?.ShowTopBar(true);
        var guide = -1;
        if (isTeaching && Singleton<GlobalData>.Instance is { } global)
        {
            manager?.SetTopEnable(false, false);
            var current = CheckpointDataManager.GetCurrentCheckpoint();
            var step = current is { Chapters: ChapterEnum.CHAPTERNAME_01 } ? StepFor(current, global) : null;
            guide = GuideOf(step);
            if (step == TeachUIType.MainEquipMent) NpcScenceControl.instance?.ModelOf(1)?.SetActive(true);
        }
        else
        {
            manager?.SetTopEnable(true, true);
        }
        for (var i = 0; i < GuideTrans.Length; i++) GuideTrans[i].Owner.SetActive(i == guide);
        if (npcs.Count == 0) return;
        for (var i = 0; i < 4; i++)
        {
            if (i < NpcBtn.Length) NpcBtn[i].Interactable = npcs.Contains(i);
            if (i < NpcTrans.Length) NpcTrans[i].Owner.SetActive(npcs.Contains(i));
        }
    }

    public void ShowAllNpc()
    {
        for (var i = 0; i < 4; i++)
        {
            NpcScenceControl.instance?.ModelOf(i)?.SetActive(true);
            if (i < NpcBtn.Length) NpcBtn[i].Owner.SetActive(true);
            if (i < NpcTrans.Length) NpcTrans[i].Owner.SetActive(true);
            if (i < GuideTrans.Length) GuideTrans[i].Owner.SetActive(false);
        }
        EquipBtnTran?.Owner.SetActive(true);
    }

    /// <summary>Hides the hub and a second later opens the tab the held step teaches (or the one progress opens).</summary>
    public void StartTeach()
    {
        // Run by the page manager: the hub is hidden first, and a hidden object's routines stop.
        if (manager is { } ui) ui.StartRoutine(TeachLater(ui));
    }

    private IEnumerator TeachLater(UiManager ui)
    {
        Hide();
        yield return Wait.Seconds(1f);
        if (curTeachPage is not { } overlay)
        {
            var tag = CheckpointDataManager.GetCurrentCheckpoint() is { Chapters: ChapterEnum.CHAPTERNAME_01, Index: >= 1 and <= 3 }
                ? FunctionPageTag.Prop
                : FunctionPageTag.Weapon;
            ui.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = tag);
            yield break;
        }
        curType = overlay.type;
        overlay.OnclickMainType();
        if (TabOf(curType) is { } tab) ui.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = tab);
    }
}
