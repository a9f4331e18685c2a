/*
 * Turns three independent switches into calls on the bound enemy: entry raises curAnimationState,
 * update and exit clear it, and with NONE or no enemy nothing is reported.
 */
using Engine;

namespace Grimhold;

/// <summary>Reports one configured animation flag on entry, after a number of loops, or on exit.</summary>
public sealed class EnemyAnimationListener : BaseListener
{
    public E_ANIMATION curAnimationState = E_ANIMATION.NONE;
    public bool ListenIntoStateEnter;
    public bool ListenIntoStateUpdate;
    public bool ListenIntoStateExit;
    public float loopTimes = 1f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (ListenIntoStateEnter && curAnimationState != E_ANIMATION.NONE) enemy?.SetAnimationStart(curAnimationState);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        // NormalizedTime counts whole plays, so loopTimes 2 clears the flag once the second loop
        // ends, and again on each update until the state is left.
        if (ListenIntoStateUpdate && curAnimationState != E_ANIMATION.NONE && state.NormalizedTime >= loopTimes) enemy?.SetAnimationEnd(curAnimationState);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (ListenIntoStateExit && curAnimationState != E_ANIMATION.NONE) enemy?.SetAnimationEnd(curAnimationState);
    }
}
