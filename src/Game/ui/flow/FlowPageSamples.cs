using DataCenter;

namespace Grimhold;

/// <summary>Sample data for opening the flow pages one by one (<c>--page NAME</c>).</summary>
public static class FlowPageSamples
{
    /// <summary>Opens <paramref name="page"/> with sample data; false when it is not one of the flow pages.</summary>
    public static bool Open(UiManager ui, PageName page)
    {
        switch (page)
        {
            case PageName.LackOfMoneyPopup:
                ui.GetPage(PageName.CoverPage)?.Hide();
                ui.ShowTopBar(true);
                ui.ShowLackOfMoney(CommonDataType.GOLD, 1200);
                return true;
            case PageName.LackOfMeterialPopup:
                ui.ShowPage<LackOfMeterialPopup>(PageName.LackOfMeterialPopup, popup =>
                {
                    popup.DropWay.Clear();
                    popup.DropWay.AddRange([0, 1, 2]);
                });
                return true;
            case PageName.PayPromptPopup:
                ui.ShowPayPromot(CommonDataType.DIAMOND, 100, "RESET", () => { });
                return true;
            default:
                return false;
        }
    }
}
