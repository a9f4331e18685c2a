using Engine;

namespace Grimhold;

/// <summary>Clears the enemy's COMEOUT flag when its state is left.</summary>
public sealed class ComeOutListener : BaseListener
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => enemy?.SetAnimationEnd(E_ANIMATION.COMEOUT);
}
