using Engine;

namespace Grimhold;

/// <summary>Opening the menu tutorial's overlay for a panel's step; logged and skipped while the overlay has no layout.</summary>
public static class TeachOverlays
{
    /// <summary>Shows the overlay and returns it, or null (with a log line naming <paramref name="panel"/> and <paramref name="step"/>).</summary>
    public static ITeachOverlay? Open(string panel, string step)
    {
        if (Singleton<UiManager>.Instance is not { } ui) return null;
        if (!ui.HasPageResource(PageName.UITeachPage))
        {
            Log.Warning($"{panel}: there is no tutorial overlay yet; the {step} step waits for it.");
            return null;
        }
        ui.ShowPage(PageName.UITeachPage);
        return ui.GetPage(PageName.UITeachPage) as ITeachOverlay;
    }
}
