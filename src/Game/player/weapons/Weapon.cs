using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A carried gun: a plain object the player creates per gun of its loadout, steps each frame and calls when an
/// animation event says a shot, a reload step or a swap happens. It takes its stats from a weapon row and the
/// talents, owns the model mounted in the avatar's hand, keeps magazine and reserve, decides what a shot hits
/// along the camera's line of sight and reports ammunition, hits and misses to the page.
/// The kinds differ only in how a shot is cast.
/// </summary>
public abstract partial class Weapon
{
    public const string ModelFolder = "Prefabs/Weapons/";
    public const string GunFireName = "gun_fire";
    public const string FirePointName = "Fire_Point";
    public const float FlashSeconds = 0.05f;

    /// <summary>
    /// The model's turn in its mount. Our avatars' hand mounts point +Z along the aim (the aim copies sit 0.6 m
    /// along it) and the models' barrels point +Z, so the barrel needs no turn to point where the player aims.
    /// </summary>
    public static readonly Quaternion MountRotation = Quaternion.Identity;
    public const float WallSparkMinAhead = 2f;
    public const float PierceStep = 0.15f;
    public const float AimCastLength = 100f;
    public const string HandMountPath = "BipDummy/Bip002 Pelvis/Bip002 Spine/Bip002 Spine1/Bip002 Spine2/Bip002 Neck/Bip002 R Clavicle/Bip002 R UpperArm/Bip002 R Forearm/Bip002 R Hand/qiang_guadian02";
    public const string SniperMountPath = "BipDummy/Bip002 Pelvis/Bip002 Spine/Bip002 Spine1/Bip002 Spine2/Bip002 Neck/Bip002 L Clavicle/Bip002 L UpperArm/Bip002 L Forearm/Bip002 L Hand/qiang_guadian01";

