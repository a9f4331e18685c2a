using Engine;

namespace Grimhold;

/// <summary>
/// What the game scene needs of the level's player: set-up at the hand-over, the frame step, pause and
/// resume, the cannon switch and the services the page and the sniper rules reach through the scene.
/// </summary>
public interface ILevelPlayer : EnemyTarget, IPlayerControl
{
    /// <summary>The player's root transform (the avatar's once set up).</summary>
    new Transform GetTransform();

    /// <summary>The avatar's transform; null until <see cref="Init"/>.</summary>
    Transform? playerTransform { get; }

    /// <summary>Creates the avatar "Player" at the spawn point; runs after the camera exists.</summary>
    void Init(AvatarType avatar, PlayerPose pose, Transform spawnPoint);

    void DoLogic(float deltaTime);

    void Pause();

    void Resume();

    void SetVisible(bool visible);

    void EnterCannonState();

    void EnterIdleState();

    void StopAudio(string sound);

    void DoSnipeCameraAction();

    void WrapToPosition(Transform target);

    void SetPlayerAnimatorParameter(bool moving, bool shooting, bool forceIdle);

    /// <summary>The move, shoot and turn input switches together.</summary>
    void SetInputEnabled(bool enabled);

    /// <summary>Bullets in the magazine of the gun in hand.</summary>
    int BulletCount { get; }

    /// <summary>Reserve bullets of the gun in hand.</summary>
    int MaxGunload { get; }

    /// <summary>The gun in hand's field of view at a zoom fraction from 0 to 1.</summary>
    float GetGunSightFOV(float percent);
}
