/*
 * Turns the enter, update and exit of an animator state into two callbacks, which stay silent
 * until SetDelegate supplies them.
 */
using Engine;

namespace Grimhold;

/// <summary>On a reload animation state: optional notifications of the reload and its progress.</summary>
public sealed class ChargeListener : StateBehaviour
{
    Action<bool>? SetPlayerIsInCharge;
    Action<float>? SetChargePercent;

    public void SetDelegate(Action<bool> inCharge, Action<float> percent)
    {
        SetPlayerIsInCharge = inCharge;
        SetChargePercent = percent;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => SetPlayerIsInCharge?.Invoke(true);

    /// <summary>
    /// Clamped so that the callback receives a value from 0 to 1: a normalized time of 1.3 is
    /// reported as 1.
    /// </summary>
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        SetChargePercent?.Invoke(Mathx.Clamp01(state.NormalizedTime));

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => SetPlayerIsInCharge?.Invoke(false);
}
