namespace Grimhold;

/// <summary>An item description of an older design; values come with the content and nothing reads them.</summary>
public sealed class ItemObjectInfo
{
    public int id;
    public AllItemType type;
    public string? title;
    public string? desc;
    public float weight;
    public int exchangeFood;
    public int exchangeWater;
    public int parts;

    /// <summary>The sprite's name.</summary>
    public string? icon;
}
