using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The manned gatling gun as the game scene drives it.</summary>
public interface ILevelCannon
{
    /// <summary>The NPC enemies attack while the cannon is manned.</summary>
    EnemyTarget? BindNPC { get; }

    Transform cameraAnchor { get; }

    void DoLogic(float deltaTime);

    void SetShootState(bool shooting);

    /// <summary>The camera's step in cannon mode: a frame's drag (already scaled) turns the gun, eased at <paramref name="smoothing"/>.</summary>
    void Aim(float rx, float ry, float swingSpeed, float smoothing, float dt);

    /// <summary>Where the camera sits, without the gun's firing shake.</summary>
    Vector3 GetCameraAnchorPos_BeforeShake();
}
