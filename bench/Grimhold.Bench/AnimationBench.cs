using System.Diagnostics;
using Engine;

namespace Grimhold.Bench;

/// <summary>
/// Sixty zombies walking with two layers each (legs and body on the base layer, the reaching arms on the
/// second), stepped headless: the animation step alone and the whole frame.
/// </summary>
public static class AnimationBench
{
    private const int Count = 60;

    public static void Run()
    {
        using var session = new HeadlessSession("bench");
        var template = Assets.Load<SceneObject>("Models/Zombies/E_TSHIRT")
                       ?? throw new InvalidOperationException("the zombie model did not load");
        var animators = new List<Animator>();
        for (var i = 0; i < Count; i++)
        {
            var body = SceneObject.Clone(template, new System.Numerics.Vector3(i % 10 * 1.5f, 0, i / 10 * 1.5f), System.Numerics.Quaternion.Identity);
            var animator = body.GetComponent<Animator>()!;
            animator.SetFloat("hp", 100f);
            animator.SetInt("ActionID", 4);
            animator.SetInt("WalkID", i % 3);
            animators.Add(animator);
        }
        // Past the tiered compilation of the hot paths, so both figures measure the same code.
        session.Seconds(8f);
        var layers = animators[0].GetCurrentStateInfo(1).Name;
        var delta = session.FrameSeconds;
        var stepMs = Measure.MedianMilliseconds(() =>
        {
            foreach (var animator in animators) animator.Step(delta);
        }, warmup: 120, runs: 600);
        var frameMs = Measure.MedianMilliseconds(() => session.Frames(1), warmup: 60, runs: 600);

        Console.WriteLine($"animation: {Count} zombies x {animators[0].LayerCount} layers (arms: {layers}): " +
                          $"{stepMs:F3} ms per frame for the animators, {frameMs:F3} ms per whole headless frame");
        Debug.Assert(layers == "Reach");
    }
}
