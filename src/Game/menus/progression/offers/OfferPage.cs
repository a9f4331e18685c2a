using Engine;

namespace Grimhold;

/// <summary>What the offer popups do when asked to show with nothing to offer.</summary>
public static class OfferPage
{
    /// <summary>Logs why and leaves <paramref name="page"/> unshown; the page that was current stays current.</summary>
    public static void Decline(GamePage page, string why)
    {
        Log.Warning($"{page.Name}: {why}; the page is not shown.");
        var ui = Singleton<UiManager>.Current;
        ui?.StackOf(page.Type)?.Remove(page);
        ui?.SetCurrentPage();
        page.Owner.SetActive(false);
    }
}
