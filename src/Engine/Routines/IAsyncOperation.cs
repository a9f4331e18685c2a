namespace Engine;

/// <summary>A load or other operation that completes on a later frame.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    float Progress { get; }
}
