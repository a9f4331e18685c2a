using Engine;

namespace Grimhold;

/// <summary>Plays a list of path-end animations in turn, then chases (no kind enters it now). Its key is left at 0.</summary>
public sealed class PathEndState : EnemyState
{
    private readonly List<string> aniName;
    private readonly List<float> moveSpeed;
    private int aniIndex;

    public PathEndState(List<string> aniName, List<float> moveSpeed)
    {
        this.aniName = aniName;
        this.moveSpeed = moveSpeed;
    }

    public string AniName => aniIndex < aniName.Count ? aniName[aniIndex] : "";
    public int AniCount => aniName.Count;
    public IReadOnlyList<float> MoveSpeed => moveSpeed;

    protected override void SetKey()
    {
    }

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (!enemy.PathEndAnimationEnds()) return;
        aniIndex++;
        if (aniIndex >= aniName.Count) enemy.SetState(Enemy.CATCHING_STATE, true);
        else enemy.pathEndTime = GameTime.Now;
    }
}
