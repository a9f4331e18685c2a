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
}
