using Engine;

namespace Grimhold;

/// <summary>A network state view of the player: with no peer link it logs that once and serialises nothing.</summary>
public sealed class PlayerNetworkViewScript : Component
{
    protected override void OnStart() => OfflineNotice.Once(nameof(PlayerNetworkViewScript));
}
