using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The spit's hit rules: the player (remote), NPCs (normal) and other enemies, never its own spitter. It is
/// not used up by a hit, so it can hurt several targets, and one again when it re-enters.
/// </summary>
public sealed class SpitterBullet : Component, ITriggerHandler
{
    public float damage;
    public string selfName = "";

    public void Init(float damage, string enemyname)
    {
        this.damage = damage;
        selfName = enemyname;
    }

    public void OnTriggerEntered(Collider other)
    {
        switch (other.Owner.Layer)
        {
            case PhysicsLayer.PLAYER: DoHitPlayer(); break;
            case PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY: DoHitEnemy(other.Owner.Name); break;
            case PhysicsLayer.NPC: DoHitNPC(other); break;
        }
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    public void DoHitPlayer() => GameApp.GetInstance().GetGameScene()?.GetPlayer()?.OnHit(damage, false, AttackType.REMOTE);

    public void DoHitEnemy(string enemyName)
    {
        var bar = enemyName.IndexOf('|', StringComparison.Ordinal);
        var id = bar >= 0 ? enemyName[..bar] : enemyName;
        if (id == selfName || GameApp.GetInstance().GetGameScene()?.GetEnemyByID(id) is not { } enemy) return;
        var position = enemy.GetTransform().Position;
        var dir = position - Transform.Position;
        dir.Y = 0f;
        // A spit hit is no head shot, whatever zone it meets.
        enemy.OnHit(new DamageProperty(damage, dir), WeaponType.NoGun, position + Vector3.UnitY, Bone.MiddleSpine);
    }

    public void DoHitNPC(Collider other)
    {
        if (other.Owner.GetComponent<EnemyTarget>() is { } npc) npc.OnHit(damage, false, AttackType.NORMAL);
        else Log.Error("npc onhit is null  name = " + other.Owner.Name);
    }
}
