using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// One melee hit volume of a body, switched on and off by animation events. What it does to a collider
/// entering it depends on the collider's layer: the player, an NPC, or another enemy (never its own owner).
/// </summary>
public sealed class EnemyAttackBox : Component, ITriggerHandler
{
    [Transient] public Enemy? thisEnemy;
    public int boxID;

    public void SetEnemy(Enemy enemy, int id)
    {
        thisEnemy = enemy;
        boxID = id;
    }

    public void OnTriggerEntered(Collider other)
    {
        if (thisEnemy is null) return;
        switch (other.Owner.Layer)
        {
            case PhysicsLayer.PLAYER:
                CheckHitPlayer(boxID);
                break;
            case PhysicsLayer.NPC:
                CheckHitNPC(other.Owner, boxID);
                break;
            case PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY:
                CheckHitEnemy(other);
                break;
        }
        thisEnemy.OnAttackBoxEnterTrigger(other, boxID);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    public void CheckHitPlayer(int id)
    {
        if (thisEnemy is null) return;
        thisEnemy.Level?.GetPlayer()?.OnHit(thisEnemy.AttackDamage, thisEnemy.Attr?.IsCritical(id) ?? false, AttackType.NORMAL);
    }

    public void CheckHitNPC(SceneObject obj, int id)
    {
        if (thisEnemy is null) return;
        var target = obj.GetComponent<EnemyTarget>();
        if (target is null)
        {
            Log.Error("npc onhit is null  name = " + obj.Name);
            return;
        }
        target.OnHit(thisEnemy.AttackDamage, thisEnemy.Attr?.IsCritical(id) ?? false, AttackType.NORMAL);
    }

    /// <summary>Another enemy, found by its collider's name; a box touching its own body's colliders does nothing.</summary>
    public void CheckHitEnemy(Collider other)
    {
        if (thisEnemy?.Level is not { } scene) return;
        var name = other.Owner.Name;
        var bar = name.IndexOf('|');
        var key = bar >= 0 ? name[..bar] : name;
        if (key == thisEnemy.name || scene.GetEnemyByID(key) is not { } victim) return;
        var damage = thisEnemy.AttAttribute is { oneShotKill: true } ? victim.MaxHp : thisEnemy.AttackDamage;
        victim.OnHit(new DamageProperty(damage), WeaponType.NoGun, Transform.Position, Bone.MiddleSpine);
    }
}
