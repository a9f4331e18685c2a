namespace Engine.Tests.Kernel;

public sealed class RunStatusTests
{
    [Fact]
    public void A_bounded_run_whose_screenshot_could_not_be_written_exits_non_zero()
    {
        Log.ToConsole = false;
        // The headless backend draws nothing, so it never writes a picture.
        using var loop = new EngineLoop(new HeadlessBackend(),
            new EngineOptions { Headless = true, Frames = 3, FixedFrameSeconds = 1f / 60f, ScreenshotPath = "shot.png" });
        loop.Open();
        Scenes.CreateEmpty("test");

        Assert.Equal(1, loop.Run());
    }
}
