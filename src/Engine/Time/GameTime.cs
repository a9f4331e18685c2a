namespace Engine;

/// <summary>
/// Frame clocks. Scaled time (<see cref="Delta"/>, <see cref="Now"/>) follows <see cref="Scale"/> and stops at 0;
/// unscaled time runs on; <see cref="RealSinceStartup"/> is the wall time of the process.
/// </summary>
public static class GameTime
{
    private static float _scale = 1f;

    private static float _delta;

    /// <summary>Scaled seconds of this frame, after the hitch cap; the fixed step inside fixed-step hooks.</summary>
    public static float Delta
    {
        get => InFixedStep ? FixedDelta : _delta;
        private set => _delta = value;
    }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static float Now { get; private set; }

    public static float UnscaledNow { get; private set; }

    public static float RealSinceStartup { get; private set; }

    public static float FixedDelta { get; set; } = 0.02f;

    /// <summary>The longest frame the clocks accept; a longer hitch slows the game instead of jumping it.</summary>
    public static float MaximumDelta { get; set; } = 1f / 3f;

    public static long FrameCount { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Set while the screen shows only a load's progress. In a window under a fixed clock such frames then run as fast
    /// as their steps and the screen is drawn at most <see cref="TargetFrameRate"/> times a second of real time: the
    /// load's pauses are counted in frames, so drawing and pacing each of them would only add wall time the clock
    /// never sees. A clock that follows real time is drawn and paced as usual.
    /// </summary>
    public static bool Loading { get; set; }

    /// <summary>
    /// How far scaled time has run into the next fixed step, 0 to 1, after this frame's fixed steps: what
    /// drawing interpolates by.
    /// </summary>
    public static float FixedStepFraction { get; internal set; }

    /// <summary>True while the fixed step hooks run.</summary>
    public static bool InFixedStep { get; internal set; }

    public static float Scale
    {
        get => _scale;
        set => _scale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        _scale = 1f;
        Delta = UnscaledDelta = Now = UnscaledNow = RealSinceStartup = 0f;
        FrameCount = 0;
        FixedDelta = 0.02f;
        FixedStepFraction = 0f;
        Loading = false;
    }

    internal static void BeginFrame(float realDelta, float realSinceStartup)
    {
        var capped = Math.Clamp(realDelta, 0f, MaximumDelta);
        UnscaledDelta = capped;
        Delta = capped * _scale;
        Now += Delta;
        UnscaledNow += capped;
        RealSinceStartup = realSinceStartup;
        FrameCount++;
    }
}
