using Engine;

namespace Grimhold;

/// <summary>On the gun-off animation state: the aim solver fades out with the state's time.</summary>
public sealed class PlayerGunOffListener : StateBehaviour
{
    PlayerIK? playerIK;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        playerIK ??= PlayerReload.OwnerOf(animator)?.playerIK;
        playerIK?.RecorderPlayerIk();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        playerIK?.SetIkWeightInChangeGun(state.NormalizedTime);
}
