/*
 * Fills a headless session with objects that each carry a Spin and a Drift, then times single
 * frames of it. Both components write their object's transform on each step, so the figure covers
 * transform changes as well as the calls themselves.
 */
using Engine;

namespace Grimhold.Bench;

/// <summary>The headless frame step with 2,000 active objects carrying two stepping components each.</summary>
public static class KernelBench
{
    private const int ObjectCount = 2000;

    private sealed class Spin : Component
    {
        protected override void OnStep() => Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromYawPitchRoll(0.01f, 0, 0);
    }

    private sealed class Drift : Component
    {
        private float _phase;

        protected override void OnStep()
        {
            // Advances by game time, so the sideways swing between -1 and 1 keeps its pace
            // whatever the frame length.
            _phase += GameTime.Delta;
            Transform.LocalPosition = new System.Numerics.Vector3(MathF.Sin(_phase), 0, 0);
        }

        protected override void OnLateStep()
        {
        }
    }

    public static void Run()
    {
        using var session = new HeadlessSession("bench");
        for (var i = 0; i < ObjectCount; i++)
        {
            var obj = new SceneObject($"o{i}");
            obj.AddComponent<Spin>();
            obj.AddComponent<Drift>();
        }
        var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 200);
        // Milliseconds x 1e6 are nanoseconds: a 1 ms median over 2,000 objects prints 500 ns, both
        // components included.
        Console.WriteLine($"kernel: {ObjectCount} objects x 2 components: {frame.Describe()}; " +
                          $"{frame.MedianMs * 1e6 / ObjectCount:F0} ns per object per frame");
    }
}
