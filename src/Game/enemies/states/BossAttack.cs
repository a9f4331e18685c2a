namespace Grimhold;

/// <summary>The boss butcher's own attack; its logic leaves the state, this only checks for death.</summary>
public sealed class BossAttack : EnemyState
{
    protected override void SetKey() => key = StateKey.BOSS_ATTACK;

    public override void NextState(Enemy enemy, float deltaTime) => enemy.CheckDeath();

    public override void OnHit(Enemy enemy)
    {
    }

    public override void DoExit(Enemy enemy)
    {
    }
}
