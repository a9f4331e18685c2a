/*
 * Turns an attack into a blast that also ends the attacker. OnAttack starts the ATTACK animation,
 * and CheckHit swaps the body for the effect and sends damage through the OnHit of each enemy in
 * reach. OnHit lowers hp and passes it to the animator.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The older exploding zombie: at its attack frame it blows up, killing every enemy within 5 m, itself too.</summary>
public class Zombie_Boomer : Enemy
{
    public const float BlastRadius = 5f;

    public bool startExploed;
    public SceneObject? upMesh;
    public SceneObject? particleEffect;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        particleEffect?.SetActive(false);
    }

    public override void CheckHit()
    {
        upMesh?.SetActive(false);
        particleEffect?.SetActive(true);
        if (gameScene is null) return;
        var at = GetPosition();
        // A copy: a killing hit takes the enemy out of the table.
        foreach (var enemy in gameScene.GetEnemies().Values.ToList())
        {
            // Squared lengths are compared strictly against 25: an enemy 4.9 m away (24.01) is
            // hit, one at exactly 5 m is not.
            if (Vector3.DistanceSquared(enemy.GetTransform().Position, at) < BlastRadius * BlastRadius)
            {
                // The damage equals the target's own hp, so subtracting it in full leaves 0.
                enemy.OnHit(new DamageProperty(enemy.hp), WeaponType.NoGun, enemy.GetTransform().Position + Vector3.UnitY, Bone.None);
            }
        }
    }

    public override void OnAttack()
    {
        OnAttackCore();
        SetAnimation(E_ANIMATION.ATTACK);
        lastAttackTime = GameTime.Now;
    }

    public override EnemyState? EnterSpecialState(float deltaTime)
    {
        deadTime = GameTime.Now;
        return DEAD_STATE;
    }

    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        if (startExploed) return;
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        preHp = hp;
        hp -= dp.damage;
        // Only a waiting zombie passes the hit to its state; otherwise hp drops without the state
        // reacting.
        if (ReferenceEquals(state, WAIT_STATE)) state?.OnHit(this);
        animator?.SetFloat(EnemyAnimatorParameter.hp, hp);
    }
}
