using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>A running test level with physics: enemies with a hit sphere each, walls and trigger volumes placed by hand.</summary>
public sealed class PropArena : IDisposable
{
    public PropArena()
    {
        World.StartSimple();
    }

    public LevelWorld World { get; } = new(physics: true);

    public GameScene Scene => World.Scene;

    /// <summary>An enemy whose hit sphere (0.4 m, on its layer) stands at <paramref name="position"/>.</summary>
    public FakeEnemy Enemy(string name, Vector3 position, EnemyType type = EnemyType.E_TSHIRT, float maxHp = 100f)
    {
        var enemy = new FakeEnemy(name, type, position, maxHp);
        var body = enemy.GetTransform().Owner;
        body.Layer = Grimhold.Enemy.GetEnemyProbabailityByEnemyType(type) == EnemyProbability.NORMAL ? PhysicsLayer.ENEMY : PhysicsLayer.ELITE_ENEMY;
        body.Name = name + "|MiddleSpine";
        body.AddComponent<SphereCollider>().Radius = 0.4f;
        Scene.AddEnemy(enemy);
        return enemy;
    }

    /// <summary>A box at <paramref name="centre"/> on <paramref name="layer"/>; a trigger when asked.</summary>
    public SceneObject Box(Vector3 centre, Vector3 size, int layer, bool trigger = false)
    {
        var box = new SceneObject("Box");
        box.Layer = layer;
        box.Transform.Position = centre;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return box;
    }

    public T Prop<T>(Vector3 at) where T : GameProp, new()
    {
        var prop = new SceneObject(typeof(T).Name).AddComponent<T>();
        prop.isDebug = true;
        prop.Transform.Position = at;
        return prop;
    }

    public void Dispose() => World.Dispose();
}
