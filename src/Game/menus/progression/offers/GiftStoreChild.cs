using Engine;

namespace Grimhold;

/// <summary>A gift cell of the offer popups; it carries no state and does nothing.</summary>
public sealed class GiftStoreChild : Component
{
}
