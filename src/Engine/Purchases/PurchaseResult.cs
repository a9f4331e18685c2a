namespace Engine;

/// <summary>How a purchase request ended.</summary>
public enum PurchaseResult
{
    Confirmed,
    Cancelled,

    /// <summary>No purchase could be made: the service is set so, or another request was still open.</summary>
    Unavailable,
}
