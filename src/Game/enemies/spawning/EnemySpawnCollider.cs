using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The trigger volume of a spawner: whatever enters it triggers the spawner. The volume's layer decides who
/// can (spawner volumes are on the player-trigger layer, which meets only the player).
/// </summary>
public sealed class EnemySpawnCollider : Component, ITriggerHandler
{
    [Transient] private IEnemySpawnTrigger? _scrpt;

    public IEnemySpawnTrigger? Spawner => _scrpt;

    public void SetEnemySpawnScript(IEnemySpawnTrigger spawner) => _scrpt = spawner;

    public Collider? Volume => Owner.GetComponent<Collider>();

    public void SetVolumeEnabled(bool enabled)
    {
        if (Volume is { } volume) volume.Enabled = enabled;
    }

    public void OnTriggerEntered(Collider other) => _scrpt?.DoTrigger();

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
