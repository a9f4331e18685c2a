/*
 * Loads the arena, clones one template into a crowd that shares a single moving target, then takes
 * three measurements in turn: logic alone, animators alone, and a session frame followed by logic.
 * The same enemies run through all three, so each measurement starts from the state the one before
 * it left. The closing counts and distances are read after the last one and tell whether the crowd
 * was really on the move.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Sixty live zombies in the arena chasing a target that circles the floor, stepped headless at 60 Hz: their
/// logic with the navigation it drives (state rules, pushes, path refreshes), their animators, and the whole frame
/// (which also carries their colliders through physics).
/// </summary>
public static class EnemyBench
{
    private const int Count = 60;

    public static void Run()
    {
        using var session = new HeadlessSession("arena", 1f / 60f, modules: [new PhysicsModule(), new GameModule()]);
        Scenes.Load("arena");
        session.Frames(2);
        var targetObject = new SceneObject("Target");
        var target = new CirclingTarget(targetObject);
        var template = Assets.Load<SceneObject>(EnemyFactory.ModelFolder + "E_TSHIRT")
                       ?? throw new InvalidOperationException("the zombie body did not load");
        var enemies = new List<Enemy>();
        for (var i = 0; i < Count; i++)
        {
            // Ten columns 2 m apart and six rows 1.6 m apart: i = 0 stands at (-10, -10) and i =
            // 59 at (8, -2).
            var at = new Vector3(-10f + i % 10 * 2f, 0f, -10f + i / 10 * 1.6f);
            var body = SceneObject.Clone(template, at, Quaternion.Identity);
            var enemy = new NormalEnemy { enemyType = EnemyType.E_TSHIRT };
            // The last flag is true for every fifth enemy, 12 of the 60.
            enemy.Init(body, Enemy.IDLE_STATE, 0, false, false, i % 5 == 0);
            enemy.name = "E_" + (i + 1);
            enemy.SetTarget(target);
            enemies.Add(enemy);
        }
        // Taken before any logic runs and in the order of the enemies list, because the distance
        // moved is worked out by index at the end.
        var starts = enemies.Select(e => e.GetPosition()).ToList();
        var delta = session.FrameSeconds;
        var time = 0f;
        // The target is placed before the enemies think, so they all see the same position within
        // a call. The clock is shared with the whole-frame measurement, where the target carries
        // on round its circle instead of jumping back.
        void Logic()
        {
            time += delta;
            target.Place(time);
            foreach (var enemy in enemies) enemy.DoLogic(delta);
        }
        var animators = enemies.Select(e => e.animator!).ToList();
        var logic = Measure.Calls(Logic, callsPerRound: 200);
        var animation = Measure.Calls(() =>
        {
            foreach (var animator in animators) animator.Step(delta);
        }, callsPerRound: 200);
        // The session steps the engine and DoLogic is called by hand after it; time still advances
        // by one delta per call, as in Logic.
        var frame = Measure.Calls(() =>
        {
            time += delta;
            target.Place(time);
            session.Frames(1);
            foreach (var enemy in enemies) enemy.DoLogic(delta);
        }, callsPerRound: 200);
        var chasing = enemies.Count(e => ReferenceEquals(e.GetState(), Enemy.CATCHING_STATE));
        var attacking = enemies.Count(e => ReferenceEquals(e.GetState(), Enemy.ATTACK_STATE));
        var moved = enemies.Select((e, i) => Vector3.Distance(starts[i], e.GetPosition())).Average();
        var near = enemies.Average(e => e.DistancesFromPlayer());
        Console.WriteLine($"enemies: on average {moved:F1} m from where they started and {near:F1} m from the target at the end");
        Console.WriteLine($"enemies: {Count} zombies ({chasing} chasing, {attacking} attacking at the end): logic and navigation {logic.Describe()}");
        Console.WriteLine($"enemies: their animators: {animation.Describe()}");
        // A sum of two separately measured medians, not the median of a combined run.
        Console.WriteLine($"enemies: logic, navigation and animation together: median {logic.MedianMs + animation.MedianMs:F3} ms per frame (goal 1 ms)");
        Console.WriteLine($"enemies: the whole headless frame with physics: {frame.Describe()}");
    }

    /// <summary>A target running a 7 m circle round the arena's middle once every 20 s.</summary>
    private sealed class CirclingTarget(SceneObject obj) : EnemyTarget
    {
        public void Place(float time)
        {
            // One turn takes 20 s about the centre (-2, -2): time 0 gives (-2, 5), and 5 s later a
            // quarter turn gives (5, -2).
            var angle = time / 20f * MathF.Tau;
            obj.Transform.Position = new Vector3(MathF.Sin(angle) * 7f - 2f, 0f, MathF.Cos(angle) * 7f - 2f);
        }

        public void OnHit(float damage, bool isCritical, AttackType type)
        {
        }

        public Transform GetTransform() => obj.Transform;

        public void DoRevive()
        {
        }

        public void DoPause()
        {
        }

        public void DoResume()
        {
        }

        public bool IsVisible() => true;

        public EnemyTargetType GetTargetType() => EnemyTargetType.PLAYER;
    }
}
