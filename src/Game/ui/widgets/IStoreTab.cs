namespace Grimhold;

/// <summary>What a tip asks of the store page: which tab it opens on.</summary>
public interface IStoreTab
{
    void SelectTab(int tab);
}
