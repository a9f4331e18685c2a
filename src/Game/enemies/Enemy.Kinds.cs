using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Steps the special kinds share: the turning step, kept bodies, hit records and straight-path tests.</summary>
public partial class Enemy
{
    public const float KeptBodySeconds = 5f;
    public const int WalkableMask = 1;

    [ThreadStatic] private static NavPath? testPath;

    /// <summary>
    /// The special kinds' chase step: schedulers advanced and the body turned toward the path's next corner,
    /// without pushing it (their agent carries them). False when it stopped early (not playing, or an obstacle).
    /// </summary>
    protected bool DoTurnStep(float deltaTime)
    {
        if (!IsLevelPlaying || enemyTransform is null) return false;
        findPathScheduler?.DoUpdate(deltaTime);
        checkTargetSchduler?.DoUpdate(deltaTime);
        if (nav is not { IsActiveAndEnabled: true } || !nav.TryGetNextCorner(out var next)) return true;
        var d = Flat(next - enemyTransform.Position);
        if (CheckGetObstacle(d)) return false;
        TurnToward(d, deltaTime);
        return true;
    }

    /// <summary>The corners of a complete walkable path to <paramref name="to"/>, or -1 when there is none.</summary>
    protected int WalkableCornersTo(Vector3 to)
    {
        if (enemyTransform is null) return -1;
        testPath ??= new NavPath();
        return SceneNavigation.CalculatePath(enemyTransform.Position, to, WalkableMask, testPath) == NavPathStatus.Complete ? testPath.CornerCount : -1;
    }

    protected void RecordHit(DamageProperty dp, WeaponType weaponType, Bone bone)
    {
        gotHitTime = GameTime.Now;
        NoteHit(dp, weaponType, bone);
        hp -= dp.damage;
    }

    /// <summary>The shared attack start of the special kinds, with the sound given.</summary>
    protected void StartAttack(string sound)
    {
        OnAttackCore();
        SetAnimation(E_ANIMATION.ATTACK);
        PlayAudio(sound);
    }

    /// <summary>A dying body that stays where it fell: attack boxes, agent, eye glows and bar off.</summary>
    protected void StillBody()
    {
        OnEnemyAttackBoxDisable();
        if (nav is not null) nav.Enabled = false;
        if (attr is not null)
        {
            foreach (var eye in attr.redEye) eye?.Owner.SetActive(false);
            if (attr.hpSlider is { } slider) slider.LocalScale = new Vector3(0f, 1f, 1f);
            attr.hpBarObject?.Owner.SetActive(false);
        }
    }

    /// <summary>A kept body leaves the table and the scene 5 s after its death.</summary>
    protected void RemoveKeptBody()
    {
        if (GameTime.Now - deadTime <= KeptBodySeconds || enemyObject is not { ActiveSelf: true }) return;
        gameScene?.RemoveEnemy(name);
        enemyObject.SetActive(false);
    }

    protected ILevelPlayer? LevelPlayer => gameScene?.GetPlayer() ?? player;
}
