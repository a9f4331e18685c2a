/*
 * Moves a projectile in a straight line from Init until its first accepted trigger contact. Init
 * arms it through canMove; while that flag is false, steps and contacts do nothing.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>The despot's projectile: flies its offset at its speed, stops on the player (hurting it) or an ordinary zombie.</summary>
public sealed class StraightLineBullet : Component, ITriggerHandler
{
    public bool canHurtPlayer = true;
    public bool canHurtEnemy = true;
    public Vector3 moveDir;
    public float moveSpeed;
    public float damage;
    [Transient] public bool canMove;

    public void Init(Vector3 direction, float speed, float damage)
    {
        moveDir = direction;
        moveSpeed = speed;
        this.damage = damage;
        canMove = true;
    }

    protected override void OnStep()
    {
        // moveDir is not normalised, so its length scales the speed: length 2 at moveSpeed 5
        // covers 10 units a second.
        if (canMove) Transform.Position += moveDir * moveSpeed * GameTime.Delta;
    }

    public void OnTriggerEntered(Collider other)
    {
        if (!canMove) return;
        var layer = other.Owner.Layer;
        if (layer == PhysicsLayer.PLAYER && canHurtPlayer)
        {
            GameApp.GetInstance().GetGameScene()?.GetPlayer()?.OnHit(damage, false, AttackType.REMOTE);
            Stop();
        }
        else if (layer == PhysicsLayer.ENEMY && canHurtEnemy)
        {
            // The enemy takes no damage; ELITE_ENEMY matches neither branch, so the flight
            // continues.
            Stop();
        }
    }

    private void Stop()
    {
        // Cleared first, so another contact before removal cannot hurt the player twice.
        canMove = false;
        Owner.SetActive(false);
        SceneObject.Destroy(Owner);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
