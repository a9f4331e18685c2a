using Engine;

namespace Grimhold;

/// <summary>Clears the enemy's WAKEUP flag when its state is left.</summary>
public sealed class WakeUpListener : BaseListener
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => enemy?.SetAnimationEnd(E_ANIMATION.WAKEUP);
}
