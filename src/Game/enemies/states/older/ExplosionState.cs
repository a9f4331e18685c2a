using Engine;

namespace Grimhold;

/// <summary>A scene marker of older content; it has no behaviour.</summary>
public sealed class ExplosionState : Component
{
}
