using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>An enemy that records what the level did to it; stepping can run an action (to remove others).</summary>
public sealed class FakeEnemy(string name, EnemyType type = EnemyType.E_TSHIRT, Vector3 position = default, float maxHp = 100f) : ILevelEnemy
{
    /// <summary>
    /// Built once, so GetTransform returns the same transform each time and a test can move the
    /// enemy by writing to its Position.
    /// </summary>
    private readonly SceneObject _body = CreateBody(name, position);

    public List<string> Calls { get; } = [];
    public List<(DamageProperty Damage, WeaponType Weapon, Vector3 Point, Bone Bone)> Hits { get; } = [];
    public Action? OnStep { get; set; }

    public string name { get; } = name;
    public EnemyType enemyType { get; } = type;
    public float MaxHp { get; } = maxHp;
    /// <summary>
    /// Starts at MaxHp and is changed only from outside: OnHit leaves it alone, so a test that
    /// needs a wounded or dead enemy sets it.
    /// </summary>
    public float hp { get; set; } = maxHp;
    public bool keyEnemy { get; set; }
    public EnemyTarget? target { get; set; }

    public Transform GetTransform() => _body.Transform;

    public void DoLogic(float deltaTime)
    {
        // Recorded before OnStep runs, so the step is on record even when the action takes this
        // enemy out of the level or throws.
        Calls.Add("DoLogic");
        OnStep?.Invoke();
    }

    public void Pause() => Calls.Add("Pause");
    public void Resume() => Calls.Add("Resume");
    public void Freeze() => Calls.Add("Freeze");
    /// <summary>
    /// Writes "UnFreeze", not the method's name; a test that looks for the end of a freeze must
    /// search for that word.
    /// </summary>
    public void DoChangeSnipePatrolAction() => Calls.Add("UnFreeze");
    public void DoChange2BulletTime(bool on) => Calls.Add(on ? "BulletTimeOn" : "BulletTimeOff");
    /// <summary>
    /// Keeps the full arguments in Hits and adds nothing to Calls, so a test of the call sequence
    /// does not see hits.
    /// </summary>
    public void OnHit(DamageProperty damage, WeaponType weapon, Vector3 hitPoint, Bone bone) => Hits.Add((damage, weapon, hitPoint, bone));
    public void SetVisible(bool visible) => Calls.Add(visible ? "Show" : "Hide");
    /// <summary>
    /// Only records the request. The enemy stays in whatever lists hold it until the test or the
    /// level takes it out.
    /// </summary>
    public void RemoveImmediatelyWithCallBack() => Calls.Add("Remove");
    public void SetTargetOnSensor(EnemyTarget sensor) => Calls.Add("Sensor");
    public void ReleaseSensorTarget(SceneObject sensor) => Calls.Add("ReleaseSensor");
    public void DoCheckTarget() => Calls.Add("CheckTarget");

    private static SceneObject CreateBody(string name, Vector3 position)
    {
        var body = new SceneObject(name);
        body.Transform.Position = position;
        return body;
    }
}

/// <summary>A player double: records calls into a shared order list and stands at its spawn point.</summary>
public sealed class FakePlayer(List<string> order) : ILevelPlayer
{
    /// <summary>
    /// Null until Init runs. Before that playerTransform gives null, while GetTransform fails with
    /// a null reference, so call it only after the player was initialised.
    /// </summary>
    private SceneObject? _avatar;

    public bool Visible { get; set; } = true;
    public int BulletCount { get; set; } = 5;
    public int MaxGunload { get; set; } = 10;
    public int Revives { get; private set; }
    public (AvatarType Avatar, PlayerPose Pose, Transform Spawn)? InitArgs { get; private set; }

    public Transform? playerTransform => _avatar?.Transform;
    /// <summary>
    /// Reports body actions as finished at once, so a caller that waits for this flag has nothing
    /// to wait for.
    /// </summary>
    public bool IsFullBodyActionOver => true;

    public void Init(AvatarType avatar, PlayerPose pose, Transform spawnPoint)
    {
        order.Add("player.Init");
        InitArgs = (avatar, pose, spawnPoint);
        _avatar = new SceneObject("Player");
        // Position is a Vector3 value, so the avatar starts at the spawn point but does not follow
        // it if the point moves later.
        _avatar.Transform.Position = spawnPoint.Position;
    }

    public void DoLogic(float deltaTime) => order.Add("player.DoLogic");
    public void Pause() => order.Add("player.Pause");
    public void Resume() => order.Add("player.Resume");
    /// <summary>
    /// Does not touch Visible: after SetVisible(false) the list holds "player.Hide" and IsVisible
    /// still returns true until the test sets the property.
    /// </summary>
    public void SetVisible(bool visible) => order.Add(visible ? "player.Show" : "player.Hide");
    public void EnterCannonState() => order.Add("player.CannonState");
    public void EnterIdleState() => order.Add("player.IdleState");
    public void StopAudio(string sound) => order.Add("player.Stop " + sound);
    public void DoSnipeCameraAction() => order.Add("player.SnipeCamera");
    public void WrapToPosition(Transform target) => order.Add("player.Wrap");
    public void SetPlayerAnimatorParameter(bool moving, bool shooting, bool forceIdle) => order.Add("player.Idle");
    /// <summary>
    /// The flag is written in .NET's own spelling, giving "player.Input True" or "player.Input
    /// False" with a capital letter.
    /// </summary>
    public void SetInputEnabled(bool enabled) => order.Add("player.Input " + enabled);
    public float GetGunSightFOV(float percent) => 20f;
    public void OnHit(float damage, bool isCritical, AttackType type) => order.Add("player.Hit");
    public Transform GetTransform() => _avatar!.Transform;

    public void DoRevive()
    {
        Revives++;
        order.Add("player.Revive");
    }

