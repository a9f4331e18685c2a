namespace Grimhold;

/// <summary>A shared, stateless enemy state; per-enemy data lives on the <see cref="Enemy"/>.</summary>
public abstract class EnemyState
{
    public StateKey key;

    protected EnemyState() => SetKey();

    protected abstract void SetKey();

    public virtual void NextState(Enemy enemy, float deltaTime)
    {
    }

    public virtual void OnHit(Enemy enemy) => enemy.SetState(Enemy.GOTHIT_STATE, true);

    public virtual void DoExit(Enemy enemy) => enemy.OnEnemyAttackBoxDisable();

    public virtual void DoEnter(Enemy enemy)
    {
    }
}