    /// <summary>Every cast of the live guns: enemies, walls, floors, breakable objects, elite enemies.</summary>
    public const int ShotMask = (1 << PhysicsLayer.ENEMY) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.FLOOR)
                                | (1 << PhysicsLayer.WOODBOX) | (1 << PhysicsLayer.ELITE_ENEMY);

    public static readonly string[] OneByOneReloadNames = ["SPAS12", "KSG", "SPAS12L", "FN", "UTS15"];
    public static readonly string[] SnipeHandleNames = ["AWP", "SR02", "MSR"];

    public string Name = "";
    public bool IsSelected;
    public bool IsSelectedForBattle;
    public float FightPower;

    public ResourceConfigScript? rConf;
    public SceneObject? hitParticles;
    public Transform? rightGun;
    public BaseCameraScript? gameCamera;
    public SceneObject? gunfire;
    public SceneObject? gun;
    public Transform? weaponBoneTrans;
    public AudioSource? shootAudio;
    public IWeaponLevel? gameScene;
    public Player? player;
    public Vector3 aimTarget;
    public float hitForce;
    public float range;
    public float lastShootTime;
    public int id;

    /// <summary>Bullets in the magazine and its size; reserve bullets and the largest reserve.</summary>
    public int sbulletCount;
    public int maxCapacity;
    public int maxGunLoad;
    public int maxBulletNum;

    public float damage;
    /// <summary>Seconds between shots, as the older cadence test and fire power read it (the level's guns are paced by their shooting pass).</summary>
    public float attackFrenquency;
    public float accuracy;
    public float reload;
    public int charger;
    public float speedDrag;
    public GunAtt? gunAtt;
    public float aimSpereRadius = 0.1f;
    public float bulletAcrossProbability;
    public float noConsumeBulletProbability;
    public float damage2EliteEnemy;
    public float damage2NormalEnemy;
    public float damageHeadShot;
    public float criticalProbability;
    public float bulletLimit;
    public ParticleSystem? m_GunFireParticle;
    public float gunfire_time = -1f;
    public bool isPlayGunFire;

    /// <summary>The muzzle on the model, when the gun kind looks one up.</summary>
    public Transform? firePointTransform;
    public Vector3 firePointPosition;
    public Quaternion firePointRotation = Quaternion.Identity;

    /// <summary>When true the gun counts as empty; nothing sets it.</summary>
    public bool IsReload;
    public float fireArea;
    public float curScaleRatio = 1f;
    public float baseOffset = 2.5f;
    public int snipeScopeIndex = 8;
    public float curScopePercent;
    public bool continuousShoot;

    static readonly GunShootShakeInfo NoShake = new();
    static readonly GunStability NoKick = new();

    public GunShootShakeInfo shootShakeInfo => gunAtt?.shootShakeInfo ?? NoShake;

    public GunStability stability => gunAtt?.stability ?? NoKick;

    /// <summary>
    /// The reload style, decided once: the model's flag. The player's shell cycles, the shell counter and the
    /// end of the reload all read this, so a gun always reloads one way or the other.
    /// </summary>
    public bool reloadOneByOne => gunAtt?.reloadOneByOne ?? false;

    /// <summary>The names the design lists as shell-by-shell guns (the content's flags match it).</summary>
    public bool ReloadOneByOne => Array.IndexOf(OneByOneReloadNames, Name) >= 0;

    public virtual bool SnipeHasHandle => Array.IndexOf(SnipeHandleNames, Name) >= 0;

    /// <summary>The magazine holds a bullet and no reload runs (callers stop the fire when it is false).</summary>
    public virtual bool HaveBullets => sbulletCount > 0 && !IsReload;

    public SceneObject? GunObject => gun;

    public string Info => Name;
    public int SnipeScope => snipeScopeIndex;
    public float ScopePercent => curScopePercent;
    public float FireRange => range;
    public int BulletCount { get => sbulletCount; set => sbulletCount = value; }
    public int MaxCapacity => maxCapacity;
    public int MaxGunload => maxGunLoad;
    public int MaxGunLoad => maxGunLoad;
    public int MaxBulletNum => maxBulletNum;
    public int ID => id;
    public float Damage2Elite => damage2EliteEnemy;
    public float Damage2Normal => damage2NormalEnemy;
    public float DamageHeadShot => damageHeadShot;
    public GunAtt? GunAtt => gunAtt;
    public float GetFireArea => fireArea;
    public float GetSpeedDrag => speedDrag;
    public float GetLastShootTime => lastShootTime;

    public abstract WeaponType GetWeaponType();

    public abstract void Fire(float deltaTime);

    public abstract void StopFire();

    public virtual void changeReticle()
    {
    }

    public virtual bool DetectMissionAfterFire(Vector3 origin, Vector3 direction) => false;

    /// <summary>The animator's "GunID" of this gun's model.</summary>
    public virtual int GetGunIndex() => GunIndex.Of(Name);

    /// <summary>Stats of the row (its current attribute values), then the talents and full ammunition.</summary>
    public void SetWeaponData(WeaponData row)
    {
        damage = WeaponDataManager.GetCurrentAttribute(row, WeaponAttribute.DAMAGE);
        // The table counts milliseconds; the older readers of this field count seconds.
        attackFrenquency = WeaponDataManager.GetCurrentAttribute(row, WeaponAttribute.SHOOTSPEED) / 1000f;
        accuracy = WeaponDataManager.GetCurrentAttribute(row, WeaponAttribute.PRECISE);
        reload = 0f;
        charger = WeaponDataManager.GetCurrentAttribute(row, WeaponAttribute.MAGAZINES);
        speedDrag = row.Weight;
        range = row.Range;
        maxCapacity = WeaponDataManager.GetCurrentAttribute(row, WeaponAttribute.BULLETS);
        maxGunLoad = maxCapacity * charger;
        id = row.ID;
        snipeScopeIndex = WeaponDataManager.GetCurrentAttribute(row, WeaponAttribute.SCOPETIMES);
        SetTalentData();
    }

    public void SetTalentData()
    {
        bulletAcrossProbability = TalentDataManager.GetTalentValue(Talent.BULLET_ACROSS_PROBABILITY);
        noConsumeBulletProbability = TalentDataManager.GetTalentValue(Talent.NO_CONSUME_BULLET_PROBABILITY);
        damage2EliteEnemy = TalentDataManager.GetTalentValue(Talent.DAMAGE_2_ELITE);
        damage2NormalEnemy = TalentDataManager.GetTalentValue(Talent.DAMAGE_2_NORMAL);
        damageHeadShot = TalentDataManager.GetTalentValue(Talent.HEADSHOT_DAMAGE);
        criticalProbability = TalentDataManager.GetTalentValue(Talent.CRITICAL_PROBABILITY);
        bulletLimit = TalentDataManager.GetTalentValue(Talent.BULLET_LIMIT);
        sbulletCount = maxCapacity;
        maxGunLoad = ReserveWithLimit(maxGunLoad, bulletLimit);
        maxBulletNum = maxGunLoad;
        SetBullet2UI();
    }

    /// <summary>The reserve grown by the bullet-limit talent, truncated, in single precision (90 × 1.15 gives 103).</summary>
    public static int ReserveWithLimit(int reserve, float limit) => (int)(reserve * (1f + limit));

    /// <summary>Mounts the model in the avatar's hand; every kind then looks up its muzzle and builds its pools.</summary>
    public virtual void Init()
    {
        gameScene ??= player?.gameScene as IWeaponLevel;
        rConf = GameApp.GetInstance().GetResourceConfig();
        gameCamera ??= player?.gameCamera;
        aimTarget = Vector3.Zero;
        hitParticles = rConf?.hitparticles;
        hitForce = 0f;
        weaponBoneTrans = player?.playerTransform?.Find(GetWeaponType() == WeaponType.Sniper ? SniperMountPath : HandMountPath);
        CreateGun();
        if (gun is null) return;
        gunAtt = gun.GetComponent<GunAtt>();
        if (gunAtt is null) throw new ContentException(ModelFolder + Name, "/", "components", "a gun model needs its GunAtt");
        if (gunAtt.oneShotBullets < 1) throw new ContentException(ModelFolder + Name, "GunAtt", "oneShotBullets", "a shot has at least one bullet");
        damage /= gunAtt.oneShotBullets;
        aimSpereRadius = gunAtt.aimRadius;
        if (weaponBoneTrans is not null) gun.Transform.SetParent(weaponBoneTrans);
        gun.Transform.LocalPosition = Vector3.Zero;
        gun.Transform.LocalRotation = MountRotation;
        gun.Transform.LocalScale = Vector3.One;
        rightGun = gun.Transform;
        shootAudio = gun.GetComponent<AudioSource>();
        GunOff();
        SetBullet2UI();
        baseOffset = gunAtt.originalOffset;
    }

    /// <summary>Clones the model and puts it on the player's layer.</summary>
    public virtual void CreateGun()
    {
        gun = WeaponFactory.GetInstance().CreateWeaponModel(Name);
        if (gun is not null) SetLayerRecursively(gun, PhysicsLayer.PLAYER);
    }

    public static void SetLayerRecursively(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children) SetLayerRecursively(child.Owner, layer);
    }

    /// <summary>The model's "gun_fire" node and the first particle effect in or below it.</summary>
    protected void FindGunFire()
    {
        gunfire = gun?.Transform.FindDeep(GunFireName)?.Owner;
        m_GunFireParticle = gunfire?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    /// <summary>Muzzle flash, then reticle easing (towards the continuous spread while shooting on).</summary>
    public virtual void DoLogic(float deltaTime)
    {
        if (StepGunFire(FlashSeconds)) return;
        EaseReticle(deltaTime);
    }

    /// <summary>True when the flash ended in this step (the step then does nothing else).</summary>
    protected bool StepGunFire(float seconds)
    {
        if (!isPlayGunFire) return false;
        if (GameTime.Now - gunfire_time > seconds)
        {
            StopGunFireParticle();
            return true;
        }
        if (m_GunFireParticle is { IsPlaying: false } flash) flash.Play(withChildren: true);
        return false;
    }

    protected void EaseReticle(float deltaTime)
    {
        if (gunAtt is null) return;
        var (target, rate) = continuousShoot ? (gunAtt.shootOffsetMin, 3f) : (gunAtt.originalOffset, 20f);
        baseOffset = Mathx.Lerp(baseOffset, target, Mathx.Clamp01(deltaTime * rate));
    }

    public void PlayGunFireParticle()
    {
        gunfire_time = GameTime.Now;
        if (m_GunFireParticle is null) return;
        m_GunFireParticle.Stop(withChildren: true);
        isPlayGunFire = true;
    }

    public void StopGunFireParticle()
    {
        isPlayGunFire = false;
        m_GunFireParticle?.Stop(withChildren: true);
    }

    /// <summary>A step while the fire button is held; only the pistol and the older guns do anything here.</summary>
    public virtual void FireUpdate(float deltaTime)
    {
    }

    public virtual void AutoAim(float deltaTime)
    {
    }

    public virtual void GunOn()
    {
        IsSelected = true;
        gameScene?.GameUI?.SetUIPlayerWeapon(Name);
        gun?.SetActive(true);
        SetBullet2UI();
    }

    public virtual void GunOff()
    {
        StopFire();
        gun?.SetActive(false);
        if (GetWeaponType() != WeaponType.Sniper) IsSelected = false;
    }

    public virtual void SetContinuousShoot(bool continuous) => continuousShoot = continuous;

    public virtual void SetFirePointInfo(Vector3 position, Quaternion rotation)
    {
        firePointPosition = position;
        firePointRotation = rotation;
    }

    /// <summary>True while less than the camera's shot duration has passed since the last flash.</summary>
    public bool ExpandReticle => gunfire_time >= 0f && GameTime.Now - gunfire_time < (gameCamera?.shoot_state_duration ?? 0.1f);

    public virtual float GetExpectReticleOffset(bool stable, bool shooting, float deltaTime, float shrink)
    {
        var scale = stable ? 1f : gunAtt?.scaleRatio ?? 1f;
        curScaleRatio = Mathx.Lerp(curScaleRatio, scale, Mathx.Clamp01(GameTime.Delta * shrink));
        return curScaleRatio * baseOffset + (ExpandReticle ? gunAtt?.shootOffsetMax ?? 0f : 0f);
    }

    /// <summary>The view through the sight at a zoom fraction: from the widest angle towards this gun's scope.</summary>
    public virtual float GetGunSightFOV(float percent)
    {
        var table = BaseCameraScript.SNIPESCOPE_FOV;
        var index = System.Math.Clamp(snipeScopeIndex, 0, table.Length - 1);
        return table[0] - (table[0] - table[index]) * percent;
    }

    public float GetSnipeBaseFOV() => BaseCameraScript.SNIPESCOPE_FOV[0];

    public void PlayShootAudio()
    {
        if (shootAudio?.Clip is { } clip) GameAudioManager.Instance?.PlaySoundInGame(clip, false);
    }

    /// <summary>The camera the shots leave from: the rig's main camera, else its root.</summary>
    protected Transform? CameraTransform => gameCamera is { } rig ? rig.MainCamera?.Transform ?? rig.Transform : null;

    public static bool Roll(float probability) => GameRandom.Value < probability;

    public bool BulletAcross() => Roll(bulletAcrossProbability);

    public bool Critical() => Roll(criticalProbability);

    public bool NoConsumeBullet() => Roll(noConsumeBulletProbability);

    public static bool CheckIsEnemyLayer(int layer) => EnemyCollider.IsEnemyLayer(layer);

    public void SendEvent(UIDisplayEvnt evnt, params float[] values) => gameScene?.SetUIDisplayEvnt(evnt, values);
}
