using Engine;

namespace Grimhold;

/// <summary>An older kind: half the time the plain run clip, else one of two forward runs.</summary>
public class Nurse : Enemy
{
    public SceneObject? hitParticles;
    public LineRenderer? lineR;

    public static string RandomRunAnimation(int draw) => draw switch
    {
        < 50 => RunAnimationName,
        < 75 => "Forward01",
        _ => "Forward02",
    };

    public string RandomRunAnimation() => RandomRunAnimation(GameRandom.Range(0, 100));
}
