/*
 * Times a headless engine frame while many tweens run, then steps one more frame to check that the
 * last target still moves before printing the result.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Bench;

/// <summary>Headless frames with 2,000 endless yoyo moves running, so every tween moves its target each frame.</summary>
public static class TweenBench
{
    private const int TweenCount = 2000;

    public static void Run()
    {
        using var session = new HeadlessSession("bench");
        var moved = new Transform[TweenCount];
        for (var i = 0; i < TweenCount; i++)
        {
            moved[i] = new SceneObject($"t{i}").Transform;
            // A repeat count of -1 keeps the tweens from finishing, so the load stays constant
            // across the measured frames.
            moved[i].MoveLocalTo(new Vector3(i, 1, 0), 1f).Easing(Ease.InOutQuad).Repeat(-1, LoopKind.Yoyo);
        }
        var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 200);
        var before = moved[TweenCount - 1].LocalPosition;
        session.Frames(1);
        if (moved[TweenCount - 1].LocalPosition == before) throw new InvalidOperationException("the tweens did not move");
        // The whole frame's median is divided by the tween count, so 1 ms would print as 500 ns.
        Console.WriteLine($"tweens: {TweenCount} moving tweens, headless frames: {frame.Describe()} " +
                          $"({frame.MedianMs * 1e6 / TweenCount:0} ns per tween)");
    }
}
