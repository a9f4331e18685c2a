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
        session.Seconds(1f);
        var layers = animators[0].GetCurrentStateInfo(1).Name;
        var delta = session.FrameSeconds;
        var step = Measure.Calls(() =>
        {
            foreach (var animator in animators) animator.Step(delta);
        }, callsPerRound: 200);
        var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 200);

        Console.WriteLine($"animation: {Count} zombies x {animators[0].LayerCount} layers (arms: {layers}): animators alone {step.Describe()}");
        Console.WriteLine($"animation: the whole headless frame: {frame.Describe()}");
        Debug.Assert(layers == "Reach");
    }
}
