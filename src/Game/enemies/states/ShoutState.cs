namespace Grimhold;

/// <summary>The boss boomer's shout: dizzy afterwards, or forced idle when the level is not playing.</summary>
public sealed class ShoutState : EnemyState
{
    protected override void SetKey() => key = StateKey.SHOUT_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (!enemy.DoShout(deltaTime)) return;
        if (enemy.ShouldGoToForceIdle()) return;
        enemy.SetState(Enemy.DIZZINESS_STATE, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }

    public override void DoExit(Enemy enemy) =>
        GameApp.GetInstance().GetGameScene()?.SetUIDisplayEvnt(UIDisplayEvnt.SHOW_BOSS_SKILL_EFFECT, [0f]);
}
