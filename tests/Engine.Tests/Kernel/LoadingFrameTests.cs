namespace Engine.Tests.Kernel;

/// <summary>
/// A window under a fixed clock runs a load's frames as fast as their steps and draws the screen at most at the
/// target rate of real time; every other run draws and paces each frame.
/// </summary>
public sealed class LoadingFrameTests
{
    /// <summary>A window whose real time moves by a set amount per frame; it counts draws and the rates asked for.</summary>
    private sealed class SteppedWindow(double secondsPerFrame) : IBackend
    {
        private int _frames;

        public int Draws { get; private set; }
        public List<int> Rates { get; } = [];

        public string Name => "stepped window";
        public bool HasWindow => true;
        public bool CloseRequested => false;
        public double RealTime => _frames * secondsPerFrame;
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public IGraphicsDevice GraphicsDevice => NullGraphicsDevice.Instance;
        public IUiPainter? UiPainter => null;
        public IInputDevice InputDevice { get; } = new NullInputDevice();
        public IAudioOutput OpenAudio() => new SilentAudioOutput();
        public void Open(WindowSettings settings) { }
        public void BeginFrame() => _frames++;
        public void Render(RenderContext context) => Draws++;
        public bool SaveScreenshot(string path) => false;
        public void EndFrame(int targetFrameRate) => Rates.Add(targetFrameRate);
        public void Dispose() { }
    }

    public static TheoryData<bool, bool, int, int> Cases => new()
    {
        // fixed clock, loading, draws of 60 frames one real millisecond apart, rate asked for
        { true, true, 5, 0 },
        { true, false, 60, 60 },
        { false, true, 60, 60 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_load_under_a_fixed_clock_skips_draws_and_pacing(bool fixedClock, bool loading, int draws, int rate)
    {
        Log.ToConsole = false;
        Preferences.OpenInMemory();
        var window = new SteppedWindow(0.001);
        using var loop = new EngineLoop(window, new EngineOptions { Frames = 60, FixedFrameSeconds = fixedClock ? 1f / 60f : null });
        loop.Open();
        Scenes.CreateEmpty("test");
        GameTime.Loading = loading;

        loop.Run();

        // 60 ms of real time drawn at most every 1/60 s: the first frame, three more, and the run's last frame.
        Assert.Equal(draws, window.Draws);
        Assert.All(window.Rates, r => Assert.Equal(rate, r));
    }

    [Fact]
    public void The_last_frame_of_a_bounded_load_is_drawn_for_its_screenshot()
    {
        Log.ToConsole = false;
        Preferences.OpenInMemory();
        // So fast that no frame but the first would be drawn for the time that passed.
        var window = new SteppedWindow(0.00001);
        using var loop = new EngineLoop(window, new EngineOptions { Frames = 30, FixedFrameSeconds = 1f / 60f });
        loop.Open();
        Scenes.CreateEmpty("test");
        GameTime.Loading = true;

        loop.Run();

        Assert.Equal(2, window.Draws);
    }
}
