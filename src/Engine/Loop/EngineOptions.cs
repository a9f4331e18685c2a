namespace Engine;

/// <summary>How the engine runs: chosen on the command line or by a test.</summary>
public sealed record EngineOptions
{
    public bool Headless { get; init; }

    /// <summary>Run this many frames, then quit; null runs until the window closes.</summary>
    public long? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Preferences and logs; null uses the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }

    /// <summary>When set, every frame advances the clocks by exactly this many seconds (replays, tests).</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>Each frame waits for the transfers running off the main thread (bundles), so a fixed-step run
    /// completes them on the same frame however fast the machine is: recorded input replays frame for frame.</summary>
    public bool SettlePendingWork { get; init; }

    public string Title { get; init; } = "Engine";

    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
}
