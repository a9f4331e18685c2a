/*
 * Shows the weapon in wd and leads on from it. Confirming closes this page, hides the one then
 * current and opens either the weapon tab or the hub; cancelling or the back key only closes.
 * GlobalData.UnlockShowWd is the state shared with the rest of the game, and all ways out but the
 * weapon tab clear it.
 */
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Congratulates on an unlocked weapon and offers the weapon tab, which then scrolls to it.</summary>
public sealed class UnlockWeaponPage : GamePage
{
    public CanvasGroup? Content;
    public WeaponData? wd;
    public Text? NameTxt;
    public Image? Icon;
    public Text? Sure;
    public Text? Cancel;
    public Text? Title;

    private static GlobalData? Global => Singleton<GlobalData>.Instance;

    public override void Show()
    {
        base.Show();
        PopupFx.FadeIn(Content);
    }

    public override void Refresh()
    {
        if (Title is not null) Title.Value = GameText.Get("SUCCESS_UNLOCK");
        if (Sure is not null) Sure.Value = GameText.Get("CONFIRM");
        if (Cancel is not null) Cancel.Value = GameText.Get("CANCEL");
        if (wd is null) return;
        if (NameTxt is not null) NameTxt.Value = GameText.Get(wd.Name ?? "");
        if (Icon is not null) Icon.Sprite = manager?.GetSprite(wd.Icon);
    }

    /// <summary>To the weapon tab while its tutorial runs (keeping the weapon to scroll to), else to the hub.</summary>
    public void OnclickSure()
    {
        UiSounds.Confirm();
        Close();
        var ui = manager;
        if (ui is null) return;
        if (ui.CurrentPage.IsAlive()) ui.CurrentPage!.Hide();
        // FirstWeapon of 0 or 1 goes to the weapon tab and returns before UnlockShowWd is cleared,
        // as the tab still needs it. With 2 or more, or with no GlobalData, the pattern fails and
        // the hub opens.
        if (Global is { FirstWeapon: < 2 })
        {
            ui.ShowPage<FunctionPage>(PageName.FunctionPage, page => page.CurrentTag = FunctionPageTag.Weapon);
            ui.ShowTopBar(true);
            return;
        }
        ui.ShowPage(PageName.MainPage);
        if (Global is { } global) global.UnlockShowWd = null;
    }

    public void OnclickCancel()
    {
        UiSounds.Confirm();
        if (Global is { } global) global.UnlockShowWd = null;
        Close();
    }

    public override void OnBack() => OnclickCancel();
}
