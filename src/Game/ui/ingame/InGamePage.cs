using System.Globalization;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The in-level page: the level's title and the player's hit points; the back key leaves the level for the
/// hub. The full heads-up display grows on this class.
/// </summary>
public sealed class InGamePage : GamePage, IGameUIControl
{
    public Text? Title;
    public Text? Status;
    public Text? Hint;

    [Transient] private IGameSceneControl? gameScene;
    [Transient] private IPlayerControl? playerControl;
    [Transient] private GamePlayingMode mode;
    [Transient] private bool awaitingIntro;

    public IGameSceneControl? GameSceneControl => gameScene;
    public IPlayerControl? PlayerControl => playerControl;
    public GamePlayingMode DisplayMode => mode;

    public override void OnBack()
    {
        var scene = GameApp.GetInstance().GetGameScene();
        if (awaitingIntro && scene is not null)
        {
            CloseIntro(scene);
            return;
        }
        if (scene is not null) scene.PlayingState = PlayingState.GameQuit;
        manager?.ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
    }

    public void MissionComplete()
    {
    }

    public void MissionStart(Mission _mission)
    {
    }

    public void SetMissionGuidePosition(Vector2 _pos)
    {
    }

    public void SetInstantiatedInterface(IGameSceneControl _gameScene, IPlayerControl _player)
    {
        gameScene = _gameScene;
        playerControl = _player;
        var level = GameApp.GetInstance().GetGameScene()?.Checkpoint;
        if (Title is not null) Title.Value = level is null ? Scenes.ActiveName : GameText.Get(level.Name ?? "");
    }

    public void SetScore(int score)
    {
    }

    public void GameFalied()
    {
        if (GameApp.GetInstance().GetGameScene() is { } scene) scene.PlayingState = PlayingState.GameLose;
        if (Hint is not null) Hint.Value = GameText.Get("FAILED");
    }

    public int PlayerGameCoin() => 0;

    public int PlayerGameScore() => 0;

    public void SetUIDisplayMode(GamePlayingMode _mode) => mode = _mode;

    public void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param)
    {
        if (evnt == UIDisplayEvnt.PLAYER_HP && param.Length >= 2 && Status is not null)
        {
            Status.Value = "HP " + ((int)param[0]).ToString(CultureInfo.InvariantCulture) + " / " + ((int)param[1]).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetProgressEnable(bool enable, bool isCircle)
    {
    }

    public void SetReloadProgressPercent(float percent)
    {
    }

    public void SetReloadProgressPercent(int cur, int max)
    {
    }

    public void SetUIPlayerWeapon(string weapon)
    {
    }

    public bool IsTouchInShootThumb(Vector2 touchPos) => false;

    public void SetTouchShootThumb(bool isShoot)
    {
    }

    public void SetGameControlMode(GameControlMode controlMode)
    {
    }

    /// <summary>Sniper levels: the intro stops the game's time until the player closes it (back key).</summary>
    public void SetLevelDescription(string intro, string description)
    {
        awaitingIntro = true;
        if (Hint is not null) Hint.Value = GameText.Get(intro) + "\n" + GameText.Get(description);
        GameTime.Scale = 0f;
    }

    private void CloseIntro(GameScene scene)
    {
        awaitingIntro = false;
        if (Hint is not null) Hint.Value = "";
        GameTime.Scale = 1f;
        scene.PlayingState = PlayingState.GamePlaying;
    }
}
