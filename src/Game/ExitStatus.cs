namespace Grimhold;

/// <summary>The process exit statuses (listed in <c>--help</c> and the README).</summary>
public static class ExitStatus
{
    public const int Ended = 0;

    /// <summary>An unhandled error, a scene that could not be loaded, a failed save or screenshot.</summary>
    public const int Failed = 1;

    /// <summary>The command was refused before anything opened.</summary>
    public const int Refused = 2;

    public const int NoWindow = 3;
}
