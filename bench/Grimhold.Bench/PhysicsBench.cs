/*
 * Builds a floor, a ring of walls and a crowd of bone hierarchies in a headless engine loop, then
 * times whole frames through Measure.Calls. A frame poses the bodies, runs the engine loop, calls
 * the optional extra work and finally casts spheres at randomly picked bodies. The frame number is
 * the animation's only clock, and it keeps counting from the warm-up into the timed rounds. The
 * switches of Run leave out the animation or the casts, so their share of the cost can be told
 * apart.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// One headless frame of a busy fight: 30 animated bodies with 10 bone colliders each (300) that follow
/// their moving, turning bones, plus 30 shot-sized sphere casts, with one 0.02 s physics step per frame.
/// </summary>
public static class PhysicsBench
{
    private const int Enemies = 30;
    private const int BonesPerEnemy = 10;
    private const int CastsPerFrame = 30;
    private const int ShotMask = 134777344;

    /// <summary>
    /// The frames are split over the seven default rounds by integer division: 300 gives 42 per
    /// round, 294 timed in all. Fewer than 7 would leave the rounds without calls. The warm-up
    /// frames come on top.
    /// </summary>
    public static double Run(int frames = 300, TextWriter? output = null, bool animate = true, bool cast = true, Action<float>? alongside = null, string label = "physics")
    {
        output ??= Console.Out;
        using var loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { Headless = true, FixedFrameSeconds = 0.02f },
            [new PhysicsModule()]);
        loop.Open();

        BuildLevel();
        var enemies = Enumerable.Range(0, Enemies).Select(BuildEnemy).ToArray();
        var random = new Random(7);
        var hits = 0;

        void Frame(int index)
        {
            var t = index * 0.02f;
            // Bones are posed before the loop runs, so this frame's physics step works with this
            // frame's poses.
            if (animate) for (var i = 0; i < enemies.Length; i++) Animate(enemies[i], i, t);
            loop.RunFrame();
            alongside?.Invoke(0.02f);
            for (var c = 0; cast && c < CastsPerFrame; c++)
            {
                // Aims from eye height at the centre of the yard to 1.2 m above a body's root.
                // Bodies circle at 4 to 12 m, well inside the cast's reach of 30.
                var target = enemies[random.Next(enemies.Length)].Transform.Position + new Vector3(0, 1.2f, 0);
                var origin = new Vector3(0, 1.6f, 0);
                if (PhysicsWorld.Current.SphereCast(origin, 0.1f, target - origin, out _, 30f, ShotMask)) hits++;
            }
        }

        // Captured by the lambda and raised on each call, warm-up included. The hit counter covers
        // the same frames, so the printed hits and casts belong together.
        var index = 0;
        var frame = Measure.Calls(() => Frame(index++), callsPerRound: frames / Measure.DefaultRounds);
        output.WriteLine($"{label}: {Enemies * BonesPerEnemy} bone colliders following animated bones, {CastsPerFrame} sphere casts, " +
                         $"one 0.02 s step: {frame.Describe()}; {hits} of {index * CastsPerFrame} casts hit");
        loop.Shutdown();
        // PhysicsWorld is reached through a static, which outlives this method, so it is reset
        // once the loop that steps it has shut down.
        PhysicsWorld.Reset();
        return frame.MedianMs;
    }

    private static void BuildLevel()
    {
        var floor = new SceneObject("Floor") { Layer = 15 };
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        for (var i = 0; i < 20; i++)
        {
            var wall = new SceneObject("Wall") { Layer = 11 };
            // Twenty walls stand 18 degrees apart on a circle of radius 25, outside the largest
            // circle the bodies walk.
            var angle = i * MathF.Tau / 20f;
            wall.Transform.Position = new Vector3(MathF.Cos(angle) * 25f, 1.5f, MathF.Sin(angle) * 25f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(6, 3, 0.5f);
        }
    }

    private static SceneObject BuildEnemy(int index)
    {
        var root = new SceneObject($"E_{index}") { Layer = 9 };
        Transform previous = root.Transform;
        for (var b = 0; b < BonesPerEnemy; b++)
        {
            var bone = new SceneObject($"E_{index}|Bone{b}") { Layer = b % 3 == 0 ? 27 : 9 };
            // Bones 0 to 3 hang from the root; from bone 4 on, each hangs from the one before, so
            // bones 4 to 9 form a chain below bone 3. The parent has to be set before the local
            // position, which is relative to it.
            bone.Transform.SetParent(b < 4 ? root.Transform : previous, keepWorldPose: false);
            bone.Transform.LocalPosition = new Vector3((b % 2 == 0 ? -0.15f : 0.15f), 0.2f + b * 0.02f, 0);
            if (b % 2 == 0)
            {
                var capsule = bone.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.08f;
                capsule.Height = 0.4f;
            }
            else
            {
                bone.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.3f, 0.15f);
            }
            previous = bone.Transform;
        }
        return root;
    }

    /// <summary>Walks each body round a circle and swings its bones, as an animator would.</summary>
    private static void Animate(SceneObject enemy, int index, float t)
    {
        // Thirty bodies start 12 degrees apart and go round at 0.3 radians a second, while the
        // sine moves each radius between 4 and 12.
        var angle = index * MathF.Tau / Enemies + t * 0.3f;
        var radius = 8f + 4f * MathF.Sin(index * 1.7f + t * 0.5f);
        enemy.Transform.SetPositionAndRotation(new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle));
        var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f * MathF.Sin(t * 6f + index));
        // Only the root's direct children are turned, by at most 0.4 radians; the chain below bone
        // 3 moves because its parent does.
        var bones = enemy.Transform.Children;
        for (var i = 0; i < bones.Count; i++) bones[i].LocalRotation = swing;
    }
}
