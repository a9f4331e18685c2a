namespace Grimhold;

/// <summary>Grenade launchers: each shot launches a pooled shell from the muzzle; no talents, no shot counters.</summary>
public sealed class GrenadeRifle : Weapon
{
    public const string ShellTemplate = "Prefabs/Effect/GrenadeShell";

    public ObjectPool GrenadeLauncherBulletPool = new();
    public float lastPlayAudioTime;

    public override WeaponType GetWeaponType() => WeaponType.GrenadeRifle;

    public override void Init()
    {
        base.Init();
        firePointTransform = gun?.Transform.FindDeep(FirePointName);
        FindGunFire();
        // Outside a running level (tests, benchmarks) the shell comes straight from its template.
        GrenadeLauncherBulletPool.Init("GrenadeLauncherBullets", rConf?.GrenadeLauncherBullet ?? Engine.Assets.TryLoad<Engine.SceneObject>(ShellTemplate), 5, 5f);
    }

    public override void Fire(float deltaTime)
    {
        if (sbulletCount <= 0) return;
        BeginShot(countShot: false);
        var shell = GrenadeLauncherBulletPool.CreateObject<GrenadeLauncherBullet>(firePointPosition, firePointRotation);
        shell?.Init(damage * (player?.attackPower ?? 1f), gameScene);
        PlayShootAudio();
        ReduceBulletNum();
    }

    public override void StopFire() => StopGunFireParticle();

    public override void DoLogic(float deltaTime)
    {
        base.DoLogic(deltaTime);
        GrenadeLauncherBulletPool.AutoDestruct();
    }
}
