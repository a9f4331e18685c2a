using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The start button: the tests a level start runs, the charge, then the hand-over (<see cref="LevelStart"/>).</summary>
public sealed partial class MapsPage
{
    public const string PageNameText = "MapsPage";

    public void OnclickStart()
    {
        UiSounds.Confirm();
        if (SelectData is not { } level) return;
        CheckpointDataManager.SelectCheckpoint = level;
        var global = Global;
        if (TeachOverlay() is { type: TeachUIType.Map } overlay)
        {
            // The tutorial's start is free and untested; only a level that cannot be entered keeps the step.
            if (!LevelStart.CanEnter(level, out var free)) return;
            if (overlay.Button is { } copy)
            {
                copy.SetActive(false);
                SceneObject.Destroy(copy);
            }
            overlay.Button = null;
            overlay.type = TeachUIType.None;
            if (level.IsRandom && global is not null) global.FirstSpecial = 0;
            overlay.Close();
            LevelStart.Leave(PageNameText, free);
            return;
        }
        if (level.Type is CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE && !isEquipeSniperRifle())
        {
            RemindNeedSniper();
            return;
        }
        if (global is null || global.GetEnergy() < 1)
        {
            ShowShortage(PageName.EnergyShortagePage);
            return;
        }
        if (PlayerDataManager.isFightingStrengthShortage(level))
        {
            ShowShortage(PageName.PowerShortagePage);
            return;
        }
        if (!LevelStart.CanEnter(level, out var target)) return;
        global.SetEnergy(-1);
        LevelStart.Leave(PageNameText, target);
    }

    /// <summary>A sniper level without a sniper rifle: the reminder leads to the weapon tab.</summary>
    private void RemindNeedSniper()
    {
        if (RemindWeaponPart is { } part && part.Owner.ActiveSelf) part.Owner.SetActive(false);
        var ui = manager;
        ui?.ShowRemind("NEED_SNIPE_WEAPON", "JUMP", () =>
        {
            ui.CurrentPage?.Hide();
            ui.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = FunctionPageTag.Weapon);
        }, null);
    }

    /// <summary>The energy and strength shortage pages; until they exist the shortage is logged and the map stays.</summary>
    internal static void ShowShortage(PageName page)
    {
        if (manager is not { } ui) return;
        if (!ui.HasPageResource(page))
        {
            Log.Warning($"MapsPage: there is no {page} yet; the level does not start.");
            return;
        }
        ui.ShowPage(page);
    }
}
