using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>An older zombie kind: the core behaviour with its own run-animation draw; nothing spawns it now.</summary>
public class Zombie : Enemy
{
    public Collider? leftHandCollider;
    public Vector3 targetPosition;
    public Vector3[] p = new Vector3[4];

    /// <summary>The run clip's name: 0 to 6 "Run", then "Forward01" to "Forward03".</summary>
    public static string RandomRunAnimation(int draw) => draw switch
    {
        <= 6 => RunAnimationName,
        7 => "Forward01",
        8 => "Forward02",
        _ => "Forward03",
    };

    public string RandomRunAnimation() => RandomRunAnimation(GameRandom.Range(0, 10));

    public override void CheckHit()
    {
    }

    public override void OnAttack()
    {
        OnAttackCore();
        attacked = false;
        lastAttackTime = GameTime.Now;
    }
}
