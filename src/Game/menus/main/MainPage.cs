namespace Grimhold;

/// <summary>
/// The hub over the menu scene's room. For now the shell of it: it shows the room backdrop, and closing it
/// (the back key) returns to the title page with the top bar hidden; its buttons and offers come with the hub.
/// </summary>
public sealed class MainPage : GamePage
{
    public static MainPage? instance;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled() => ScenceControl.instance?.ShowUI();

    public override void Close()
    {
        base.Close();
        manager?.ShowPage(PageName.CoverPage);
        manager?.ShowTopBar(false);
    }
}
