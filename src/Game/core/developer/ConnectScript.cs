using Engine;

namespace Grimhold;

/// <summary>A peer-connection test: here it logs that there is no network and connects to nothing.</summary>
public sealed class ConnectScript : Component
{
    protected override void OnStart() => OfflineNotice.Once(nameof(ConnectScript));
}
