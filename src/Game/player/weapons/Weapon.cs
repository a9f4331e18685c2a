using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A carried gun as the player, its states, its input and the crosshair see it: magazine and reserve, the
/// selection flag, the aim test and the model's show and hide. The gun kinds fill in the shots.
/// </summary>
public abstract class Weapon
{
    public string Name = "";
    public bool IsSelectedForBattle;
    public float FightPower;

    /// <summary>Bullets in the magazine and its size; reserve bullets and the largest reserve.</summary>
    public int sbulletCount;
    public int maxCapacity;
    public int maxGunLoad;
    public int maxBulletNum;

    public bool IsReload;

    /// <summary>The gun model (shown in the hand while the gun is in use).</summary>
    public SceneObject? gun;

    /// <summary>The muzzle on the model, when it has one.</summary>
    public Transform? firePointTransform;

    public GunShootShakeInfo shootShakeInfo = new();
    public GunStability stability = new();

    /// <summary>Shells go in one by one (counted in the animator's "ReloadTimes").</summary>
    public bool reloadOneByOne;

    /// <summary>True while the crosshair counts as expanding after a shot.</summary>
    public bool ExpandReticle;

    /// <summary>The magazine holds a bullet and no reload runs.</summary>
    public bool HaveBullets => sbulletCount > 0 && !IsReload;

    public abstract WeaponType GetWeaponType();

    /// <summary>The animator's "GunID" of this gun's model.</summary>
    public abstract int GetGunIndex();

    public virtual bool SnipeHasHandle => false;

    public abstract void Fire(float deltaTime);

    public abstract void StopFire();

    public abstract void DoLogic(float deltaTime);

    public abstract AimState HasAimed();

    public abstract void GunOn();

    public abstract void GunOff();

    /// <summary>Fills the magazine from the reserve.</summary>
    public abstract void ReloadBullet();

    /// <summary>Shows magazine, magazine size and reserve on the in-level page.</summary>
    public abstract void SetBullet2UI();

    /// <summary>The field of view through the sight at a zoom fraction from 0 to 1.</summary>
    public abstract float GetGunSightFOV(float percent);

    public abstract float GetExpectReticleOffset(bool stable, bool shooting, float deltaTime, float shrink);

    public virtual void SetContinuousShoot(bool continuous)
    {
    }

    public virtual void SetFirePointInfo(Vector3 position, Quaternion rotation)
    {
    }
}
