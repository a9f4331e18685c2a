using Engine;

namespace Grimhold;

/// <summary>Clears the enemy's HURT flag when its state is left.</summary>
public sealed class HurtListener : BaseListener
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => enemy?.SetAnimationStart(E_ANIMATION.HURT);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => enemy?.SetAnimationEnd(E_ANIMATION.HURT);
}
