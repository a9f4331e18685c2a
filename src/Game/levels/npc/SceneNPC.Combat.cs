using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The NPC's shooting, how it takes hits, and the operations enemies and the game scene use on their target.</summary>
public sealed partial class SceneNPC
{
    public const float HeightTolerance = 0.5f;
    public const float NormalShare = 0.1f;
    public const float StrongShare = 0.01f;

    /// <summary>The enemy check: an enemy in range starts shooting, the first shot a full interval later.</summary>
    private void CheckGoToShoot()
    {
        if (!CheckEnemyInAttackRadius()) return;
        shootSchduler?.ResetCounter();
        SetState(NPCSTATE.ATTACK);
    }

    /// <summary>
    /// The first living enemy of the table, in its order, within the attack radius and about the NPC's height.
    /// Dead enemies are passed over: one lying in the table must not hide a living one beside the NPC.
    /// </summary>
    public bool CheckEnemyInAttackRadius()
    {
        if (gameScene is null) return false;
        var enemies = gameScene.GetEnemies();
        var position = Transform.Position;
        foreach (var key in enemies.Keys.ToArray())
        {
            if (!enemies.TryGetValue(key, out var enemy) || IsDead(enemy)) continue;
            var at = enemy.GetTransform().Position;
            if (MathF.Abs(at.Y - position.Y) >= HeightTolerance) continue;
            if (Vector3.Distance(at, position) >= attackRadius) continue;
            targetEnemy = enemy;
            return true;
        }
        return false;
    }

    public static bool IsDead(ILevelEnemy enemy) =>
        enemy is Enemy full ? ReferenceEquals(full.GetState(), Enemy.DEAD_STATE) : enemy.hp <= 0f;

    private void DoAttack(float dt)
    {
        if (targetEnemy is null || IsDead(targetEnemy)) CheckEnemyInAttackRadius();
        if (targetEnemy is { } enemy && !IsDead(enemy))
        {
            var flat = Flat(enemy.GetTransform().Position - Transform.Position);
            if (flat.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.Nlerp(Transform.Rotation, Rotations.LookRotation(flat), TurnRate * dt);
            shootSchduler?.DoUpdate(dt);
            return;
        }
        targetEnemy = null;
        SetState(preState == NPCSTATE.NONE ? NPCSTATE.IDLE : preState);
        preState = NPCSTATE.NONE;
    }

    private void AttackAction() => animator?.SetTrigger(NPCAniKey.OnAttack);

    /// <summary>The shot lands: a tenth of an ordinary enemy's maximum hit points, a hundredth of a stronger one's.</summary>
    public void OnPlayerFireKeyFrame()
    {
        Singleton<GameAudioManager>.Instance?.PlaySoundInGame(audioPlayer?.GetAudio("Shoot"));
        gunFire?.Play();
        if (targetEnemy is not { } enemy || IsDead(enemy)) return;
        var share = PropEnemies.Rank(enemy) == EnemyProbability.NORMAL ? NormalShare : StrongShare;
        PropEnemies.HitAbove(enemy, new DamageProperty(enemy.MaxHp * share), WeaponType.NPC_GUN, Bone.None);
    }

    /// <summary>What a hit costs after armour, at least 1 hit point.</summary>
    public static float HitCost(float damage, float armor) => MathF.Max(damage - armor, 1f);

    public void OnHit(float damage, bool isCritical, AttackType type)
    {
        if (state is NPCSTATE.JUMP or NPCSTATE.CLIMB or NPCSTATE.STEPOUT or NPCSTATE.DEAD) return;
        if (gameScene is not { PlayingState: PlayingState.GamePlaying } || hp <= 0f) return;
        hp -= HitCost(damage, armor);
        if (needSetHp2UI) ReportHp();
        if (hp <= 0f)
        {
            Log.Debug($"mission NPC {Owner.Name} died");
            SetState(NPCSTATE.DEAD);
            gameScene.DoGameResult(false);
            audioPlayer?.PlayAudio("Dead");
            return;
        }
        audioPlayer?.PlayAudio("Hurt");
        SetState(NPCSTATE.HURT);
        gameScene.SetUIDisplayEvnt(UIDisplayEvnt.NPC_ONHIT, []);
    }

    private void ReportHp() => gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.FOCUS_NPC_HP, [hp, maxHp]);

    public Transform GetTransform() => Transform;

    public bool IsVisible() => Owner.ActiveInHierarchy;

    public EnemyTargetType GetTargetType() => EnemyTargetType.NPC;

    public void DoPause()
    {
        SetAgentSpeed(0f);
        if (state != NPCSTATE.DEAD && animator is not null) animator.Speed = 0f;
    }

    public void DoResume()
    {
        if (animator is not null) animator.Speed = 1f;
    }

    /// <summary>The player's revive brings the NPC back too, at full health in its previous state.</summary>
    public void DoRevive()
    {
        hp = maxHp;
        SetState(preState == NPCSTATE.NONE ? NPCSTATE.IDLE : preState);
        preState = NPCSTATE.NONE;
        ReportHp();
    }

    public void OnDead() => OnHit(100000000f, false, AttackType.NORMAL);

    public void DoHurtTest() => OnHit(1f, false, AttackType.NORMAL);
}
