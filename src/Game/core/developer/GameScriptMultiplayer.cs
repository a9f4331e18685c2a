using Engine;

namespace Grimhold;

/// <summary>
/// An alternative level script for a multiplayer trial: it creates the level, gives the player the network
/// state components and steps the level each frame. The game has no peer link, so nothing is exchanged.
/// </summary>
public sealed class GameScriptMultiplayer : Component
{
    public float lastUpdateTime;
    public float deltaTime;

    protected override void OnStart()
    {
        Log.Debug("start");
        OfflineNotice.Once(nameof(GameScriptMultiplayer));
        var app = GameApp.GetInstance();
        app.Init();
        app.CreateScene(Scenes.ActiveName);
        app.AddMultiplayerComponents();
        lastUpdateTime = GameTime.Now;
    }

    protected override void OnStep()
    {
        deltaTime += GameTime.Delta;
        GameApp.GetInstance().Loop(deltaTime);
        deltaTime = 0f;
    }
}
