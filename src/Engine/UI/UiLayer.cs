namespace Engine;

/// <summary>
/// The three page layers, drawn in this order: ordinary pages, popups over them, fixed pages over everything.
/// The values match the page type numbers of layout files.
/// </summary>
public enum UiLayer
{
    Normal = 0,
    Popup = 1,
    Fixed = 2,
}
