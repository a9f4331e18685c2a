using Engine;

namespace Grimhold;

/// <summary>Raises ANGERY on entry; clears it on exit only when the animation had played through.</summary>
public sealed class AngeryListener : BaseListener
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => enemy?.SetAnimationStart(E_ANIMATION.ANGERY);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (state.NormalizedTime >= 1f) enemy?.SetAnimationEnd(E_ANIMATION.ANGERY);
    }
}
