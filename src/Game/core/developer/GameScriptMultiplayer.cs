using Engine;

namespace Grimhold;

/// <summary>
/// An alternative level script for a multiplayer trial. The multiplayer state it would attach needs a peer
/// link the game does not have, so it logs that once and steps nothing.
/// </summary>
public sealed class GameScriptMultiplayer : Component
{
    public float lastUpdateTime;
    public float deltaTime;

    protected override void OnStart()
    {
        Log.Debug("start");
        OfflineNotice.Once(nameof(GameScriptMultiplayer));
        lastUpdateTime = GameTime.Now;
    }
}
