using Engine;

namespace Grimhold;

/// <summary>On a reload animation state: the page's circular reload progress follows the state's time.</summary>
public sealed class PlayerReload : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (Level(animator) is not { } level) return;
        level.SetReloadProgressPercent(0f);
        level.SetReloadProgressEnable(true, true);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        Level(animator)?.SetReloadProgressPercent(state.NormalizedTime);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (Level(animator) is not { } level) return;
        level.SetReloadProgressPercent(1f);
        level.SetReloadProgressEnable(false, true);
    }

    /// <summary>The level of the avatar's player; none for an avatar outside a level.</summary>
    internal static IPlayerLevel? Level(Animator animator) => OwnerOf(animator)?.gameScene;

    internal static Player? OwnerOf(Animator animator) =>
        animator.IsAlive() ? animator.Owner.GetComponent<PlayerIK>()?.player : null;
}
