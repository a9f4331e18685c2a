namespace Grimhold;

/// <summary>The ordinary zombie (kinds 0 to 8): the core behaviour; it hurts only through its attack boxes.</summary>
public class NormalEnemy : Enemy
{
    public override void CheckHit(bool isLeftHand)
    {
    }

    public override void OnAttack()
    {
        base.OnAttack();
        SetAnimation(E_ANIMATION.ATTACK);
        PlayAudio("Attack");
    }
}
