using Engine;

namespace Grimhold;

public sealed partial class UiManager
{
    /// <summary>Creates the top bar on first use; shows it beneath the other popups, or hides it.</summary>
    public void ShowTopBar(bool open)
    {
        if (!TopBar.IsAlive())
        {
            TopBar = (GetPage(PageName.TopBar) ?? CreatePage(PageName.TopBar)) as TopBarPage;
            if (TopBar is null) return;
        }
        if (open)
        {
            TopBar!.Show();
        }
        else
        {
            TopBar!.Hide();
        }
    }

    /// <summary>The top bar's back button (and the back key) and its info buttons; nothing before the bar exists.</summary>
    public void SetTopEnable(bool back, bool info)
    {
        if (!TopBar.IsAlive()) return;
        CanBack = back;
        TopBar!.SetButtons(back, info);
    }

    /// <summary>Switches all interface input on or off.</summary>
    public void SetUIEnable(bool isEnable) => InterfaceInput.Enabled = isEnable;

    /// <summary>The top bar exists and is on screen.</summary>
    public bool TopBarShown => TopBar.IsAlive() && TopBar!.Owner.ActiveInHierarchy;
}