    public void DoPause() => order.Add("player.DoPause");
    public void DoResume() => order.Add("player.DoResume");
    public bool IsVisible() => Visible;
    public EnemyTargetType GetTargetType() => EnemyTargetType.PLAYER;
    public void UseProp() { }
    public void UseReBirth() { }
    public bool ChangeWeapon() => false;
    public void DoReload() => order.Add("player.Reload");
    public bool DoSkill(int skillID) => false;
    public bool DoQTE() => false;
}

/// <summary>A camera rig double placed in the test level scene.</summary>
public sealed class FakeCamera : Component, ILevelCamera
{
    public List<string> Calls { get; } = [];
    public float Saturation { get; private set; } = 1f;
    public List<CameraShakeType> Shakes { get; } = [];
    /// <summary>When set, the hand-over calls are also written here, in order with the player's.</summary>
    public List<string>? Order { get; set; }

    public Transform CameraTransform => Transform;
    public float FieldOfView => 60f;

    public void Init(PlayerSnipePoint? snipePoint)
    {
        // Calls tells the two kinds of start apart, but Order gets "camera.Init" for both, so
        // check Calls when the snipe point matters.
        Calls.Add(snipePoint is null ? "Init" : "Init snipe");
        Order?.Add("camera.Init");
    }

    public void SetFollowSnipe()
    {
        Calls.Add("FollowSnipe");
        Order?.Add("camera.FollowSnipe");
    }
    public void SetFollowCannon(ILevelCannon cannon) => Calls.Add("FollowCannon");
    public void SetFollowPlayer() => Calls.Add("FollowPlayer");
    public void SetCameraRotation(Transform target) => Calls.Add("Rotation");
    public void ResetCameraPosition() => Calls.Add("Reset");
    public void SetMainCameraFOV(float fov) => Calls.Add("Fov");
    public void SetSaturation(float saturation) => Saturation = saturation;
    public void DoShootOffset() => Calls.Add("ShootOffset");
    /// <summary>
    /// Shakes by type go to Shakes, while the overload with duration and amplitude leaves only
    /// "Shake" in Calls.
    /// </summary>
    public void Shake(CameraShakeType type) => Shakes.Add(type);
    public void Shake(float duration, float amplitude) => Calls.Add("Shake");
    public void ResetShootCurveInfo() => Calls.Add("ShotCurve");
    public void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type) => Calls.Add("GunShake");
}

/// <summary>A drum that leaves the level's drum list when it explodes and may set off others around it.</summary>
public sealed class FakeDrum : BreakAble
{
    private readonly SceneObject _body;
    private readonly GameScene _scene;
    private readonly float _chainRadius;

    public FakeDrum(GameScene scene, string name, Vector3 position, float chainRadius = 0f)
    {
        _scene = scene;
        _chainRadius = chainRadius;
        _body = new SceneObject(name);
        _body.Transform.Position = position;
        // The drum enters the scene's list by itself, so a test only has to construct it; doing
        // this last means the body already exists when the list can reach it.
        scene.AllBreakAbleDrums.Add(this);
    }

    public string Name => _body.Name;
    public int Explosions { get; private set; }
    public List<DamageProperty> Hits { get; } = [];

    public Transform GetTransform() => _body.Transform;

    public void OnHit(DamageProperty damage, WeaponType weaponType, Vector3 hitPoint, Bone bone)
    {
        // Stored before the explosion check, so hits on a drum that has already exploded are still
        // listed, while Explosions stays at 1.
        Hits.Add(damage);
        if (Explosions > 0) return;
        // Counted and taken off the list before the chain starts. If the chain hits this drum
        // again during the call, the check above returns, so two drums in reach of each other
        // cannot recurse without end.
        Explosions++;
        _scene.AllBreakAbleDrums.Remove(this);
        if (_chainRadius > 0f) _scene.CheckAllBreakableDrums(_body.Transform.Position, _chainRadius, this);
    }

    /// <summary>
    /// An empty list: a drum double predicts no kills, whatever its chain radius.
    /// </summary>
    public List<WeaponHitInfo> SimulateKillEnemy() => [];
}

/// <summary>
/// A cannon whose NPC and camera anchor are supplied by the test. Aim records the call but turns
/// nothing, so the anchor position it reports changes only when the test moves the anchor.
/// </summary>
public sealed class FakeCannon(EnemyTarget npc, Transform anchor, List<string> order) : ILevelCannon
{
    public EnemyTarget? BindNPC => npc;
    public Transform cameraAnchor => anchor;
    public void DoLogic(float deltaTime) => order.Add("cannon.DoLogic");
    public void SetShootState(bool shooting) => order.Add("cannon.Shoot " + shooting);
    public void Aim(float rx, float ry, float swingSpeed, float smoothing, float dt) => order.Add("cannon.Aim");
    public Vector3 GetCameraAnchorPos_BeforeShake() => anchor.Position;
}

/// <summary>An escort or cannon NPC as the level's enemy target.</summary>
public sealed class FakeTarget(string name, Vector3 position) : EnemyTarget
{
    /// <summary>
    /// The nested initializer sets Position on the transform the new SceneObject already has; it
    /// does not replace the transform.
    /// </summary>
    private readonly SceneObject _body = new(name) { Transform = { Position = position } };

    public List<string> Calls { get; } = [];
    public void OnHit(float damage, bool isCritical, AttackType type) => Calls.Add("Hit");
    public Transform GetTransform() => _body.Transform;
    public void DoRevive() => Calls.Add("Revive");
    public void DoPause() => Calls.Add("Pause");
    public void DoResume() => Calls.Add("Resume");
    public bool IsVisible() => true;
    public EnemyTargetType GetTargetType() => EnemyTargetType.NPC;
}
