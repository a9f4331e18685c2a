using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Enemies;

/// <summary>
/// The arena scene headless (floor, a 2 m platform with a climb link up its south side and a jump link down its
/// east side), with zombie bodies from the game's prefabs driven by <see cref="NormalEnemy"/> and no level around
/// them (so they count as playing and report no kills).
/// </summary>
public sealed class EnemyArena : IDisposable
{
    public readonly HeadlessSession Session;
    public readonly TargetPoint Target;
    public readonly SceneObject TargetObject;
    private readonly EnemyStepper _stepper;
    private int _next;

    public EnemyArena(float frameSeconds = 1f / 30f, string scene = "arena")
    {
        SingletonRegistry.ResetAll();
        EnemyFactory.Reset();
        GameRandom.Seed(7);
        Session = new HeadlessSession(scene, frameSeconds, modules: [new PhysicsModule(), new GameModule()]);
        Scenes.Load(scene);
        Session.Frames(2);
        TargetObject = new SceneObject("Target");
        Target = new TargetPoint(TargetObject);
        _stepper = new SceneObject("Enemies").AddComponent<EnemyStepper>();
    }

    public NavLinkComponent Link(string name) => SceneObject.Find(name)!.GetComponent<NavLinkComponent>()!;

    public Enemy Spawn(Vector3 position, EnemyState? start = null, EnemyType kind = EnemyType.E_TSHIRT, bool armored = false, bool armed = false)
    {
        var body = SceneObject.Clone(Assets.Load<SceneObject>(EnemyFactory.ModelFolder + kind)!, position, Quaternion.Identity);
        var enemy = new NormalEnemy { enemyType = kind };
        enemy.Init(body, start ?? Enemy.IDLE_STATE, 0, armored, armed, false);
        enemy.name = "E_" + ++_next;
        enemy.SetTarget(Target);
        _stepper.Enemies.Add(enemy);
        return enemy;
    }

    public bool StepUntil(Func<bool> done, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Session.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Session.Frames(1);
        }
        return done();
    }

    public void Dispose()
    {
        Session.Dispose();
        SceneNavigation.SetActive(null);
        SceneNavigation.ClearCache();
        SingletonRegistry.ResetAll();
        EnemyFactory.Reset();
    }
}
