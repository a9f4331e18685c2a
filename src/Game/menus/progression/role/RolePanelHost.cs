using Engine;

namespace Grimhold;

/// <summary>
/// A page that holds the role panel over the menus, for a look at it (<c>--page RolePage:Panel</c>): the game
/// itself opens the panel nowhere. Not a registered page; it closes itself.
/// </summary>
public sealed class RolePanelHost : GamePage
{
    public RolePanel? Panel;

    protected override void OnEnabled()
    {
        manager?.SetTopEnable(true, false);
    }

    protected override void OnDisabled() => manager?.SetTopEnable(true, true);

    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }

    /// <summary>Creates the host on the popup layer and shows it.</summary>
    public static RolePanelHost? Open(UiManager ui)
    {
        var host = ui.CreatePage<RolePanelHost>();
        host?.Show();
        return host;
    }
}
