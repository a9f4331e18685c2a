using Engine;

namespace Grimhold;

/// <summary>On a gun-switch animation state: an optional notification while it plays.</summary>
public sealed class ChangeGunListener : StateBehaviour
{
    Action<bool>? SetPlayerIsChangeGun;

    public void SetDelegate(Action<bool> notify) => SetPlayerIsChangeGun = notify;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => SetPlayerIsChangeGun?.Invoke(true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => SetPlayerIsChangeGun?.Invoke(false);
}
