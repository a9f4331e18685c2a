using Engine;

namespace Grimhold;

/// <summary>Marks a grave in an older level: the older arena looks graves up by their tag; it does nothing in play.</summary>
public sealed class GraveScript : Component
{
}
