/*
 * Advances the climb before testing its animation, then completes the off-mesh link and resumes
 * the chase.
 */
namespace Grimhold;

/// <summary>Climbing up or stepping down a link, placed by hand until the animation ends.</summary>
public sealed class ClimbState : EnemyState
{
    protected override void SetKey() => key = StateKey.CLIMB_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        enemy.DoClimb(deltaTime);
        if (enemy.WaitingFor(E_ANIMATION.CLIMB)) return;
        enemy.Nav?.ActivateCurrentOffMeshLink(true);
        enemy.FixAndCompleteOffMeshLink();
        enemy.SetState(Enemy.CATCHING_STATE, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }

    public override void DoExit(Enemy enemy)
    {
        enemy.StopFixOffset();
        // Repeated from NextState because an exit before the animation ends, such as a death,
        // would skip the call there.
        enemy.Nav?.ActivateCurrentOffMeshLink(true);
    }
}
