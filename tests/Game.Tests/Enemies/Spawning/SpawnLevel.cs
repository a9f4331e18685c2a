using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>
/// A level (level 1, on the night street, unless a test asks for another; a bundle level from its fetched bundles)
/// entered and in play, with the player's own spawners left alone: tests add spawners of their own on the level's
/// navigation mesh and step the level.
/// </summary>
public sealed class SpawnLevel : IDisposable
{
    private readonly LevelBundles _bundles = new();
    public readonly PagesWorld World = new(physics: true);
    private int _next;

    public SpawnLevel(int level = 1)
    {
        GameRandom.Seed(11);
        Assert.True(LevelBundles.Enter(World, level, () => Game is { PlayingState: PlayingState.GamePlaying }));
        // Spawned by nothing here: every new point counts as unseen unless a test says otherwise.
        Manager.isSeen = _ => false;
        // The player looks on: its automatic fire would shoot the zombies these tests watch.
        if (Game.GetPlayer() is Grimhold.Player { InputController: { } input }) input.EnableShootingInput = false;
    }

    public GameScene Game => GameApp.GetInstance().GetGameScene()!;

    public EnemySpawnManager Manager => Game.GetEnemyManager()!;

    public void Step(float seconds) => World.StepUntil(() => false, seconds);

    public Transform Marker(Vector3 position)
    {
        var marker = new SceneObject("Marker" + ++_next);
        marker.Transform.Position = position;
        return marker.Transform;
    }

    public AutoEnemySpawnTrigger Auto(int points, Action<AutoEnemySpawnTrigger> setUp, params (EnemyType Kind, float Weight)[] kinds)
    {
        var holder = new SceneObject("TestAuto" + ++_next);
        holder.SetActive(false);
        var trigger = holder.AddComponent<AutoEnemySpawnTrigger>();
        for (var i = 0; i < points; i++)
        {
            var name = $"{holder.Name}_P{i}";
            trigger.allPoints.Add(new SpawnPointInfo { pt_name = name, trans = Marker(new Vector3(-5f + 5f * i, 0f, 20f)), alwaysSpawn = true });
        }
        trigger.allEnemyInfos = [.. kinds.Select(k => new BaseEnemySpawnData { type = k.Kind, wi = k.Weight })];
        if (trigger.allEnemyInfos.Count == 0) trigger.allEnemyInfos.Add(new BaseEnemySpawnData { type = EnemyType.E_TSHIRT });
        setUp(trigger);
        trigger.bindLevelInfo.SetEnable(Game.SelectedLevel);
        holder.SetActive(true);
        trigger.DoActive(Game.SelectedLevel);
        return trigger;
    }

    /// <summary>Points registered by a trigger become active when they enter the manager's volume; tests skip the physics.</summary>
    public void ActivatePoints(AutoEnemySpawnTrigger trigger)
    {
        foreach (var point in trigger.allPoints)
        {
            var collider = new SceneObject(point.pt_name).AddComponent<Engine.Physics.SphereCollider>();
            Manager.OnTriggerEntered(collider);
        }
    }

    public T Spawner<T>(Action<T> setUp) where T : BaseEnemySpawn, new()
    {
        var holder = new SceneObject("TestSpawner" + ++_next);
        holder.SetActive(false);
        var spawner = holder.AddComponent<T>();
        setUp(spawner);
        holder.SetActive(true);
        spawner.bindLevelInfo.SetEnable(Game.SelectedLevel);
        spawner.DoActive(Game.SelectedLevel);
        return spawner;
    }

    /// <summary>One enemy of <paramref name="kind"/> brought by a wave of the test's own at <paramref name="at"/> (the level's own may come meanwhile).</summary>
    public Enemy SpawnOne(EnemyType kind, Vector3 at)
    {
        var first = Game.EnemyID + 1;
        var wave = Spawner<WaveEnemySpawnTrigger>(w => w.infos.Add(new WaveEnemySpawnInfo { type = kind, trans = Marker(at) }));
        wave.DoTrigger();
        Step(0.3f);
        return EnemiesFrom(first).MinBy(e => Vector3.Distance(e.GetPosition(), at))!;
    }

    public IEnumerable<Enemy> EnemiesFrom(int firstId) =>
        Game.GetEnemies().Values.OfType<Enemy>().Where(e => int.Parse(e.name[2..]) >= firstId);

    public static void Kill(Enemy enemy) => enemy.OnHit(new DamageProperty(1e6f), WeaponType.NoGun, enemy.GetPosition(), Bone.MiddleSpine);

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _bundles.Dispose();
        World.Dispose();
    }
}
