namespace Grimhold;

/// <summary>
/// A tab panel with an inner view that the tab hub's back leaves before closing the hub (the weapon
/// panel's part view). The hub asks only the panel of the weapon tab.
/// </summary>
public interface IPartViewPanel
{
    /// <summary>True while the inner view is open.</summary>
    bool isPart { get; }

    /// <summary>Leaves the inner view for the panel's list.</summary>
    void OnBack();
}
