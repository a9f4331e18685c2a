using Engine;

namespace Grimhold;

/// <summary>On the shooting animation state: the gun in hand knows it shoots continuously.</summary>
public sealed class PlayerShootingStateListener : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        PlayerReload.OwnerOf(animator)?.weapon?.SetContinuousShoot(true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
        PlayerReload.OwnerOf(animator)?.weapon?.SetContinuousShoot(false);
}
