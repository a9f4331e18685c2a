using System.Numerics;
using Engine;

namespace Grimhold.Bench;

/// <summary>The tween step with 2,000 endless yoyo moves running.</summary>
public static class TweenBench
{
    private const int TweenCount = 2000;

    public static void Run()
    {
        using var session = new HeadlessSession("bench");
        for (var i = 0; i < TweenCount; i++)
        {
            var t = new SceneObject($"t{i}").Transform;
            t.MoveLocalTo(new Vector3(i, 1, 0), 1f).Easing(Ease.InOutQuad).Repeat(-1, LoopKind.Yoyo);
        }
        var system = session.Loop.GetSystem<TweenSystem>()!;
        var ms = Measure.MedianMilliseconds(system.Run, warmup: 60, runs: 600);
        Console.WriteLine($"tweens: {TweenCount} running tweens step in {ms:0.000} ms ({ms * 1e6 / TweenCount:0} ns per tween)");
    }
}
