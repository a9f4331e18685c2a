using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>Steps a list of enemies each frame, as the game scene steps its enemy table.</summary>
public sealed class EnemyStepper : Component
{
    [Transient] public List<Enemy> Enemies = [];

    protected override void OnStep()
    {
        foreach (var enemy in Enemies.ToArray())
        {
            if (enemy.EnemyObject is { ActiveSelf: true } || !ReferenceEquals(enemy.GetState(), Enemy.DEAD_STATE)) enemy.DoLogic(GameTime.Delta);
        }
    }
}
