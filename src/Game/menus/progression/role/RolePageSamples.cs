namespace Grimhold;

/// <summary>
/// Opens the role page for a look (<c>--page RolePage[:POSITION]</c>) the way the hub does, through the role entry
/// of that position (Sam's without one), or the role panel in its host (<c>:Panel</c>).
/// </summary>
public static class RolePageSamples
{
    public const string PanelArgument = "Panel";

    public static bool Accepts(string? argument) => argument == PanelArgument || PositionOf(argument) is not null;

    public static void Open(UiManager ui, string? argument)
    {
        if (argument == PanelArgument)
        {
            RolePanelHost.Open(ui);
            return;
        }
        ui.ShowPage(PageName.MainPage);
        var hub = MainPage.instance;
        if (hub is null) return;
        switch (PositionOf(argument) ?? 1)
        {
            case 0:
                hub.ShowRole01();
                break;
            case 2:
                hub.ShowRole02();
                break;
            default:
                hub.ShowRole03();
                break;
        }
    }

    private static int? PositionOf(string? argument) => argument switch
    {
        "0" => 0,
        "1" => 1,
        "2" => 2,
        _ => null,
    };
}
