using Engine;

namespace Grimhold;

/// <summary>The spitter body's tuning: where the spit leaves the mouth.</summary>
public sealed class SpitterAttr : EnemyAttr
{
    public Transform? spitPoint;
    public float detectionHeight;
}
