namespace DataCenter;

/// <summary>
/// Base record of every configured item. The ID range names the owning manager (see
/// <see cref="ItemDataManager"/>); <see cref="Count"/> is live state for counted items.
/// </summary>
public class ItemData
{
    public int ID;
    public ItemType ItemTag;
    public string? Name;
    public string? Describe;
    public string? Icon;
    public string? Prefab;
    public List<int>? DropID;
    public int Level;
    public int Quality;
    public int Count;
}
