using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The component every level scene carries: the loading page hands the loaded level to it, its step drives
/// the level loop and its end releases the level.
/// </summary>
public sealed class GameScript : Component
{
    /// <summary>Covers the screen with the level's title and creates the level.</summary>
    public void DoLoadScene(string sceneName)
    {
        var checkpoint = CheckpointDataManager.SelectCheckpoint;
        var placeholder = checkpoint.SceneID == -1 && checkpoint.ID == -1;
        var title = placeholder ? Scenes.ActiveName : GameText.Get(checkpoint.Mission ?? "");
        FadeAnimationScript.GetInstance()?.SetColor(new Color(0, 0, 0, 1), title);
        var app = GameApp.GetInstance();
        app.Init();
        app.CreateScene(placeholder ? Scenes.ActiveName : sceneName);
    }

    protected override void OnStep() => GameApp.GetInstance().Loop(GameTime.Delta);

    protected override void OnDestroyed()
    {
        // Only the script that created the running level releases it.
        if (GameApp.GetInstance().Script == this) GameApp.GetInstance().ReleaseGameScene();
    }
}
