using Engine;

namespace Grimhold;

/// <summary>An older armoured kind: always runs with the plain run clip.</summary>
public class Swat : Enemy
{
    public SceneObject? hitParticles;
    public LineRenderer? lineR;

    public string RandomRunAnimation() => RunAnimationName;

    public override void CheckHit()
    {
    }
}
