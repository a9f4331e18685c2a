namespace Engine;

/// <summary>Limits of a bundle request: a server that sends nothing for <see cref="StallTimeout"/> or takes longer than <see cref="Timeout"/> fails it.</summary>
public sealed record BundleRequestOptions
{
    public static BundleRequestOptions Default { get; } = new();

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(60);
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(10);
    /// <summary>Refuses anything larger, so a wrong address cannot fill the disk.</summary>
    public long MaximumBytes { get; init; } = 256L * 1024 * 1024;
}
