using Engine;

namespace Grimhold;

/// <summary>Looking around for 2 s, then the chase (no kind enters it now). Its key is left at 0.</summary>
public sealed class LookAroundState : EnemyState
{
    protected override void SetKey()
    {
    }

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (GameTime.Now - enemy.lookAroundStartTime > 2f) enemy.SetState(Enemy.CATCHING_STATE, true);
    }
}
