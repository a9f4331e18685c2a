/*
 * Checks that a single very long frame moves the clocks on by no more than GameTime.MaximumDelta.
 * The scale is applied after the cap, so scaled time advances by cap times scale, and fixed steps
 * follow that scaled time.
 */
namespace Engine.Tests.Kernel;

public sealed class GameTimeTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps;

        protected override void OnFixedStep() => Steps++;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_frame_longer_than_the_cap_advances_every_clock_by_the_cap_only(float scale)
    {
        using var session = new HeadlessSession(frameSeconds: 2f);
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        GameTime.Scale = scale;

        session.Frames(1);

        var cap = GameTime.MaximumDelta;
        Assert.Equal(cap, GameTime.UnscaledDelta, 5);
        Assert.Equal(cap, GameTime.UnscaledNow, 5);
        Assert.Equal(cap * scale, GameTime.Delta, 5);
        Assert.Equal(cap * scale, GameTime.Now, 5);

        // The counter has started now; fixed steps of the next long frame follow the capped scaled time.
        counter.Steps = 0;
        session.Frames(1);
        Assert.Equal(2 * cap * scale, GameTime.Now, 5);
        var expected = cap * scale / GameTime.FixedDelta;
        // Only whole fixed steps run and a remainder may carry over between frames, hence the
        // margin of one step. At scale 0 the expected count is 0.
        Assert.InRange(counter.Steps, expected - 1, expected + 1);
    }
}
