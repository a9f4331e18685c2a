/*
 * Steps Mathx.SmoothDamp at sixty frames a second and checks its path as well as its end point.
 * The caller owns the velocity and passes it by ref, so each call carries on the motion of the one
 * before.
 */
namespace Engine.Tests.Kernel;

public sealed class SmoothDampTests
{
    [Theory]
    [InlineData(50f, 66.7f, 0.3f)]
    [InlineData(66.7f, 50f, 0.3f)]
    [InlineData(0f, 3f, 0.5f)]
    public void It_arrives_without_overshooting(float from, float to, float smoothTime)
    {
        var value = from;
        var velocity = 0f;
        var previousGap = MathF.Abs(to - from);
        // 240 frames of 1/60 s are four seconds, eight smooth times even for the 0.5 s case.
        for (var frame = 0; frame < 240; frame++)
        {
            value = Mathx.SmoothDamp(value, to, ref velocity, smoothTime, 1f / 60f);
            var gap = MathF.Abs(to - value);
            Assert.True(gap <= previousGap + 1e-4f, $"frame {frame}: moved away from the target");
            Assert.True(from < to ? value <= to + 1e-4f : value >= to - 1e-4f, $"frame {frame}: overshot to {value}");
            previousGap = gap;
        }
        Assert.Equal(to, value, 0.01f);
    }

    [Fact]
    public void A_smooth_time_later_it_is_most_of_the_way_and_no_time_step_changes_nothing()
    {
        var velocity = 0f;
        var value = 0f;
        for (var frame = 0; frame < 30; frame++) value = Mathx.SmoothDamp(value, 10f, ref velocity, 0.5f, 1f / 60f);
        // Thirty frames of 1/60 s make one smooth time of 0.5 s.
        Assert.InRange(value, 5f, 8f);
        // The velocity still carries the motion of those thirty frames, yet a zero step must
        // return the value untouched.
        Assert.Equal(value, Mathx.SmoothDamp(value, 10f, ref velocity, 0.5f, 0f));
    }
}
