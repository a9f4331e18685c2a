namespace Grimhold;

/// <summary>The in-level page as drops and scene objects see it; null while the page is not open or not built.</summary>
public static class PickupPage
{
    public static IPickupPage? Current => Singleton<UiManager>.Instance?.GetPage(PageName.InGamePage) as IPickupPage;
}
