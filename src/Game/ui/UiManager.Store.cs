using Engine;

namespace Grimhold;

public sealed partial class UiManager
{
    /// <summary>Opens the store on tab <paramref name="index"/> (0 gifts, 1 gold, 2 diamonds, 3 DNA); logged and skipped while the store has no layout.</summary>
    public void ShowStorePage(int index)
    {
        if (!HasPageResource(PageName.StorePage))
        {
            Log.Warning($"ShowStorePage: there is no store page yet; tab {index} not shown.");
            return;
        }
        ShowPage(PageName.StorePage, page => (page as IStoreTab)?.SelectTab(index));
    }
}
