using Engine;

namespace Grimhold;

/// <summary>A marker the older content places on items; it has no behaviour.</summary>
public sealed class ItemObject : Component
{
}
