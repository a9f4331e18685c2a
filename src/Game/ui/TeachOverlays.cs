using Engine;

namespace Grimhold;

/// <summary>
/// Opening the menu tutorial's overlay for a panel's step (logged and skipped while the overlay has no layout), and
/// taking away the control it copied once the step is done.
/// </summary>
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

    /// <summary>The copied control goes (hidden first, so it is not drawn this frame) and the overlay holds none.</summary>
    public static void DropCopiedButton(this ITeachOverlay overlay)
    {
        if (overlay.Button.IsAlive())
        {
            overlay.Button!.SetActive(false);
            SceneObject.Destroy(overlay.Button);
        }
        overlay.Button = null;
    }
}
