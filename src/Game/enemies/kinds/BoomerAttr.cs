using Engine;

namespace Grimhold;

/// <summary>The boomer's tuning: its blast radius and the belly shown while it is whole.</summary>
public class BoomerAttr : EnemyAttr
{
    public float explosionRadius;
    public float dizzinessThreshold = 0.1f;
    public SceneObject? upperBodyMesh;
}
