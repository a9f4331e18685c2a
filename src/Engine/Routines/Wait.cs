namespace Engine;

/// <summary>The waits a routine can yield.</summary>
public static class Wait
{
    /// <summary>Game seconds: stands still while the time scale is 0.</summary>
    public static IWait Seconds(float seconds) => new WaitUntilTime(() => GameTime.Now, GameTime.Now + seconds);

    /// <summary>Unscaled seconds: runs on while the game is paused.</summary>
    public static IWait RealSeconds(float seconds) => new WaitUntilTime(() => GameTime.UnscaledNow, GameTime.UnscaledNow + seconds);

    public static IWait Until(Func<bool> condition) => new WaitCondition(condition, true);

    public static IWait While(Func<bool> condition) => new WaitCondition(condition, false);

    public static IWait For(IAsyncOperation operation) => new WaitForOperation(operation);

    /// <summary>Resumes after the frame has been drawn, before the next frame begins.</summary>
    public static IWait EndOfFrame { get; } = new WaitEndOfFrame();

    private sealed class WaitUntilTime(Func<float> clock, float due) : IWait
    {
        public bool IsOver => clock() >= due;
    }

    private sealed class WaitCondition(Func<bool> condition, bool until) : IWait
    {
        public bool IsOver => condition() == until;
    }
}

internal sealed class WaitForOperation(IAsyncOperation operation) : IWait
{
    public bool IsOver => operation.IsDone;
}

internal sealed class WaitEndOfFrame : IWait
{
    public bool IsOver => true;
}
