using Engine;

namespace Grimhold;

/// <summary>Holds the older item descriptions set with the content.</summary>
public sealed class ItemInfos : Component
{
    public List<ItemObjectInfo> AllItems = new();
}
