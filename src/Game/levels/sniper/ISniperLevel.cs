using Engine;

namespace Grimhold;

/// <summary>
/// The running level as the sniper mode uses it: the shot's mission prediction, the bullets' arrival, the
/// kill-cam and the scope. <see cref="GameScene"/> implements it; tests give a small stand-in.
/// </summary>
public interface ISniperLevel
{
    PlayingState PlayingState { get; set; }

    GamePlayingMode PlayingMode { get; }

    ILevelEnemy? GetEnemyByID(string id);

    void FreezeAllEnemies();

    /// <summary>Whether the hits of one shot would complete the current mission.</summary>
    bool SimulateKillEnemy2CheckMission(List<WeaponHitInfo> info);

    /// <summary>Whether the current mission counts a kill of this kind.</summary>
    bool CheckEnemyInMission(bool headShot, bool keyEnemy);

    /// <summary>The empty-magazine rule after a shot: reload, or lose without reserve; false while bullets remain.</summary>
    bool DoCheckSniperBullet();

    float GetCameraFOV();

    void SetCameraFOV(float fov);

    float GetPlayerWeaponFOV(float percent);

    void SetPlayerVisible(bool visible);

    void ShakeMainCamera(float duration, float range);

    /// <summary>The level camera as the kill-cam drives it; null before the camera exists.</summary>
    IKillCamView? KillCamView { get; }

    /// <summary>The sniper overlay: hidden while the kill-cam flies, back if the level goes on.</summary>
    void SetSnipeOverlayVisible(bool visible);
}
