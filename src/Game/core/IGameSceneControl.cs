using System.Numerics;

namespace Grimhold;

/// <summary>What the in-level page may ask of the running level.</summary>
public interface IGameSceneControl
{
    void DoControlCannonShoot(bool isShooting);

    SceneMissions? GetSceneMissionMgr();

    /// <summary>The path corners from the player to the current mission target, or null.</summary>
    Vector3[]? GetPlayerMissionPath();

    /// <summary>
    /// The same corners without a copy: a view the level keeps and overwrites at the next call (the guide asks
    /// five times a second), or null.
    /// </summary>
    IReadOnlyList<Vector3>? FindPlayerMissionPath();

    void Revive();

    MissionPath? GetMissionPath();

    ILevelPlayer? GetPlayer();

    ILevelCamera? GetCamera();

    /// <summary>True while a plot runs.</summary>
    bool GetGamePlotState();
}
