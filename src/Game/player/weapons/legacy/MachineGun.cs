using Engine;

namespace Grimhold;

/// <summary>The older machine gun: a ray through the crosshair that looks its enemy up by the whole collider name.</summary>
public sealed class MachineGun : OlderWeapon
{
    public const int MachineGunMask = OlderShotMask | (1 << PhysicsLayer.WOODBOX);

    public override WeaponType GetWeaponType() => WeaponType.MachineGun;

    public override void Init()
    {
        base.Init();
        maxCapacity = 9999;
        attackFrenquency = 0.25f;
        hitForce = 20f;
    }

    public override void Fire(float deltaTime)
    {
        var ray = AimRay();
        if (CastAim(ray, MachineGunMask) is not { } hit) return;
        // The whole name rarely names an enemy ("E_3|Head" is not a key); such a hit simply does nothing.
        if (EnemyCollider.HasEnemyName(hit.ColliderName) && EnemyCollider.FindByWholeName(gameScene, hit.ColliderName) is { } enemy
            && (Vector3Distance(enemy) <= range || GameRandom.Range(0, 100) < accuracy))
        {
            enemy.OnHit(new DamageProperty(damage * (player?.powerBuff ?? 1f), ray.Direction * hitForce), WeaponType.MachineGun, hit.Point, Bone.None);
        }
        sbulletCount = System.Math.Max(0, sbulletCount - 1);
        lastShootTime = GameTime.Now;
    }

    float Vector3Distance(ILevelEnemy enemy) =>
        player?.playerTransform is { } body ? System.Numerics.Vector3.Distance(body.Position, enemy.GetTransform().Position) : 0f;
}
