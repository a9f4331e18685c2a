using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Opens the lack-of-material popup for an item that cannot be bought here, listing its ways to obtain it.
/// Logged and skipped while the popup's layout does not exist.
/// </summary>
public static class MaterialShortage
{
    public static void Show(string item, IReadOnlyList<int>? dropIds)
    {
        var ui = Singleton<UiManager>.Instance;
        if (ui is null) return;
        if (!ui.HasPageResource(PageName.LackOfMeterialPopup))
        {
            Log.Warning($"There is no lack-of-material popup yet; {item} has to be found.");
            return;
        }
        GameLogManager.SendPageLog("FunctionPage", "LackOfMeterialPopup");
        ui.ShowPage(PageName.LackOfMeterialPopup, page =>
        {
            if (page is not IMaterialShortagePage popup) return;
            popup.DropWay.Clear();
            if (dropIds is not null) popup.DropWay.AddRange(dropIds);
        });
    }
}
