using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The carried sniper rifle. In ordinary levels a hit-scan shot without jitter that pierces every enemy in a
/// row; held left-handed and kept selected when put away. The sniper level's predicted shot and its bullets
/// belong to the sniper mode.
/// </summary>
public sealed class Sniper : Weapon
{
    public const string SNIPE_IN_NORMAL = "_NORMAL";

    public List<WeaponHitInfo> hitInfo = [];
    public List<string> gotHittedEnemyName = [];
    public ObjectPool bulletsObjectPool = new();
    public ObjectPool firelineObjectPool = new();
    public ObjectPool sparksObjectPool = new();

    public override WeaponType GetWeaponType() => WeaponType.Sniper;

    public override void Init()
    {
        base.Init();
        hitForce = 20f;
        FindGunFire();
        firePointTransform = gunfire?.Transform;
        bulletsObjectPool.Init("Bullets", rConf?.bullets, 6, 1f);
        firelineObjectPool.Init("Firelines", rConf?.fireline, 4, 0.5f);
        sparksObjectPool.Init("Sparks", hitParticles, 3, 0.22f);
    }

    public override void Fire(float deltaTime)
    {
        if (gameScene?.PlayingMode == GamePlayingMode.SnipeMode) SnipeFire(deltaTime);
        else NormalFire(deltaTime);
    }

    public void NormalFire(float deltaTime)
    {
        if (sbulletCount <= 0 || CameraTransform is not { } cam) return;
        var critical = Critical();
        if (critical) SendEvent(UIDisplayEvnt.CRITICAL);
        BeginShot();
        var ray = new Ray(cam.Position, cam.Forward);
        ReportShot(PierceEnemies(SweepAll(ray, gunAtt?.shootRadius ?? 0.1f, ShotReach), critical, ray));
        PlayShootAudio();
        base.ReduceBulletNum();
    }

    /// <summary>
    /// A sniper level's shot: the bullet is spent first; the hits are worked out by the sniper mode, which wires
    /// its bullets here when it lands. Until then the shot resolves as in an ordinary level.
    /// </summary>
    public void SnipeFire(float deltaTime)
    {
        if (sbulletCount <= 0 || CameraTransform is not { } cam) return;
        hitInfo.Clear();
        gotHittedEnemyName.Clear();
        gameScene?.DoPlayerStatistics(DataCenter.PlayerStatistics.TotalShootTimes);
        gameScene?.ShakeMainCamera(0f, 0f, 0f);
        ReduceBulletNum();
        var ray = new Ray(cam.Position, cam.Forward);
        ReportShot(PierceEnemies(SweepAll(ray, gunAtt?.shootRadius ?? 0.1f, ShotReach), false, ray));
        PlayShootAudio();
    }

    /// <summary>In a sniper level only the bullet is spent: the reload waits for the scope's shake.</summary>
    public override void ReduceBulletNum()
    {
        if (gameScene?.PlayingMode != GamePlayingMode.SnipeMode)
        {
            base.ReduceBulletNum();
            return;
        }
        if (!NoConsumeBullet())
        {
            sbulletCount = System.Math.Clamp(sbulletCount - 1, 0, maxCapacity);
            OnShootCallBack?.Invoke();
            SetBullet2UI();
        }
        lastShootTime = GameTime.Now;
    }

    public override void StopFire() => StopGunFireParticle();
}
