using System.Numerics;

namespace Grimhold;

/// <summary>What the level asks of the in-level page.</summary>
public interface IGameUIControl
{
    void MissionComplete();

    void MissionStart(Mission _mission);

    void SetMissionGuidePosition(Vector2 _pos);

    /// <summary>The page's two back-links, given once the player is built.</summary>
    void SetInstantiatedInterface(IGameSceneControl _gameScene, IPlayerControl _player);

    void SetScore(int score);

    /// <summary>Shows the failure page.</summary>
    void GameFalied();

    int PlayerGameCoin();

    int PlayerGameScore();

    void SetUIDisplayMode(GamePlayingMode _mode);

    void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param);

    void SetProgressEnable(bool enable, bool isCircle);

    void SetReloadProgressPercent(float percent);

    void SetReloadProgressPercent(int cur, int max);

    void SetUIPlayerWeapon(string weapon);

    bool IsTouchInShootThumb(Vector2 touchPos);

    void SetTouchShootThumb(bool isShoot);

    void SetGameControlMode(GameControlMode mode);

    /// <summary>The gun the player just changed to; the sniper overlay takes a sniper rifle's scope and ammunition.</summary>
    void SetPlayerEquipedWeaponData(Weapon wp);

    /// <summary>Sniper levels: shows the intro page with the level's name and description keys.</summary>
    void SetLevelDescription(string intro, string description);
}
