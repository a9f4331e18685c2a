using Engine;

namespace Grimhold;

/// <summary>Marks an off-mesh link object of a level scene.</summary>
public sealed class SceneOffMeshLink : Component
{
}
