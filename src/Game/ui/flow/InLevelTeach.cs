using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Which tutorial step the in-level page shows, whether the level pauses for it, and showing it.</summary>
public static class InLevelTeach
{
    public const int Grenade = 4003;
    public const int Medkit = 4001;

    /// <summary>Shows <paramref name="step"/> when its flag says it is pending (and its prop is in its slot); one step at a time.</summary>
    public static void CheckTeach(InGamePage hud, TeachType step)
    {
        if (hud.CurTeachPage.IsAlive() || Singleton<GlobalData>.Instance is not { } data) return;
        bool show;
        var pauses = false;
        switch (step)
        {
            case TeachType.MOVE:
                show = data.FirstMove > 0;
                break;
            case TeachType.SHOOT:
                show = data.FirstShoot > 0;
                break;
            case TeachType.SHOULEI:
                show = hud.CurProp?.ID == Grenade && data.FirstShouLei == 1;
                pauses = true;
                if (!show) data.FirstShouLei = 0;
                break;
            case TeachType.MEDIC:
                show = hud.CurProp2?.ID == Medkit && data.FirstMedic > 0;
                pauses = true;
                if (!show) data.FirstMedic = 0;
                break;
            case TeachType.PAOTAI:
                show = data.FirstPaoTai > 0;
                break;
            case TeachType.WEAPON:
                show = data.FirstWeapon == 1;
                pauses = true;
                break;
            default:
                return;
        }
        if (!show) return;
        hud.GiveTeachGrenade();
        ShowTeachPage(hud, step, pauses);
    }

    /// <summary>The medkit step belongs to chapter 1's levels 6 to 9, and to a level still being played: the killing
    /// hit refreshes the health line after the level is lost, and a pausing step shown then took the lost state
    /// away from the failure page beneath it.</summary>
    public static void ShowMedicTeach(InGamePage hud)
    {
        if (GameApp.GetInstance().GetGameScene()?.PlayingState != PlayingState.GamePlaying) return;
        var level = CheckpointDataManager.SelectCheckpoint;
        if (level.Chapters == ChapterEnum.CHAPTERNAME_01 && level.Index is >= 6 and <= 9) CheckTeach(hud, TeachType.MEDIC);
    }

    public static void ShowTeachPage(InGamePage hud, TeachType step, bool pauses)
    {
        if (pauses) hud.SetGameState(PlayingState.GamePause);
        var page = Singleton<UiManager>.Instance?.ShowPage<TeachPage>(PageName.TeachPage, teach => teach.teach = step);
        if (page is null) return;
        page.Refresh();
        hud.CurTeachPage = page;
        page.Owner.SetActive(hud.Owner.ActiveInHierarchy);
        page.SetOnCloseCallback(() => hud.CurTeachPage = null);
        if (step == TeachType.SHOOT) hud.SetInputMovePlayer(false);
    }
}
