namespace Engine;

/// <summary>How the purchase stand-in answers a request.</summary>
public enum PurchaseMode
{
    /// <summary>Show the overlay and wait for the player's Confirm or Cancel.</summary>
    Ask,
    AutoConfirm,
    AutoCancel,
    Unavailable,
}
